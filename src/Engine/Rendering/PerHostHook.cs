using System.Runtime.CompilerServices;

namespace Sizzle.Engine.Rendering;

/// <summary>
/// A frame hook that an engine system adds to a host the first time it is needed there (the first skinned renderer
/// or particle system enabled), so hosts without such components pay nothing and each new host gets its own.
/// </summary>
internal sealed class PerHostHook
{
    readonly ConditionalWeakTable<EngineRuntime, object> added = new();
    readonly FramePhase phase;
    readonly Action hook;

    public PerHostHook(FramePhase phase, Action hook)
    {
        this.phase = phase;
        this.hook = hook;
    }

    public void EnsureAdded()
    {
        var runtime = EngineRuntime.Current;
        if (added.TryGetValue(runtime, out _)) return;
        added.Add(runtime, this);
        runtime.Hooks.Add(phase, hook);
    }
}
