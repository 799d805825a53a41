using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// Procedural poses of the primitive body. Every pose writes the same parts (torso, head, arms, legs), so the
/// state that comes next leaves nothing of the one before.
/// </summary>
public static class AdultPose
{
    private const float FullTurn = MathF.PI * 2f;

    /// <summary>A step every half cycle: legs and arms swing against each other, the body bobs.</summary>
    public static void Walk(Transform root, float time, float weight)
    {
        var swing = MathF.Sin(time * FullTurn) * 30f * weight;
        var bob = MathF.Abs(MathF.Sin(time * FullTurn)) * 0.04f * weight;
        Apply(root, bob, 0f, 0f, swing, -swing, -swing, swing);
    }

    /// <summary>Standing, the head turning slowly from side to side.</summary>
    public static void LookAround(Transform root, float time, float weight)
    {
        var breath = MathF.Sin(time * FullTurn) * 0.01f * weight;
        Apply(root, breath, 0f, MathF.Sin(time * FullTurn) * 40f * weight, 0f, 0f, 0f, 0f);
    }

    /// <summary>Bent forward, both arms working in front.</summary>
    public static void Repair(Transform root, float time, float weight)
    {
        var work = MathF.Sin(time * FullTurn * 2f) * 20f;
        Apply(root, -0.1f * weight, 25f * weight, 0f, (-70f + work) * weight, (-70f - work) * weight, 0f, 0f);
    }

    /// <summary>Hands on the head, rocking.</summary>
    public static void Distress(Transform root, float time, float weight)
    {
        var rock = MathF.Sin(time * FullTurn) * 8f * weight;
        Apply(root, 0f, rock, 0f, -160f * weight, -160f * weight, 0f, 0f);
    }

    /// <summary>Still, leaning forward to peer, one hand at the brow.</summary>
    public static void SuspiciousWait(Transform root, float time, float weight)
    {
        var peer = MathF.Sin(time * FullTurn) * 10f * weight;
        Apply(root, 0f, 10f * weight, peer, -130f * weight, 0f, 0f, 0f);
    }

    /// <summary>Arms thrown up, the body jolting back.</summary>
    public static void Shock(Transform root, float time, float weight)
    {
        var jolt = (1f - time) * 0.08f * weight;
        Apply(root, jolt, -10f * weight, 0f, -170f * weight, -170f * weight, 0f, 0f);
    }

    /// <summary>One arm wagging a finger at the baby, the body bent towards it.</summary>
    public static void Scold(Transform root, float time, float weight)
    {
        var wag = MathF.Sin(time * FullTurn * 3f) * 25f;
        Apply(root, 0f, 15f * weight, 0f, 0f, (-100f + wag) * weight, 0f, 0f);
    }

    /// <summary>Upright at something at head height (a sink, a shelf): both arms raised, wiping in turn.</summary>
    public static void RepairHigh(Transform root, float time, float weight)
    {
        var wipe = MathF.Sin(time * FullTurn) * 18f;
        Apply(root, 0.02f * weight, -6f * weight, 0f, (-140f + wipe) * weight, (-140f - wipe) * weight, 0f, 0f);
    }

    /// <summary>Crouched at something near the floor (a washer's door, a pot): bent low, hands busy in front.</summary>
    public static void RepairLow(Transform root, float time, float weight)
    {
        var work = MathF.Sin(time * FullTurn * 2f) * 15f;
        Apply(root, -0.28f * weight, 40f * weight, 0f, (-45f + work) * weight, (-45f - work) * weight, -50f * weight, -50f * weight);
    }

    /// <summary>The stand-in for a mischief point's own clip: standing still.</summary>
    public static void Stand(Transform root, float time, float weight) => Apply(root, 0f, 0f, 0f, 0f, 0f, 0f, 0f);

    private static void Apply(Transform root, float lift, float lean, float headYaw, float leftArm, float rightArm, float leftLeg, float rightLeg)
    {
        var up = new Vector3(0f, lift, 0f);
        var torso = root.GetChild(AdultBodyParts.Torso);
        torso.LocalPosition = AdultBodyParts.TorsoRest + up;
        torso.LocalRotation = Rotation.Euler(lean, 0f, 0f);
        var head = root.GetChild(AdultBodyParts.Head);
        head.LocalPosition = AdultBodyParts.HeadRest + up;
        head.LocalRotation = Rotation.Euler(lean, headYaw, 0f);
        Limb(root, AdultBodyParts.LeftArm, AdultBodyParts.LeftArmRest + up, leftArm);
        Limb(root, AdultBodyParts.RightArm, AdultBodyParts.RightArmRest + up, rightArm);
        Limb(root, AdultBodyParts.LeftLeg, AdultBodyParts.LeftLegRest, leftLeg);
        Limb(root, AdultBodyParts.RightLeg, AdultBodyParts.RightLegRest, rightLeg);
    }

    private static void Limb(Transform root, int index, Vector3 joint, float pitch)
    {
        var limb = root.GetChild(index);
        limb.LocalPosition = joint;
        limb.LocalRotation = Rotation.Euler(pitch, 0f, 0f);
    }
}
