using Sizzle.Engine.Assets;

namespace Sizzle.Game.Core.Items;

/// <summary>One on-demand asset of an item, under its key.</summary>
[Serializable]
public class ItemAssetKeyPair
{
    public ItemAssetKey assetKey;
    public AssetReference assetReference = new(string.Empty);
}
