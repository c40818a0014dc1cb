using Sizzle.Engine.Storage;

namespace Sizzle.Engine;

/// <summary>
/// Everything one running host owns: clock, scenes, component lists, routines, input. The static facades
/// (<see cref="Time"/>, <see cref="SceneManager"/>, <see cref="Input"/>) read the current one, so a fresh host starts clean.
/// </summary>
internal sealed class EngineRuntime
{
    static EngineRuntime? current;

    public EngineRuntime(IClock clock, IPreferences preferences)
    {
        Clock = clock;
        Preferences = preferences;
        Scenes = new SceneRegistry(this);
        Routines.Bind(Time);
    }

    public static EngineRuntime Current =>
        current ?? throw new InvalidOperationException("No engine host is running: create a Host or HeadlessHost first.");

    public static bool HasCurrent => current is not null;

    public readonly TimeState Time = new();
    public readonly Lifecycle Lifecycle = new();
    public readonly RoutineScheduler Routines = new();
    public readonly DestroyQueue Destroys = new();
    public readonly InputState Input = new();
    public readonly FrameHooks Hooks = new();
    public readonly PostedActions Posted = new();
    public readonly ApplicationState Application = new();
    public readonly SceneRegistry Scenes;
    /// <summary>Made when the host's first tween is created.</summary>
    public TweenRunner? Tweens;
    public IClock Clock;
    public IPreferences Preferences;
    public int StagingDepth;
    public bool QuitRequested;
    public int QuitExitCode;

    /// <summary>Runs <paramref name="action"/> on the game's thread at the start of the next frame; callable from any thread.</summary>
    public void Post(Action action) => Posted.Post(action);

    public void MakeCurrent() => current = this;

    public void ClearCurrent()
    {
        if (ReferenceEquals(current, this)) current = null;
    }
}
