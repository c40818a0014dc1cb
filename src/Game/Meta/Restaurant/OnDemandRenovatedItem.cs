/*
 * Loads a furniture level's model template through an asset reference and hands out the load as a
 * task without state of its own, which RenovatedFurniture polls until it completes and then
 * instantiates from.
 */
using Sizzle.Engine.Assets;

namespace MG_RestaurantRenovation;

/// <summary>A level whose model template is loaded by address when it is first placed, and released when it is replaced.</summary>
public class OnDemandRenovatedItem : RenovatedItem
{
    public AssetReference modelPrefabAssetReference = new(string.Empty);

    public override IAsyncTask<Template> LoadModelPrefab() => new AsyncLoadingTask(modelPrefabAssetReference.LoadAssetAsync<Template>());

    public override void ReleaseModelPrefab()
    {
        // RenovatedFurniture destroys the placed model before calling this, so no instance still
        // uses the template when it is released; a reference that is not valid is left alone.
        if (modelPrefabAssetReference.IsValid) modelPrefabAssetReference.ReleaseAsset();
    }

    /// <summary>A view of the reference's load.</summary>
    public sealed class AsyncLoadingTask : IAsyncTask<Template>
    {
        readonly IAsyncTask<Template> load;

        public AsyncLoadingTask(IAsyncTask<Template> load)
        {
            this.load = load;
        }

        public bool IsCompleted => load.IsCompleted;

        public float Percentage => load.Percentage;

        public AsyncTaskStatus Status => load.Status;

        public bool IsValid => load.IsValid;

        public Exception? Error => load.Error;

        public Template? Result => load.Result;

        object? IAsyncTask.Result => load.Result;

        public bool KeepWaiting => load.KeepWaiting;

        public event Action<IAsyncTask<Template>> OnCompleted
        {
            // Handlers are attached to the inner load itself, so it decides when they run.
            add => load.OnCompleted += value;
            remove => load.OnCompleted -= value;
        }
    }
}
