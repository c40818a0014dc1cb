namespace Sizzle.Engine.Hosting;

/// <summary>
/// The game without a window: a fixed frame time (1/60 s unless told), frames stepped by the caller, and scripted
/// pointer input in game-area pixels (y up). Quitting ends the run, not the process.
/// </summary>
public sealed class HeadlessHost : Host
{
    public HeadlessHost(HostOptions? options = null, float frameTime = 1f / 60f) : base(null, options)
    {
        if (frameTime <= 0f) throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "frame time must be above 0");
        FrameTime = frameTime;
        Screen.SetWindowSize(Screen.LogicalWidth, Screen.LogicalHeight);
    }

    public float FrameTime { get; set; }

    /// <summary>Acts as if the player resized the window (device pixels); each host starts at the game area's own size.</summary>
    public void ResizeWindow(int width, int height) => Screen.SetWindowSize(width, height);

    /// <summary>Runs frames; stops early once the game has quit.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !QuitRequested; i++) RunFrame(FrameTime);
    }

    /// <summary>Steps whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until the condition holds (tested before each frame); throws if it does not within <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int frames = 0; ; frames++)
        {
            if (condition()) return frames;
            if (frames >= maxFrames || QuitRequested)
                throw new TimeoutException($"condition not met after {frames} frames{(QuitRequested ? " (the game quit)" : string.Empty)}");
            RunFrame(FrameTime);
        }
    }

    /// <summary>Runs until quit or <paramref name="maxFrames"/>, then delivers the quit hooks. Returns the exit code.</summary>
    public int RunToQuit(int? maxFrames = null)
    {
        while (!QuitRequested && !TerminationRequested && (maxFrames is null || FrameCount < maxFrames)) RunFrame(FrameTime);
        Shutdown();
        return ExitCode;
    }

    public void Press(Vector2 position, int finger = 0) => Runtime.Input.SetPointer(finger, position, true);

    public void Move(Vector2 position, int finger = 0)
    {
        var input = Runtime.Input;
        input.SetPointer(finger, position, input.RawDown(finger));
    }

    public void Release(int finger = 0)
    {
        var input = Runtime.Input;
        input.SetPointer(finger, input.RawPosition(finger), false);
    }

    /// <summary>Presses for one frame and releases on the next.</summary>
    public void Tap(Vector2 position, int finger = 0)
    {
        Press(position, finger);
        Step();
        Release(finger);
        Step();
    }

    /// <summary>Presses, moves in even steps one frame each, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, int finger = 0)
    {
        Press(from, finger);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, (float)i / frames), finger);
            Step();
        }
        Release(finger);
        Step();
    }

    public void SetKey(Key key, bool down) => Runtime.Input.SetKey(key, down);

    public void ScrollWheel(float delta) => Runtime.Input.SetMouseWheel(delta);

    /// <summary>Simulates the window gaining or losing focus.</summary>
    public void SetFocus(bool focused) => UpdateFocus(focused);
}
