namespace Sizzle.Engine;

/// <summary>
/// The logging of one run of the game, from <see cref="Log.StartRun"/>: lines go to the console and to a new file
/// under the data folder's <c>logs</c>, and an exception nobody caught is logged before the process dies. When the
/// <c>logs</c> folder cannot be written the run logs to the console alone and says so there. Dispose at exit to
/// detach and close the file.
/// </summary>
public sealed class LogRun : IDisposable
{
    readonly FileLogSink? file;
    bool disposed;

    internal LogRun(string dataDirectory, int keepFiles)
    {
        string directory = Path.Combine(dataDirectory, "logs");
        try
        {
            file = new FileLogSink(directory, keepFiles);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A log file is a help, not a need: the game runs without one rather than not at all.
            Console.Error.WriteLine($"sizzle: cannot write a log file in {directory} ({exception.Message}); this run logs to the console only.");
        }
        Log.AddSink(ConsoleLogSink.Shared);
        if (file is not null) Log.AddSink(file);
        AppDomain.CurrentDomain.UnhandledException += LogUnhandled;
    }

    /// <summary>The file this run logs to, or null when it logs to the console only.</summary>
    public string? FilePath => file?.FilePath;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        AppDomain.CurrentDomain.UnhandledException -= LogUnhandled;
        if (file is not null) Log.RemoveSink(file);
        Log.RemoveSink(ConsoleLogSink.Shared);
        ConsoleLogSink.Shared.WriteTotals();
        file?.Dispose();
    }

    static void LogUnhandled(object sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception exception) Log.Exception(exception);
    }
}
