using System.Collections;
using Cindervale;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Customers.Competition;

/// <summary>
/// Shows the order screen's competition button from a level on and, until the player has been to the competition,
/// sends them straight into its introduction level. It acts each time it is enabled, which is each time the order's
/// menu bar comes up. The introduction waits for the level to be playing and for any pop-up that opened over the
/// order by itself (the day's reward calendar) to close: the two would otherwise stack, and the calendar, due as the
/// level starts, comes first.
/// </summary>
public class FirstTimeEnterCompetitionModeFlowController : Component
{
    /// <summary>Seconds between the order coming up and the introduction starting.</summary>
    public const float IntroductionDelay = 0.1f;

    public PPrefInt playerArchivedLevel = new() { key = StateGameController.AchievedLevelKey, defaultValue = -1, minimum = -1 };

    /// <summary>
    /// The introduction has been seen. Only the ranking screen writes its first-play flag, so the scene hands this
    /// the ranking screen's own setting: with two keys the introduction would come back on every order.
    /// </summary>
    public PPrefBool firstTimeShowing = new() { key = RankingUI.FirstTimePlayCompetitionKey };

    /// <summary>The first level number (as the order screen counts them) that offers the competition.</summary>
    public int enabledLevel = 1;

    public GameObject? button;
    public CompetitionUI? competitionUI;
    public LevelAsset? competitionLevelAsset;
    public StateGameController? stateGameController;

    Routine? introduction;

    /// <summary>The level number the order screen shows for the achieved-level counter.</summary>
    public int CurrentLevelNumber => playerArchivedLevel.Get() + 2;

    public bool IsOffered => CurrentLevelNumber >= enabledLevel;

    protected override void OnEnable()
    {
        if (!IsOffered)
        {
            button?.SetActive(false);
            return;
        }
        button?.SetActive(true);
        if (firstTimeShowing.Get()) return;
        StopRoutine(introduction);
        introduction = StartRoutine(IntroduceWhenOrderIsFree());
    }

    IEnumerator IntroduceWhenOrderIsFree()
    {
        yield return new WaitForSeconds(IntroductionDelay);
        while (!OrderIsFree())
        {
            yield return new WaitUntil(OrderIsFree);
            // The pop-up that held the order fades out before the introduction's cover comes down.
            yield return new WaitForSeconds(IntroductionDelay);
        }
        StartIntroduction();
    }

    /// <summary>
    /// The order's level is playing (a reward due opens its calendar as it starts, which may come after the bar is
    /// up) and nothing opened over the order by itself. Without a game there is nothing to wait for.
    /// </summary>
    bool OrderIsFree()
    {
        // Looked up here: the menu bar that holds this is built before the game loop.
        stateGameController ??= FindObjectOfType<StateGameController>();
        if (stateGameController is { CurrentState: not State.Playing } or { IsLoading: true }) return false;
        return TakeOrderMenuUI.Instance is not { IsPopupUp: true };
    }

    void StartIntroduction()
    {
        introduction = null;
        if (competitionLevelAsset is null || stateGameController is null)
        {
            Log.Warning("[Competition] no introduction level to start", this);
            return;
        }
        // The order screen numbered the ads after the level it shows; the introduction comes before that level.
        if (AdsManager.Instance is { } ads) ads.SetCurrentLevel(ads.CurrentLevel - 1);
        stateGameController.StartLevel(competitionLevelAsset);
    }
}
