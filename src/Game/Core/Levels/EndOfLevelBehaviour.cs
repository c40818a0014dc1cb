namespace Cindervale;

/// <summary>What the level storage gives for an index past its end.</summary>
public enum EndOfLevelBehaviour
{
    /// <summary>The last level (and the first for a negative index).</summary>
    Stay = 0,

    /// <summary>Round again from the first level.</summary>
    LoopBack = 1,

    /// <summary>A random level, remembered so that the same index gives the same level again.</summary>
    Random = 2,
}
