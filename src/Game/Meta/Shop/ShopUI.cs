using JEX;
using Orvantis.Events;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.Screens;

using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Meta.Shop;

/// <summary>
/// The shop: an overlay opened over the running level, with a tab of paged tiles for each kind of tool and a 3D
/// display of the tool in use or the one being previewed. Per kind it keeps one selected tile (the bought tool in
/// use) and one previewed tile; opening the shop and switching tabs put the preview back on the selected tile.
/// While it is open the neighbouring bars step aside and a camera of its own looks at the display.
/// </summary>
public class ShopUI : Component
{
    public const int ITEM_PER_PAGE = 6;

    /// <summary>The shop's title, as its ribbon writes it.</summary>
    public const string Title = "SHOP";
    public const int OpenCameraPriority = 100;
    public const int ClosedCameraPriority = -1;

    static ShopUI? instance;

    /// <summary>The periodic answer whether a rewarded ad is ready; the tiles listen.</summary>
    public event Action<bool>? OnAdsAvailable;

    public VirtualCamera? shopCamera;
    public bool playItemAnimationOnSwitchTab;
    public bool playItemAnimationOnOpenShop;
    public ShopData shopData = new();
    public CanvasGroup? canvasGroup;

    /// <summary>What shows while the shop is open; switched off while it is closed, so its tiles cost no layout.</summary>
    public GameObject? screenContent;
    public Button? openBtn;
    public Button? backBtn;
    public Template? pagePrefab;
    public PageContainer? knivesPageContainer;
    public PageContainer? hammersPageContainer;
    public PageContainer? choppingBoardsPageContainer;
    public TabController? tabController;
    public GameObject? tabPointer;
    public PageSwiper? pageSwiper;
    public ShopItemView? usingKnifeItemView;
    public ShopItemView? usingHammerItemView;
    public ShopItemView? usingChoppingBoardItemView;
    public bool isPurchasingShopItem;
    public bool isShown;
    public float AdsCheckDuration;
    public float lastTimeChecked;

    Action? initShop;
    bool backWired;
    bool bannerWasShown;

    public static ShopUI? Instance => instance is { IsAlive: true } ? instance : null;

    public bool IsShown
    {
        get => isShown;
        set => isShown = value;
    }

    protected override void Awake()
    {
        if (!FirstInstance.Claim(ref instance, this)) return;
        initShop = InitShop;
    }

    protected override void Start()
    {
        openBtn?.OnClick.AddListener(ShowImmediately);
        if (ShopManager.Instance is { } keeper)
        {
            keeper.OnFinishItemInit += initShop;
            // A shop that starts after the keeper has restored its tools builds at once.
            if (keeper.HasInitialized) InitShop();
        }
        lastTimeChecked = Time.TimeSinceStart;
    }

    protected override void OnDestroy()
    {
        if (ShopManager.Instance is { } keeper && initShop is not null) keeper.OnFinishItemInit -= initShop;
        NewestInstance.Release(ref instance, this);
    }

    protected override void OnApplicationQuit() => NewestInstance.Release(ref instance, this);

    protected override void Update()
    {
        if (!isShown || Time.TimeSinceStart < lastTimeChecked) return;
        // Without an ad manager no ad can be ready: the ad tools show as unavailable.
        OnAdsAvailable?.Invoke(AdsManager.Instance?.CheckAdsCanShow() ?? false);
        lastTimeChecked = Time.TimeSinceStart + AdsCheckDuration;
    }

    /// <summary>Opens the shop over the level.</summary>
    public void ShowImmediately()
    {
        // On first, so that what reacts to the shop's opening (its panel's pop) finds its objects awake.
        screenContent?.SetActive(true);
        RevertItemView();
        if (shopCamera is not null) shopCamera.Priority = OpenCameraPriority;
        LevelEventHandler.Invoke(ShopEventCode.EnterShop);
        var banner = FindObjectOfType<IStepTitleBanner>();
        bannerWasShown = banner?.IsShown ?? false;
        banner?.Hide();
        TakeOrderMenuUI.Instance?.HideImmediately();
        SettingUI.Instance?.Hide();
        LevelProgressionUI.Instance?.HideImmediately();
        SetShown(true);
        if (playItemAnimationOnOpenShop && ShopManager.Instance is { } keeper)
            foreach (var tile in new[] { usingKnifeItemView, usingHammerItemView, usingChoppingBoardItemView })
                if (tile?.data is { } tool) keeper.UpdateItemView(tool);
        isShown = true;
        ShopAnalytics.Opened(tabController?.CurrentType ?? TabType.Knives);
    }

    /// <summary>Closes the shop and gives the level its bars back, the step banner too when it showed before.</summary>
    public void HideImmediately()
    {
        if (shopCamera is not null) shopCamera.Priority = ClosedCameraPriority;
        SetShown(false);
        TakeOrderMenuUI.Instance?.ShowImmediately();
        SettingUI.Instance?.Show();
        LevelProgressionUI.Instance?.ShowImmediately();
        if (bannerWasShown) FindObjectOfType<IStepTitleBanner>()?.Show();
        bannerWasShown = false;
        LevelEventHandler.Invoke(ShopEventCode.ExitShop);
        isShown = false;
    }

    void SetShown(bool shown)
    {
        screenContent?.SetActive(shown);
        if (canvasGroup is null) return;
        canvasGroup.Alpha = shown ? 1f : 0f;
        canvasGroup.Interactable = shown;
        canvasGroup.BlocksRaycasts = shown;
    }

    /// <summary>Builds the three tabs' grids from the catalogue; a second build only refreshes the tiles.</summary>
    public void InitShop()
    {
        foreach (var kind in Kinds)
        {
            if (ContainerOf(kind) is not { } container) continue;
            var tools = shopData.ListOf(kind);
            for (int i = 0; i < tools.Count; i++) SetUpTile(container, i, tools[i], kind);
            container.InitView();
        }
        if (tabController is not null)
        {
            tabController.knivesTabAction = () => SwitchTab(TabType.Knives);
            tabController.hammersTabAction = () => SwitchTab(TabType.Hammers);
            tabController.choppingBoardTabAction = () => SwitchTab(TabType.ChoppingBoard);
        }
        if (pageSwiper is not null) pageSwiper.OnChangeCurrentPage = static _ => { };
        ShowTab(tabController?.CurrentType ?? TabType.Knives);
        if (!backWired && backBtn is not null)
        {
            backWired = true;
            backBtn.OnClick.AddListener(() =>
            {
                if (!isPurchasingShopItem) HideImmediately();
            });
        }
    }

    void SetUpTile(PageContainer container, int index, ShopDataInfo tool, ShopDataInfo.ShopItemType kind)
    {
        int pageIndex = index / ITEM_PER_PAGE;
        var page = container.GetPage(pageIndex);
        if (page is null)
        {
            if (pagePrefab is null) return;
            page = Instantiate(pagePrefab, container.Transform).GetComponent<Page>()!;
            page.index = pageIndex;
            page.Transform.LocalPosition = Vector3.Zero;
            page.Transform.LocalScale = Vector3.One;
            container.pages.Add(page);
        }
        page.ResetRectTransform();
        var tile = page.shopItems[index % ITEM_PER_PAGE];
        if (tile.hasInitialized)
        {
            tile.UpdateView();
            return;
        }
        tile.data = tool;
        if (tool.itemID == ShopManager.Instance?.GetUsingTool(kind)?.itemID) ChangeUsingItemView(kind, tile);
        tile.UpdateView();
        tile.OnSelect = (_, _) =>
        {
            ChangeUsingItemView(kind, tile);
            tile.UpdateView();
        };
        tile.OnPurchasing = () => Purchase(kind, tile);
    }

    public void ChangeUsingKnifeItemView(ShopItemView tile) => ChangeUsingItemView(ShopDataInfo.ShopItemType.Knife, tile);

    public void ChangeUsingHammerItemView(ShopItemView tile) => ChangeUsingItemView(ShopDataInfo.ShopItemType.Hammer, tile);

    public void ChangeUsingChoppingBoardItemView(ShopItemView tile) => ChangeUsingItemView(ShopDataInfo.ShopItemType.ChoppingBoard, tile);

    /// <summary>
    /// Makes the tile's tool the one shown for its kind: a bought tool becomes the tool in use and its tile the
    /// selected one; an unbought one is only previewed, and the selected tile keeps its mark.
    /// </summary>
    void ChangeUsingItemView(ShopDataInfo.ShopItemType kind, ShopItemView tile)
    {
        if (tile.data is not { } tool || tool.shopItemType != kind || ContainerOf(kind) is not { } container) return;
        ShopManager.Instance?.SetUsingTool(kind, tool);
        if (tool.hasPurchased)
        {
            foreach (var other in container.ListItems)
            {
                if (other.data is null || other.data.itemID == tool.itemID) continue;
                other.isSelected = false;
                other.isPreviewed = false;
                other.UpdateView();
            }
            SetPreviewTile(kind, tile);
            tile.isSelected = true;
        }
        else
        {
            if (PreviewTileOf(kind) is { } former)
            {
                former.isPreviewed = false;
                former.UpdateView();
            }
            SetPreviewTile(kind, tile);
        }
        tile.isPreviewed = true;
        tile.UpdateView();
    }

    /// <summary>Per kind, shows the selected tile's tool again and makes that tile the previewed one.</summary>
    public void RevertItemView()
    {
        foreach (var kind in Kinds)
        {
            if (ContainerOf(kind) is not { } container) continue;
            foreach (var tile in container.ListItems)
            {
                if (!tile.isSelected) continue;
                ChangeUsingItemView(kind, tile);
                tile.UpdateView();
                break;
            }
        }
    }

    /// <summary>Selects the tile of a tool bought elsewhere (the result screen's offer); nothing before the grids exist.</summary>
    public void ManualUpdateShopItemView(ShopDataInfo shopDataInfo)
    {
        if (ContainerOf(shopDataInfo.shopItemType) is not { } container) return;
        foreach (var tile in container.ListItems)
        {
            if (tile.data?.itemID != shopDataInfo.itemID) continue;
            ChangeUsingItemView(shopDataInfo.shopItemType, tile);
            tile.UpdateView();
            return;
        }
    }

    void Purchase(ShopDataInfo.ShopItemType kind, ShopItemView tile)
    {
        if (tile.data is not { hasUnlocked: true, hasPurchased: false } tool) return;
        tile.Unlock(() =>
        {
            if (tool.acquiredByRewardedAds) lastTimeChecked = Time.TimeSinceStart;
            // Emptying the cache first makes the write below a change: the keeper saves the tool and announces it.
            ShopManager.Instance?.SetUsingTool(kind, null);
            ChangeUsingItemView(kind, tile);
            tile.UpdateView();
            if (ContainerOf(kind) is { } container)
                foreach (var other in container.ListItems)
                {
                    if (other == tile || !other.isSelected || other.data?.itemID == tool.itemID) continue;
                    other.isSelected = false;
                    other.isPreviewed = false;
                    other.UpdateView();
                }
            ShopAnalytics.Bought(tool);
        });
    }

    void SwitchTab(TabType tab)
    {
        if (tabController is null || tabController.CurrentType == tab || isPurchasingShopItem) return;
        RevertItemView();
        ShowTab(tab);
        tabController.CurrentType = tab;
        if (playItemAnimationOnSwitchTab && PreviewTileOf(KindOf(tab))?.data is { } tool) ShopManager.Instance?.UpdateItemView(tool);
    }

    void ShowTab(TabType tab)
    {
        foreach (var kind in Kinds) ContainerOf(kind)?.Enable(kind == KindOf(tab));
        if (pageSwiper is not null && ContainerOf(KindOf(tab)) is { } shown) pageSwiper.TotalPages = shown.pages.Count;
    }

    static readonly ShopDataInfo.ShopItemType[] Kinds =
        [ShopDataInfo.ShopItemType.Knife, ShopDataInfo.ShopItemType.Hammer, ShopDataInfo.ShopItemType.ChoppingBoard];

    static ShopDataInfo.ShopItemType KindOf(TabType tab) => (ShopDataInfo.ShopItemType)(int)tab;

    /// <summary>The grid of a kind of tool.</summary>
    public PageContainer? ContainerOf(ShopDataInfo.ShopItemType kind) => kind switch
    {
        ShopDataInfo.ShopItemType.Knife => knivesPageContainer,
        ShopDataInfo.ShopItemType.Hammer => hammersPageContainer,
        ShopDataInfo.ShopItemType.ChoppingBoard => choppingBoardsPageContainer,
        _ => null,
    };

    ShopItemView? PreviewTileOf(ShopDataInfo.ShopItemType kind) => kind switch
    {
        ShopDataInfo.ShopItemType.Knife => usingKnifeItemView,
        ShopDataInfo.ShopItemType.Hammer => usingHammerItemView,
        _ => usingChoppingBoardItemView,
    };

    void SetPreviewTile(ShopDataInfo.ShopItemType kind, ShopItemView tile)
    {
        switch (kind)
        {
            case ShopDataInfo.ShopItemType.Knife: usingKnifeItemView = tile; break;
            case ShopDataInfo.ShopItemType.Hammer: usingHammerItemView = tile; break;
            default: usingChoppingBoardItemView = tile; break;
        }
    }
}
