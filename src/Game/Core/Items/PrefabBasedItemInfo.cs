namespace Sizzle.Game.Core.Items;

/// <summary>An item shown as a 3D model (shop tools, sauces, fries blades).</summary>
public abstract class PrefabBasedItemInfo : ItemInfo
{
    /// <summary>The item's model.</summary>
    public abstract Template? GetModelPrefab();
}
