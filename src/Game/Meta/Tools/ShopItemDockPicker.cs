using Sizzle.Engine.UI;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Meta.Tools;

/// <summary>
/// Sits on a step beside its tool dock and turns the dock's events into what the step sees: scene events that the
/// step, its tutorial and its tool controller subscribe to, and price tags kept up to date as money is spent. The
/// picks it hears end when control of the step begins.
/// </summary>
public class ShopItemDockPicker : Component
{
    public UIEvent onFirstItemPicked = new();
    public UIEvent onItemPicked = new();
    public UIEvent onLastItemPicked = new();

    /// <summary>Raised by the tool pickers when control of the step begins; this base never raises it.</summary>
    public UIEvent onControlBegin = new();

    public Dock? dock;
    public ShopItemDockGenerator? shopItemDockGenerator;
    public ShopItemDockManager? shopItemDockManager;

    Action? controlBegin;
    Action<UnitHolder?, PrefabBasedItemInfo?, PurchaseType>? itemPicked;
    Action<UnitHolder?, PrefabBasedItemInfo?, PurchaseType>? firstItemPicked;
    Action<UnitHolder?, PrefabBasedItemInfo?, PurchaseType>? lastItemPicked;
    Action? generateBegin;
    Action<UnitHolder, PrefabBasedItemInfo>? itemGenerated;
    Action<List<UnitHolder>>? generateCompleted;

    protected override void Awake()
    {
        dock = GetComponentInChildren<Dock>(includeInactive: true);
        shopItemDockGenerator = GetComponentInChildren<ShopItemDockGenerator>(includeInactive: true);
        shopItemDockManager = GetComponentInChildren<ShopItemDockManager>(includeInactive: true);
        controlBegin = OnControlBegin;
        itemPicked = OnItemPicked;
        firstItemPicked = OnFirstItemPicked;
        lastItemPicked = OnLastItemPicked;
        generateBegin = OnGenerateItemBegin;
        itemGenerated = OnItemGenerated;
        generateCompleted = OnGenerateItemCompleted;
    }

    protected override void OnEnable()
    {
        if (shopItemDockManager is { } manager)
        {
            manager.onControlBegin += controlBegin;
            manager.onItemPicked += itemPicked;
            manager.onFirstItemPicked += firstItemPicked;
            manager.onLastItemPicked += lastItemPicked;
        }
        if (shopItemDockGenerator is { } generator)
        {
            generator.onGenerateItemBegin += generateBegin;
            generator.onItemGenerated += itemGenerated;
            generator.onGenerateItemCompleted += generateCompleted;
        }
    }

    protected override void OnDisable()
    {
        if (shopItemDockManager is { } manager)
        {
            manager.onControlBegin -= controlBegin;
            manager.onItemPicked -= itemPicked;
            manager.onFirstItemPicked -= firstItemPicked;
            manager.onLastItemPicked -= lastItemPicked;
        }
        if (shopItemDockGenerator is { } generator)
        {
            generator.onGenerateItemBegin -= generateBegin;
            generator.onItemGenerated -= itemGenerated;
            generator.onGenerateItemCompleted -= generateCompleted;
        }
    }

    protected virtual void OnGenerateItemBegin()
    {
    }

    protected virtual void OnItemGenerated(UnitHolder unitHolder, PrefabBasedItemInfo itemInfo)
    {
    }

    protected virtual void OnGenerateItemCompleted(List<UnitHolder> unitHolders)
    {
    }

    /// <summary>Control has begun: later picks of the dock reach the picker no more.</summary>
    protected virtual void OnControlBegin()
    {
        if (shopItemDockManager is not { } manager) return;
        manager.onItemPicked -= itemPicked;
        manager.onFirstItemPicked -= firstItemPicked;
    }

    protected virtual void OnItemPicked(UnitHolder? unitHolder, PrefabBasedItemInfo? itemInfo, PurchaseType purchaseType)
    {
        onItemPicked.Invoke();
        OnUpdateDockItemUI(unitHolder, itemInfo, purchaseType);
    }

    protected virtual void OnFirstItemPicked(UnitHolder? unitHolder, PrefabBasedItemInfo? itemInfo, PurchaseType purchaseType) =>
        onFirstItemPicked.Invoke();

    protected virtual void OnLastItemPicked(UnitHolder? unitHolder, PrefabBasedItemInfo? itemInfo, PurchaseType purchaseType) =>
        onLastItemPicked.Invoke();

    /// <summary>
    /// The picked slot loses its tag and icon; after a money pick every other unbought slot shows its price tag
    /// while the money covers it and its ad icon otherwise.
    /// </summary>
    protected virtual void OnUpdateDockItemUI(UnitHolder? pickedUnitHolder, PrefabBasedItemInfo? pickedItem, PurchaseType purchaseType)
    {
        if (dock?.Holders is not { } holders) return;
        int money = shopItemDockManager?.MoneyStorage?.Get() ?? 0;
        foreach (var holder in holders)
        {
            if (LinkOf(holder) is not { } link) continue;
            if (ReferenceEquals(link.itemInfo, pickedItem))
            {
                link.priceTag?.SetActive(false);
                link.adIcon?.SetActive(false);
            }
            else if (purchaseType == PurchaseType.GameCurrency && link.itemInfo is { hasPurchased: false } item)
            {
                bool covered = money >= item.itemPrice;
                link.priceTag?.SetActive(covered);
                link.adIcon?.SetActive(!covered);
            }
        }
    }

    protected static ShopItemDockGenerator.ShopItemDockLink? LinkOf(UnitHolder holder) =>
        holder.GetComponentInChildren<ShopItemDockGenerator.ShopItemDockLink>(includeInactive: true);
}
