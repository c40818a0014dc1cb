using System.Collections;
using System.Globalization;
using Cindervale;
using Jexmoor;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>
/// The end-of-day tips screen in the restaurant: the day's number and its tips, paid only after a rewarded ad, or
/// skipped once the skip button has appeared. Either way it then hands over to the restaurant's renovation.
/// </summary>
public class EndDayTipsUI : Component, IEndDayTipsScreen
{
    public const string Title = "TIPS";

    static EndDayTipsUI? instance;

    public Func<bool>? CollectTips;
    public event Action? SkipTips;

    public Button? collectTipsButton;
    public Button? skipTipsButton;
    public Text? dayText;
    public Text? tipsAmountText;
    public PPrefFloat delayToShowSkipTips = new() { key = "DELAY_TO_SHOW_SKIP_TIPS", defaultValue = 2f };
    public RectTransform? moneyIcon;
    public CanvasGroupVisibility? canvasGroupVisibility;
    public int currentTips;

    Routine? delayToShowSkipTipsBtnCoroutine;
    bool handedOver;

    public static EndDayTipsUI? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>The screen is up and has not yet handed over.</summary>
    public bool IsOpen => canvasGroupVisibility is { } visibility && visibility._Container.GameObject.ActiveInHierarchy && !handedOver;

    protected override void Awake()
    {
        if (instance is { IsAlive: true } older && !ReferenceEquals(older, this)) Destroy(older.GameObject);
        instance = this;
        canvasGroupVisibility ??= GetComponent<CanvasGroupVisibility>();
        canvasGroupVisibility?.HideImmediately();
        collectTipsButton?.OnClick.AddListener(OnCollectClicked);
        skipTipsButton?.OnClick.AddListener(OnSkipClicked);
    }

    protected override void OnDestroy()
    {
        collectTipsButton?.OnClick.RemoveListener(OnCollectClicked);
        skipTipsButton?.OnClick.RemoveListener(OnSkipClicked);
    }

    void OnCollectClicked()
    {
        EnableButtons(false);
        if (CollectTips is not null && CollectTips()) StopSkipDelay();
    }

    void OnSkipClicked()
    {
        EnableButtons(false);
        SkipTips?.Invoke();
    }

    public void PrepareOnShow(int _currentTips)
    {
        currentTips = _currentTips;
        AdsManager.Instance?.CheckRewardedAdsCanShow(Locations.EndofDayTipReward);
        Show();
        SetTipsAmountText(currentTips);
        SkipTips = OnSkipTips;
        CollectTips = OnCollectTips;
    }

    public void Show()
    {
        handedOver = false;
        canvasGroupVisibility?.Show();
        SetDayText(LevelProgressionUI.Instance?.Day ?? 0);
        EnableButtons(true);
        collectTipsButton?.GameObject.SetActive(true);
        skipTipsButton?.GameObject.SetActive(false);
        StopSkipDelay();
        delayToShowSkipTipsBtnCoroutine = IsActiveAndEnabled ? StartRoutine(CR_ShowSkip()) : null;
    }

    IEnumerator CR_ShowSkip()
    {
        yield return new WaitForSeconds(delayToShowSkipTips.Get());
        delayToShowSkipTipsBtnCoroutine = null;
        skipTipsButton?.GameObject.SetActive(true);
    }

    void StopSkipDelay()
    {
        if (delayToShowSkipTipsBtnCoroutine is not null) StopRoutine(delayToShowSkipTipsBtnCoroutine);
        delayToShowSkipTipsBtnCoroutine = null;
    }

    public void Hide() => canvasGroupVisibility?.Hide();

    public void HideImmediately() => canvasGroupVisibility?.HideImmediately();

    public void ShowImmediately() => canvasGroupVisibility?.ShowImmediately();

    public void SetTipsAmountText(int amount)
    {
        if (tipsAmountText is not null) tipsAmountText.Value = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void SetDayText(int day)
    {
        if (dayText is not null) dayText.Value = string.Format(CultureInfo.InvariantCulture, "DAY {0}", day);
    }

    public void EnableButtons(bool isEnable)
    {
        if (collectTipsButton is not null) collectTipsButton.Interactable = isEnable;
        if (skipTipsButton is not null) skipTipsButton.Interactable = isEnable;
    }

    /// <summary>Plays the rewarded ad; true when one was ready and shown.</summary>
    public bool OnCollectTips()
    {
        bool shown = false;
        if (AdsManager.Instance is not { } ads)
        {
            OnTipsAdFailed();
            return false;
        }
        ads.ShowRewardedAds(Locations.EndofDayTipReward, RVType.CanGetOneTime, OnTipsAdWatched, OnTipsAdFailed, available => shown = available);
        return shown;
    }

    void OnTipsAdWatched()
    {
        if (!IsAlive) return;
        var from = moneyIcon is null ? Vector2.Zero : new Vector2(moneyIcon.Position.X, moneyIcon.Position.Y);
        if (FindObjectOfType<ICoinPayment>() is { } coins) coins.PayWithCoins(currentTips, from, OnEndTakingTips);
        else
        {
            StoredMoney.Add(StoredMoney.Create(), currentTips);
            OnEndTakingTips();
        }
    }

    // An ad that fails or is closed early leaves the offer as it was. The skip button is shown at once when its delay
    // was stopped for the ad: otherwise the player could leave only by watching an ad to its end.
    void OnTipsAdFailed()
    {
        if (!IsAlive) return;
        EnableButtons(true);
        if (delayToShowSkipTipsBtnCoroutine is null) skipTipsButton?.GameObject.SetActive(true);
    }

    public void OnEndTakingTips() => OnSkipTips();

    /// <summary>Closes the screen and opens the renovation; once per showing.</summary>
    public void OnSkipTips()
    {
        if (handedOver) return;
        handedOver = true;
        StopSkipDelay();
        Hide();
        if (FindObjectOfType<IRenovationEntry>() is { } renovation) renovation.OpenRenovation();
        else Log.Warning("No restaurant renovation to hand the tips screen over to", this);
    }
}
