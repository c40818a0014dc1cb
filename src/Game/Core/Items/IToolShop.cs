using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Items;

/// <summary>The tool shop as the result screen's offer to buy a tool at once sees it.</summary>
public interface IToolShop
{
    /// <summary>The cheapest tool for sale for money (unlocked, not bought, not a default, not sold for ads); null when there is none.</summary>
    ItemInfo? GetRandomLockedTool();

    int UnlockPriceOf(ItemInfo tool);

    Sprite? UnlockThumbnailOf(ItemInfo tool);

    /// <summary>Marks the tool unlocked and bought, puts it in use for its kind and refreshes the shop's view of it.</summary>
    void Acquire(ItemInfo tool);
}
