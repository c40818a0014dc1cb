using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Customers.Competition;

namespace Sizzle.Bench;

/// <summary>
/// The ranking screen opened by the order's competition button in the whole main scene, at its busiest: every four
/// seconds the bracket is drawn anew (its contestants' portraits loaded) and its first round played (losers crossed
/// out, winners flying up a row). Headless, or in a 540 × 960 window under Xvfb with the frame rate uncapped. Reports
/// the median and 99th percentile frame time and the managed bytes a frame.
/// </summary>
public static class RankingScreenBenchmark
{
    const int RoundFrames = 240;

    static MainSceneScreenBench.Screen Screen()
    {
        CompetitionUI? entry = null;
        return new("ranking screen", () => (entry = EngineObject.FindObjectOfType<CompetitionUI>()) is { rankingBtn.IsActiveAndEnabled: true },
            "the order with the competition button did not come", () =>
            {
                entry!.OnRankingBtnClicked();
                var ranking = RankingUI.Instance!;
                var tournament = ranking.tournamentController!;
                return i =>
                {
                    if (i % RoundFrames != 0) return;
                    tournament.ClearDataAtCurrentTournament();
                    ranking.LoadTournament();
                    ranking.UpdateBoard(true);
                };
            }, () => "the ranking screen open, a bracket drawn and its first round played every 4 s");
    }

    public static int RunHeadless(int frames) => MainSceneScreenBench.RunHeadless(Screen(), Store(), frames);

    public static int RunWindowed(int frames) => MainSceneScreenBench.RunWindowed(Screen(), Store(), frames);

    /// <summary>A save at the competition's first level that has seen its introduction.</summary>
    static MemoryPreferences Store()
    {
        var store = new MemoryPreferences();
        CompetitionSave.StartAtFirstLevel(store);
        store.SetInt(RankingUI.FirstTimePlayCompetitionKey, 1);
        return store;
    }
}
