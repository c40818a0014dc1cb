namespace Sizzle.Engine.Assets;

/// <summary>
/// A field that names an on-demand asset by address. It keeps the handle of its latest load only and holds at most
/// one live load: asking to load again while that handle is valid returns the same handle (no second reference).
/// Instances it makes are separate: each is released with <see cref="ReleaseInstance"/>.
/// </summary>
[Serializable]
public class AssetReference
{
    string address;

    // A copied component gets a reference to the same address with no load of its own.
    [NonSerialized] IAsyncTask? operation;

    public AssetReference(string address)
    {
        this.address = address;
    }

    public string Address => address;

    /// <summary>The handle of the latest load or scene load; null before any and after release or unload.</summary>
    public IAsyncTask? OperationHandle => operation;

    /// <summary>True while the latest load is a valid handle.</summary>
    public bool IsValid => operation is { IsValid: true };

    /// <summary>True while the latest load is under way.</summary>
    public bool IsLoading => operation is { IsValid: true, IsCompleted: false };

    /// <summary>The loaded asset once the latest load succeeded.</summary>
    public object? Asset => operation?.Result;

    /// <summary>Loads the asset, or returns the live handle. Throws if the live load is of another type.</summary>
    public IAsyncTask<T> LoadAssetAsync<T>() where T : class
    {
        if (operation is { IsValid: true })
        {
            return operation as IAsyncTask<T>
                ?? throw new InvalidOperationException($"'{address}' is already loading or loaded as another type; release it first");
        }
        var task = Assets.LoadAsync<T>(address);
        operation = task;
        return task;
    }

    /// <summary>Loads the scene at the address additively, or returns the live handle.</summary>
    public IAsyncTask<Scene> LoadSceneAsync()
    {
        if (operation is { IsValid: true })
        {
            return operation as IAsyncTask<Scene>
                ?? throw new InvalidOperationException($"'{address}' is already loading or loaded as an asset, not a scene");
        }
        var task = Assets.LoadSceneAsync(address);
        operation = task;
        return task;
    }

    /// <summary>Unloads the scene this reference loaded; the reference then holds no load.</summary>
    public IAsyncTask<Scene> UnloadScene()
    {
        if (operation is not IAsyncTask<Scene> scene)
            throw new InvalidOperationException($"'{address}' has no scene load to unload");
        operation = null;
        return Assets.UnloadSceneAsync(scene);
    }

    /// <summary>Instantiates the template at the address (see <see cref="Assets.InstantiateAsync"/>).</summary>
    public IAsyncTask<GameObject> InstantiateAsync(Transform? parent = null) => Assets.InstantiateAsync(address, parent);

    /// <summary>Releases the latest load; the reference then holds none.</summary>
    public void ReleaseAsset()
    {
        if (operation is null)
        {
            Log.Warning($"'{address}' has no load to release");
            return;
        }
        if (operation.IsValid) Assets.Release(operation);
        operation = null;
    }

    public bool ReleaseInstance(GameObject instance) => Assets.ReleaseInstance(instance);

    public override string ToString() => address;
}
