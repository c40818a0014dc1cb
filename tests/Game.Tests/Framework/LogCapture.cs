namespace Sizzle.Game.Tests.Framework;

/// <summary>Collects log lines while alive, so a test can assert what was reported.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    public LogCapture() => Log.AddSink(this);

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public List<string> Errors => Lines.FindAll(l => l.Level == LogLevel.Error).ConvertAll(l => l.Message);

    public List<string> Infos => Lines.FindAll(l => l.Level == LogLevel.Info).ConvertAll(l => l.Message);

    public void Write(LogLevel level, string message, string? context)
    {
        lock (Lines) Lines.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
