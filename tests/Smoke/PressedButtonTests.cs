using System.Diagnostics;

namespace TinyHavoc.Smoke;

/// <summary>
/// A real mouse button held down on the menu's start button: while held the button is drawn darker and a little
/// smaller than before the press, and letting go starts the game as a click does.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed class PressedButtonTests(SmokeDisplay display)
{
    // The start button at the default 540 × 960 spans x 120-420, y 605-715: its middle, a spot clear of its
    // label, and one just inside its left edge that the slight shrink leaves uncovered.
    private const string CentreX = "270";
    private const string CentreY = "660";
    private const int PlainX = 150;
    private const int EdgeX = 123;
    private const int SpotY = 690;

    [Fact]
    public async Task A_held_press_darkens_and_shrinks_the_start_button_until_it_is_let_go()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var run = Task.Run(() => AppRun.Start(display, "--data-dir", data));
        var window = Xdotool.FocusGameWindow(display);
        var number = 1;
        var before = await F12Screenshots.Take(display, data, number++);
        // The boot's splash and loading screen come first: look again until the menu is up.
        var clock = Stopwatch.StartNew();
        while (!IsStartOrange(before[PlainX, SpotY]) && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            await Task.Delay(200);
            before = await F12Screenshots.Take(display, data, number++);
        }

        Assert.True(IsStartOrange(before[PlainX, SpotY]) && IsStartOrange(before[EdgeX, SpotY]), $"no menu with its start button: {before[PlainX, SpotY]}");
        Xdotool.Run(display, "mousemove", "--window", window, CentreX, CentreY, "sleep", "0.2", "mousedown", "1", "sleep", "0.3");
        var held = await F12Screenshots.Take(display, data, number++);
        Xdotool.Run(display, "mouseup", "1");
        Xdotool.Run(display, "key", "Escape");
        var closed = await run.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(closed.ExitCode == 0, closed.Output);
        var (plain, pressed) = (Brightness(before[PlainX, SpotY]), Brightness(held[PlainX, SpotY]));
        Assert.True(pressed < plain * 0.9, $"the held button is not darker: {before[PlainX, SpotY]} before, {held[PlainX, SpotY]} held");
        Assert.False(IsStartOrange(held[EdgeX, SpotY]) || Brightness(held[EdgeX, SpotY]) > pressed * 0.5, $"the held button did not shrink from its edge: {held[EdgeX, SpotY]}");
    }

    private static bool IsStartOrange((byte R, byte G, byte B, byte A) c) => ColourBlob.Near((c.R, c.G, c.B), 255, 140, 26, 20);

    private static int Brightness((byte R, byte G, byte B, byte A) c) => c.R + c.G + c.B;
}
