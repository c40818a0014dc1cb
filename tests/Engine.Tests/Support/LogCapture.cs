namespace Sizzle.Engine.Tests;

/// <summary>Collects log lines while alive, so a test can assert what was reported.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    public LogCapture() => Log.AddSink(this);

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Write(LogLevel level, string message, string? context)
    {
        lock (Lines) Lines.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
