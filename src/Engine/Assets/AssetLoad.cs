using System.Collections;

namespace Sizzle.Engine.Assets;

/// <summary>
/// One address being loaded or held loaded in a host, shared by every task that asked for it. A plain factory runs in
/// one frame; a staged loader is stepped once a frame, so its progress shows and the frame goes on.
/// </summary>
internal sealed class AssetLoad
{
    readonly Delegate? loader;
    IEnumerator? stages;
    StagedLoad? context;
    IWaitCondition? waiting;

    /// <param name="loader">A <c>Func&lt;object&gt;</c> or a <c>Func&lt;StagedLoad, IEnumerator&gt;</c>.</param>
    /// <param name="owned">Whether unloading destroys the result: true for what our loaders made, false for registry objects.</param>
    public AssetLoad(string address, Delegate loader, bool owned, int startFrame)
    {
        Address = address;
        this.loader = loader;
        Owned = owned;
        StartFrame = startFrame;
        State = AsyncTaskStatus.Running;
    }

    /// <summary>A load that failed before it began (nothing at the address); its tasks fail on the next frame.</summary>
    public AssetLoad(string address, Exception error)
    {
        Address = address;
        Error = error;
        State = AsyncTaskStatus.Failed;
    }

    public string Address { get; }

    public bool Owned { get; }

    public int StartFrame { get; }

    public AsyncTaskStatus State { get; private set; }

    public float Progress { get; private set; }

    public object? Result { get; private set; }

    public Exception? Error { get; private set; }

    /// <summary>Tasks still waiting on this load; it is not unloaded while any wait.</summary>
    public int Followers;

    /// <summary>The tasks that hold a reference: successful loads and live instances, until released.</summary>
    public readonly List<AssetTask> Holders = new();

    /// <summary>Does this frame's share of the work; true once the load has finished, well or not.</summary>
    public bool Advance()
    {
        try
        {
            if (loader is Func<object> factory)
            {
                Finish(factory() ?? throw new InvalidOperationException("its loader returned null"));
                return true;
            }
            if (stages is null)
            {
                context = new StagedLoad(Address);
                stages = ((Func<StagedLoad, IEnumerator>)loader!)(context)
                    ?? throw new InvalidOperationException("its staged loader returned no stages");
            }
            if (waiting is { KeepWaiting: true }) return false;
            waiting = null;
            if (stages.MoveNext())
            {
                switch (stages.Current)
                {
                    case float progress:
                        context!.Report(progress);
                        break;
                    case double progress:
                        context!.Report((float)progress);
                        break;
                    case IWaitCondition condition:
                        waiting = condition;
                        break;
                }
                Progress = context!.Progress;
                return false;
            }
            Finish(context!.Result ?? throw new InvalidOperationException("its staged loader ended without setting a result"));
        }
        catch (Exception exception)
        {
            Error = exception;
            State = AsyncTaskStatus.Failed;
            (stages as IDisposable)?.Dispose();
        }
        return true;
    }

    void Finish(object result)
    {
        Result = result;
        Progress = 1f;
        State = AsyncTaskStatus.Succeeded;
    }

    /// <summary>Frees the result if this load made it.</summary>
    public void Unload()
    {
        if (Owned && Result is EngineObject asset) EngineObject.DestroyImmediate(asset);
        Result = null;
    }
}
