/*
 * Checks the boot's splash and loading screens by what they would draw, without a renderer. Each
 * test sizes the window, instantiates a screen from its template, initializes it and lets time
 * run; it then collects the UI draw list and finds items by name or text. Shared helpers check the
 * title's size and opacity and that everything but the backdrop lies inside the window.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Tests.Framework.Boot;

/// <summary>What the boot's screens draw in a portrait phone window and a landscape desktop one.</summary>
public sealed class BootScreenTemplateTests
{
    private const float SmallestTitlePixels = 48f;

    // The backdrop may run off the screen; everything else must be on it.
    private static readonly string[] Backdrop = ["Background", "Glow"];

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1280f, 720f)]
    public void The_splash_shows_a_large_title_and_the_baby_face_inside_the_window(float width, float height)
    {
        var host = Host(width, height);
        var splash = host.World.Instantiate(SplashScreenTemplate.Create()).GetComponent<SplashScreenController>()!;
        splash.Initialize();
        // Half way through the splash's time the title and the face must be fully opaque.
        host.RunFor(splash.ScreenTime * 0.5f);

        var items = DrawList(host);

        AssertTitle(items);
        Assert.Contains(items, item => item.Graphic.Name == "Head" && item.Color.A > 0.99f);
        AssertInside(items, width, height);
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1280f, 720f)]
    public void The_loading_screen_shows_the_icon_the_title_and_the_bar_with_the_percentage_under_it(float width, float height)
    {
        var host = Host(width, height);
        var screen = host.World.Instantiate(LoadingScreenTemplate.Create()).GetComponent<LoadingScreenController>()!;
        screen.Initialize();
        screen.ChangeProgress(0.45f);
        // Gives the bar time to move, as the fill need not jump to a new progress value.
        host.RunFor(2f);

        var items = DrawList(host);

        var title = AssertTitle(items);
        var icon = items.Single(item => item.Graphic.Name == "Head").ScreenRect;
        var bar = items.Single(item => item.Graphic.Name == "ProgressBar").ScreenRect;
        var fill = items.Single(item => item.Graphic.Name == "Fill");
        // The percentage is found by the text the controller shows at this moment, so the test
        // does not depend on its format.
        var percent = items.Single(item => item.Text?.Content == screen.Percent!.Content).ScreenRect;
        // Screen Y grows downwards, so each item's YMax must not pass the Y of the one below it.
        Assert.True(icon.YMax <= title.ScreenRect.Y && title.ScreenRect.YMax <= bar.Y && bar.YMax <= percent.Y, "icon, title, bar and percentage stand top to bottom");
        // The fill may still be on its way to 0.45, but it must have started and must not
        // overshoot.
        Assert.InRange(fill.Image!.FillAmount, 0.01f, 0.45f);
        AssertInside(items, width, height);
    }

    private static HeadlessHost Host(float width, float height)
    {
        var host = new HeadlessHost();
        // Set before any screen is created, so that the layout works from this size.
        host.Input.ScreenSize = new Vector2(width, height);
        return host;
    }

    private static List<UiDrawItem> DrawList(HeadlessHost host)
    {
        var items = new List<UiDrawItem>();
        UiSystem.Of(host.World).CollectDrawList(items);
        return items;
    }

    private static UiDrawItem AssertTitle(List<UiDrawItem> items)
    {
        // Single also fails if the title is missing or drawn twice.
        var title = items.Single(item => item.Text?.Content == "Tiny Havoc");
        // The font size is in canvas units and PixelScale turns it into window pixels: at a scale
        // of 0.5 a title needs a font size of 96 to reach 48.
        Assert.True(title.Text!.FontSize * title.PixelScale >= SmallestTitlePixels, $"the title is {title.Text.FontSize * title.PixelScale} pixels high");
        Assert.True(title.Text.PreferredWidth <= title.CanvasRect.Width, "the title fits its line");
        Assert.True(title.Color.A > 0.99f);
        return title;
    }

    private static void AssertInside(List<UiDrawItem> items, float width, float height)
    {
        // Skips the backdrop by graphic name, so renaming one of those graphics would bring it
        // under this check.
        foreach (var item in items.Where(item => !Backdrop.Contains(item.Graphic.Name)))
        {
            var rect = item.ScreenRect;
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.XMax <= width && rect.YMax <= height, $"{item.Graphic.Name} at {rect} leaves the {width} × {height} window");
        }
    }
}
