using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Sizzle.Engine.Storage;

namespace Sizzle.Engine;

/// <summary>
/// Writes the log of one run to its own file, <c>sizzle-YYYYMMDD-HHMMSS.log</c> (with <c>-2</c>, <c>-3</c>, ... when
/// several runs start in one second), flushing every line so a crash keeps all of it. Removes the oldest run logs
/// so that at most a given number remain. A run's log is capped: when it reaches its size it is moved aside to
/// <c>{name}.1</c> (replacing an earlier part) and starts again, so a long run keeps at most twice the cap. A warning
/// or error that repeats is written once and then counted (see <see cref="RepeatFolding"/>). Safe to call from any
/// thread.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const int DefaultKeep = 10;

    /// <summary>The size at which a run's log rolls.</summary>
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    /// <summary>The ending of a run log's earlier part, moved aside when the log rolled.</summary>
    public const string RolledSuffix = ".1";

    const string Prefix = "sizzle-";
    const string Suffix = ".log";

    static readonly Regex runLogName = new(@"^sizzle-(\d{8}-\d{6})(?:-(\d+))?\.log$", RegexOptions.CultureInvariant);

    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly object gate = new();
    readonly RepeatFolding folding = new();
    readonly long maxBytes;
    StreamWriter? writer;
    long written;

    /// <summary>Starts a new log file in <paramref name="directory"/> (created if missing), keeping at most <paramref name="keep"/> run logs there, this one included.</summary>
    public FileLogSink(string directory, int keep = DefaultKeep) : this(directory, keep, DateTime.Now, DefaultMaxBytes)
    {
    }

    internal FileLogSink(string directory, int keep, DateTime startedAt, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keep, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1024);
        this.maxBytes = maxBytes;
        Directory.CreateDirectory(directory);
        FilePath = DatedFileName.Pick(directory, Prefix, startedAt, Suffix, File.Exists);
        writer = Open(FileMode.CreateNew);
        PruneOldLogs(directory, keep);
    }

    /// <summary>The file this run logs to.</summary>
    public string FilePath { get; }

    public void Write(LogLevel level, string message, string? context)
    {
        lock (gate)
        {
            if (writer is null || folding.Admit(level, message, context) is not { } text) return;
            WriteLine(LogFormat.Line(DateTime.Now, level, text, context));
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (writer is not null)
                foreach (var (level, text) in folding.Totals()) WriteLine(LogFormat.Line(DateTime.Now, level, text, null));
            CloseWriter();
        }
    }

    StreamWriter Open(FileMode mode)
    {
        var stream = new FileStream(FilePath, mode, FileAccess.Write, FileShare.Read);
        written = 0;
        return new StreamWriter(stream, utf8) { AutoFlush = true };
    }

    void WriteLine(string line)
    {
        try
        {
            if (written > 0 && written + utf8.GetByteCount(line) + 1 > maxBytes) Roll();
            writer!.WriteLine(line);
            written += utf8.GetByteCount(line) + 1;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Logging must never take the game down: give up on the file and say so once.
            Console.Error.WriteLine($"The log file {FilePath} can no longer be written ({exception.Message}); logging to it stops.");
            CloseWriter();
        }
    }

    void Roll()
    {
        writer!.Dispose();
        writer = null;
        File.Move(FilePath, FilePath + RolledSuffix, overwrite: true);
        writer = Open(FileMode.CreateNew);
        string note = LogFormat.Line(DateTime.Now, LogLevel.Info,
            $"The log reached {maxBytes / 1024} KB; its earlier part is in {Path.GetFileName(FilePath) + RolledSuffix}.", null);
        writer.WriteLine(note);
        written += utf8.GetByteCount(note) + 1;
    }

    void CloseWriter()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The last lines could not be flushed; the file is closed all the same.
        }
        writer = null;
    }

    /// <summary>Deletes run logs beyond the newest <paramref name="keep"/>; never this run's, never a file not named like a run log.</summary>
    void PruneOldLogs(string directory, int keep)
    {
        var others = new List<(string Stamp, int Number, string Path)>();
        foreach (string path in Directory.GetFiles(directory, Prefix + "*" + Suffix))
        {
            Match match = runLogName.Match(Path.GetFileName(path));
            if (!match.Success || path == FilePath) continue;
            int number = match.Groups[2].Success ? int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) : 1;
            others.Add((match.Groups[1].Value, number, path));
        }
        others.Sort((a, b) =>
        {
            int byStamp = string.CompareOrdinal(a.Stamp, b.Stamp);
            return byStamp != 0 ? byStamp : a.Number.CompareTo(b.Number);
        });
        for (int i = 0; i < others.Count - (keep - 1); i++)
        {
            try
            {
                File.Delete(others[i].Path);
                File.Delete(others[i].Path + RolledSuffix);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not remove the old log {others[i].Path}: {exception.Message}");
            }
        }
    }
}
