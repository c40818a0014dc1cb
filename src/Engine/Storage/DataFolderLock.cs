using System.Diagnostics.CodeAnalysis;

namespace Sizzle.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already using: an exclusive lock on
/// <c>sizzle.lock</c> in the folder, held until disposed.
/// </summary>
/// <remarks>
/// The lock belongs to the open file, not to the file's existence, so the operating system drops it when the
/// process ends in any way, a kill included: a lock file left behind by a dead process never blocks. For the
/// same reason the file is never deleted; deleting it while another process waits on it would let two
/// processes each lock a different file of the same name.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "sizzle.lock";

    // The errno of a lock request refused because another process holds the lock (EWOULDBLOCK on Linux).
    const int LockHeldByAnother = 11;

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock on <paramref name="directory"/>. On refusal <paramref name="message"/> says why, for the player;
    /// on success it is empty.
    /// </summary>
    public static bool TryAcquire(string directory, [NotNullWhen(true)] out DataFolderLock? folderLock, out string message)
    {
        string path = Path.Combine(directory, FileName);
        try
        {
            folderLock = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            message = "";
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            message = Refusal(directory, path, exception);
        }
        folderLock = null;
        return false;
    }

    public void Dispose() => stream.Dispose();

    /// <summary>Why the lock could not be taken, in the player's words.</summary>
    internal static string Refusal(string directory, string path, Exception exception)
    {
        // Only a lock held by someone else is "another copy"; a read-only folder or one out of space or of inodes
        // fails with another error of the same IOException type, and must be named for what it is.
        if (exception.GetType() == typeof(IOException) && exception.HResult == LockHeldByAnother)
            return $"Another copy of the game is already running with the data folder {directory}. " +
                   "Close it first, or start this one with --data-dir and another folder.";
        return $"The data folder {directory} cannot be written: cannot open {path}: {exception.Message} " +
               "Free some space or make the folder writable, or start the game with --data-dir and another folder.";
    }
}
