namespace Sizzle.Game.Core.Days;

/// <summary>The level-end screen's bookkeeping of the items that finishing the current level unlocks.</summary>
public interface ILevelEndUnlocks
{
    /// <summary>Sets the unlocked flag of every item the current level unlocks on finish, meats excepted.</summary>
    void UnlockCurrentUnlockableItem();
}
