using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Core.Days;

/// <summary>The item-unlock pop-up as the road map opens it for an item that a finished level unlocks.</summary>
public interface IItemUnlockPopup
{
    /// <summary>Presents the item; exactly one of the callbacks runs, when the player has taken it or declined it.</summary>
    void ProcessUnlocking(ItemInfo itemInfo, Action unlockedCallback, Action noThanksCallback);
}
