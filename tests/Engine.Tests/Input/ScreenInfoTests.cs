using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.Input;

/// <summary>The screen a headless host reports: the scripted size, the whole of it safe unless a rectangle is set.</summary>
public sealed class ScreenInfoTests
{
    [Theory]
    [InlineData(540f, 960f, false, 0f, 0f, 540f, 960f, DeviceOrientation.Portrait)]
    [InlineData(960f, 540f, false, 0f, 0f, 960f, 540f, DeviceOrientation.LandscapeLeft)]
    [InlineData(540f, 960f, true, 0f, 40f, 540f, 920f, DeviceOrientation.Portrait)]
    // The window was made smaller than the rectangle set for it: what is safe stays on the screen.
    [InlineData(540f, 500f, true, 0f, 40f, 540f, 460f, DeviceOrientation.LandscapeLeft)]
    public void The_safe_area_is_the_set_rectangle_within_the_screen_and_the_orientation_follows_the_aspect(
        float width, float height, bool notch, float x, float y, float safeWidth, float safeHeight, DeviceOrientation orientation)
    {
        var host = new HeadlessHost();
        host.Input.ScreenSize = new Vector2(width, height);
        var screen = ScreenInfo.Of(host.World);
        screen.SafeAreaOverride = notch ? new Rect(0f, 40f, 540f, 920f) : null;

        host.Step();

        Assert.Equal((new Rect(x, y, safeWidth, safeHeight), orientation), (screen.SafeArea, screen.Orientation));
    }
}
