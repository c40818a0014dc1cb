using System.Globalization;
using Jexmoor;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Meta.Shop;

/// <summary>
/// One cell of the shop's grid: a tool's picture, a line that says USING, OWNED, LOCKED, its price or the ads
/// watched toward it, and the colours of its state. Tapping it previews or selects the tool; its purchase button
/// buys it, charging the money or counting a watched rewarded ad (the last of the ads asked for buys it). While the
/// shop is open it follows whether an ad is ready.
/// </summary>
public class ShopItemView : Component
{
    public const string UsingText = "USING";
    public const string LockedText = "LOCKED";
    public const string OwnedText = "OWNED";
    public const string PriceFormat = "<sprite=\"profits\" name=\"profits\"> {0}";
    public const string AdsFormat = "{0}/{1} <sprite=\"icon_ads\" name=\"icon_ads\"> ";

    /// <summary>Price text colour while the money does not cover a money price.</summary>
    public static readonly Color AvailableBtnColor = new(1f, 74f / 255f, 74f / 255f, 1f);

    /// <summary>Raised with the tool's unlocked and purchased flags when the tile is tapped.</summary>
    public Action<bool, bool>? OnSelect;

    /// <summary>Raised when the purchase button is tapped.</summary>
    public Action? OnPurchasing;

    public BaseActionTracking? shopActionTracking;
    public Image? outLine;
    public Image? background;
    public Image? secondaryBackground;
    public Image? buttonBackground;
    public Image? buttonSecondaryBackground;
    public Image? itemImage;
    public Button? itemButton;
    public Button? purchasingButton;
    public Text? itemPriceText;
    public GameObject? priceBox;
    public GameObject? selectedBackground;
    public Color normalOutlineColor, normalBackgroundColor, normalSecondaryBackgroundColor;
    public Color selectedOutlineColor, selectedBackgroundColor, selectedSecondaryBackgroundColor;
    public Color lockedOutlineColor, lockedBackgroundColor, lockedSecondaryBackgroundColor;
    public Color unavailableOutlineColor, unavailableBackgroundColor, unavailableSecondaryBackgroundColor;
    public GameObject? loadingSpinner;
    public Sprite? lockedSprite;
    public float AdsCheckDuration;
    public AudioClip? onClickAudio;
    public AudioClip? onPurchasedAudio;
    public AudioSource? audioSource;

    public ShopDataInfo? data;
    public bool isSelected;
    public bool isPreviewed;
    public bool hasInitialized;
    public float lastTimeChecked;
    public ItemState state;
    public bool isAdsAvailable;

    Action<bool>? adsAnswer;
    ShopUI? listenedScreen;

    public ItemState State
    {
        get => state;
        set => state = value;
    }

    protected override void Awake() => adsAnswer = CheckForItemAds;

    protected override void Start()
    {
        loadingSpinner?.SetActive(false);
        itemButton?.OnClick.AddListener(Tapped);
        purchasingButton?.OnClick.AddListener(() => OnPurchasing?.Invoke());
        if (purchasingButton is not null && data is { hasUnlocked: true } tool) purchasingButton.Enabled = !tool.hasPurchased;
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    void Tapped()
    {
        if (data is null) return;
        if (data.hasUnlocked && !isPreviewed && onClickAudio is not null) audioSource?.PlayOneShot(onClickAudio);
        OnSelect?.Invoke(data.hasUnlocked, data.hasPurchased);
    }

    /// <summary>Refreshes the picture, the line and the colours from the tool and the tile's marks.</summary>
    public void UpdateView()
    {
        hasInitialized = true;
        if (data is not { } tool)
        {
            SetLine(LockedText, Color.White);
            return;
        }
        if (listenedScreen is null && ShopUI.Instance is { } screen)
        {
            listenedScreen = screen;
            screen.OnAdsAvailable += adsAnswer;
        }
        bool purchased = tool.hasPurchased, unlocked = tool.hasUnlocked;
        if (purchasingButton is not null) purchasingButton.Enabled = !purchased;
        var lineColor = Color.White;
        if (purchased)
        {
            SetPicture(tool.icon);
            if (itemButton is not null) itemButton.Interactable = true;
            priceBox?.SetActive(true);
        }
        else
        {
            if (itemButton is not null) itemButton.Interactable = unlocked;
            SetPicture(unlocked ? tool.icon : lockedSprite);
            if (!tool.acquiredByRewardedAds && (IncomeUI.Instance?.MoneyStorageValue ?? 0f) < tool.unlockPrice) lineColor = AvailableBtnColor;
        }

        state = isSelected ? ItemState.Selected : ItemState.None;
        if (isSelected)
        {
            SetUIColor(selectedOutlineColor, selectedBackgroundColor, selectedSecondaryBackgroundColor);
            SetLine(UsingText, Color.White);
        }
        else if (!unlocked)
        {
            SetUIColor(lockedOutlineColor, lockedBackgroundColor, lockedSecondaryBackgroundColor);
            SetLine(LockedText, lineColor);
        }
        else if (purchased)
        {
            SetUIColor(normalOutlineColor, normalBackgroundColor, normalSecondaryBackgroundColor);
            SetLine(OwnedText, Color.White);
        }
        else if (!tool.acquiredByRewardedAds)
        {
            SetUIColor(lockedOutlineColor, lockedBackgroundColor, lockedSecondaryBackgroundColor);
            SetLine(string.Format(CultureInfo.InvariantCulture, PriceFormat, tool.unlockPrice), lineColor);
        }
        else
        {
            ApplyAdsPalette();
            SetLine(string.Format(CultureInfo.InvariantCulture, AdsFormat, WatchedAds(tool), tool.requireWatchedTimes), lineColor);
        }
        selectedBackground?.SetActive(isPreviewed);
    }

    /// <summary>
    /// Buys the tile's tool: a rewarded ad counts one more watch (and buys it at the last one asked for); money buys
    /// it when the stored money covers the price. <paramref name="callback"/> runs once it is bought.
    /// </summary>
    public void Unlock(Action? callback)
    {
        if (data is not { } tool) return;
        if (tool.acquiredByRewardedAds)
        {
            if (AdsManager.Instance is not { } ads)
            {
                Log.Warning("AdsManager is null", this);
                return;
            }
            ads.ShowRewardedAds(Locations.ShopItemUnlock, RVType.CanGetManyTimes, () =>
            {
                int watched = WatchedAds(tool) + 1;
                tool.adsWatchedPPref?.Set(watched);
                if (watched < tool.requireWatchedTimes)
                {
                    UpdateView();
                    return;
                }
                Bought(tool, callback);
            }, null, null);
            return;
        }
        if (IncomeUI.Instance is not { } money)
        {
            Log.Warning("IncomeUI is null", this);
            return;
        }
        if (money.GetMoney() < tool.unlockPrice) return;
        Log.Info("[Shop System] " + tool.itemName, this);
        money.SetMoney(money.GetMoney() - tool.unlockPrice);
        money.UpdateMoneyVisual();
        Bought(tool, callback);
    }

    void Bought(ShopDataInfo tool, Action? callback)
    {
        tool.hasPurchased = true;
        UpdateView();
        callback?.Invoke();
        if (onPurchasedAudio is not null) audioSource?.PlayOneShot(onPurchasedAudio);
        shopActionTracking?.ActionEmitter();
    }

    /// <summary>The shop's answer whether an ad is ready: an ad tool for sale turns available or unavailable.</summary>
    public void CheckForItemAds(bool adsAvailable)
    {
        if (adsAvailable == isAdsAvailable) return;
        isAdsAvailable = adsAvailable;
        if (data is not { hasUnlocked: true, hasPurchased: false, acquiredByRewardedAds: true }) return;
        if (purchasingButton is not null) purchasingButton.Interactable = adsAvailable;
        ApplyAdsPalette();
    }

    public void SetUIColor(Color outline, Color backgroundColor, Color secondary)
    {
        if (outLine is not null) outLine.Color = outline;
        if (buttonBackground is not null) buttonBackground.Color = outline;
        if (background is not null) background.Color = backgroundColor;
        if (secondaryBackground is not null) secondaryBackground.Color = secondary;
        if (buttonSecondaryBackground is not null) buttonSecondaryBackground.Color = secondary;
    }

    void ApplyAdsPalette()
    {
        if (isAdsAvailable) SetUIColor(lockedOutlineColor, lockedBackgroundColor, lockedSecondaryBackgroundColor);
        else SetUIColor(unavailableOutlineColor, unavailableBackgroundColor, unavailableSecondaryBackgroundColor);
    }

    static int WatchedAds(ShopDataInfo tool) => tool.adsWatchedPPref?.Get() ?? 0;

    void SetPicture(Sprite? sprite)
    {
        if (itemImage is not null) itemImage.Sprite = sprite;
    }

    void SetLine(string line, Color color)
    {
        if (itemPriceText is null) return;
        itemPriceText.Value = line;
        itemPriceText.Color = color;
    }

    void StopListening()
    {
        if (listenedScreen is not null && adsAnswer is not null) listenedScreen.OnAdsAvailable -= adsAnswer;
        listenedScreen = null;
    }
}
