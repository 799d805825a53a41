namespace TinyHavoc.Engine.Storage;

/// <summary>
/// One running game per data folder: an exclusive OS lock on a file in the folder, held until disposed.
/// The system drops it when the process dies, so a crash never leaves the folder locked. The file itself
/// stays; only the lock on it counts.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tinyhavoc.lock";

    // What the open reports when another process holds the lock: ERROR_SHARING_VIOLATION on Windows,
    // EWOULDBLOCK from flock on Linux (11) and on the BSDs and macOS (35).
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int WouldBlockLinux = 11;
    private const int WouldBlockBsd = 35;

    private readonly FileStream m_file;

    private DataFolderLock(FileStream file)
    {
        m_file = file;
    }

    /// <summary>Locks <paramref name="folder"/> (which must exist); false when another process holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be created or opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be written.</exception>
    public static bool TryTake(string folder, out DataFolderLock? held)
    {
        held = null;
        try
        {
            held = new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException exception) when (exception.HResult is SharingViolation or WouldBlockLinux or WouldBlockBsd)
        {
            return false;
        }
    }

    public void Dispose() => m_file.Dispose();
}
