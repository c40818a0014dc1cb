/*
 * Decides which buttons the bracket screen offers from two sources, the tournament's state and the
 * cool-down timer. UpdateUIWhenShowing sets them as the screen opens, and Update derives them
 * again each frame while the trophy image is active in the hierarchy. The next match button, the
 * rewarded ad and a retry all end in OnNextRoundBtnClicked, which hides the screen and starts the
 * match. After a battle the scoring step calls Show, sets OnClosed and calls UpdateBoard, whose
 * coroutine locks buttons until the bracket's animation reports back.
 */
using System.Collections;
using Cindervale;
using Jexmoor;
using Orvantis.Events;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.Singletons;
using Sizzle.Game.Framework.Timing;

namespace Sizzle.Game.Customers.Competition;

/// <summary>
/// The competition's hub over the current tournament's bracket: the next match once the cool-down is over (or at
/// once for a rewarded ad), the next tournament once this one is over or lost, the trophy room, and after a battle
/// the bracket's update with the trophy pop-up for a won final.
/// </summary>
public class RankingUI : Component
{
    /// <summary>The screen's title, and its name for the autoplayer.</summary>
    public const string Title = "COMPETITION";

    /// <summary>The stored flag of the player's first visit; the competition entry reads the same one.</summary>
    public const string FirstTimePlayCompetitionKey = "FIRST_TIME_PLAY_COMPETITION";

    static RankingUI? instance;

    public PPrefBool firstTimePlayCompetition = new() { key = FirstTimePlayCompetitionKey };
    /// <summary>
    /// A plain delegate field, so assigning it drops earlier handlers. The battle's scoring step
    /// assigns it before it starts the board's update, which makes the close button lead out of the
    /// battle.
    /// </summary>
    public Action? OnClosed;
    public Action? OnStarted;
    public Action? OnAdsWatched;
    public IUIVisibilityController? visibility;
    public TournamentController? tournamentController;
    public DailyRewardTimer? rankingTimer;
    public Button? closeBtn;
    public Button? nextRoundBtn;
    public Button? nextTournamentBtn;
    public Button? watchAdsBtn;
    public Button? trophyRoomBtn;
    /// <summary>
    /// Doubles as the sign that the screen is open: Update and the autoplayer both test whether it
    /// is active in the hierarchy, and without it Update does nothing.
    /// </summary>
    public Image? trophyCoreImage;

    public static RankingUI? Instance => NewestInstance.Live(instance);

    /// <summary>True from a battle's result until the bracket has been updated and its buttons are live again.</summary>
    public bool IsUpdatingBoard { get; private set; }

    /// <summary>
    /// Opening, refreshing or starting a match without a tournament throws here; hiding and closing
    /// the screen do not need one.
    /// </summary>
    TournamentController Tournament => tournamentController ?? throw new InvalidOperationException("The ranking screen has no tournament");

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        // A reference assigned beforehand wins; only a missing one is looked up on this object.
        tournamentController ??= GetComponent<TournamentController>();
        rankingTimer ??= GetComponent<DailyRewardTimer>();
        closeBtn?.OnClick.AddListener(OnCloseBtnClicked);
        nextRoundBtn?.OnClick.AddListener(OnNextRoundBtnClicked);
        nextTournamentBtn?.OnClick.AddListener(OnNextTournamentBtnClicked);
        watchAdsBtn?.OnClick.AddListener(OnWatchAdsBtnClicked);
        trophyRoomBtn?.OnClick.AddListener(OnTrophyRoomClicked);
    }

    protected override void OnDestroy()
    {
        closeBtn?.OnClick.RemoveListener(OnCloseBtnClicked);
        nextRoundBtn?.OnClick.RemoveListener(OnNextRoundBtnClicked);
        nextTournamentBtn?.OnClick.RemoveListener(OnNextTournamentBtnClicked);
        watchAdsBtn?.OnClick.RemoveListener(OnWatchAdsBtnClicked);
        trophyRoomBtn?.OnClick.RemoveListener(OnTrophyRoomClicked);
        NewestInstance.Release(ref instance, this);
    }

    public void Show()
    {
        UpdateUIWhenShowing();
        // The report goes out only if the ad button is active in the hierarchy, so it waits a
        // moment for the screen to come up.
        StartRoutine(CommonCoroutine.Delay(0.01f, false, ReportSkipOffer));
        visibility?.Show();
    }

    public void ShowImmediately()
    {
        UpdateUIWhenShowing();
        visibility?.ShowImmediately();
    }

    public void Hide() => visibility?.Hide();

    public void HideImmediately() => visibility?.HideImmediately();

    public void LoadTournament() => Tournament.InitTournament();

    public void EnableCloseButton(bool EnableCloseButton) => closeBtn?.GameObject.SetActive(EnableCloseButton);

    bool TournamentOver => Tournament.isEndTournament || Tournament.isLosing;

    /// <summary>
    /// Reads the button's own flag, not the hierarchy's, so the answer holds while a parent is
    /// hidden. A missing button counts as inactive.
    /// </summary>
    static bool IsActive(Component? button) => button is not null && button.GameObject.ActiveSelf;

    static void SetActive(Component? button, bool active) => button?.GameObject.SetActive(active);

    public void UpdateUIWhenShowing()
    {
        if (trophyCoreImage is not null) trophyCoreImage.Sprite = Tournament.currentTournament.trophySprite;
        // Must come first, because the next two lines read this button's new state. The ad button
        // keeps its earlier state here, and Update settles it.
        SetActive(nextTournamentBtn, TournamentOver);
        SetActive(nextRoundBtn, !IsActive(nextTournamentBtn) && !IsActive(watchAdsBtn));
        SetActive(trophyRoomBtn, !IsActive(nextTournamentBtn));
    }

    protected override void Update()
    {
        if (trophyCoreImage is null || !trophyCoreImage.GameObject.ActiveInHierarchy) return;
        bool skip;
        SetActive(nextTournamentBtn, TournamentOver);
        if (rankingTimer is null || rankingTimer.canGetReward)
        {
            // On the frame the cool-down ends, the ad button is still active from the frame
            // before, so the next match stays hidden. The block below then hides the ad button,
            // and the following frame shows the next match, so the two are not offered together.
            SetActive(nextRoundBtn, !IsActive(nextTournamentBtn) && !IsActive(watchAdsBtn));
            skip = false;
        }
        else
        {
            SetActive(nextRoundBtn, false);
            skip = !IsActive(nextTournamentBtn);
        }
        // Acts only on a change, so the skip offer is reported when the button appears and not on
        // every frame.
        if (IsActive(watchAdsBtn) != skip)
        {
            SetActive(watchAdsBtn, skip);
            if (watchAdsBtn is not null && watchAdsBtn.GameObject.ActiveInHierarchy) ReportSkipOffer();
        }
        SetActive(trophyRoomBtn, !IsActive(nextTournamentBtn));
    }

    void ReportSkipOffer()
    {
        if (watchAdsBtn is not null && watchAdsBtn.GameObject.ActiveInHierarchy) AdsManager.Instance?.CheckRewardedAdsCanShow(Locations.VsModeBypass);
    }

    public void SetAllButtonInteractive(bool isInteractive)
    {
        foreach (var button in new[] { closeBtn, nextRoundBtn, watchAdsBtn, trophyRoomBtn })
            if (button is not null) button.Interactable = isInteractive;
    }

    void MarkPlayed()
    {
        if (!firstTimePlayCompetition.Get()) firstTimePlayCompetition.Set(true);
    }

    public void OnCloseBtnClicked()
    {
        MarkPlayed();
        LevelEventHandler.Invoke(RankingEventCode.ExitRanking);
        OnClosed?.Invoke();
    }

    public void TryAgain() => OnNextRoundBtnClicked();

    /// <summary>
    /// Also serves as the rewarded ad's callback and the retry, and does not check the timer: the
    /// cool-down is kept only by which button is shown.
    /// </summary>
    public void OnNextRoundBtnClicked()
    {
        OnStarted?.Invoke();
        MarkPlayed();
        HideImmediately();
        Tournament.StartMatch();
        rankingTimer?.GetReward();
    }

    public void OnNextTournamentBtnClicked()
    {
        // The tournament changes before the refresh, which reads the trophy sprite and the end
        // state from it.
        Tournament.GoToNewTournament();
        UpdateUIWhenShowing();
    }

    public void OnWatchAdsBtnClicked()
    {
        OnAdsWatched?.Invoke();
        if (AdsManager.Instance is not { } ads)
        {
            Log.Warning("[Competition] no ads to skip the cool-down with");
            return;
        }
        ads.ShowRewardedAds(Locations.VsModeBypass, RVType.CanGetOneTime, OnNextRoundBtnClicked, null, null);
    }

    public void OnTrophyRoomClicked()
    {
        TrophyRoomController.Instance?.Show();
        Hide();
    }

    /// <summary>Plays the bracket's update after a battle; a won final opens the trophy pop-up.</summary>
    public void UpdateBoard(bool isWin) => StartRoutine(CR_UpdateBoard(isWin));

    IEnumerator CR_UpdateBoard(bool isWin)
    {
        IsUpdatingBoard = true;
        // The pop-up pays the tournament just played: NEXT TOURNAMENT stays live during the update, and a press
        // there before the pop-up would otherwise skip the pop-up or show the next tournament's reward.
        var played = Tournament.currentTournament;
        SetAllButtonInteractive(false);
        yield return new WaitForSeconds(0.5f);
        bool done = false;
        // The callback only sets a flag that the loop below polls once a frame. Until it comes,
        // the buttons stay locked and IsUpdatingBoard holds the autoplayer back.
        Tournament.PlayUpdateBoardAnimation(isWin, () => done = true);
        while (!done) yield return null;
        if (!isWin)
        {
            SetAllButtonInteractive(true);
            IsUpdatingBoard = false;
            yield break;
        }
        // Uses the round index as the update left it: with 3 rounds, index 2 gives 0.67 and index
        // 3 gives 1, a won final. Stored before the wait, so a press on the next tournament
        // meanwhile cannot alter it.
        bool wonFinal = (float)Tournament.roundIndex / Tournament.totalRound >= 1f;
        yield return new WaitForSeconds(1.3f);
        // Runs alongside this coroutine instead of being awaited, so the buttons unlock first and
        // the refresh follows about a second later.
        StartRoutine(CommonCoroutine.Delay(1f, false, UpdateUIWhenShowing));
        SetAllButtonInteractive(true);
        IsUpdatingBoard = false;
        if (wonFinal && UnlockTrophyUI.Instance is { } trophy)
        {
            trophy.Show();
            trophy.SetupUI(played.rewardMoney, played.trophySprite);
        }
    }
}
