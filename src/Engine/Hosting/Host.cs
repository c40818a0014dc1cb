using System.Runtime.InteropServices;
using Sizzle.Engine.Storage;

namespace Sizzle.Engine.Hosting;

/// <summary>
/// The frame loop. Each frame: input; fixed steps (FixedUpdate, physics, fixed-step waits), at most 5; pointer
/// events; Update; routines and tweens; LateUpdate; deferred destroys; before-render hooks; render; end-of-frame waits.
/// </summary>
public class Host : IDisposable
{
    readonly EngineRuntime runtime;
    readonly IBackend? backend;
    readonly bool scriptedInput;
    bool shutDown;
    int terminationRequested;

    public Host(IBackend? backend, HostOptions? options = null)
    {
        options ??= new HostOptions();
        this.backend = backend;
        scriptedInput = options.ScriptedInput;
        runtime = new EngineRuntime(options.Clock, options.Preferences ?? new MemoryPreferences());
        runtime.Application.Backend = backend;
        runtime.Application.IsHeadless = backend is null;
        runtime.Application.DataPath = options.DataPath;
        runtime.MakeCurrent();
        backend?.SetTargetFrameRate(runtime.Application.TargetFrameRate);
        backend?.SetVSync(false);
    }

    internal EngineRuntime Runtime => runtime;

    public IPreferences Preferences => runtime.Preferences;

    public int FrameCount => runtime.Time.FrameCount;

    /// <summary>True once the game called <see cref="Application.Quit"/>.</summary>
    public bool QuitRequested => runtime.QuitRequested;

    public int ExitCode => runtime.QuitExitCode;

    /// <summary>True once the process was asked to end by SIGTERM (see <see cref="CloseOnTermination"/>).</summary>
    public bool TerminationRequested => Volatile.Read(ref terminationRequested) != 0;

    /// <summary>
    /// Makes SIGTERM close the game as closing its window does: the frame loop ends after the running frame, the
    /// quit hooks run and the run returns its exit code, so the caller flushes the store, releases the data folder
    /// and exits normally instead of being cut off. Dispose the result to stop listening.
    /// </summary>
    public IDisposable CloseOnTermination() => PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
    {
        // The signal arrives on another thread: only a flag is set, and the game thread ends the loop.
        context.Cancel = true;
        Volatile.Write(ref terminationRequested, 1);
    });

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void RunFrame(float realDelta)
    {
        runtime.MakeCurrent();
        var time = runtime.Time;
        var lifecycle = runtime.Lifecycle;
        time.BeginFrame(realDelta);

        if (!scriptedInput) backend?.ReadInput(runtime.Input);
        runtime.Input.BeginFrame();
        if (backend is not null) UpdateFocus(backend.IsFocused);
        runtime.Posted.RunAll();

        lifecycle.RunPendingStarts();
        RunFixedSteps(time.TakeFixedSteps());

        runtime.Hooks.Run(FramePhase.PointerEvents);
        lifecycle.RunPendingStarts();
        lifecycle.RunUpdate();
        runtime.Routines.ResumeFrame();
        runtime.Hooks.Run(FramePhase.AfterRoutines);
        lifecycle.RunLateUpdate();
        runtime.Destroys.Flush(time.ScaledTime);

        runtime.Hooks.Run(FramePhase.BeforeRender);
        backend?.Render();
        runtime.Routines.ResumeEndOfFrame();
        runtime.Destroys.Flush(time.ScaledTime);
        lifecycle.Compact();
    }

    void RunFixedSteps(int steps)
    {
        var time = runtime.Time;
        for (int i = 0; i < steps; i++)
        {
            time.InFixedStep = true;
            time.FixedTime += time.FixedDeltaTime;
            time.FixedStepCount++;
            runtime.Lifecycle.RunPendingStarts();
            runtime.Lifecycle.RunFixedUpdate();
            runtime.Hooks.Run(FramePhase.FixedStep);
            runtime.Routines.ResumeFixedStep();
            time.InFixedStep = false;
        }
    }

    /// <summary>Delivers the focus hook when the window's focus changed.</summary>
    protected void UpdateFocus(bool focused)
    {
        var application = runtime.Application;
        if (application.IsFocused == focused) return;
        application.IsFocused = focused;
        runtime.Lifecycle.Broadcast(runtime.Scenes, focused ? BroadcastKind.FocusGained : BroadcastKind.FocusLost);
        Raise(application.FocusChanged, focused);
    }

    /// <summary>
    /// Runs frames in the window until it is closed, the game quits, or <paramref name="maxFrames"/> frames ran.
    /// A screenshot path saves the last frame. Returns the exit code.
    /// </summary>
    public int Run(int? maxFrames = null, string? screenshotPath = null)
    {
        if (backend is null) throw new InvalidOperationException("a windowless host runs frame by frame; use HeadlessHost");
        float delta = 1f / 60f;
        while (!backend.CloseRequested && !runtime.QuitRequested && !TerminationRequested)
        {
            bool last = maxFrames is { } limit && runtime.Time.FrameCount + 1 >= limit;
            if (last && screenshotPath is not null) backend.CaptureScreenshot(Path.GetFullPath(screenshotPath));
            RunFrame(delta);
            delta = backend.FrameDelta;
            if (last) break;
        }
        Shutdown();
        return runtime.QuitExitCode;
    }

    /// <summary>Delivers the quit hooks (components first, then listeners) while the store is still open. Runs once.</summary>
    public void Shutdown()
    {
        if (shutDown) return;
        shutDown = true;
        runtime.MakeCurrent();
        runtime.Lifecycle.Broadcast(runtime.Scenes, BroadcastKind.Quit);
        var quitting = runtime.Application.Quitting;
        if (quitting is null) return;
        try
        {
            quitting();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    static void Raise(Action<bool>? handler, bool value)
    {
        if (handler is null) return;
        try
        {
            handler(value);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// Ends the run: quit hooks, then every object is destroyed, so nothing of this run (a singleton's instance, say)
    /// still counts as alive in the next host.
    /// </summary>
    public virtual void Dispose()
    {
        Shutdown();
        runtime.MakeCurrent();
        runtime.Scenes.DestroyEverything();
        runtime.ClearCurrent();
        GC.SuppressFinalize(this);
    }
}
