/*
 * Checks that a data folder has one holder at a time and that a refusal gives the right reason.
 * Each test works in its own temp folder, and the words "already running" tell a folder held by
 * another copy from one that cannot hold or write the lock file.
 */
using Sizzle.Engine.Storage;

namespace Sizzle.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_holder_is_refused_until_the_first_lets_go()
    {
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? first, out string firstMessage));
        Assert.Equal("", firstMessage);

        Assert.False(DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? second, out string refusal));
        Assert.Null(second);
        Assert.Contains("already running", refusal);
        Assert.Contains(folder.Path, refusal);

        // Disposing is what frees the folder, so the third attempt succeeds within the same
        // process.
        first.Dispose();
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? third, out _));
        third.Dispose();
    }

    [Fact]
    public void A_lock_file_left_behind_does_not_block()
    {
        // The file's presence alone must not count as a lock, or a killed run would shut the
        // player out.
        File.WriteAllText(folder.File(DataFolderLock.FileName), "left by a run that was killed");

        Assert.True(DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? folderLock, out _));
        folderLock.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_is_refused_with_the_reason()
    {
        // This folder is never created, so the lock file has nowhere to go.
        string missing = Path.Combine(folder.Path, "missing");

        Assert.False(DataFolderLock.TryAcquire(missing, out DataFolderLock? folderLock, out string message));
        Assert.Null(folderLock);
        Assert.Contains(Path.Combine(missing, DataFolderLock.FileName), message);
        Assert.DoesNotContain("already running", message);
    }

    [Theory]
    [InlineData(30, "Read-only file system")]
    [InlineData(28, "No space left on device")]
    [InlineData(122, "Disk quota exceeded")]
    public void A_folder_that_cannot_be_written_is_reported_as_such_and_not_as_another_copy(int errno, string reason)
    {
        string path = folder.File(DataFolderLock.FileName);

        // The error code is passed as the exception's HResult, so these cases run without a full
        // or read-only disk.
        string message = DataFolderLock.Refusal(folder.Path, path, new IOException(reason + " : '" + path + "'", errno));

        Assert.Contains($"The data folder {folder.Path} cannot be written", message);
        Assert.Contains(reason, message);
        Assert.DoesNotContain("already running", message);
    }
}
