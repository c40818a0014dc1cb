using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.App.Galleries;

/// <summary>
/// The competition's ranking screen before its battles exist: the first tournament's bracket with the first round
/// already won, the cool-down running under PLAY NOW. A started match is decided at random a moment later (most
/// often won) and the board plays the round: crosses, winners flying up, and for a won final the trophy pop-up.
/// The bracket is kept in memory, so the gallery never touches the save's competition.
/// </summary>
internal static class CompetitionGallery
{
    const string KeyPrefix = "CompetitionGallery_";

    public static void Build()
    {
        GalleryStage.MainCamera(40f, new Vector3(0f, 3f, -3f), Vector3.Zero).AddComponent<Sizzle.Engine.Rendering.CameraBrain>();
        GalleryStage.Lights();
        new GameObject("Ads").AddComponent<AdsManager>();
        var ranking = BuildRanking();
        var tournament = ranking.tournamentController!;
        ranking.rankingTimer!.GetReward();

        ranking.LoadTournament();
        tournament.PlayRound(tournament.currentRow, isWin: true);
        ranking.LoadTournament();
        ranking.ShowImmediately();
        tournament.startMatch = () =>
        {
            bool win = Random.Value < 0.75f;
            tournament.StartRoutine(Cindervale.CommonCoroutine.Delay(1.2f, false, () =>
            {
                ranking.ShowImmediately();
                ranking.UpdateBoard(win);
            }));
        };
    }

    /// <summary>
    /// The ranking screen with the trophy pop-up and room over a bracket kept in memory and gallery keys of its own,
    /// so a gallery never touches the save's competition; the cool-down is 20 s.
    /// </summary>
    public static RankingUI BuildRanking()
    {
        var canvas = ScreensCanvas.Create("Competition");
        var ranking = RankingScreenTemplate.Build(canvas.Transform, CompetitionContent.LoadCatalogue());
        var trophy = UnlockTrophyTemplate.Build(canvas.Transform);
        var room = TrophyRoomTemplate.Build(canvas.Transform, ranking.tournamentController!.tournaments.Count);
        trophy.moneyStorage = new PPrefInt { key = KeyPrefix + "MONEY", minimum = 0 };

        var tournament = ranking.tournamentController!;
        tournament.cellStore = new MemoryPreferences();
        tournament.tournamentIndex.key = KeyPrefix + tournament.tournamentIndex.key;
        tournament.tournamentIndex.Set(0);
        tournament.amountOfWonTrophy.key = KeyPrefix + tournament.amountOfWonTrophy.key;
        room.amountOfWonTrophy = tournament.amountOfWonTrophy;
        ranking.firstTimePlayCompetition.key = KeyPrefix + ranking.firstTimePlayCompetition.key;
        var timer = ranking.rankingTimer!;
        timer.coolDownInterval.key = KeyPrefix + timer.coolDownInterval.key;
        timer.lastRewardTime.key = KeyPrefix + timer.lastRewardTime.key;
        timer.coolDownInterval.Set(20);
        return ranking;
    }
}
