using Sizzle.Engine.Assets;

namespace Cindervale;

/// <summary>A level whose object tree is a template loaded on demand; it only loads and releases asynchronously.</summary>
public class OnDemandLevelAsset : LevelAsset
{
    public AssetReference levelPrefabAssetReference = new(string.Empty);

    [RuntimeField] IAsyncTask<GameObject>? loadingLevelAsyncOperation;

    public override bool CanBeLoadedImmediately() => false;

    public override bool CanBeUnloadedImmediately() => false;

    public override LevelController LoadLevelImmediately() =>
        throw new NotImplementedException("an on-demand level loads only asynchronously");

    public override void UnLoadLevelImmediately(LevelController level) =>
        throw new NotImplementedException("an on-demand level is released only asynchronously");

    /// <summary>Instantiates the level template at the top of the scene; the handle is kept for the release.</summary>
    public override IAsyncLevelLoad LoadLevelAsync()
    {
        var operation = levelPrefabAssetReference.InstantiateAsync();
        loadingLevelAsyncOperation = operation;
        return new AsyncLevelLoad(operation);
    }

    /// <summary>Releases the instance of the latest load (whichever level is passed); the release is immediate.</summary>
    public override IAsyncLevelUnload UnLoadLevelAsync(LevelController level)
    {
        if (loadingLevelAsyncOperation is { IsValid: true } operation) Assets.Release(operation);
        loadingLevelAsyncOperation = null;
        return AsyncLevelUnload.Done;
    }

    sealed class AsyncLevelLoad(IAsyncTask<GameObject> operation) : IAsyncLevelLoad
    {
        public bool Finished() => operation.IsCompleted;

        public float GetProgress() => operation.Percentage;

        public LevelController? GetLevelController() => operation.Result?.GetComponent<LevelController>();
    }

    sealed class AsyncLevelUnload : IAsyncLevelUnload
    {
        public static readonly AsyncLevelUnload Done = new();

        public bool Finished() => true;

        public float GetProgress() => 1f;
    }
}
