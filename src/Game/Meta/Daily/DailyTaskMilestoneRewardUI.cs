using System.Collections;
using System.Globalization;
using Cindervale;
using Jexmoor;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// The reward dialog of a reached milestone: its coins, taken twice over after a rewarded ad, or plainly with the
/// no-thanks button that shows up after a moment. Whichever is taken is paid once: the claimed flag and the money are
/// stored in one write before the coins fly, and the dialog fades out half a second after the last one has landed.
/// A failed or refused ad leaves the offer open with both buttons.
/// </summary>
public class DailyTaskMilestoneRewardUI : Component
{
    public const string Title = "MILESTONE REWARD";

    const float HideAfterLanding = 0.5f;

    public Text? awardText;
    public Image? awardBoxImage;
    public Button? collectDoubleButton;
    public Button? noThanksButton;
    public RectTransform? moneyIcon;
    public PPrefFloat delayToShowSkipTips = new() { key = "DAILY_MILESTONE_DELAY_TO_SHOW_SKIP", defaultValue = 2f };
    public CanvasGroupVisibility? visibility;

    DailyTaskMilestones? milestones;
    Func<float>? progress;
    MilestoneReward? currentMilestone;
    Routine? delayToShowSkipTipsBtnCoroutine;
    bool paying;

    /// <summary>The dialog is open (fading in or shown) with an offer.</summary>
    public bool IsShowing { get; private set; }

    public void Initialize(DailyTaskMilestones marks, Func<float> dayProgress)
    {
        milestones = marks;
        progress = dayProgress;
        collectDoubleButton?.OnClick.AddListener(OnCollectDouble);
        noThanksButton?.OnClick.AddListener(OnNoThanks);
        visibility?.HideImmediately();
    }

    /// <summary>Offers a milestone's reward; an offer already open, or a milestone not claimable, opens nothing.</summary>
    public bool Show(MilestoneReward milestone, Sprite? awardBoxSprite)
    {
        if (IsShowing || paying || milestones is null || !milestones.IsClaimable(milestone, progress?.Invoke() ?? 0f)) return false;
        IncomeUI.Instance?.Show();
        AdsManager.Instance?.CheckRewardedAdsCanShow(Locations.DailyTaskDoubleMoney);
        currentMilestone = milestone;
        if (awardText is not null) awardText.Value = "+" + milestone.rewardValue.ToString(CultureInfo.InvariantCulture);
        if (awardBoxImage is not null && awardBoxSprite is not null) awardBoxImage.Sprite = awardBoxSprite;
        IsShowing = true;
        visibility?.Show();
        EnableButtons(true);
        collectDoubleButton?.GameObject.SetActive(true);
        noThanksButton?.GameObject.SetActive(false);
        StopSkipDelay();
        delayToShowSkipTipsBtnCoroutine = StartRoutine(CR_ShowSkip());
        return true;
    }

    public void Hide()
    {
        if (!IsShowing) return;
        IsShowing = false;
        StopSkipDelay();
        visibility?.Hide();
        // The task screen under the dialog keeps the counter out of the way.
        IncomeUI.Instance?.Hide();
    }

    public void EnableButtons(bool isEnable)
    {
        if (collectDoubleButton is not null) collectDoubleButton.Interactable = isEnable;
        if (noThanksButton is not null) noThanksButton.Interactable = isEnable;
    }

    void OnCollectDouble()
    {
        EnableButtons(false);
        if (AdsManager.Instance is not { } ads)
        {
            EnableButtons(true);
            return;
        }
        ads.ShowRewardedAds(Locations.DailyTaskDoubleMoney, RVType.CanGetOneTime, () => Pay(watchedAd: true), OnDoubleFailed, null);
    }

    void OnDoubleFailed()
    {
        if (!IsAlive || paying) return;
        EnableButtons(true);
    }

    void OnNoThanks()
    {
        EnableButtons(false);
        Pay(watchedAd: false);
    }

    /// <summary>Pays the open offer once; a second call (a late ad callback) finds it taken and pays nothing.</summary>
    void Pay(bool watchedAd)
    {
        if (!IsAlive || paying || currentMilestone is not { } milestone || milestones is null) return;
        var from = moneyIcon?.Position ?? Transform.Position;
        paying = true;
        StopSkipDelay();
        if (!milestones.Claim(milestone, progress?.Invoke() ?? 0f, watchedAd, OnLanded, new Vector2(from.X, from.Y)))
        {
            paying = false;
            Hide();
        }
    }

    void OnLanded()
    {
        if (!IsAlive) return;
        StartRoutine(CR_HideAfterLanding());
    }

    IEnumerator CR_HideAfterLanding()
    {
        yield return new WaitForSeconds(HideAfterLanding);
        paying = false;
        Hide();
    }

    IEnumerator CR_ShowSkip()
    {
        yield return new WaitForSeconds(delayToShowSkipTips.Get());
        delayToShowSkipTipsBtnCoroutine = null;
        noThanksButton?.GameObject.SetActive(true);
    }

    void StopSkipDelay()
    {
        if (delayToShowSkipTipsBtnCoroutine is not null) StopRoutine(delayToShowSkipTipsBtnCoroutine);
        delayToShowSkipTipsBtnCoroutine = null;
    }
}
