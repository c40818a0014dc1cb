namespace Sizzle.Engine.Assets;

/// <summary>The engine's side of every asset task: its state, its turn in the pump, and what releasing it gives back.</summary>
internal abstract class AssetTask : IAsyncTask
{
    protected AssetTask(string address, int createdFrame)
    {
        Address = address;
        CreatedFrame = createdFrame;
    }

    public string Address { get; }

    /// <summary>The frame of the call that started it; it completes on a later one.</summary>
    public int CreatedFrame { get; }

    public AsyncTaskStatus Status { get; private set; } = AsyncTaskStatus.Running;

    public bool IsValid { get; private set; } = true;

    public Exception? Error { get; private set; }

    public bool IsCompleted => Status is AsyncTaskStatus.Succeeded or AsyncTaskStatus.Failed;

    public float Percentage => IsCompleted ? 1f : Progress;

    object? IAsyncTask.Result => UntypedResult;

    protected abstract object? UntypedResult { get; }

    bool IWaitCondition.KeepWaiting => IsValid && !IsCompleted;

    protected abstract float Progress { get; }

    /// <summary>How the error line starts; it names the address.</summary>
    protected virtual string FailureTitle => $"asset '{Address}' failed to load";

    /// <summary>Called by the pump once a frame after the creating frame; true once it is done with this task.</summary>
    public abstract bool TryFinish(AssetSystem system);

    /// <summary>Gives back what the task holds. Release of a running task drops it: it never completes.</summary>
    public virtual void Release(AssetSystem system)
    {
        IsValid = false;
        if (!IsCompleted) Status = AsyncTaskStatus.None;
    }

    protected void MarkSucceeded()
    {
        Status = AsyncTaskStatus.Succeeded;
        RaiseCompleted();
    }

    protected void Fail(string reason, Exception error)
    {
        Error = error;
        Status = AsyncTaskStatus.Failed;
        Log.Error($"{FailureTitle}: {reason}");
        RaiseCompleted();
    }

    /// <summary>Fails with a load's error, naming the exception fully when a loader threw.</summary>
    protected void Fail(Exception error) =>
        Fail(error is KeyNotFoundException or InvalidCastException ? error.Message : error.ToString(), error);

    protected abstract void RaiseCompleted();
}
