using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// ALSA prints dozens of lines to the terminal when a machine has no sound card. We take over its error handler
/// before the sound device is opened and only count what it reports, so the log carries one line instead.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    static int reported;

    public static int Reported => reported;

    /// <summary>Installs the counting handler; false where there is no ALSA library (then nothing is printed anyway).</summary>
    public static bool TryInstall()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            SetErrorHandler(&Count);
            return true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The library declares the handler variadic (file, line, function, error, format, ...); a handler that reads
    // only the fixed arguments is safe to call that way on the platforms we run on.
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Count(sbyte* file, int line, sbyte* function, int error, sbyte* format) => Interlocked.Increment(ref reported);
}
