using JEX;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.Content.Shop;

/// <summary>
/// The chopping board a board step stands its food on: every board of the catalogue under one stand that shows only
/// the board in use when the step starts. Board steps build their board with this, so the board chosen in the shop
/// is the one they all cook on.
/// </summary>
public static class BoardInUseStand
{
    public static UnlockableManager Build(ShopData data, Transform parent, Vector3 localPosition)
    {
        var stand = new GameObject("Board In Use");
        stand.SetActive(false);
        stand.Transform.SetParent(parent, false);
        stand.Transform.LocalPosition = localPosition;
        var manager = stand.AddComponent<UnlockableManager>();
        manager.unlockableType = ShopDataInfo.ShopItemType.ChoppingBoard;
        manager.CallOnStart = true;
        foreach (var board in data.choppingBoardList)
        {
            if (board.modelPrefab is null) continue;
            var copy = EngineObject.Instantiate(board.modelPrefab, stand.Transform);
            var model = copy.AddComponent<UnlockableShopModel>();
            model.dataInfo = board;
            model.model = copy;
        }
        stand.SetActive(true);
        return manager;
    }
}
