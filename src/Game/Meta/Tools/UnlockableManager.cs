using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Meta.Tools;

/// <summary>
/// Shows, among the tool models placed under it, only the model of the tool in use of its kind: the board a board
/// step cooks on, the knife in a knife holder. Every board step stands on the chopping board in use through one of
/// these, so buying or choosing a board in the shop changes them all.
/// </summary>
public class UnlockableManager : Component, IBoardInUse
{
    public bool CallOnStart;
    public ShopDataInfo.ShopItemType unlockableType = ShopDataInfo.ShopItemType.Knife;
    public List<UnlockableShopModel> unlockableShopModels = new();

    /// <summary>The object of the model last found for the tool in use; kept when none matches.</summary>
    public GameObject? currentUsingUnlockable;

    protected override void Start()
    {
        CollectModels();
        if (CallOnStart) GetCurrentUsingUnlockable(null);
    }

    void CollectModels()
    {
        unlockableShopModels.Clear();
        foreach (var model in GetComponentsInChildren<UnlockableShopModel>())
            unlockableShopModels.Add(model);
    }

    /// <summary>Shows the model of the tool in use, remembers its object, then calls back before returning.</summary>
    public void GetCurrentUsingUnlockable(Action? callback)
    {
        // Without the keeper (a step built on its own) the saved tool is the one in use.
        string itemID = ShopManager.Instance is { } keeper ? keeper.GetUsingTool(unlockableType)?.itemID ?? string.Empty : ShopManager.GetSavedID(unlockableType);
        foreach (var model in unlockableShopModels)
        {
            var found = model;
            model.EnableModel(itemID, () => currentUsingUnlockable = found.GameObject);
        }
        callback?.Invoke();
    }

    /// <summary>A board step's board: the model of the tool in use, shown; a step may ask before the manager starts.</summary>
    public GameObject? ShowBoardInUse()
    {
        if (unlockableShopModels.Count == 0) CollectModels();
        GetCurrentUsingUnlockable(null);
        return currentUsingUnlockable;
    }
}
