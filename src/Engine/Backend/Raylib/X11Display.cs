using System.Runtime.InteropServices;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// raylib's window layer here speaks X11 only and ends the process when it cannot reach the display, so we try
/// the connection ourselves first and turn a failure into a message.
/// </summary>
internal static partial class X11Display
{
    public static bool TryConnect(out string problem)
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display found: set DISPLAY or run with --headless"
                : "no X display found: the window needs X11 (XWayland on a Wayland desktop); set DISPLAY or run with --headless";
            return false;
        }
        nint connection;
        try
        {
            connection = OpenDisplay(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "the X11 client library (libX11.so.6) is not installed; install it or run with --headless";
            return false;
        }
        if (connection == 0)
        {
            problem = $"cannot open the display '{display}': is the X server running? Or run with --headless";
            return false;
        }
        CloseDisplay(connection);
        problem = "";
        return true;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
