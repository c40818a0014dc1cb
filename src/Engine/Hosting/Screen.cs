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

    /// <summary>The game area's size in device pixels: as large as fits the window at its aspect (a crisp snapshot's size).</summary>
    public static int AreaPixelWidth => FitToWindow(WindowWidth, WindowHeight).Width;

    public static int AreaPixelHeight => FitToWindow(WindowWidth, WindowHeight).Height;

    /// <summary>The game area's size in pixels of a window that size, at least 1 × 1.</summary>
    internal static (int Width, int Height) FitToWindow(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        float scale = Math.Min((float)windowWidth / LogicalWidth, (float)windowHeight / LogicalHeight);
        return (Math.Clamp((int)MathF.Round(LogicalWidth * scale), 1, windowWidth), Math.Clamp((int)MathF.Round(LogicalHeight * scale), 1, windowHeight));
    }

    /// <summary>Called by the backend when the window's size changes.</summary>
    internal static void SetWindowSize(int width, int height)
    {
        WindowWidth = width;
        WindowHeight = height;
    }
}
