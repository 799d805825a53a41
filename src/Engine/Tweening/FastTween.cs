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

    // Seconds from the end of the delay to the start of the current loop, and a bound a little short of its end:
    // below it the loop surely goes on, so the common frame needs no division to count loops.
    private double m_loopStart;
    private double m_surelyInLoop;

    // A margin far wider than the rounding of a division and a product, far narrower than any frame.
    private const double LoopEndMargin = 1e-12;

    /// <summary>Sets the times of the current loop; called once <see cref="Duration"/> and <see cref="CompletedLoops"/> are set.</summary>
    public void StartLoopTimes()
    {
        m_loopStart = CompletedLoops * Duration;
        m_surelyInLoop = (CompletedLoops + 1.0) * Duration * (1.0 - LoopEndMargin);
    }

    /// <summary>Plays <paramref name="deltaTime"/> more seconds; false, with nothing changed, when they end the last loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryAdvance(double deltaTime)
    {
        var time = Time + deltaTime;
        var elapsed = time - Delay;
        if (elapsed + Tween.TimeTolerance >= m_surelyInLoop && !TryCrossLoops(elapsed))
        {
            return false;
        }

        Time = time;

        // A hair before the first loop (within the tolerance) counts as its start, as the clamp makes it.
        var local = elapsed - m_loopStart;
        local = local < 0.0 ? 0.0 : local > Duration ? Duration : local;
        Render(CompletedLoops, local);
        return true;
    }

    // Counts the loops reached as the handle does; each loop crossed ends on its end value, as the handle plays it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool TryCrossLoops(double elapsed)
    {
        var reached = Math.Floor((Math.Max(0.0, elapsed) + Tween.TimeTolerance) / Duration);
        if (reached >= LoopLimit)
        {
            return false;
        }

        for (var loops = (int)reached; CompletedLoops < loops; CompletedLoops++)
        {
            Render(CompletedLoops, Duration);
        }

        StartLoopTimes();
        return true;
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

        // The commonest properties are written here; the others (and rotations, which turn) out of line.
        if (Property is TransformProperty.LocalPosition or TransformProperty.LocalScale)
        {
            var value = (eased == 0f ? From : eased == 1f ? To : From + (To - From) * eased).AsVector3();
            if (Property == TransformProperty.LocalPosition)
            {
                Transform!.LocalPosition = value;
            }
            else
            {
                Transform!.LocalScale = value;
            }
        }
        else
        {
            RenderOther(eased);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private readonly void RenderOther(float eased)
    {
        var value = eased == 0f ? From : eased == 1f ? To
            : TransformAccess.IsRotation(Property) ? QuaternionInterpolator.Instance.Lerp(From.AsQuaternion(), To.AsQuaternion(), eased).AsVector4()
            : From + (To - From) * eased;
        TransformAccess.SetPacked(Transform!, Property, value);
    }
}
