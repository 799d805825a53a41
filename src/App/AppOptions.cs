namespace TinyHavoc.App;

/// <summary>The command line: what the player or a test asked the executable to do.</summary>
public sealed class AppOptions
{
    public const string Usage =
        "Usage: TinyHavoc [options]\n" +
        "  --data-dir DIR   keep saved progress and logs in DIR (default: the user's data folder)\n" +
        "  --help           show this help and exit\n" +
        "  --version        print the version and exit";

    public string? DataDir { get; private set; }

    public bool ShowHelp { get; private set; }

    public bool ShowVersion { get; private set; }

    /// <summary>Parses the arguments; on a mistake returns null and says what was wrong in <paramref name="error"/>.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var options = new AppOptions();
        error = string.Empty;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--help":
                case "-h":
                    options.ShowHelp = true;
                    break;
                case "--version":
                    options.ShowVersion = true;
                    break;
                case "--data-dir":
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--data-dir needs a folder.";
                        return null;
                    }

                    options.DataDir = args[++i];
                    break;
                default:
                    error = $"Unknown option: {args[i]}";
                    return null;
            }
        }

        return options;
    }
}
