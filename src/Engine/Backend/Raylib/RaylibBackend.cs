using Raylib_cs;
using Sizzle.Engine.Hosting;
using static Raylib_cs.Raylib;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The window, drawing, input and sound device, over raylib. Opening one needs a display: call
/// <see cref="TryFindDisplay"/> first, because raylib ends the process when it cannot reach one.
/// </summary>
public sealed class RaylibBackend : IBackend, Audio.IAudioBackend
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    /// <summary>A dark warm brown for the bars beside or above the game area.</summary>
    static readonly Raylib_cs.Color barColor = new(28, 20, 16, 255);

    readonly AudioDevice audio = new();
    readonly PointerReader pointer = new();
    readonly FontSet fonts;
    readonly SceneRenderer scene;
    readonly LabelRenderer labels;
    readonly UiRenderer ui;
    GameArea area;
    string? screenshotPath;
    bool disposed;

    /// <summary>
    /// Opens a resizable window of the given size (in screen pixels) titled "Sizzle", with 4× multisampling unless
    /// <paramref name="multisample"/> is false (on a software rasteriser it is most of the cost of a frame).
    /// </summary>
    public RaylibBackend(int windowWidth = DefaultWindowWidth, int windowHeight = DefaultWindowHeight, bool multisample = true)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(windowWidth), $"{windowWidth}x{windowHeight} is not a window size");
        RaylibLog.Install();
        SetConfigFlags(multisample ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        InitWindow(windowWidth, windowHeight, "Sizzle");
        if (!IsWindowReady()) throw new InvalidOperationException("the window could not be opened; see raylib's lines above");
        FontSet? loadedFonts = null;
        try
        {
            SetWindowMinSize(Screen.Width / 10, Screen.Height / 10);
            // Escape belongs to the game; with no exit key raylib never closes the window by itself.
            SetExitKey(KeyboardKey.Null);
            // Until the game's first frame (fonts, shaders and the first scene take a moment) the window shows the
            // bars' warm brown rather than an empty black.
            BeginDrawing();
            ClearBackground(barColor);
            EndDrawing();
            audio.Open();
            loadedFonts = FontSet.Load();
            scene = new SceneRenderer();
        }
        catch
        {
            loadedFonts?.Dispose();
            audio.Dispose();
            CloseWindow();
            throw;
        }
        fonts = loadedFonts;
        labels = new LabelRenderer(fonts);
        ui = new UiRenderer(fonts.Atlases, scene.Textures);
        UpdateArea();
    }

    /// <summary>True when a window can be opened; otherwise <paramref name="problem"/> says why, for the player.</summary>
    public static bool TryFindDisplay(out string problem) => X11Display.TryConnect(out problem);

    public bool CloseRequested => WindowShouldClose();

    public bool IsFocused => IsWindowFocused();

    public float FrameDelta => GetFrameTime();

    /// <summary>True when a sound device is open; without one the game runs silent.</summary>
    internal bool IsAudioReady => audio.IsReady;

    Audio.IAudioOutput? Audio.IAudioBackend.AudioOutput => audio.Output;

    public void ReadInput(InputState input)
    {
        UpdateArea();
        pointer.Read(input, area);
        foreach (var (key, raylibKey) in KeyMap.Pairs) input.SetKey(key, IsKeyDown(raylibKey));
        // A tap shorter than a frame is already released when we look; raylib queues its press, so count it
        // as down for this frame and let the next frame see the release.
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            Key tapped = KeyMap.FromRaylib(code);
            if (tapped != Key.None) input.SetKey(tapped, true);
        }
        for (int character = GetCharPressed(); character != 0; character = GetCharPressed()) input.TypeCharacter(character);
    }

    public void Render()
    {
        UpdateArea();
        BeginDrawing();
        ClearBackground(barColor);
        scene.Render(area, gameAreaHidden: ui.FindCover());
        ui.Render(area);
        labels.Render(area);
        if (screenshotPath is not null) SaveScreenshot();
        EndDrawing();
    }

    public void SetTargetFrameRate(int framesPerSecond) => SetTargetFPS(Math.Max(framesPerSecond, 0));

    public void SetVSync(bool enabled)
    {
        if (enabled) SetWindowState(ConfigFlags.VSyncHint);
        else ClearWindowState(ConfigFlags.VSyncHint);
    }

    public void CaptureScreenshot(string absolutePath)
    {
        if (!Path.IsPathFullyQualified(absolutePath))
            throw new ArgumentException($"a screenshot needs an absolute path, not '{absolutePath}'", nameof(absolutePath));
        screenshotPath = absolutePath;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        scene.Dispose();
        fonts.Dispose();
        audio.Dispose();
        pointer.Dispose();
        CloseWindow();
    }

    void UpdateArea()
    {
        int width = GetRenderWidth(), height = GetRenderHeight();
        if (width == area.WindowWidth && height == area.WindowHeight) return;
        area = new GameArea(width, height);
        Screen.SetWindowSize(width, height);
    }

    /// <summary>Reads back what was drawn so far this frame; done before presenting, while the back buffer holds it.</summary>
    void SaveScreenshot()
    {
        string path = screenshotPath!;
        screenshotPath = null;
        Rlgl.DrawRenderBatchActive();
        Image image = LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (ExportImage(image, path)) Log.Info($"Screenshot saved to {path}");
            else Log.Error($"The screenshot could not be written to {path}");
        }
        catch (IOException failure)
        {
            Log.Error($"The screenshot could not be written to {path}: {failure.Message}");
        }
        catch (UnauthorizedAccessException failure)
        {
            Log.Error($"The screenshot could not be written to {path}: {failure.Message}");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
