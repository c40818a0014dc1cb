using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>Routes raylib's own trace lines into <see cref="Log"/>, so its warnings reach the log file.</summary>
internal static unsafe class RaylibLog
{
    const string Context = "raylib";

    public static void Install()
    {
        SetTraceLogLevel(TraceLogLevel.Info);
        SetTraceLogCallback(&Write);
    }

    /// <summary>Maps raylib's trace levels onto ours; its fatal lines come before it exits, so they are errors.</summary>
    internal static LogLevel Map(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        _ => LogLevel.Info,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* format, sbyte* arguments)
    {
        // An exception must not unwind into native code.
        try
        {
            string message = Logging.GetLogMessage((nint)format, (nint)arguments);
            Log.Write(Map(level), message, Context);
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"raylib log line lost: {exception.Message}");
        }
    }
}
