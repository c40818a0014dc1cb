namespace Sizzle.Engine;

/// <summary>Holds a routine until its tween completed or was killed (a paused tween keeps it waiting).</summary>
internal sealed class TweenWait(Tween tween) : IWaitCondition
{
    public bool KeepWaiting => tween.IsActive && !tween.IsComplete;
}
