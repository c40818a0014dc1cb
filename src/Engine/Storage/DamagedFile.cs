namespace Sizzle.Engine.Storage;

/// <summary>Moves a damaged database out of the way, together with its write-ahead log and shared-memory files.</summary>
internal static class DamagedFile
{
    static readonly string[] companions = ["-wal", "-shm"];

    /// <summary>
    /// Renames <paramref name="path"/> to <c>{name}.damaged-YYYYMMDD-HHMMSS</c> beside it, and its companions to the
    /// same name with their own endings, so the set still opens as one database. Returns the new path.
    /// An older copy moved aside is never overwritten.
    /// </summary>
    public static string MoveAside(string path, DateTime when)
    {
        string directory = Path.GetDirectoryName(path)!;
        string aside = DatedFileName.Pick(directory, Path.GetFileName(path) + ".damaged-", when, "", IsTaken);
        File.Move(path, aside, overwrite: false);
        foreach (string ending in companions)
        {
            if (File.Exists(path + ending)) File.Move(path + ending, aside + ending, overwrite: false);
        }
        return aside;
    }

    static bool IsTaken(string candidate)
    {
        if (File.Exists(candidate)) return true;
        foreach (string ending in companions)
        {
            if (File.Exists(candidate + ending)) return true;
        }
        return false;
    }
}
