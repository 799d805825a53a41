using System.Numerics;
using System.Runtime.CompilerServices;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Tweening;

/// <summary>
/// What a frame of a plain transform tween needs, kept by <see cref="TweenManager"/> in its flat slot array so
/// that playing it reads this struct and writes its transform without touching the <see cref="Tween"/> handle.
/// The manager fills it (<see cref="Tween.TryEnterFastPath"/>) once a tween has started with no per-frame callback;
/// the handle takes its clock back before anything else reads or changes it, and plays the last frame itself.
/// The arithmetic is the handle's own, so both paths leave the same values.
/// </summary>
internal struct FastTween
{
    /// <summary>The transform written; null while the handle plays the tween.</summary>
    public Transform? Transform;
    public double Time;
    public double Delay;
    public double Duration;

    /// <summary>Start and end of every loop: a vector in x, y, z, an axis in x, a rotation in all four.</summary>
    public Vector4 From;
    public Vector4 To;
    public int CompletedLoops;

    /// <summary>Loops to play; <see cref="int.MaxValue"/> for endless tweens.</summary>
    public int LoopLimit;
    public Ease Ease;
    public TransformProperty Property;
    public bool IsYoyo;
    public bool IsUnscaled;

    /// <summary>Plays <paramref name="deltaTime"/> more seconds; false, with nothing changed, when they end the last loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryAdvance(double deltaTime)
    {
        var time = Time + deltaTime;
        var elapsed = time - Delay;
        if (elapsed < 0.0)
        {
            elapsed = 0.0;
        }

        var reached = Math.Floor((elapsed + Tween.TimeTolerance) / Duration);
        if (reached >= LoopLimit)
        {
            return false;
        }

        Time = time;
        if (CompletedLoops < reached)
        {
            CrossLoops((int)reached);
        }

        var local = elapsed - CompletedLoops * Duration;
        local = local < 0.0 ? 0.0 : local > Duration ? Duration : local;
        Render(CompletedLoops, local);
        return true;
    }

    // Each loop crossed ends on its end value, as the handle plays it.
    private void CrossLoops(int reached)
    {
        for (; CompletedLoops < reached; CompletedLoops++)
        {
            Render(CompletedLoops, Duration);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly void Render(int loop, double localTime)
    {
        var progress = (float)(localTime / Duration);
        if (IsYoyo && (loop & 1) == 1)
        {
            progress = 1f - progress;
        }

        var eased = Easing.Evaluate(Ease, progress);
        var value = eased == 0f ? From : eased == 1f ? To : Lerp(eased);
        TransformAccess.SetPacked(Transform!, Property, value);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly Vector4 Lerp(float t) =>
        TransformAccess.IsRotation(Property) ? Slerp(t) : From + (To - From) * t;

    private readonly Vector4 Slerp(float t) =>
        QuaternionInterpolator.Instance.Lerp(From.AsQuaternion(), To.AsQuaternion(), t).AsVector4();
}
