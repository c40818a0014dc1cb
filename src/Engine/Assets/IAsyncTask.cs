namespace Sizzle.Engine.Assets;

/// <summary>
/// An asset load, instantiation or scene load that finishes on a later frame. A routine can yield it to wait for it.
/// This untyped view is what an <see cref="AssetReference"/> keeps of its latest load.
/// </summary>
public interface IAsyncTask : IWaitCondition
{
    /// <summary>True once it succeeded or failed; never inside the call that started it.</summary>
    bool IsCompleted { get; }

    /// <summary>0 to 1, advancing across frames as the loader reports progress; 1 once completed.</summary>
    float Percentage { get; }

    AsyncTaskStatus Status { get; }

    /// <summary>False once released; a released task keeps no asset and raises nothing.</summary>
    bool IsValid { get; }

    /// <summary>Why it failed; null otherwise.</summary>
    Exception? Error { get; }

    /// <summary>The loaded asset once succeeded; null before, after a failure and after release.</summary>
    object? Result { get; }
}
