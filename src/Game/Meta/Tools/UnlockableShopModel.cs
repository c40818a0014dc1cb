using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Meta.Tools;

/// <summary>One tool's model among the models a step's scene holds for its kind; shown only while that tool is in use.</summary>
public class UnlockableShopModel : Component
{
    public ShopDataInfo? dataInfo;
    public GameObject? model;

    /// <summary>Shows the model exactly when <paramref name="itemID"/> is its tool's, and then calls back.</summary>
    public void EnableModel(string itemID, Action? callback)
    {
        bool mine = dataInfo is not null && dataInfo.itemID == itemID;
        model?.SetActive(mine);
        if (mine) callback?.Invoke();
    }
}
