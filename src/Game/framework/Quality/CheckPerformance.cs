using System.Collections;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Routines;

namespace TinyHavoc.Game.Framework.Quality;

/// <summary>
/// Watches the frame rate and switches between the high and the low quality set, with a gap between the
/// two thresholds so that it does not flip back and forth. Each enable starts on the high set and checks
/// first after <see cref="Delay"/> seconds, then every <see cref="Period"/>; a disable stops the checks and keeps
/// the set in force. When the run forces a quality (<see cref="RenderQuality.Mode"/>) that set is applied and
/// nothing is checked. The window's app adds it with <see cref="Add"/>; the rate is the window's measured one.
/// </summary>
public sealed class CheckPerformance : Behaviour
{
    public const string ObjectName = "CheckPerformance";

    private Routine? m_check;

    public float BottomFps { get; set; } = 30f;

    public float TopFps { get; set; } = 50f;

    public float Delay { get; set; } = 3f;

    public float Period { get; set; } = 5f;

    public QualitySettingsItem LowQualitySettingsItem { get; set; } = QualitySettingsItem.Low;

    public QualitySettingsItem HighQualitySettingsItem { get; set; } = QualitySettingsItem.High;

    /// <summary>True while the low set is in force.</summary>
    public bool IsLowPerformance { get; private set; }

    /// <summary>Adds the component on its own object, kept for the run, with the game's two sets.</summary>
    public static CheckPerformance Add(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var holder = world.CreateObject(ObjectName);
        world.KeepAlive(holder);
        return holder.AddComponent<CheckPerformance>();
    }

    /// <summary>The measured rate, or the one the world's smoothed frame time gives where none is measured.</summary>
    private float FrameRate()
    {
        if (FrameRateMeter.Of(World).FramesPerSecond is { } measured)
        {
            return measured;
        }

        var smoothed = World.Time.SmoothDeltaTime;
        return smoothed > 0f ? 1f / smoothed : float.PositiveInfinity;
    }

    protected override void OnEnable()
    {
        var forced = RenderQuality.Of(World).Mode;
        IsLowPerformance = forced == QualityMode.Low;
        (IsLowPerformance ? LowQualitySettingsItem : HighQualitySettingsItem).Apply(World);
        StopRoutine(m_check);
        m_check = forced == QualityMode.Auto ? StartRoutine(Check()) : null;
    }

    protected override void OnDisable()
    {
        StopRoutine(m_check);
        m_check = null;
    }

    private IEnumerator Check()
    {
        yield return new WaitForSeconds(Delay);
        while (true)
        {
            var rate = FrameRate();
            if (rate < BottomFps && !IsLowPerformance)
            {
                IsLowPerformance = true;
                LowQualitySettingsItem.Apply(World);
            }
            else if (rate > TopFps && IsLowPerformance)
            {
                IsLowPerformance = false;
                HighQualitySettingsItem.Apply(World);
            }

            yield return new WaitForSeconds(Period);
        }
    }
}
