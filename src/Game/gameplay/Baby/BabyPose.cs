using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// Procedural poses of the primitive skin. Every pose of the base layer writes the same parts (body, head,
/// arms), so whatever state comes next leaves nothing of the one before; the devil layer owns the tail.
/// </summary>
public static class BabyPose
{
    private const float FullTurn = MathF.PI * 2f;

    public static void Idle(Transform root, float time, float weight)
    {
        var breath = MathF.Sin(time * FullTurn) * 0.03f * weight;
        Apply(root, 0f, breath, 0f, 0f);
    }

    /// <summary>A step every half cycle: the body bobs, the arms swing against each other.</summary>
    public static void Walk(Transform root, float time, float weight)
    {
        var phase = time * FullTurn;
        Apply(root, MathF.Abs(MathF.Sin(phase)) * 0.05f * weight, 0f, MathF.Sin(phase) * 35f * weight, 0f);
    }

    /// <summary>Both arms hammer down while the body squashes with every blow.</summary>
    public static void Break(Transform root, float time, float weight)
    {
        var blow = MathF.Abs(MathF.Sin(time * FullTurn * 2f));
        Apply(root, 0f, -0.12f * blow * weight, 0f, 0f);
        SetArms(root, (-120f + 60f * blow) * weight, (-120f + 60f * blow) * weight);
    }

    /// <summary>The head hangs and shakes from side to side.</summary>
    public static void Cry(Transform root, float time, float weight)
    {
        Apply(root, 0f, -0.05f * weight, 0f, 0f);
        root.GetChild(BabySkinParts.Head).LocalRotation = Rotation.Euler(20f * weight, 0f, MathF.Sin(time * FullTurn * 3f) * 10f * weight);
    }

    /// <summary>Hops with both arms up.</summary>
    public static void Happy(Transform root, float time, float weight)
    {
        var hop = MathF.Abs(MathF.Sin(time * FullTurn)) * 0.2f * weight;
        Apply(root, hop, 0f, 0f, 0f);
        SetArms(root, -160f * weight, -160f * weight);
    }

    /// <summary>The devil tail wags and the whole skin leans forward a little.</summary>
    public static void Devil(Transform root, float time, float weight)
    {
        var tail = root.GetChild(BabySkinParts.Tail);
        tail.LocalRotation = Rotation.Euler(-30f * weight, MathF.Sin(time * FullTurn * 2f) * 30f * weight, 0f);
        root.LocalRotation = Rotation.Euler(8f * weight, 0f, 0f);
    }

    /// <summary>Tail at rest and the skin upright.</summary>
    public static void Calm(Transform root, float time, float weight)
    {
        root.GetChild(BabySkinParts.Tail).LocalRotation = Quaternion.Identity;
        root.LocalRotation = Quaternion.Identity;
    }

    private static void Apply(Transform root, float lift, float squash, float armSwing, float headRoll)
    {
        var body = root.GetChild(BabySkinParts.Body);
        body.LocalPosition = BabySkinParts.BodyRest + new Vector3(0f, lift, 0f);
        body.LocalScale = new Vector3(1f - squash * 0.5f, 1f + squash, 1f - squash * 0.5f);
        var head = root.GetChild(BabySkinParts.Head);
        head.LocalPosition = BabySkinParts.HeadRest + new Vector3(0f, lift + squash * 0.3f, 0f);
        head.LocalRotation = Rotation.Euler(0f, 0f, headRoll);
        SetArms(root, armSwing, -armSwing);
        root.GetChild(BabySkinParts.LeftArm).LocalPosition = BabySkinParts.LeftArmRest + new Vector3(0f, lift, 0f);
        root.GetChild(BabySkinParts.RightArm).LocalPosition = BabySkinParts.RightArmRest + new Vector3(0f, lift, 0f);
    }

    private static void SetArms(Transform root, float leftPitch, float rightPitch)
    {
        root.GetChild(BabySkinParts.LeftArm).LocalRotation = Rotation.Euler(leftPitch, 0f, 0f);
        root.GetChild(BabySkinParts.RightArm).LocalRotation = Rotation.Euler(rightPitch, 0f, 0f);
    }
}
