namespace Sizzle.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Receives every line the game logs.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, string? context);
}

/// <summary>
/// The game's log. Lines go to every registered sink; with no sink they go to the console,
/// so nothing logged before the host is up is lost.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static ILogSink[] sinks = [];

    /// <summary>Counts of lines written at each level since start-up (tests and the smoke run read them).</summary>
    public static int InfoCount { get; private set; }
    public static int WarningCount { get; private set; }
    public static int ErrorCount { get; private set; }

    public static void AddSink(ILogSink sink)
    {
        lock (gate) sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
    }

    /// <summary>
    /// Starts the log of a run of the game: from now on lines go to the console and to a new file in
    /// <c>{dataDirectory}/logs/</c>, where only the newest <paramref name="keepFiles"/> run logs are kept.
    /// Dispose the result at exit.
    /// </summary>
    public static LogRun StartRun(string dataDirectory, int keepFiles = FileLogSink.DefaultKeep) => new(dataDirectory, keepFiles);

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Logs an exception as an error line carrying its full stack trace.</summary>
    public static void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, exception.ToString(), context);

    public static void Write(LogLevel level, string message, object? context = null)
    {
        ILogSink[] current;
        lock (gate)
        {
            switch (level)
            {
                case LogLevel.Info: InfoCount++; break;
                case LogLevel.Warning: WarningCount++; break;
                default: ErrorCount++; break;
            }
            current = sinks;
        }
        string? contextName = DescribeContext(context);
        if (current.Length == 0)
        {
            ConsoleLogSink.Shared.Write(level, message, contextName);
            return;
        }
        foreach (var sink in current) sink.Write(level, message, contextName);
    }

    static string? DescribeContext(object? context) => context switch
    {
        null => null,
        EngineObject engineObject => $"{engineObject.Name} ({engineObject.GetType().Name})",
        string text => text,
        _ => context.GetType().Name,
    };
}
