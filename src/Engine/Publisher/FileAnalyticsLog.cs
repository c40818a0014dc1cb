namespace Sizzle.Engine.Publisher;

/// <summary>
/// The desktop's analytics: every call is logged under the "[Analytics]" tag and appended as one JSON line to
/// <c>analytics.jsonl</c> in the data folder. Without a folder the calls are only logged. A failed write is logged
/// and never stops the game. The file is capped: when it reaches its size it is moved aside to
/// <c>analytics.jsonl.1</c> (replacing an earlier part) and starts again.
/// </summary>
public sealed class FileAnalyticsLog : AnalyticsLogBase
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The size at which the file rolls.</summary>
    public const long DefaultMaxBytes = 8L * 1024 * 1024;

    const string Tag = "[Analytics] ";

    readonly long maxBytes;
    long size;

    /// <param name="dataFolder">The folder the file goes to; null or empty to log only.</param>
    public FileAnalyticsLog(string? dataFolder, long maxBytes = DefaultMaxBytes)
    {
        FilePath = string.IsNullOrEmpty(dataFolder) ? null : Path.Combine(dataFolder, FileName);
        this.maxBytes = maxBytes;
        size = FilePath is not null && File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0;
    }

    /// <summary>The full path of the file, or null when calls are only logged.</summary>
    public string? FilePath { get; }

    public override void Setup() =>
        Log.Info(FilePath is null ? Tag + "set up; no data folder, calls are only logged" : Tag + "set up; writing to " + FilePath);

    protected override void Record(AnalyticsCall call)
    {
        string line = AnalyticsJson.Format(call);
        Log.Info(Tag + line);
        if (FilePath is null) return;
        try
        {
            long bytes = System.Text.Encoding.UTF8.GetByteCount(line) + 1;
            if (size > 0 && size + bytes > maxBytes)
            {
                File.Move(FilePath, FilePath + ".1", overwrite: true);
                size = 0;
            }
            File.AppendAllText(FilePath, line + "\n");
            size += bytes;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(Tag + "could not write to " + FilePath + ": " + exception.Message);
        }
    }
}
