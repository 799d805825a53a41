using System.Diagnostics;

namespace TinyHavoc.Smoke;

/// <summary>Pictures of a running game's window taken as a player takes them, by F12, into its data folder's screenshots.</summary>
public static class F12Screenshots
{
    /// <summary>Presses F12 and waits until the game's log says the <paramref name="number"/>th picture is written.</summary>
    public static async Task<PngImage> Take(SmokeDisplay display, string dataFolder, int number)
    {
        var log = Path.Combine(dataFolder, "tinyhavoc.log");
        var shot = Path.Combine(dataFolder, "screenshots", $"screenshot-{number:000}.png");
        var clock = Stopwatch.StartNew();
        Xdotool.Run(display, "key", "F12");
        while (!File.Exists(log) || !File.ReadAllText(log).Contains($"Screenshot written to {shot}", StringComparison.Ordinal))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"F12 wrote no {shot}");
            await Task.Delay(20);
        }

        return PngImage.Load(shot);
    }
}
