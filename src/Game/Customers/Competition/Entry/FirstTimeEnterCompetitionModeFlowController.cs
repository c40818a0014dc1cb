using Cindervale;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Customers.Competition;

/// <summary>
/// Shows the order screen's competition button from a level on and, until the player has been to the competition,
/// sends them straight into its introduction level. It acts each time it is enabled, which is each time the order's
/// menu bar comes up.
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
        introduction = StartRoutine(CommonCoroutine.Delay(IntroductionDelay, false, StartIntroduction));
    }

    void StartIntroduction()
    {
        introduction = null;
        // Looked up here: the menu bar that holds this is built before the game loop.
        stateGameController ??= FindObjectOfType<StateGameController>();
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
