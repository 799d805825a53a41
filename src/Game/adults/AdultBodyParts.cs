using System.Numerics;

namespace TinyHavoc.Game.Adults;

/// <summary>The layout of the primitive body: child indices under the body root and the rest placement of each part.</summary>
public static class AdultBodyParts
{
    public const int Torso = 0;
    public const int Head = 1;
    public const int LeftArm = 2;
    public const int RightArm = 3;
    public const int LeftLeg = 4;
    public const int RightLeg = 5;

    public static readonly Vector3 TorsoRest = new(0f, 1.05f, 0f);
    public static readonly Vector3 HeadRest = new(0f, 1.62f, 0f);

    // Limbs hang from their shoulder or hip, so a pitch swings them about that joint.
    public static readonly Vector3 LeftArmRest = new(-0.3f, 1.4f, 0f);
    public static readonly Vector3 RightArmRest = new(0.3f, 1.4f, 0f);
    public static readonly Vector3 LeftLegRest = new(-0.12f, 0.7f, 0f);
    public static readonly Vector3 RightLegRest = new(0.12f, 0.7f, 0f);

    public const float ArmLength = 0.6f;
    public const float LegLength = 0.7f;
}
