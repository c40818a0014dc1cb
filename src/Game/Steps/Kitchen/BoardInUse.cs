using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>The chopping board a knife step cuts on: the shop's board in use, or a plain wooden one where there is no shop (galleries, tests).</summary>
public static class BoardInUse
{
    public static void Build(Transform parent, Vector3 at, float boardHeight)
    {
        if (ShopManager.Instance?.shopData is { choppingBoardList.Count: > 0 } data)
        {
            BoardInUseStand.Build(data, parent, at);
            return;
        }
        var wood = KitchenBuilder.Material(ShaderNames.Standard, "Board", new Color32(0xC8, 0x92, 0x5A, 0xFF), 0.2f, KitchenBuilder.WoodGrain());
        KitchenBuilder.Solid(parent, "Board", MeshBuilder.RoundedBox(new Vector3(1.6f, boardHeight, 1.0f), 0.035f, 3), wood, at + new Vector3(0f, boardHeight / 2f, 0f));
    }
}
