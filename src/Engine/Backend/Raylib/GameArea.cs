namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Where the game's logical screen (<see cref="Screen.Width"/> × <see cref="Screen.Height"/>, portrait) sits in a
/// window of any size: as large as fits at its aspect, centred, with bars on the remaining sides.
/// Window pixels run from the top-left, y down; logical pixels from the game area's bottom-left, y up.
/// </summary>
internal readonly struct GameArea
{
    public GameArea(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(windowWidth, 1);
        WindowHeight = Math.Max(windowHeight, 1);
        (Width, Height) = Screen.FitToWindow(WindowWidth, WindowHeight);
        X = (WindowWidth - Width) / 2;
        Y = (WindowHeight - Height) / 2;
    }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Left edge in window pixels.</summary>
    public int X { get; }

    /// <summary>Top edge in window pixels.</summary>
    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Window pixels per logical pixel, across.</summary>
    public float ScaleX => (float)Width / Screen.Width;

    /// <summary>Window pixels per logical pixel, down.</summary>
    public float ScaleY => (float)Height / Screen.Height;

    /// <summary>The bottom edge counted from the window's bottom, as OpenGL viewports want it.</summary>
    public int BottomFromWindowBottom => WindowHeight - Y - Height;

    /// <summary>
    /// The logical point under a window pixel. A point over the bars is clamped to the nearest edge of the game
    /// area and <paramref name="inside"/> is false.
    /// </summary>
    public Vector2 ToLogical(float windowX, float windowY, out bool inside)
    {
        float x = (windowX - X) / ScaleX;
        float y = Screen.Height - (windowY - Y) / ScaleY;
        inside = x >= 0f && x <= Screen.Width && y >= 0f && y <= Screen.Height;
        return new Vector2(Math.Clamp(x, 0f, Screen.Width), Math.Clamp(y, 0f, Screen.Height));
    }

    /// <summary>The window pixel at a logical point (the inverse of <see cref="ToLogical"/> inside the area).</summary>
    public Vector2 ToWindow(Vector2 logical) =>
        new(X + logical.X * ScaleX, Y + (Screen.Height - logical.Y) * ScaleY);
}
