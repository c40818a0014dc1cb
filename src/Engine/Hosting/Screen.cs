namespace Sizzle.Engine;

/// <summary>
/// The game area the game sees: 1080 × 1920 logical pixels, portrait, whatever the window's size (the backend
/// letterboxes it). Pointer positions are in the same units from the bottom-left, y up.
/// </summary>
public static class Screen
{
    public const int LogicalWidth = 1080;
    public const int LogicalHeight = 1920;

    public static int Width => LogicalWidth;

    public static int Height => LogicalHeight;

    public static float Aspect => (float)LogicalWidth / LogicalHeight;

    /// <summary>The window's client size in device pixels (the game area's size headless).</summary>
    public static int WindowWidth { get; internal set; } = LogicalWidth;

    public static int WindowHeight { get; internal set; } = LogicalHeight;

    /// <summary>Called by the backend when the window's size changes.</summary>
    internal static void SetWindowSize(int width, int height)
    {
        WindowWidth = width;
        WindowHeight = height;
    }
}
