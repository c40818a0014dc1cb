/*
 * Waits until a scene load handle is no longer running, then releases it and unloads its scene,
 * failing if the handle holds none.
 */
namespace Sizzle.Engine.Assets;

/// <summary>Unloads the scene a load handle holds, once that load is done, and releases the handle.</summary>
internal sealed class SceneUnloadTask : AssetTask<Scene>
{
    readonly SceneLoadTask handle;

    public SceneUnloadTask(SceneLoadTask handle, int createdFrame) : base(handle.Address, createdFrame)
    {
        this.handle = handle;
    }

    protected override string FailureTitle => $"scene '{Address}' failed to unload";

    protected override float Progress => 0f;

    public override bool TryFinish(AssetSystem system)
    {
        if (!IsValid) return true;
        if (handle.IsValid && handle.Status == AsyncTaskStatus.Running) return false;
        if (!handle.IsValid || handle.Result is not { } scene)
        {
            Fail(new InvalidOperationException("its load handle holds no loaded scene (it failed or was released)"));
            return true;
        }
        // The scene was read into a local first, because Result gives default once the handle is
        // released. The handle stays released even if the unload below throws.
        handle.Release(system);
        try
        {
            // A scene that is no longer loaded skips the unload and still counts as success.
            if (scene.IsLoaded) SceneManager.UnloadScene(scene);
        }
        catch (Exception exception)
        {
            Fail(exception);
            return true;
        }
        Succeed(scene);
        return true;
    }
}
