/*
 * Builds the text of one log line from time, level, optional context and message, using
 * culture-independent digits and five-character level tags so that the text after them lines up.
 */
using System.Globalization;

namespace Sizzle.Engine;

/// <summary>The one layout of a log line, shared by every sink.</summary>
public static class LogFormat
{
    public static string Line(DateTime when, LogLevel level, string message, string? context)
    {
        string stamp = when.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        string tag = level switch
        {
            LogLevel.Info => "INFO ",
            LogLevel.Warning => "WARN ",
            _ => "ERROR",
        };
        return context is null ? $"{stamp} {tag} {message}" : $"{stamp} {tag} [{context}] {message}";
    }
}
