/*
 * Adds a typed result and completion listeners to the untyped task. A subclass hands its value to
 * Succeed, which stores it before marking success. Result shows that value only while the task is
 * valid and succeeded, so a release hides it from callers.
 */
namespace Sizzle.Engine.Assets;

/// <summary>A task with a typed result and its once-only completion event.</summary>
internal abstract class AssetTask<T> : AssetTask, IAsyncTask<T>
{
    T? result;
    Action<IAsyncTask<T>>? completed;

    protected AssetTask(string address, int createdFrame) : base(address, createdFrame)
    {
    }

    public T? Result => IsValid && Status == AsyncTaskStatus.Succeeded ? result : default;

    protected override object? UntypedResult => Result;

    public event Action<IAsyncTask<T>> OnCompleted
    {
        add
        {
            if (IsValid && !IsCompleted) completed += value;
        }
        remove => completed -= value;
    }

    protected void Succeed(T value)
    {
        result = value;
        MarkSucceeded();
    }

    /// <summary>The value as held, whatever the validity (for releasing what it holds).</summary>
    protected T? Held => result;

    protected override void RaiseCompleted()
    {
        // The field is cleared before the calls, so a second raise finds no listeners. Each
        // listener is invoked on its own, so one that throws is logged and the rest still run.
        var listeners = completed;
        completed = null;
        if (listeners is null) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<IAsyncTask<T>>)listener)(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public override void Release(AssetSystem system)
    {
        base.Release(system);
        completed = null;
    }
}
