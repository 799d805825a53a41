using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Adaptation;

namespace TinyHavoc.Game.Tests.Framework.Adaptation;

/// <summary>A panel rectangle stretched over a canvas laid out for 1080 × 1920, inset by the screen's safe area.</summary>
public sealed class SafeAreaTests
{
    private static readonly Vector2 Reference = new(1080f, 1920f);

    [Theory]
    // A 40-pixel notch at the top of a 1080 × 2340 phone: −40 / 2340 × 1920 on the top edge only.
    [InlineData(1080f, 2340f, 0f, 40f, 1080f, 2300f, true, 0f, 0f, 0f, -32.82f)]
    [InlineData(1080f, 2340f, 0f, 40f, 1080f, 2300f, false, 0f, 0f, 0f, 0f)]
    // A home bar at the bottom moves the lower edge up, not the upper one down.
    [InlineData(1080f, 2340f, 0f, 0f, 1080f, 2300f, true, 0f, 32.82f, 0f, 0f)]
    // Held sideways, a notch on the left and rounded corners on the right: 100 / 2340 × 1080 each side.
    [InlineData(2340f, 1080f, 100f, 0f, 2140f, 1080f, true, 46.15f, 0f, -46.15f, 0f)]
    public void The_rectangle_follows_the_safe_area_on_the_edges_that_ask_for_it(
        float width, float height, float x, float y, float safeWidth, float safeHeight, bool upSide,
        float minX, float minY, float maxX, float maxY)
    {
        var host = Host(width, height, new Rect(x, y, safeWidth, safeHeight));

        var panel = Panel(host, upSide);

        AssertClose(new Vector2(minX, minY), panel.OffsetMin);
        AssertClose(new Vector2(maxX, maxY), panel.OffsetMax);
    }

    [Fact]
    public void The_rectangle_resizes_on_the_next_screen_change_while_enabled_and_not_once_disabled()
    {
        var host = Host(1080f, 1920f, safeArea: null);
        host.World.CreateObject("Device").AddComponent<DeviceChange>();
        var panel = Panel(host, upSide: true);
        Assert.Equal(Vector2.Zero, panel.OffsetMax);

        host.Input.ScreenSize = new Vector2(1080f, 2340f);
        ScreenInfo.Of(host.World).SafeAreaOverride = new Rect(0f, 40f, 1080f, 2300f);
        host.RunFor(DeviceChange.CheckDelay + HeadlessHost.DefaultStep);
        AssertClose(new Vector2(0f, -32.82f), panel.OffsetMax);

        panel.GetComponent<UIScreenSafeArea>()!.Enabled = false;
        ScreenInfo.Of(host.World).SafeAreaOverride = null;
        host.Input.ScreenSize = new Vector2(1080f, 2000f);
        host.RunFor(DeviceChange.CheckDelay + HeadlessHost.DefaultStep);
        AssertClose(new Vector2(0f, -32.82f), panel.OffsetMax);
    }

    private static HeadlessHost Host(float width, float height, Rect? safeArea)
    {
        var host = new HeadlessHost();
        host.Input.ScreenSize = new Vector2(width, height);
        ScreenInfo.Of(host.World).SafeAreaOverride = safeArea;
        host.Step();
        return host;
    }

    /// <summary>The panel wakes with its flags set, as a panel template built in the editor does.</summary>
    private static RectTransform Panel(HeadlessHost host, bool upSide)
    {
        var canvas = RectTransform.Create(host.World, "Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = Reference;
        var panel = RectTransform.Create(host.World, "Panel", canvas);
        panel.StretchToParent();
        panel.GameObject.SetActive(false);
        panel.GameObject.AddComponent<UIScreenSafeArea>().UpSide = upSide;
        panel.GameObject.SetActive(true);
        return panel;
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
