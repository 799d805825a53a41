namespace TinyHavoc.Engine.Time;

/// <summary>The world's clock. Game code reads time only from here, never from the wall clock.</summary>
public sealed class GameTime
{
    private const float SmoothingFactor = 0.2f;
    private float m_timeScale = 1f;

    /// <summary>Seconds of scaled game time the current frame advanced.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of real time the current frame advanced, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>An exponentially smoothed <see cref="DeltaTime"/>, steadier for camera and UI motion.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Frames begun since the world started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Longest frame the clock accepts, so a stall does not teleport objects.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => m_timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
            }

            m_timeScale = value;
        }
    }

    internal void Advance(float unscaledDelta)
    {
        unscaledDelta = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * m_timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * SmoothingFactor;
    }
}
