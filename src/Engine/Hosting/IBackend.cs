namespace Sizzle.Engine.Hosting;

/// <summary>What the frame loop needs of a window: input, rendering, pacing. Only the Raylib backend implements it.</summary>
public interface IBackend : IDisposable
{
    /// <summary>The player asked to close the window.</summary>
    bool CloseRequested { get; }

    bool IsFocused { get; }

    /// <summary>Real seconds the last frame took.</summary>
    float FrameDelta { get; }

    /// <summary>Writes this frame's pointer, wheel and key state, in game-area pixels (y up).</summary>
    void ReadInput(InputState input);

    /// <summary>Draws every enabled camera in depth order, then the overlays, and presents the frame.</summary>
    void Render();

    void SetTargetFrameRate(int framesPerSecond);

    void SetVSync(bool enabled);

    /// <summary>Saves the next rendered frame as a PNG at an absolute path.</summary>
    void CaptureScreenshot(string absolutePath);
}
