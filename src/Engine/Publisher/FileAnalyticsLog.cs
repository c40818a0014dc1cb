namespace Sizzle.Engine.Publisher;

/// <summary>
/// The desktop's analytics: every call is logged under the "[Analytics]" tag and appended as one JSON line to
/// <c>analytics.jsonl</c> in the data folder. Without a folder the calls are only logged. A failed write is logged
/// and never stops the game.
/// </summary>
public sealed class FileAnalyticsLog : AnalyticsLogBase
{
    public const string FileName = "analytics.jsonl";
    const string Tag = "[Analytics] ";

    /// <param name="dataFolder">The folder the file goes to; null or empty to log only.</param>
    public FileAnalyticsLog(string? dataFolder)
    {
        FilePath = string.IsNullOrEmpty(dataFolder) ? null : Path.Combine(dataFolder, FileName);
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
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(Tag + "could not write to " + FilePath + ": " + exception.Message);
        }
    }
}
