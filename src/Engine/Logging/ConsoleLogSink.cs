namespace Sizzle.Engine;

/// <summary>
/// Writes log lines to standard output, warnings and errors to standard error; a warning or error that repeats is
/// written once and then counted (see <see cref="RepeatFolding"/>).
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public static readonly ConsoleLogSink Shared = new();

    readonly object gate = new();
    readonly RepeatFolding folding = new();

    public void Write(LogLevel level, string message, string? context)
    {
        string? text;
        lock (gate) text = folding.Admit(level, message, context);
        if (text is null) return;
        string line = LogFormat.Line(DateTime.Now, level, text, context);
        if (level == LogLevel.Info) Console.Out.WriteLine(line);
        else Console.Error.WriteLine(line);
    }

    /// <summary>Writes the totals of the lines that repeated since their last note.</summary>
    public void WriteTotals()
    {
        List<(LogLevel Level, string Text)> totals;
        lock (gate) totals = folding.Totals();
        foreach (var (_, text) in totals) Console.Error.WriteLine(LogFormat.Line(DateTime.Now, LogLevel.Warning, text, null));
    }
}
