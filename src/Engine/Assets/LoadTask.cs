/*
 * Counts as a follower of a shared load while waiting, then becomes one of its holders if the
 * result is a T. TryFinish drops the follower and Release drops the holder, so a failed or
 * mistyped load leaves no reference behind.
 */
namespace Sizzle.Engine.Assets;

/// <summary>A handle on a shared load; on success it holds one reference to the asset until released.</summary>
internal sealed class LoadTask<T> : AssetTask<T> where T : class
{
    readonly AssetLoad load;

    public LoadTask(AssetLoad load, int createdFrame) : base(load.Address, createdFrame)
    {
        this.load = load;
        load.Followers++;
    }

    protected override float Progress => load.Progress;

    public override bool TryFinish(AssetSystem system)
    {
        // A released task gets past this check even while the load runs, so its follower count is
        // given back without waiting.
        if (IsValid && load.State == AsyncTaskStatus.Running) return false;
        load.Followers--;
        if (!IsValid) return true;
        if (load.State == AsyncTaskStatus.Failed) Fail(load.Error!);
        else if (load.Result is not T asset) Fail(new InvalidCastException($"it is a {load.Result!.GetType().Name}, not a {typeof(T).Name}"));
        else
        {
            load.Holders.Add(this);
            Succeed(asset);
        }
        return true;
    }

    public override void Release(AssetSystem system)
    {
        if (IsValid && Status == AsyncTaskStatus.Succeeded) load.Holders.Remove(this);
        base.Release(system);
    }
}
