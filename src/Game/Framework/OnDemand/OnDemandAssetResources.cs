using Sizzle.Engine.Assets;

namespace Sizzle.Game.Framework.OnDemand;

/// <summary>
/// Names one on-demand asset by address. It keeps the handle of its one live load; whoever loads through it
/// releases through it. Instances it makes are the caller's to destroy.
/// </summary>
public class OnDemandAssetResources : DataAsset
{
    public AssetReference assetReference = new(string.Empty);

    /// <summary>Starts loading the asset as a <typeparamref name="T"/>, or returns the live load.</summary>
    public virtual IAsyncTask<T> LoadAsset<T>() where T : class => assetReference.LoadAssetAsync<T>();

    /// <summary>Releases the live load; without one, nothing happens.</summary>
    public virtual void ReleaseAsset()
    {
        if (assetReference.IsValid) assetReference.ReleaseAsset();
    }

    /// <summary>Starts instantiating the referenced template at the top of the scene; the reference keeps no handle of it.</summary>
    public virtual IAsyncTask<GameObject> InstantiateAsset() => assetReference.InstantiateAsync();

    /// <summary>Releases the live load's result when it is a scene object made as an instance; otherwise nothing.</summary>
    public virtual void ReleaseInstance()
    {
        if (assetReference.IsValid && assetReference.Asset is GameObject loaded) assetReference.ReleaseInstance(loaded);
    }
}
