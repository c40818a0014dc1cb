using System.Runtime.CompilerServices;

namespace Sizzle.Engine.Assets;

/// <summary>
/// A host's loads, tasks and instances, and the pump that moves them on once a frame (after routines), so loading
/// spreads over frames while the game keeps drawing. Nothing started in a frame completes in that frame.
/// </summary>
internal sealed class AssetSystem
{
    static readonly ConditionalWeakTable<EngineRuntime, AssetSystem> byRun = new();

    readonly TimeState time;
    readonly Dictionary<string, AssetLoad> loads = new(StringComparer.Ordinal);
    readonly Dictionary<GameObject, InstantiateTask> instances = new();
    List<AssetLoad> running = new();
    List<AssetLoad> stepping = new();
    List<AssetTask> pending = new();
    List<AssetTask> finishing = new();

    AssetSystem(EngineRuntime runtime)
    {
        time = runtime.Time;
        runtime.Hooks.Add(FramePhase.AfterRoutines, Pump);
    }

    public static AssetSystem Current => byRun.GetValue(EngineRuntime.Current, static runtime => new AssetSystem(runtime));

    public int Frame => time.FrameCount;

    /// <summary>The address's live or loaded load, or a new one; a load that cannot begin is returned failed.</summary>
    public AssetLoad Acquire(string address)
    {
        if (loads.TryGetValue(address, out var load)) return load;
        var loader = Assets.FindLoader(address, out bool owned);
        if (loader is null) return new AssetLoad(address, new KeyNotFoundException($"nothing is registered at '{address}'"));
        load = new AssetLoad(address, loader, owned, Frame);
        loads[address] = load;
        running.Add(load);
        return load;
    }

    public T Track<T>(T task) where T : AssetTask
    {
        pending.Add(task);
        return task;
    }

    public void AddInstance(GameObject instance, InstantiateTask task) => instances[instance] = task;

    public void RemoveInstance(GameObject instance) => instances.Remove(instance);

    public bool TryGetInstance(GameObject instance, out InstantiateTask task) => instances.TryGetValue(instance, out task!);

    /// <summary>Releases the newest load handle holding the asset; false when none does.</summary>
    public bool ReleaseAsset(object asset)
    {
        foreach (var load in loads.Values)
        {
            if (!ReferenceEquals(load.Result, asset)) continue;
            for (int i = load.Holders.Count - 1; i >= 0; i--)
            {
                if (load.Holders[i] is InstantiateTask) continue;
                load.Holders[i].Release(this);
                return true;
            }
        }
        return false;
    }

    /// <summary>Frees every loaded asset that no handle or instance holds and no task waits for; the next load makes it afresh.</summary>
    public int UnloadUnused()
    {
        // Instances destroyed some other way (their scene unloaded, say) give their reference back now.
        var dead = new List<InstantiateTask>();
        foreach (var (instance, task) in instances)
            if (!instance.IsAlive) dead.Add(task);
        foreach (var task in dead) task.Release(this);

        var unused = new List<AssetLoad>();
        foreach (var load in loads.Values)
            if (load.State == AsyncTaskStatus.Succeeded && load.Holders.Count == 0 && load.Followers == 0) unused.Add(load);
        foreach (var load in unused)
        {
            loads.Remove(load.Address);
            load.Unload();
        }
        return unused.Count;
    }

    void Pump()
    {
        int frame = Frame;
        (stepping, running) = (running, stepping);
        for (int i = 0; i < stepping.Count; i++)
        {
            var load = stepping[i];
            if (load.StartFrame >= frame || !load.Advance())
            {
                running.Add(load);
                continue;
            }
            // A failed load is forgotten, so asking again tries again.
            if (load.State == AsyncTaskStatus.Failed && loads.TryGetValue(load.Address, out var mapped) && ReferenceEquals(mapped, load))
                loads.Remove(load.Address);
        }
        stepping.Clear();

        // Completion listeners may start new tasks: they go to the fresh pending list and wait for a later frame.
        (finishing, pending) = (pending, finishing);
        for (int i = 0; i < finishing.Count; i++)
        {
            var task = finishing[i];
            if (task.CreatedFrame >= frame || !task.TryFinish(this)) pending.Add(task);
        }
        finishing.Clear();
    }
}
