using Sizzle.Engine.Assets;

namespace MG_RestaurantRenovation;

/// <summary>A level whose model template is held directly: its load is complete at once.</summary>
public class PrefabRenovatedItem : RenovatedItem
{
    public Template? modelPrefab;

    public override IAsyncTask<Template> LoadModelPrefab() => new AsyncLoadingTask(modelPrefab);

    public override void ReleaseModelPrefab()
    {
    }

    /// <summary>A task over a template already in hand; it never raises its completion, being complete from the start.</summary>
    public sealed class AsyncLoadingTask : IAsyncTask<Template>
    {
        readonly Template? template;

        public AsyncLoadingTask(Template? template)
        {
            this.template = template;
        }

        public bool IsCompleted => true;

        public float Percentage => 1f;

        public AsyncTaskStatus Status => template is null ? AsyncTaskStatus.Failed : AsyncTaskStatus.Succeeded;

        public bool IsValid => true;

        public Exception? Error => null;

        public Template? Result => template;

        object? IAsyncTask.Result => template;

        public bool KeepWaiting => false;

        public event Action<IAsyncTask<Template>> OnCompleted
        {
            add { }
            remove { }
        }
    }
}
