namespace Sizzle.Engine;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,
    /// <summary>Plays back to the start, then forwards again: each odd loop runs the previous one in reverse.</summary>
    Yoyo,
    /// <summary>Plays again from where the loop ended, adding the same change each loop (value tweens only).</summary>
    Incremental,
}
