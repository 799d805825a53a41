/*
 * Checks that a data folder can be locked by one holder at a time, and that failing to create the
 * lock file is reported differently from finding it held.
 */
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void A_held_folder_cannot_be_taken_again_until_it_is_let_go()
    {
        Assert.True(DataFolderLock.TryTake(m_folder.Path, out var first));

        Assert.False(DataFolderLock.TryTake(m_folder.Path, out var second));
        Assert.Null(second);

        first!.Dispose();
        Assert.True(DataFolderLock.TryTake(m_folder.Path, out var again));
        again!.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_is_an_error_not_a_folder_in_use()
    {
        // Writing a file below the lock file's name turns that name into a folder, so the lock
        // file cannot be opened there. TryTake must throw, since returning false would mean that
        // someone else holds the folder.
        m_folder.Write(DataFolderLock.FileName + "/inside", "x");

        var exception = Record.Exception(() => DataFolderLock.TryTake(m_folder.Path, out _));

        Assert.True(exception is IOException or UnauthorizedAccessException, exception?.ToString() ?? "no exception");
    }
}
