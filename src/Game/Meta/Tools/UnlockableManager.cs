using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Meta.Tools;

/// <summary>
/// Shows, among the tool models placed under it, only the model of the tool in use of its kind: the board a board
/// step cooks on, the knife in a knife holder. Every board step stands on the chopping board in use through one of
/// these, so buying or choosing a board in the shop changes them all.
/// </summary>
public class UnlockableManager : Component
{
    public bool CallOnStart;
    public ShopDataInfo.ShopItemType unlockableType = ShopDataInfo.ShopItemType.Knife;
    public List<UnlockableShopModel> unlockableShopModels = new();

    /// <summary>The object of the model last found for the tool in use; kept when none matches.</summary>
    public GameObject? currentUsingUnlockable;

    protected override void Start()
    {
        unlockableShopModels.Clear();
        foreach (var model in GetComponentsInChildren<UnlockableShopModel>())
            unlockableShopModels.Add(model);
        if (CallOnStart) GetCurrentUsingUnlockable(null);
    }

    /// <summary>Shows the model of the tool in use, remembers its object, then calls back before returning.</summary>
    public void GetCurrentUsingUnlockable(Action? callback)
    {
        string itemID = ShopManager.Instance?.GetUsingTool(unlockableType)?.itemID ?? string.Empty;
        foreach (var model in unlockableShopModels)
        {
            var found = model;
            model.EnableModel(itemID, () => currentUsingUnlockable = found.GameObject);
        }
        callback?.Invoke();
    }
}
