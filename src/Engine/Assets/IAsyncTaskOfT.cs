namespace Sizzle.Engine.Assets;

/// <summary>An asynchronous task whose result is a <typeparamref name="T"/>.</summary>
public interface IAsyncTask<T> : IAsyncTask
{
    /// <summary>The result once succeeded; default before completion, after a failure and after release.</summary>
    new T? Result { get; }

    /// <summary>
    /// Raised once when the task completes, whether it succeeded or failed. A listener added after completion is not
    /// called; a released task raises nothing.
    /// </summary>
    event Action<IAsyncTask<T>> OnCompleted;
}
