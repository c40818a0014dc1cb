namespace Sizzle.Game.Core.Items;

/// <summary>Which on-demand picture of an item.</summary>
public enum ItemAssetKey
{
    UnlockImage = 0,
    UnlockThumbnail = 1,
}
