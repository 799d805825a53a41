namespace TinyHavoc.Engine.Desktop;

public sealed class DesktopHostOptions
{
    /// <summary>The phone layout by default: portrait 540 × 960.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Tiny Havoc";

    public int TargetFramesPerSecond { get; init; } = 60;

    public bool Resizable { get; init; } = true;

    /// <summary>Without vsync the frame rate is paced only by the target (benches turn both off).</summary>
    public bool VSync { get; init; } = true;

    public bool Audio { get; init; } = true;
}
