using Cindervale;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Customers.Competition;

/// <summary>
/// The one step of the competition's introduction level: it clears the screen of the order's bars, shows its own
/// overlay for a moment, then opens the ranking screen over a freshly drawn bracket. Closing the ranking screen goes
/// on to the next level of the road.
/// </summary>
public class JexFirstTimeEnterCompetition : JexStep
{
    public bool isCompleted;
    public TournamentController? m_TournamentController;
    public IUIVisibilityController? canvasGroupVisibility;
    public float delayToShowRankingUI = 2f;

    StateGameController? stateGameController;

    public override bool IsCompleted() => isCompleted;

    protected override void Awake() => stateGameController = FindObjectOfType<StateGameController>();

    public override void Setup()
    {
        base.Setup();
        SettingUI.Instance?.Hide();
        LevelProgressionUI.Instance?.HideImmediately();
        IncomeUI.Instance?.Hide();
        TakeOrderMenuUI.Instance?.HideImmediately(true);
        FindObjectOfType<IStepTitleBanner>()?.Hide();
        canvasGroupVisibility?.Show();
        StartRoutine(CommonCoroutine.Delay(delayToShowRankingUI, false, ShowRankingUI));
        isCompleted = true;
    }

    void ShowRankingUI()
    {
        if (RankingUI.Instance is not { } ranking)
        {
            // Without the screen the introduction has nothing to show: the road goes on rather than wait for ever.
            Log.Warning("[Competition] no ranking screen to introduce; going on with the road", this);
            stateGameController?.StartNextLevel();
            return;
        }
        m_TournamentController ??= ranking.tournamentController;
        ranking.Show();
        m_TournamentController?.InitTournament();
        ranking.OnClosed = OnRankingUIClosed;
        ranking.EnableCloseButton(true);
        CompetitionAnalytics.Opened(CompetitionAnalytics.FromIntroduction);
        canvasGroupVisibility?.Hide();
    }

    public void OnRankingUIClosed()
    {
        RankingUI.Instance?.HideImmediately();
        if (stateGameController is null)
        {
            Log.Warning("[Competition] no game to go on with after the introduction", this);
            return;
        }
        stateGameController.StartNextLevel();
    }
}
