namespace Sizzle.Game.Core.Items;

/// <summary>A list of model items (shop tools, sauces).</summary>
public class PrefabBasedItemList : DataAsset
{
    public List<PrefabBasedItemInfo> items = new();
}
