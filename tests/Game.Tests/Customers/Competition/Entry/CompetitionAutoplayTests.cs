using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Competition.Battle;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Customers.Competition.Scoring;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Customers.Competition.Entry;

public sealed class CompetitionAutoplayTests
{
    [Fact]
    public void The_autoplayer_goes_through_the_introduction_into_a_battle_and_back_to_the_road()
    {
        var store = new MemoryPreferences();
        CompetitionSave.StartAtFirstLevel(store);
        int achieved = store.GetInt(StateGameController.AchievedLevelKey);
        string roadLevel = GameLevels.LoadSchedule().levels[achieved + 1].name;
        using var game = new TestGame(store, competitionIntroDue: true);
        new GameObject("Autoplayer").AddComponent<Autoplayer>();

        game.RunUntil(() => game.Analytics.Events("optionalMissionStarted").Count > 0, maxMinutes: 2);
        var started = game.Analytics.Events("optionalMissionStarted")[0];
        Assert.Equal("Competition", started.Parameters?["optionalLevelType"]);
        Assert.Equal("1_1", started.Parameters?["optionalLevelName"]);
        Assert.Same(CompetitionLevel.Asset, game.Controller.CurrentSession!.LevelAsset);

        // The judging has the screen to itself from its first frame; the money counter is back for the road.
        game.RunUntilRunning<JexBattleScoring>(maxMinutes: 3);
        Assert.False(TestGame.MoneyShows());

        // The battle judged, the bracket moved on, the ranking screen closed: the road's level comes back, and counts.
        game.RunUntil(() => game.Controller.playerAchievedLevel > achieved, maxMinutes: 5);
        bool won = game.Analytics.Events("optionalLevelCompleted").Count == 1;
        Assert.Single(game.Analytics.Events(won ? "optionalLevelCompleted" : "optionalMissionFailed"));
        Assert.Equal(achieved + 1, (int)game.Controller.playerAchievedLevel);
        Assert.Equal(roadLevel, game.Controller.CurrentSession!.LevelAsset.Name);
        // A won match moved the player up a row; after a lost one the autoplayer starts the tournament again.
        var tournament = RankingUI.Instance!.tournamentController!;
        Assert.Equal(won ? tournament.totalRound - 2 : tournament.totalRound - 1, tournament.currentRow);
        Assert.False(tournament.isLosing);
        Assert.True(RankingUI.Instance.firstTimePlayCompetition.Get());
        Assert.Single(game.Analytics.Events("competitionOpened"));

        game.RunUntilOrdering();
        game.Wait(0.5f);
        Assert.Equal(1f, TestGame.MoneyVisibility()._CanvasGroup.Alpha);
    }
}
