using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Core.Days;

/// <summary>
/// What the end of a level asks of the road map between levels: the items the finished level unlocks, and the
/// sequences that lead on to the next level once the result screen has paid.
/// </summary>
public interface IRoadMap
{
    /// <summary>The items unlocked by finishing the current level; false when there are none.</summary>
    bool TryGetCurrentUnlockableItem(out IReadOnlyList<ItemInfo>? items);

    void SaveNodeIndex();

    /// <summary>Whether the level just finished was the last of its day.</summary>
    bool IsEndOfDay { get; }

    /// <summary>Runs the road map's sequences and in the end starts the next level.</summary>
    void RunSequences();
}
