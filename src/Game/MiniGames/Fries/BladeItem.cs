using Sizzle.Game.Core.Items;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>A French-fries blade as the catalogue sells it: its model, and the blade index it stands for.</summary>
public class BladeItem : PrefabBasedItemInfo
{
    public int bladePrefabIndex;
    public Template? bladeModelPrefab;

    public override Template? GetModelPrefab() => bladeModelPrefab;
}
