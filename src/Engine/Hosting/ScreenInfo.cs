using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Hosting;

/// <summary>
/// The screen as the game sees it: the pixel size the input reads from the host every frame (Raylib's
/// window size in a window, the scripted size headless), the safe rectangle away from notches and system
/// bars, and how the device is held. A desktop has no safe-area query or orientation sensor: the app may
/// set a safe rectangle to try a notch, and the orientation follows the window's aspect.
/// </summary>
public sealed class ScreenInfo
{
    private readonly InputState m_input;

    private ScreenInfo(World world)
    {
        m_input = InputState.Of(world);
    }

    public static ScreenInfo Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetFeature(static w => new ScreenInfo(w));
    }

    public Vector2 Size => m_input.ScreenSize;

    /// <summary>The safe rectangle a host or the app sets, in pixels from the top-left; null is the whole screen.</summary>
    public Rect? SafeAreaOverride { get; set; }

    /// <summary>What a device's sensors report; null follows the aspect: portrait when taller than wide, else landscape.</summary>
    public DeviceOrientation? OrientationOverride { get; set; }

    /// <summary>The safe rectangle in pixels from the top-left (as pointers), within the screen however the window was resized.</summary>
    public Rect SafeArea
    {
        get
        {
            var screen = new Rect(0f, 0f, Size.X, Size.Y);
            return SafeAreaOverride is { } safe ? safe.Intersect(screen) : screen;
        }
    }

    public DeviceOrientation Orientation =>
        OrientationOverride ?? (Size.Y > Size.X ? DeviceOrientation.Portrait : DeviceOrientation.LandscapeLeft);
}
