using Cindervale;
using Orvantis.Events;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Framework.Timing;

namespace Sizzle.Game.Customers.Competition;

/// <summary>
/// The order screen's competition button: it opens the ranking screen over the order, with the order's bars put
/// away, and brings them back when the ranking screen is closed. The button's own timer shares the match cool-down.
/// </summary>
public class CompetitionUI : Component
{
    public Button? rankingBtn;
    public DailyRewardTimer? rankingBtnTimer;

    readonly Action onClicked;

    public CompetitionUI() => onClicked = OnRankingBtnClicked;

    protected override void Awake()
    {
        rankingBtnTimer ??= GetComponent<DailyRewardTimer>();
        rankingBtn?.OnClick.AddListener(onClicked);
    }

    protected override void OnDestroy() => rankingBtn?.OnClick.RemoveListener(onClicked);

    public void OnRankingBtnClicked() => OnRankingBtnClicked(false);

    public void OnRankingBtnClicked(bool isHideCloseButton)
    {
        if (RankingUI.Instance is not { } ranking)
        {
            Log.Warning("[Competition] no ranking screen to open", this);
            return;
        }
        LevelEventHandler.Invoke(RankingEventCode.EnterFromTakeOrder);
        ranking.Show();
        ranking.LoadTournament();
        ranking.EnableCloseButton(!isHideCloseButton);
        ranking.OnClosed = OnRankingUIClosed;
        ranking.OnStarted = OnMatchStarted;
        IncomeUI.Instance?.Hide();
        TakeOrderMenuUI.Instance?.HideImmediately();
        LevelProgressionUI.Instance?.HideImmediately();
        SettingUI.Instance?.Hide();
        CompetitionAnalytics.Opened(CompetitionAnalytics.FromOrder);
    }

    // The battle replaces the order's level: the menu bar no longer belongs to its order step.
    static void OnMatchStarted() => TakeOrderMenuUI.Instance?.HideImmediately(true);

    public void OnRankingUIClosed()
    {
        RankingUI.Instance?.Hide();
        IncomeUI.Instance?.Show();
        TakeOrderMenuUI.Instance?.ShowImmediately();
        LevelProgressionUI.Instance?.ShowImmediately();
        SettingUI.Instance?.Show();
    }
}
