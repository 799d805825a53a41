/*
 * Runs an endless animation on one outline by rewriting its front colour, dilate shift and blur
 * shift on every Update. Each channel has its own phase, which Update passes through the channel's
 * curve to get a blend share and then moves on with Advance. The settings are read afresh each
 * frame, so a change shows on the next Update without restarting the phase.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>
/// Pulses an outline: its front colour, dilate shift and blur shift each run through their curve over
/// their own period and start again, so the three channels drift against each other.
/// </summary>
public sealed class OutlinableAnimation : Behaviour
{
    /// <summary>
    /// Default of the three curves: the share equals the phase, so a channel climbs evenly and then
    /// jumps back. To loop without a jump, a curve must return the same value at 0 and 1, as t
    /// =&gt; 4 * t * (1 - t) does.
    /// </summary>
    private static readonly Func<float, float> LinearCurve = static t => t;

    /// <summary>
    /// Must be set before the first Update, which uses it without a null check.
    /// </summary>
    private Outline m_outlinable = null!;

    private Color m_fromColor = Color.Red;
    private Color m_toColor = Color.Yellow;
    private float m_colorDuration = 1f;
    private Func<float, float> m_colorAnimationCurve = LinearCurve;

    private float m_fromDilateShift;
    private float m_toDilateShift = 1f;
    private float m_dilateShiftDuration = 1f;
    private Func<float, float> m_dilateShiftAnimationCurve = LinearCurve;

    private float m_fromBlurShift;
    private float m_toBlurShift = 1f;
    private float m_blurShiftDuration = 1f;
    private Func<float, float> m_blurShiftAnimationCurve = LinearCurve;

    /// <summary>
    /// Phases start at 0 and are kept apart, so channels with unequal durations wrap at different
    /// moments.
    /// </summary>
    private float m_factorColor;
    private float m_factorDilateShift;
    private float m_factorBlurShift;

    public Outline Outlinable
    {
        get => m_outlinable;
        set => m_outlinable = value;
    }

    public Color FromColor
    {
        get => m_fromColor;
        set => m_fromColor = value;
    }

    public Color ToColor
    {
        get => m_toColor;
        set => m_toColor = value;
    }

    public float ColorDuration
    {
        get => m_colorDuration;
        set => m_colorDuration = value;
    }

    /// <summary>Maps the colour phase (0 to 1) to the share of the way from <see cref="FromColor"/> to <see cref="ToColor"/>.</summary>
    public Func<float, float> ColorAnimationCurve
    {
        get => m_colorAnimationCurve;
        set => m_colorAnimationCurve = value;
    }

    public float FromDilateShift
    {
        get => m_fromDilateShift;
        set => m_fromDilateShift = value;
    }

    public float ToDilateShift
    {
        get => m_toDilateShift;
        set => m_toDilateShift = value;
    }

    public float DilateShiftDuration
    {
        get => m_dilateShiftDuration;
        set => m_dilateShiftDuration = value;
    }

    public Func<float, float> DilateShiftAnimationCurve
    {
        get => m_dilateShiftAnimationCurve;
        set => m_dilateShiftAnimationCurve = value;
    }

    public float FromBlurShift
    {
        get => m_fromBlurShift;
        set => m_fromBlurShift = value;
    }

    public float ToBlurShift
    {
        get => m_toBlurShift;
        set => m_toBlurShift = value;
    }

    public float BlurShiftDuration
    {
        get => m_blurShiftDuration;
        set => m_blurShiftDuration = value;
    }

    public Func<float, float> BlurShiftAnimationCurve
    {
        get => m_blurShiftAnimationCurve;
        set => m_blurShiftAnimationCurve = value;
    }

    protected override void Update()
    {
        var deltaTime = World.Time.DeltaTime;

        // The value is written before the phase advances, so the first frame shows the curve at 0.
        // Unclamped blending lets a curve overshoot its ends: from 0 to 2, a share of 1.25 gives
        // 2.5.
        m_outlinable.FrontColor = Color.LerpUnclamped(m_fromColor, m_toColor, m_colorAnimationCurve(m_factorColor));
        m_factorColor = Advance(m_factorColor, deltaTime, m_colorDuration);

        m_outlinable.DilateShift = Mathf.LerpUnclamped(m_fromDilateShift, m_toDilateShift, m_dilateShiftAnimationCurve(m_factorDilateShift));
        m_factorDilateShift = Advance(m_factorDilateShift, deltaTime, m_dilateShiftDuration);

        m_outlinable.BlurShift = Mathf.LerpUnclamped(m_fromBlurShift, m_toBlurShift, m_blurShiftAnimationCurve(m_factorBlurShift));
        m_factorBlurShift = Advance(m_factorBlurShift, deltaTime, m_blurShiftDuration);
    }

    /// <summary>
    /// Duration must be positive, as it divides the frame time.
    /// </summary>
    private static float Advance(float phase, float deltaTime, float duration)
    {
        phase += deltaTime / duration;
        // Subtracting 1 rather than resetting to 0 keeps the overshoot, so the period does not
        // stretch: 0.95 plus 0.1 goes on from 0.05.
        return phase > 1f ? phase - 1f : phase;
    }
}
