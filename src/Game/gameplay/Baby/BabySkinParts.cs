using System.Numerics;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>The layout of the primitive skin: child indices under the skin root and the rest placement of each part.</summary>
public static class BabySkinParts
{
    public const int Body = 0;
    public const int Head = 1;
    public const int LeftArm = 2;
    public const int RightArm = 3;
    public const int Tail = 4;

    /// <summary>The object under the left arm that holds the worn toy.</summary>
    public const string ToyHandName = "ToyHand";

    public static readonly Vector3 BodyRest = new(0f, 0.3f, 0f);
    public static readonly Vector3 HeadRest = new(0f, 0.72f, 0f);
    public static readonly Vector3 LeftArmRest = new(-0.3f, 0.38f, 0f);
    public static readonly Vector3 RightArmRest = new(0.3f, 0.38f, 0f);
    public static readonly Vector3 TailRest = new(0f, 0.2f, -0.3f);

    // The feet peep out in front from under the body.
    public static readonly Vector3 LeftFootRest = new(-0.12f, 0.045f, 0.1f);
    public static readonly Vector3 RightFootRest = new(0.12f, 0.045f, 0.1f);

    /// <summary>Where a round hand sits on its arm, at the arm's lower end.</summary>
    public static readonly Vector3 FistOnArm = new(0f, -0.17f, 0f);
}
