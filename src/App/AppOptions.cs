using Sizzle.Engine.Publisher;

namespace Sizzle.App;

/// <summary>What the command line asked for; defaults are what a plain `dotnet run` gets.</summary>
internal sealed class AppOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    /// <summary>Absolute folder for saves and logs, or null for the user's data folder.</summary>
    public string? DataDirectory { get; set; }

    public int WindowWidth { get; set; } = DefaultWindowWidth;

    public int WindowHeight { get; set; } = DefaultWindowHeight;

    /// <summary>Quit after this many frames; null runs until the window is closed or the game quits.</summary>
    public int? Frames { get; set; }

    /// <summary>Absolute path of a PNG taken at the last frame, or null.</summary>
    public string? ScreenshotPath { get; set; }

    public bool Headless { get; set; }

    /// <summary>The window draws with 4× multisampling (off for slow software renderers).</summary>
    public bool Multisample { get; set; } = true;

    /// <summary>A demonstration player drives the pointer instead of the mouse.</summary>
    public bool Autoplay { get; set; }

    /// <summary>The step or screen the demonstration player starts a new save for and quits at, or null.</summary>
    public Sizzle.Game.Content.MainScene.AutoplayGoal? AutoplayGoal { get; set; }

    /// <summary>The demonstration player quits where it would first flip a steak.</summary>
    public bool AutoplayUntilFlip { get; set; }

    /// <summary>The scene to open, by its name in the scene catalogue.</summary>
    public string Scene { get; set; } = Galleries.SceneCatalog.Default;

    public bool ShowHelp { get; set; }

    /// <summary>How the desktop publisher serves ads.</summary>
    public AdMode Ads { get; set; } = AdMode.Normal;

    /// <summary>The developer's cheat panel is there.</summary>
    public bool Cheats { get; set; }
}
