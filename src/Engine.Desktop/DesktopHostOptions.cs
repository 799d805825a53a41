using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Engine.Desktop;

public sealed class DesktopHostOptions
{
    /// <summary>The phone layout by default: portrait 540 × 960.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Tiny Havoc";

    public const int DefaultFramesPerSecond = 60;

    /// <summary>0 leaves frames unpaced.</summary>
    public int TargetFramesPerSecond { get; init; } = DefaultFramesPerSecond;

    public bool Resizable { get; init; } = true;

    /// <summary>Without vsync the frame rate is paced only by the target (benches turn both off).</summary>
    public bool VSync { get; init; } = true;

    public bool Audio { get; init; } = true;

    /// <summary>Where F12 saves its screenshots (numbered screenshot-001.png, …); null means the working folder.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>
    /// Seconds of game time every frame advances, however long it took; null follows the real frame time.
    /// Recorded runs (held keys and autoplay by frame number) then play the same on a slow machine.
    /// </summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>The quality the run keeps (the command line's <c>--quality</c>); <see cref="QualityMode.Auto"/> lets the game follow the frame rate.</summary>
    public QualityMode Quality { get; init; }
}
