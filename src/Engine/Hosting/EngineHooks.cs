namespace Sizzle.Engine;

/// <summary>Registers engine systems and game code at points of the frame (before-render hooks, physics, pointer routing).</summary>
public static class EngineHooks
{
    public static void Add(FramePhase phase, Action hook) => EngineRuntime.Current.Hooks.Add(phase, hook);

    public static void Remove(FramePhase phase, Action hook)
    {
        if (EngineRuntime.HasCurrent) EngineRuntime.Current.Hooks.Remove(phase, hook);
    }
}
