using System.Diagnostics;

namespace TinyHavoc.Smoke;

/// <summary>A real click of the mouse in the window, pressed and let go between two of its frames, as a quick click is.</summary>
[Collection(SmokeCollection.Name)]
public sealed class QuickClickTests(SmokeDisplay display)
{
    // The demonstration room's button at the default 540 × 960 spans x 170-370, y 780-860: its middle, and a spot clear of its label.
    private const string ButtonCentreX = "270";
    private const string ButtonCentreY = "820";
    private const int ButtonX = 185;
    private const int ButtonY = 820;

    private static readonly (byte R, byte G, byte B) Orange = (255, 140, 26);
    private static readonly (byte R, byte G, byte B) Green = (51, 191, 77);

    [Theory]
    [InlineData]
    [InlineData("--fixed-step")]
    public async Task A_quick_click_on_the_demonstration_rooms_button_turns_it_green(params string[] pacing)
    {
        // One xdotool call sends the press and the release a couple of milliseconds apart: both between two frames.
        var button = await ClickAndLook(window => ["mousemove", "--window", window, ButtonCentreX, ButtonCentreY, "click", "1"], pacing);

        Assert.True(IsNear(Green, button), $"the click was lost: the button shows {button}");
    }

    [Fact]
    public async Task A_click_beside_the_window_is_not_taken_for_one_where_the_pointer_left_it()
    {
        // The window sits in the middle of the display; 100 pixels left of it is the desktop. The pauses let the
        // window see the pointer come in and go out, as it sees a hand move between one click and the next.
        var button = await ClickAndLook(window => ["mousemove", "--window", window, ButtonCentreX, ButtonCentreY, "sleep", "0.2", "mousemove_relative", "--", "-370", "0", "sleep", "0.2", "click", "1"]);

        Assert.True(IsNear(Orange, button), $"a click outside the window pressed the button: it shows {button}");
    }

    /// <summary>
    /// Opens the demonstration room, sends the xdotool commands for its window once it draws, and returns the button's
    /// colour after them: as F12's screenshots show it, taken until it is green or a few seconds have gone by.
    /// </summary>
    private async Task<(byte R, byte G, byte B, byte A)> ClickAndLook(Func<string, string[]> commands, params string[] options)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var run = Task.Run(() => AppRun.Start(display, ["--demo", .. options, "--data-dir", data]));
        var window = Xdotool.FocusGameWindow(display);
        // The first screenshot proves the window runs its frames and reads its input: it is mapped before that.
        var before = await ButtonOnScreenshot(data, 1);
        Assert.True(IsNear(Orange, before), $"the button shows {before} before any click");

        Xdotool.Run(display, commands(window));
        var clock = Stopwatch.StartNew();
        var button = before;
        // The click turns the button on the frame after the press; an F12 sent after the click may reach that frame or the one before.
        for (var number = 2; !IsNear(Green, button) && clock.Elapsed < TimeSpan.FromSeconds(3); number++)
        {
            button = await ButtonOnScreenshot(data, number);
        }

        Xdotool.Run(display, "key", "Escape");
        var closed = await run.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(closed.ExitCode == 0, closed.Output);
        return button;
    }

    private async Task<(byte R, byte G, byte B, byte A)> ButtonOnScreenshot(string data, int number) =>
        (await F12Screenshots.Take(display, data, number))[ButtonX, ButtonY];

    private static bool IsNear((byte R, byte G, byte B) expected, (byte R, byte G, byte B, byte A) actual) =>
        Math.Abs(expected.R - actual.R) <= 12 && Math.Abs(expected.G - actual.G) <= 12 && Math.Abs(expected.B - actual.B) <= 12;
}
