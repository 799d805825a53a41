using System.Diagnostics;

namespace TinyHavoc.Smoke;

/// <summary>Real key taps and clicks on the smoke display, sent by xdotool as a user's devices would send them.</summary>
public static class Xdotool
{
    public static string Run(SmokeDisplay display, params string[] arguments)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        if (display.Name != null)
        {
            info.Environment["DISPLAY"] = display.Name;
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start (install the xdotool package).");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(30000), "xdotool did not finish");
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', arguments)}: {error.Result}");
        return output.Result;
    }

    /// <summary>Waits for the game's window to be mapped and gives it the keyboard; its id.</summary>
    public static string FocusGameWindow(SmokeDisplay display)
    {
        var window = Run(display, "search", "--sync", "--name", "^Tiny Havoc$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Run(display, "windowfocus", "--sync", window);
        return window;
    }
}
