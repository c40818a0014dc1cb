using System.Globalization;

namespace Sizzle.Engine;

/// <summary>
/// Keeps a sink from filling with one warning or error that comes again and again (an exception thrown every
/// frame): the first time it is written in full, then only counted, with a short note at its 10th, 100th, 1,000th...
/// time and the total when the sink closes. Info lines always pass. Not thread-safe: the sink locks around it.
/// </summary>
internal sealed class RepeatFolding
{
    // Enough for every distinct fault a run is likely to have; past it the counts start over rather than grow.
    const int MaxRemembered = 512;

    readonly Dictionary<string, Seen> seen = new(StringComparer.Ordinal);

    /// <summary>The text to write for this line, or null when it is a repeat to count only.</summary>
    public string? Admit(LogLevel level, string message, string? context)
    {
        if (level == LogLevel.Info) return message;
        string key = context + "\u0000" + message;
        if (!seen.TryGetValue(key, out var entry))
        {
            if (seen.Count >= MaxRemembered) seen.Clear();
            seen[key] = new Seen(1, FirstLine(message));
            return message;
        }
        int times = entry.Times + 1;
        seen[key] = entry with { Times = times };
        return IsPowerOfTen(times) ? Note(times, entry.Summary, "so far") : null;
    }

    /// <summary>The closing totals of the lines that came again since their last note, then forgets them.</summary>
    public List<(LogLevel Level, string Text)> Totals()
    {
        var totals = new List<(LogLevel, string)>();
        foreach (var entry in seen.Values)
            if (entry.Times > 1 && !IsPowerOfTen(entry.Times)) totals.Add((LogLevel.Warning, Note(entry.Times, entry.Summary, "in all")));
        seen.Clear();
        return totals;
    }

    static string Note(int times, string summary, string span) =>
        $"The same line again, {times.ToString("N0", CultureInfo.InvariantCulture)} times {span}: {summary}";

    static string FirstLine(string message)
    {
        int end = message.IndexOf('\n');
        return (end < 0 ? message : message[..end]).TrimEnd('\r');
    }

    static bool IsPowerOfTen(int value)
    {
        while (value >= 10 && value % 10 == 0) value /= 10;
        return value == 1;
    }

    readonly record struct Seen(int Times, string Summary);
}
