using System.Numerics;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Cameras;

/// <summary>
/// A short decaying wobble of the real camera. Sits beside a <see cref="CameraBrain"/>, which adds
/// <see cref="Offset"/> to the shot it places the camera at every frame; the shot itself, its follow target
/// and everything else in the world stay where they are. <see cref="Play"/> starts it; the offset follows
/// the world's clock and is exactly zero from <see cref="Duration"/> seconds on.
/// </summary>
public sealed class CameraShake : Behaviour
{
    // The upward wobble runs at a different rate and phase from the sideways one, so the camera does not slide on a line.
    private const float UpRate = 1.37f;
    private const float UpPhase = 1.1f;

    private CameraBrain? m_brain;
    private double m_startTime = double.NegativeInfinity;

    /// <summary>Metres of the largest offset, at the start.</summary>
    public float Amplitude { get; set; } = 0.12f;

    /// <summary>Seconds from the start to stillness.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>Sideways swings a second.</summary>
    public float Frequency { get; set; } = 18f;

    /// <summary>True from <see cref="Play"/> until the offset has died away.</summary>
    public bool IsShaking => Elapsed() < Duration;

    /// <summary>Starts the shake afresh from now, at full strength.</summary>
    public void Play() => m_startTime = World.Time.Time;

    /// <summary>The world-space offset now for a camera turned by <paramref name="rotation"/>: along its right and up, shrinking to nothing.</summary>
    public Vector3 Offset(Quaternion rotation)
    {
        var elapsed = Elapsed();
        if (elapsed < 0f || elapsed >= Duration)
        {
            return Vector3.Zero;
        }

        var left = 1f - (elapsed / Duration);
        var strength = Amplitude * left * left;
        var angle = MathF.Tau * Frequency * elapsed;
        var local = new Vector3(strength * MathF.Sin(angle), strength * MathF.Sin((angle * UpRate) + UpPhase), 0f);
        return Vector3.Transform(local, rotation);
    }

    protected override void OnEnable()
    {
        m_brain = GetComponent<CameraBrain>();
        m_brain?.Attach(this);
    }

    protected override void OnDisable()
    {
        m_brain?.Detach(this);
        m_brain = null;
    }

    private float Elapsed() => (float)(World.Time.Time - m_startTime);
}
