using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Hosting;

/// <summary>
/// What the game asks of the display's pacing: a target frame rate (0 leaves frames unpaced) and vertical
/// sync. A window host applies each change at its next frame; a headless host, and a window stepping a
/// fixed time per frame, never pace and ignore it.
/// </summary>
public sealed class FrameRateSettings
{
    private int m_targetFrameRate = -1;
    private bool? m_vSync;

    /// <summary>Bumped by every change, so that a host can tell cheaply whether to apply anything.</summary>
    public int Version { get; private set; }

    /// <summary>Frames per second to pace to; 0 is unpaced, null is whatever the host was opened with.</summary>
    public int? TargetFrameRate
    {
        get => m_targetFrameRate < 0 ? null : m_targetFrameRate;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value ?? 0);
            m_targetFrameRate = value ?? -1;
            Version++;
        }
    }

    /// <summary>Vertical sync on or off; null is whatever the host was opened with.</summary>
    public bool? VSync
    {
        get => m_vSync;
        set
        {
            m_vSync = value;
            Version++;
        }
    }

    public static FrameRateSettings Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetFeature(_ => new FrameRateSettings());
    }
}
