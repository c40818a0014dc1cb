namespace Sizzle.Engine;

/// <summary>The running game as a whole: quitting, focus, frame pacing, where it keeps its files.</summary>
public static class Application
{
    static EngineRuntime Runtime => EngineRuntime.Current;

    /// <summary>Ends the run after this frame: quit callbacks run, then the host returns <paramref name="exitCode"/>.</summary>
    public static void Quit(int exitCode = 0)
    {
        Runtime.QuitRequested = true;
        Runtime.QuitExitCode = exitCode;
    }

    public static bool IsQuitRequested => Runtime.QuitRequested;

    /// <summary>Raised once before the run ends, while the store is still open.</summary>
    public static event Action? Quitting
    {
        add => Runtime.Application.Quitting += value;
        remove => Runtime.Application.Quitting -= value;
    }

    /// <summary>Raised when the window gains (true) or loses (false) focus. The engine does not pause by itself.</summary>
    public static event Action<bool>? FocusChanged
    {
        add => Runtime.Application.FocusChanged += value;
        remove => Runtime.Application.FocusChanged -= value;
    }

    public static bool IsFocused => Runtime.Application.IsFocused;

    public static bool IsHeadless => Runtime.Application.IsHeadless;

    /// <summary>The folder saves, logs and analytics go to.</summary>
    public static string DataPath => Runtime.Application.DataPath;

    public static int TargetFrameRate
    {
        get => Runtime.Application.TargetFrameRate;
        set
        {
            Runtime.Application.TargetFrameRate = value;
            Runtime.Application.Backend?.SetTargetFrameRate(value);
        }
    }

    /// <summary>0 turns vertical sync off, 1 waits for every refresh.</summary>
    public static int VSyncCount
    {
        get => Runtime.Application.VSyncCount;
        set
        {
            Runtime.Application.VSyncCount = value;
            Runtime.Application.Backend?.SetVSync(value > 0);
        }
    }
}
