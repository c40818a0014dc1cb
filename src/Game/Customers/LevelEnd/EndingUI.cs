using System.Collections;
using System.Globalization;
using Cindervale;
using Jexmoor;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.Screens;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Money;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Judging;

namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>
/// The result screen at the end of a level: a circle for each rated step, the level's money, and two ways to take
/// it, plainly once the decline delay has passed or three times over after a rewarded ad. The money flies into the
/// counter as coins; when the last one lands the screen closes and the road map leads on to the next level.
/// </summary>
public class EndingUI : Component, ILevelEndScreen, ILevelEndTips
{
    public const string DoubleMoneyRewardPlacement = "DoubleMoneyReward";

    /// <summary>The screen's title, and its name for the autoplayer.</summary>
    public const string Title = "RESULT";

    static EndingUI? instance;

    /// <summary>Raised when the last coin of the payment has landed.</summary>
    public event Action? OnEndLevel;

    /// <summary>Raised when the offer to buy a tool at once has bought one.</summary>
    public event Action<ItemInfo>? OnBuyNewKnife;

    public PPrefFloat delayToShowNoThanks = new() { key = "DELAY_TO_SHOW_NO_THANKS", defaultValue = 2f };
    public CanvasGroupVisibility? canvasGroupVisibility;
    public Button? collectButton;
    public Button? doubleCollectButton;
    public Button? buyKnifeButton;
    public Image? knifeImage;
    public Text? knifePrice;

    /// <summary>The circle of kind k is element k - 1.</summary>
    public List<RatingCircle> ratingCircles = new();

    public PPrefInt moneyStorage = StoredMoney.Create();
    public RectTransform? noThankIncomeFXPos;
    public RectTransform? doubleCoinIncomeFXPos;
    public Text? collectedMoneyText;
    public Text? collectedMultipleMoneyText;
    public Text? collectedMoneyMultiplierText;
    public PPrefInt loveEmojiAmount = new() { key = "LOVE_EMOJI_AMOUNT", defaultValue = 0 };
    public bool isShowUnlockScreen;

    LevelResult? result;
    Routine? endGameProgressCoroutine;
    bool paying;
    readonly List<RatedCircle> ratedCircles = new();
    readonly PendingPay pendingPay = new();

    public static EndingUI? Instance => instance is { IsAlive: true } ? instance : null;

    public bool IsShowUnlockScreen => isShowUnlockScreen;

    /// <summary>The money rules over this screen's circles.</summary>
    public LevelResult Result => result ??= BuildResult();

    public int currentTips => Result.currentTips;

    protected override void Awake()
    {
        if (instance is { IsAlive: true } older && !ReferenceEquals(older, this)) Destroy(older.GameObject);
        instance = this;
        canvasGroupVisibility ??= GetComponent<CanvasGroupVisibility>();
        canvasGroupVisibility?.HideImmediately();
        collectButton?.OnClick.AddListener(OnCollectButtonClicked);
        doubleCollectButton?.OnClick.AddListener(OnDoubleCollectButtonClicked);
    }

    protected override void OnDestroy()
    {
        collectButton?.OnClick.RemoveListener(OnCollectButtonClicked);
        doubleCollectButton?.OnClick.RemoveListener(OnDoubleCollectButtonClicked);
    }

    /// <summary>Opens the screen: the rewarded collect at once, the plain collect after the decline delay.</summary>
    public void Show()
    {
        paying = false;
        collectButton?.GameObject.SetActive(false);
        AdsManager.Instance?.CheckRewardedAdsCanShow(Locations.DoubleMoneyReward);
        canvasGroupVisibility?.Show();
        if (doubleCollectButton is not null) doubleCollectButton.Interactable = true;
        if (endGameProgressCoroutine is not null) StopRoutine(endGameProgressCoroutine);
        endGameProgressCoroutine = IsActiveAndEnabled ? StartRoutine(CR_ShowCollect()) : null;
    }

    IEnumerator CR_ShowCollect()
    {
        yield return new WaitForSeconds(delayToShowNoThanks.Get());
        if (collectButton is null) yield break;
        collectButton.GameObject.SetActive(true);
        collectButton.Interactable = true;
    }

    public void Hide() => canvasGroupVisibility?.Hide();

    public void HideImmediately() => canvasGroupVisibility?.HideImmediately();

    public void ShowImmediately() => canvasGroupVisibility?.ShowImmediately();

    public void HideAllRatingCircle()
    {
        foreach (var circle in ratingCircles) circle.GameObject.SetActive(false);
    }

    public void SetRatingCircle(RatingKind kind, float progress)
    {
        if (kind <= 0) return;
        ratingCircles[(int)kind - 1].SetProgress(progress);
    }

    public int GetCorrespondingMoney(RatingKind kind) => Result.GetCorrespondingMoney(kind);

    /// <summary>
    /// Rates every step the level ran, for <see cref="PresentRating"/> to show later, and returns the level's money
    /// times the multiplier. Rate once a level: a love emoji adds to the day's count.
    /// </summary>
    public int Rate(JexStep.JexCookData cookData, float multiplier)
    {
        ratedCircles.Clear();
        return Result.RateLevel(cookData, multiplier, ratedCircles);
    }

    /// <summary>Shows the circles of the last <see cref="Rate"/>.</summary>
    public void PresentRating()
    {
        foreach (var circle in ratedCircles) ratingCircles[(int)circle.Kind - 1].Present(circle.Progress, circle.EmojiIndex);
    }

    public void SetCollectedMoneyText(int moneyAmount, int vipBonus)
    {
        Result.SetCollectedMoney(moneyAmount, vipBonus);
        var culture = CultureInfo.InvariantCulture;
        if (collectedMoneyText is not null) collectedMoneyText.Value = moneyAmount.ToString(culture) + " is enough";
        if (collectedMultipleMoneyText is not null) collectedMultipleMoneyText.Value = (Result.rvCollectedMoneyMultiplier * moneyAmount).ToString(culture);
        if (collectedMoneyMultiplierText is not null) collectedMoneyMultiplierText.Value = "X" + Result.rvCollectedMoneyMultiplier.ToString(culture);
    }

    public void OnCollectButtonClicked() => StartPayment(Result.PlainCollectAmount, noThankIncomeFXPos);

    public void OnDoubleCollectButtonClicked()
    {
        if (paying) return;
        if (AdsManager.Instance is { } ads)
        {
            ads.ShowRewardedAds(Locations.DoubleMoneyReward, RVType.CanGetOneTime, PayRewarded, null, null);
            return;
        }
        PublisherServices.Current.ShowRewardedVideo(DoubleMoneyRewardPlacement, watched =>
        {
            if (watched) PayRewarded();
        });
    }

    void PayRewarded()
    {
        if (IsAlive) StartPayment(Result.RewardedCollectAmount, doubleCoinIncomeFXPos);
    }

    void StartPayment(int amount, RectTransform? from)
    {
        // Both buttons go dead first, so a second press while coins fly cannot pay twice.
        if (paying) return;
        paying = true;
        EnableAllButton(false);
        if (endGameProgressCoroutine is not null) StopRoutine(endGameProgressCoroutine);
        var start = from is null ? Vector2.Zero : new Vector2(from.Position.X, from.Position.Y);
        var coins = FindObjectOfType<ICoinPayment>();
        // The credit and the end of the level's pending pay are one write: a kill between them neither loses the
        // pay nor pays it twice.
        Preferences.Current.WriteTogether(() =>
        {
            if (coins is not null) coins.PayWithCoins(amount, start, OnIncomeMoneyListEmpty);
            else StoredMoney.Add(moneyStorage, amount);
            pendingPay.Clear();
        });
        // Without a money counter there are no coins to wait for: hand over on the next frame.
        endGameProgressCoroutine = coins is null ? StartRoutine(CR_LandAtOnce()) : null;
    }

    IEnumerator CR_LandAtOnce()
    {
        yield return null;
        OnIncomeMoneyListEmpty();
    }

    /// <summary>The last coin has landed: counts the day's tips, closes the screen and lets the road map go on.</summary>
    public void OnIncomeMoneyListEmpty()
    {
        if (!IsAlive) return;
        OnEndLevel?.Invoke();
        var roadMap = FindObjectOfType<IRoadMap>();
        Result.CountTips(loveEmojiAmount, roadMap?.IsEndOfDay ?? false);
        Hide();
        roadMap?.RunSequences();
    }

    public int GetTipsMoney() => Result.currentTips;

    /// <summary>Marks the items the finished level unlocks, meats excepted.</summary>
    public void UnlockCurrentUnlockableItem()
    {
        if (FindObjectOfType<IRoadMap>() is { } roadMap && roadMap.TryGetCurrentUnlockableItem(out var items)) LevelResult.UnlockItems(items);
    }

    /// <summary>
    /// Offers the cheapest tool for sale at its price, or hides the offer when there is none. Nothing calls it: it runs
    /// where a screen wires it.
    /// </summary>
    public void SetupBuyKnifeButton()
    {
        if (buyKnifeButton is null) return;
        buyKnifeButton.Transform.LocalScale = Vector3.Zero;
        var shop = FindObjectOfType<IToolShop>();
        if (shop?.GetRandomLockedTool() is not { } tool) return;
        int price = shop.UnlockPriceOf(tool);
        buyKnifeButton.Transform.LocalScale = Vector3.One;
        if (knifeImage is not null && shop.UnlockThumbnailOf(tool) is { } thumbnail) knifeImage.Sprite = thumbnail;
        bool affordable = moneyStorage.Get() >= price;
        if (knifePrice is not null)
        {
            knifePrice.Value = price.ToString(CultureInfo.InvariantCulture);
            knifePrice.Color = affordable ? Color.White : new Color(1f, 0f, 0f, 1f);
        }
        buyKnifeButton.Interactable = affordable;
        buyKnifeButton.OnClick.RemoveAllListeners();
        void Buy()
        {
            if (moneyStorage.Get() < price) return;
            EnableAllButton(false);
            moneyStorage.Set(moneyStorage.Get() - price);
            buyKnifeButton.OnClick.RemoveListener(Buy);
            shop.Acquire(tool);
            OnBuyNewKnife?.Invoke(tool);
            buyKnifeButton.Transform.LocalScale = Vector3.Zero;
            if (UnlockItemUI.Instance is not { } popup) return;
            popup.Setup(shop.UnlockThumbnailOf(tool), tool.DisplayName, tool.kind, "USE IT", false, false);
            popup.Show();
            popup.SetCallbacks(OnClickUseIt, null);
        }
        buyKnifeButton.OnClick.AddListener(Buy);
    }

    /// <summary>The bought tool's pop-up is closed with "USE IT": the collects work again.</summary>
    public void OnClickUseIt()
    {
        UnlockItemUI.Instance?.SetCallbacks(OnClickUseIt, null);
        UnlockItemUI.Instance?.Hide();
        EnableAllButton(true);
    }

    public void EnableAllButton(bool isEnable)
    {
        if (collectButton is not null) collectButton.Interactable = isEnable;
        if (doubleCollectButton is not null) doubleCollectButton.Interactable = isEnable;
    }

    LevelResult BuildResult()
    {
        var scales = new List<RatingCircleScale>(ratingCircles.Count);
        foreach (var circle in ratingCircles)
        {
            circle.scale.loveEmojiAmount ??= loveEmojiAmount;
            scales.Add(circle.scale);
        }
        return new LevelResult(scales);
    }
}
