namespace Sizzle.Engine.Tests.Logging;

/// <summary>
/// Collects logged lines while attached. Other tests log in parallel, so look for lines of your own,
/// never count all of them.
/// </summary>
internal sealed class CapturingLogSink : ILogSink, IDisposable
{
    readonly object gate = new();
    readonly List<(LogLevel Level, string Message)> lines = [];

    public CapturingLogSink() => Log.AddSink(this);

    public void Write(LogLevel level, string message, string? context)
    {
        lock (gate) lines.Add((level, message));
    }

    public bool Has(LogLevel level, string part)
    {
        lock (gate) return lines.Exists(line => line.Level == level && line.Message.Contains(part, StringComparison.Ordinal));
    }

    public void Dispose() => Log.RemoveSink(this);
}
