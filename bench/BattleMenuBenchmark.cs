using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Competition.Battle;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Customers.Competition.Battle;

namespace Sizzle.Bench;

/// <summary>
/// A battle's meat menu in the whole main scene: a match started from the ranking screen over the first order, the
/// two contestants' panels in, the menu of eight meats on two pages, and a page swiped every second and a half (the
/// pages sliding, the dots moving). Headless, or in a 540 × 960 window under Xvfb with the frame rate uncapped.
/// Reports the median and 99th percentile frame time and the managed bytes a frame.
/// </summary>
public static class BattleMenuBenchmark
{
    static MainSceneScreenBench.Screen Screen()
    {
        bool started = false;
        JexBattlePreparing? battle = null;
        return new("battle meat menu", () =>
        {
            if (!started && EngineObject.FindObjectOfType<StateGameController>() is { IsLoading: false, CurrentState: State.Playing } game)
            {
                // The ranking screen the match is started from: the main scene's, or one of the benchmark's own.
                var ranking = RankingUI.Instance ?? RankingScreenTemplate.Build(EngineObject.FindObjectsOfType<Sizzle.Engine.UI.Canvas>()[0].Transform, CompetitionContent.LoadCatalogue());
                ranking.tournamentController!.cellStore = new MemoryPreferences();
                CompetitionLevel.StartMatchesOf(ranking.tournamentController, game);
                ranking.LoadTournament();
                ranking.OnNextRoundBtnClicked();
                started = true;
            }
            battle = EngineObject.FindObjectOfType<JexBattlePreparing>();
            return battle is { IsChoosing: true } && battle.chooseDishMenuTabController?.tabMenuUI?.tabItemsUI.Count > 0;
        }, "the battle's meat menu did not open", () =>
        {
            var menu = battle!.chooseDishMenuTabController!.tabMenuUI!;
            return i => { if (i % 90 == 0) menu.CurrentPage = menu.CurrentPage % menu.TotalPages + 1; };
        }, () => $"the meat menu open, {battle!.chooseDishMenuTabController!.randomMeatList.Count} meats, its pages swiped in turn");
    }

    public static int RunHeadless(int frames) => MainSceneScreenBench.RunHeadless(Screen(), new MemoryPreferences(), frames);

    public static int RunWindowed(int frames) => MainSceneScreenBench.RunWindowed(Screen(), new MemoryPreferences(), frames);
}
