using System.Collections;

namespace Sizzle.Engine.Assets;

/// <summary>
/// Loads assets by address over frames, with progress, and counts who holds them. An address is whatever was
/// registered here (a plain factory, or a staged loader that reports progress), else a template in
/// <see cref="Templates"/>, else a data asset in <see cref="Resources"/>. Tasks complete on a later frame than the
/// call, never inside it. Each successful load or instance holds one reference until released;
/// <see cref="UnloadUnusedAssets"/> frees what nothing holds.
/// </summary>
public static class Assets
{
    static readonly Dictionary<string, Delegate> loaders = new(StringComparer.Ordinal);

    /// <summary>Registers a loader that makes the asset in one go (on the frame after the load was asked for).</summary>
    public static void Register(string address, Func<object> load) => Add(address, load);

    /// <summary>
    /// Registers a loader that works in stages, one step a frame: yield a number (0..1) to report progress (or call
    /// <see cref="StagedLoad.Report"/>), null to go on next frame, or anything waitable (another task) to wait for it.
    /// It must call <see cref="StagedLoad.SetResult"/> before it ends.
    /// </summary>
    public static void Register(string address, Func<StagedLoad, IEnumerator> stages) => Add(address, stages);

    public static void Unregister(string address)
    {
        lock (loaders) loaders.Remove(address);
    }

    /// <summary>
    /// Loads the asset at the address as a <typeparamref name="T"/>. Loads of the same address share one load. It fails
    /// (with an error line naming the address) when nothing is there, the loader throws, or the asset is another type.
    /// </summary>
    public static IAsyncTask<T> LoadAsync<T>(string address) where T : class
    {
        var system = AssetSystem.Current;
        return system.Track(new LoadTask<T>(system.Acquire(address), system.Frame));
    }

    /// <summary>
    /// Loads the template at the address and instantiates it under the parent, or at the root of the active scene
    /// with the template's own pose. Release the instance with <see cref="ReleaseInstance"/>.
    /// </summary>
    public static IAsyncTask<GameObject> InstantiateAsync(string address, Transform? parent = null)
    {
        var system = AssetSystem.Current;
        return system.Track(new InstantiateTask(system.Acquire(address), parent, system.Frame));
    }

    /// <summary>Loads the scene registered under the name additively; its objects are live when the task completes.</summary>
    public static IAsyncTask<Scene> LoadSceneAsync(string address)
    {
        var system = AssetSystem.Current;
        return system.Track(new SceneLoadTask(address, system.Frame));
    }

    /// <summary>Unloads the scene of a <see cref="LoadSceneAsync"/> handle (after its load, if still running) and releases the handle.</summary>
    public static IAsyncTask<Scene> UnloadSceneAsync(IAsyncTask<Scene> handle)
    {
        if (handle is not SceneLoadTask load) throw new ArgumentException("not a handle made by LoadSceneAsync", nameof(handle));
        var system = AssetSystem.Current;
        return system.Track(new SceneUnloadTask(load, system.Frame));
    }

    /// <summary>
    /// Gives back what the task holds: a loaded asset's reference, or an instance (destroyed). A task released
    /// while running never completes.
    /// </summary>
    public static void Release(IAsyncTask task)
    {
        if (task is not AssetTask owned) throw new ArgumentException("not a task made by Assets", nameof(task));
        if (!owned.IsValid)
        {
            Log.Warning($"asset task of '{owned.Address}' was already released");
            return;
        }
        owned.Release(AssetSystem.Current);
    }

    /// <summary>Releases one load handle holding the asset (the newest), as if that handle were released.</summary>
    public static void Release(object asset)
    {
        switch (asset)
        {
            case IAsyncTask task:
                Release(task);
                return;
            case GameObject instance:
                ReleaseInstance(instance);
                return;
        }
        if (!AssetSystem.Current.ReleaseAsset(asset)) Log.Warning($"'{asset}' is not held by any asset load", asset);
    }

    /// <summary>Destroys an instance made by <see cref="InstantiateAsync"/> and gives back its reference. False for other objects.</summary>
    public static bool ReleaseInstance(GameObject instance)
    {
        var system = AssetSystem.Current;
        if (!system.TryGetInstance(instance, out var task))
        {
            Log.Warning($"'{instance.Name}' was not made by InstantiateAsync, so it was not released", instance);
            return false;
        }
        task.Release(system);
        return true;
    }

    /// <summary>
    /// Frees every loaded asset whose reference count is 0: what our loaders made is destroyed, and the next load of
    /// its address makes a fresh one. Templates and data assets stay alive in their registries. Returns how many.
    /// </summary>
    public static int UnloadUnusedAssets() => AssetSystem.Current.UnloadUnused();

    /// <summary>What loads the address: our own loader (owned), else the registry's template or data asset.</summary>
    internal static Delegate? FindLoader(string address, out bool owned)
    {
        owned = true;
        lock (loaders)
        {
            if (loaders.TryGetValue(address, out var loader)) return loader;
        }
        owned = false;
        if (Templates.TryGet(address, out var template)) return new Func<object>(() => template);
        if (Resources.IsRegistered(address))
            return new Func<object>(() => Resources.Find(address, typeof(DataAsset), out var problem) ?? throw new InvalidOperationException(problem));
        return null;
    }

    static void Add(string address, Delegate loader)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        ArgumentNullException.ThrowIfNull(loader);
        lock (loaders) loaders[address] = loader;
    }
}
