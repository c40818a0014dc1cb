namespace Sizzle.Engine.Assets;

/// <summary>Where an asynchronous asset task stands.</summary>
public enum AsyncTaskStatus
{
    /// <summary>Released before it finished: it will never complete.</summary>
    None,
    Running,
    Succeeded,
    Failed,
}
