using Jexmoor;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;
using Cindervale;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Meta.Tools;

/// <summary>
/// Turns a tap on a step's tool dock, or a drag up out of it, into a pick of the nearest slot: an item not yet bought
/// is paid for with money or won with rewarded ads first. The first accepted pick raises, in this order,
/// <see cref="onItemPicked"/>, <see cref="onFirstItemPicked"/>, <see cref="onControlBegin"/> and
/// <see cref="onLastItemPicked"/>, with the dock starting to slide away before control begins; later picks raise
/// only <see cref="onItemPicked"/>. A pick that bought nothing (too little money, an ad not watched) can be tried
/// again at once; only an accepted pick of the same item is not repeated. A tool sold for several ads is won in
/// the dock as in the shop: each watched ad counts toward its total, and the last one picks it.
/// </summary>
public class ShopItemDockManager : Component
{
    const float HideSeconds = 0.5f;

    public event Action? onControlBegin;
    public event Action<UnitHolder?, PrefabBasedItemInfo?, PurchaseType>? onItemPicked;
    public event Action<UnitHolder?, PrefabBasedItemInfo?, PurchaseType>? onFirstItemPicked;
    public event Action<UnitHolder?, PrefabBasedItemInfo?, PurchaseType>? onLastItemPicked;

    public PurchaseType currentPurchaseType = PurchaseType.Free;
    public UnitHolder? currentUnitHolder;
    public PrefabBasedItemInfo? currentItemInfo;
    public Locations rewardedAdsLocation = Locations.SpreadItemDock;
    public Vector3 dockHideLocalPosition = new(0f, 0f, -15f);
    public PPrefInt? moneyStorage;
    public bool firstPicked = true;
    public Dock? dock;
    public GameObject? dockAnchored;
    public GameObject? dockCanvas;
    public DockScrollViewInput? dockScrollViewInput;
    public Routine? firstPressedDetectionCoroutine;

    /// <summary>The item of the latest accepted pick.</summary>
    public PrefabBasedItemInfo? previousItemInfo;

    Action? tapped;

    public PPrefInt? MoneyStorage => moneyStorage;

    public Camera? mainCamera => VirtualCameraManager.Instance?.mainCamera;

    protected override void Awake()
    {
        dock ??= GetComponentInChildren<Dock>(includeInactive: true);
        if (dock is not null)
        {
            var dockTransform = dock.Transform;
            if (dockAnchored is null && dockTransform.ChildCount > 0) dockAnchored = dockTransform.GetChild(0).GameObject;
            if (dockCanvas is null && dockTransform.ChildCount > 1) dockCanvas = dockTransform.GetChild(1).GameObject;
        }
        dockScrollViewInput ??= GetComponentInChildren<DockScrollViewInput>(includeInactive: true);
        tapped = OnDockPressed;
    }

    protected override void OnEnable()
    {
        if (dockScrollViewInput is null) return;
        dockScrollViewInput.OnTap += tapped;
        dockScrollViewInput.OnDraggingUp += tapped;
    }

    protected override void OnDisable()
    {
        if (dockScrollViewInput is null) return;
        dockScrollViewInput.OnTap -= tapped;
        dockScrollViewInput.OnDraggingUp -= tapped;
    }

    void OnDockPressed()
    {
        if (dock is null || dockScrollViewInput is null) return;
        if (dock.GetClosestItem(dockScrollViewInput.GetWorldPosition()) is not { } holder) return;
        TryPick(holder);
    }

    /// <summary>What a tap on <paramref name="holder"/> does: pick it, pay for it, or ask for an ad.</summary>
    public void TryPick(UnitHolder holder)
    {
        var item = holder.GetComponentInChildren<ShopItemDockGenerator.ShopItemDockLink>(includeInactive: true)?.itemInfo;
        if (item is null || ReferenceEquals(item, previousItemInfo)) return;
        if (item.hasPurchased)
        {
            PickItem(holder, item, PurchaseType.Free);
            return;
        }
        if (item is ShopDataInfo { acquiredByRewardedAds: true } tool)
        {
            WatchForTool(holder, tool);
            return;
        }
        int money = moneyStorage?.Get() ?? 0;
        if (money < item.itemPrice)
        {
            // Only shop tools wait for the money; blades and sauces may be won with an ad instead.
            if (item is not ShopDataInfo) Watch(() => PickItem(holder, item, PurchaseType.RewardedAds));
            return;
        }
        moneyStorage?.Set(money - item.itemPrice);
        IncomeUI.Instance?.UpdateMoneyVisual();
        SFXManager.Instance?.PlayUnlockSFX();
        PickItem(holder, item, PurchaseType.GameCurrency);
    }

    void WatchForTool(UnitHolder holder, ShopDataInfo tool) => Watch(() =>
    {
        int watched = tool.adsWatchedPPref is { } counter ? counter.Get() + 1 : tool.requireWatchedTimes;
        tool.adsWatchedPPref?.Set(watched);
        if (watched >= tool.requireWatchedTimes) PickItem(holder, tool, PurchaseType.RewardedAds);
    });

    void Watch(Action onWatched)
    {
        if (AdsManager.Instance is not { } ads) return;
        ads.ShowRewardedAds(rewardedAdsLocation, RVType.CanGetManyTimes, onWatched, null, null);
    }

    /// <summary>Accepts a pick: marks the item bought, records it and raises the pick events.</summary>
    public void PickItem(UnitHolder? unitHolder, PrefabBasedItemInfo? itemInfo, PurchaseType purchaseType)
    {
        if (itemInfo is not null && !itemInfo.hasPurchased) itemInfo.hasPurchased = true;
        currentUnitHolder = unitHolder;
        currentItemInfo = itemInfo;
        currentPurchaseType = purchaseType;
        previousItemInfo = itemInfo;
        onItemPicked?.Invoke(unitHolder, itemInfo, purchaseType);
        if (!firstPicked) return;
        firstPicked = false;
        onFirstItemPicked?.Invoke(unitHolder, itemInfo, purchaseType);
        HideDock();
        BeginControl();
    }

    /// <summary>A pick of <paramref name="itemInfo"/> with no slot, as owned.</summary>
    public void ForcePickDockItem(PrefabBasedItemInfo itemInfo) => PickItem(null, itemInfo, PurchaseType.Free);

    /// <summary>Hides the dock at once and begins control with the latest pick.</summary>
    public void ForceBeginControl()
    {
        if (firstPressedDetectionCoroutine is not null)
        {
            StopRoutine(firstPressedDetectionCoroutine);
            firstPressedDetectionCoroutine = null;
        }
        HideDockImmediately();
        BeginControl();
    }

    void BeginControl()
    {
        onControlBegin?.Invoke();
        onLastItemPicked?.Invoke(currentUnitHolder, currentItemInfo, currentPurchaseType);
    }

    /// <summary>Takes the overlay away and slides the dock's row out of view, then switches it off.</summary>
    public void HideDock()
    {
        dockCanvas?.SetActive(false);
        if (dockAnchored is not { } row) return;
        row.Transform.MoveLocalTo(dockHideLocalPosition, HideSeconds).SetEase(Ease.InBack).OnComplete(row, static hidden => hidden.SetActive(false));
    }

    public void HideDockImmediately()
    {
        dockCanvas?.SetActive(false);
        dockAnchored?.SetActive(false);
    }
}
