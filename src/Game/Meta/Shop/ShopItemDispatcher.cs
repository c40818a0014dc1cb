using System.Collections;

namespace Sizzle.Game.Meta.Shop;

/// <summary>
/// The shop's 3D display for one kind of tool: it relays the keeper's tool changes to the models on the display,
/// putting the kind's default tool in place of one the catalogue does not know.
/// </summary>
public class ShopItemDispatcher : Component
{
    public ShopDataInfo.ShopItemType itemDispatcherType = ShopDataInfo.ShopItemType.Knife;

    public event Action<ShopDataInfo>? OnItemChanged;

    ShopManager? keeper;
    Action<ShopDataInfo>? itemChanged;

    protected override void Awake()
    {
        itemChanged = OnItemChangedDispatch;
        StartRoutine(WaitForKeeper());
    }

    protected override void OnDestroy()
    {
        if (keeper is null) return;
        keeper.OnItemChanged -= itemChanged;
    }

    IEnumerator WaitForKeeper()
    {
        while (ShopManager.Instance is null) yield return null;
        keeper = ShopManager.Instance;
        keeper.OnItemChanged += itemChanged;
        foreach (var model in GetComponentsInChildren<ShopItemModel>(includeInactive: true)) model.Initialization(this);
    }

    public void OnItemChangedDispatch(ShopDataInfo item)
    {
        if (keeper is null) return;
        var shown = keeper.CheckItemAvailable(item.itemID) is not null ? item : keeper.GetDefaultItem(itemDispatcherType);
        if (shown is not null) OnItemChanged?.Invoke(shown);
    }
}
