using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.App;

/// <summary>
/// The data folder while the game runs: created if need be, locked against a second copy of the game, and
/// its log file open. Opening says in one line what is wrong with a folder that cannot serve.
/// </summary>
public sealed class HeldDataFolder : IDisposable
{
    public const string LogFileName = "tinyhavoc.log";

    private readonly DataFolderLock m_lock;

    private HeldDataFolder(string path, DataFolderLock held, FileLogSink log)
    {
        Path = path;
        m_lock = held;
        Log = log;
    }

    public string Path { get; }

    public FileLogSink Log { get; }

    /// <summary>Opens the folder; on failure returns null and the reason in <paramref name="problem"/>.</summary>
    public static HeldDataFolder? TryOpen(string path, out string problem)
    {
        problem = string.Empty;
        var logPath = System.IO.Path.Combine(path, LogFileName);
        if (FileOnTheWay(path) is { } file)
        {
            problem = file == path ? $"The data folder {path} is a file; give --data-dir a folder." : $"The data folder {path} cannot be made: {file} is a file.";
            return null;
        }

        DataFolderLock? held = null;
        try
        {
            Directory.CreateDirectory(path);
            if (!DataFolderLock.TryTake(path, out held))
            {
                problem = $"The data folder {path} is in use by another copy of Tiny Havoc; close it or give another --data-dir.";
                return null;
            }

            if (Directory.Exists(logPath))
            {
                held!.Dispose();
                problem = $"The log {logPath} is a folder; move it away or give another --data-dir.";
                return null;
            }

            return new HeldDataFolder(path, held!, new FileLogSink(logPath));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            held?.Dispose();
            problem = $"The data folder {path} cannot be used: {exception.Message}";
            return null;
        }
    }

    /// <summary>The path itself or the nearest existing folder above it, when that is a file.</summary>
    private static string? FileOnTheWay(string path)
    {
        for (var at = path; !string.IsNullOrEmpty(at); at = System.IO.Path.GetDirectoryName(at))
        {
            if (File.Exists(at))
            {
                return at;
            }

            if (Directory.Exists(at))
            {
                return null;
            }
        }

        return null;
    }

    public void Dispose()
    {
        Log.Dispose();
        m_lock.Dispose();
    }
}
