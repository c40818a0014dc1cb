namespace Sizzle.Engine;

/// <summary>
/// The logging of one run of the game, from <see cref="Log.StartRun"/>: lines go to the console and to a new file
/// under the data folder's <c>logs</c>, and an exception nobody caught is logged before the process dies.
/// Dispose at exit to detach and close the file.
/// </summary>
public sealed class LogRun : IDisposable
{
    readonly FileLogSink file;
    bool disposed;

    internal LogRun(string dataDirectory, int keepFiles)
    {
        file = new FileLogSink(Path.Combine(dataDirectory, "logs"), keepFiles);
        Log.AddSink(ConsoleLogSink.Shared);
        Log.AddSink(file);
        AppDomain.CurrentDomain.UnhandledException += LogUnhandled;
    }

    /// <summary>The file this run logs to.</summary>
    public string FilePath => file.FilePath;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        AppDomain.CurrentDomain.UnhandledException -= LogUnhandled;
        Log.RemoveSink(file);
        Log.RemoveSink(ConsoleLogSink.Shared);
        file.Dispose();
    }

    static void LogUnhandled(object sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception exception) Log.Exception(exception);
    }
}
