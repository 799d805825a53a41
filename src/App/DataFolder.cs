/*
 * Picks the data folder from the first source that applies: the caller's override, the XDG
 * location on Linux and FreeBSD, or the local application data folder elsewhere; it only works out
 * the path and creates nothing.
 */
namespace TinyHavoc.App;

/// <summary>Where the game keeps its preferences and logs: the XDG data home on Linux unless told otherwise.</summary>
public static class DataFolder
{
    public const string AppFolderName = "TinyHavoc";

    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }

        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // A relative XDG_DATA_HOME is ignored, as the XDG specification asks.
            var baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
            return Path.Combine(baseDir, AppFolderName);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
    }
}
