/*
 * Follows a shared template load and turns its result into one instance. TryFinish returns false
 * while the load runs, and true once nothing is left to wait for, whether through success, failure
 * or release. On success the task is entered in the load's holders and the instance is registered
 * with the system; Release undoes both before destroying the instance.
 */
namespace Sizzle.Engine.Assets;

/// <summary>Loads a template and instantiates it; the instance holds one reference to the template until released.</summary>
internal sealed class InstantiateTask : AssetTask<GameObject>
{
    readonly AssetLoad load;
    readonly Transform? parent;

    public InstantiateTask(AssetLoad load, Transform? parent, int createdFrame) : base(load.Address, createdFrame)
    {
        this.load = load;
        this.parent = parent;
        load.Followers++;
    }

    protected override string FailureTitle => $"asset '{Address}' failed to instantiate";

    protected override float Progress => load.Progress;

    public override bool TryFinish(AssetSystem system)
    {
        if (IsValid && load.State == AsyncTaskStatus.Running) return false;
        // Matches the increment in the constructor, so TryFinish must not be called again after it
        // has returned true, or the count would drop twice.
        load.Followers--;
        if (!IsValid) return true;
        if (load.State == AsyncTaskStatus.Failed)
        {
            Fail(load.Error!);
            return true;
        }
        if (load.Result is not Template template)
        {
            Fail(new InvalidCastException($"it is a {load.Result!.GetType().Name}, not a Template"));
            return true;
        }
        if (parent is not null && !parent.IsAlive)
        {
            Fail(new InvalidOperationException("the parent it was to be placed under was destroyed"));
            return true;
        }
        GameObject instance;
        try
        {
            instance = EngineObject.Instantiate(template, parent);
        }
        catch (Exception exception)
        {
            Fail(exception);
            return true;
        }
        load.Holders.Add(this);
        system.AddInstance(instance, this);
        Succeed(instance);
        return true;
    }

    /// <summary>Destroys the instance (at the end of the frame) and gives back its reference to the template.</summary>
    public override void Release(AssetSystem system)
    {
        // Only a task that succeeded has a holder entry and an instance to give back. One released
        // while running leaves its follower count to the next TryFinish.
        if (IsValid && Status == AsyncTaskStatus.Succeeded && Held is { } instance)
        {
            load.Holders.Remove(this);
            system.RemoveInstance(instance);
            EngineObject.Destroy(instance);
        }
        base.Release(system);
    }
}
