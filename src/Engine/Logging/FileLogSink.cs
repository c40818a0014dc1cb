using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Sizzle.Engine.Storage;

namespace Sizzle.Engine;

/// <summary>
/// Writes the log of one run to its own file, <c>sizzle-YYYYMMDD-HHMMSS.log</c> (with <c>-2</c>, <c>-3</c>, ... when
/// several runs start in one second), flushing every line so a crash keeps all of it. Removes the oldest run logs
/// so that at most a given number remain. Safe to call from any thread.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const int DefaultKeep = 10;

    const string Prefix = "sizzle-";
    const string Suffix = ".log";

    static readonly Regex runLogName = new(@"^sizzle-(\d{8}-\d{6})(?:-(\d+))?\.log$", RegexOptions.CultureInvariant);

    readonly object gate = new();
    StreamWriter? writer;

    /// <summary>Starts a new log file in <paramref name="directory"/> (created if missing), keeping at most <paramref name="keep"/> run logs there, this one included.</summary>
    public FileLogSink(string directory, int keep = DefaultKeep) : this(directory, keep, DateTime.Now)
    {
    }

    internal FileLogSink(string directory, int keep, DateTime startedAt)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keep, 1);
        Directory.CreateDirectory(directory);
        FilePath = DatedFileName.Pick(directory, Prefix, startedAt, Suffix, File.Exists);
        var stream = new FileStream(FilePath, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        PruneOldLogs(directory, keep);
    }

    /// <summary>The file this run logs to.</summary>
    public string FilePath { get; }

    public void Write(LogLevel level, string message, string? context)
    {
        string line = LogFormat.Line(DateTime.Now, level, message, context);
        lock (gate)
        {
            if (writer is null) return;
            try
            {
                writer.WriteLine(line);
            }
            catch (IOException exception)
            {
                // Logging must never take the game down: give up on the file and say so once.
                Console.Error.WriteLine($"The log file {FilePath} can no longer be written ({exception.Message}); logging to it stops.");
                CloseWriter();
            }
        }
    }

    public void Dispose()
    {
        lock (gate) CloseWriter();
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
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not remove the old log {others[i].Path}: {exception.Message}");
            }
        }
    }
}
