/*
 * Checks the ranking screen and the trophy pop-up together, built from their templates on one
 * canvas without the rest of the game. Each test clicks buttons or calls UpdateBoard, runs frames
 * for the animations, and reads which buttons show and what was paid. Two times run side by side:
 * host frames drive animations and delays, while the cool-down follows a manual clock that moves
 * only when a test advances it. Starting a match merely counts, so the tests report results
 * themselves.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Customers.Competition;

namespace Sizzle.Game.Tests.Customers.Competition;

public sealed class RankingScreenTests : IDisposable
{
    readonly ManualClock clock = new(new DateTime(2026, 5, 2, 9, 0, 0, DateTimeKind.Utc));
    readonly MemoryPreferences store = new();
    readonly HeadlessHost host;
    readonly RankingUI ranking;
    readonly UnlockTrophyUI trophy;
    int matchesStarted;

    public RankingScreenTests()
    {
        // Clock and store go in through the options, so the tests can move the time and read the
        // paid money from the same objects the game uses.
        host = new HeadlessHost(new HostOptions { Clock = clock, Preferences = store });
        Random.InitState(31);
        var canvas = ScreensCanvas.Create();
        ranking = RankingScreenTemplate.Build(canvas.Transform, CompetitionContent.LoadCatalogue());
        trophy = UnlockTrophyTemplate.Build(canvas.Transform);
        // Set before the tournament is loaded and the screen shown, so no click can try to start a
        // real battle.
        Tournament.startMatch = () => matchesStarted++;
        ranking.rankingTimer!.coolDownInterval.Set(600);
        ranking.LoadTournament();
        ranking.ShowImmediately();
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    TournamentController Tournament => ranking.tournamentController!;

    /// <summary>
    /// A button counts as shown only if its parents are active too; a null button counts as hidden.
    /// </summary>
    static bool Shown(Component? button) => button is not null && button.GameObject.ActiveInHierarchy;

    [Fact]
    public void While_the_cool_down_runs_the_skip_is_offered_and_the_next_match_comes_back_when_it_ends()
    {
        ranking.rankingTimer!.GetReward();
        host.Step();
        Assert.False(Shown(ranking.nextRoundBtn));
        Assert.True(Shown(ranking.watchAdsBtn));
        Assert.True(Shown(ranking.trophyRoomBtn));

        // One second past the 600 set in the constructor, so the cool-down is over.
        clock.Advance(TimeSpan.FromSeconds(601));
        host.Step();
        Assert.False(Shown(ranking.watchAdsBtn));
        // The buttons change over in two frames: the first takes the skip away, and only the next
        // brings the match button back.
        Assert.False(Shown(ranking.nextRoundBtn));
        host.Step();
        Assert.True(Shown(ranking.nextRoundBtn));
    }

    [Fact]
    public void Starting_a_match_hides_the_screen_restarts_the_cool_down_and_marks_the_first_play()
    {
        Assert.True(Shown(ranking.nextRoundBtn));
        Assert.False(ranking.firstTimePlayCompetition.Get());

        ranking.nextRoundBtn!.OnClick.Invoke();
        host.Step();

        Assert.Equal(1, matchesStarted);
        Assert.True(ranking.firstTimePlayCompetition.Get());
        Assert.False(ranking.rankingTimer!.canGetReward);
        // The cool-down restarted by the match must still hold when the screen is shown again, so
        // the skip is offered instead of a match.
        ranking.ShowImmediately();
        host.Step();
        Assert.False(Shown(ranking.nextRoundBtn));
        Assert.True(Shown(ranking.watchAdsBtn));
    }

    [Fact]
    public void Closing_the_first_time_marks_the_first_play_and_runs_the_opener_s_return()
    {
        int closed = 0;
        ranking.OnClosed = () => closed++;
        ranking.closeBtn!.OnClick.Invoke();
        Assert.Equal(1, closed);
        Assert.True(ranking.firstTimePlayCompetition.Get());
    }

    [Fact]
    public void After_a_lost_match_only_the_next_tournament_is_offered()
    {
        ranking.UpdateBoard(isWin: false);
        host.Wait(3f);

        Assert.True(Shown(ranking.nextTournamentBtn));
        Assert.False(Shown(ranking.nextRoundBtn));
        Assert.False(Shown(ranking.watchAdsBtn));
        Assert.False(Shown(ranking.trophyRoomBtn));
        Assert.True(ranking.closeBtn!.Interactable);

        ranking.nextTournamentBtn!.OnClick.Invoke();
        host.Step(2);
        Assert.False(Shown(ranking.nextTournamentBtn));
        Assert.True(Shown(ranking.nextRoundBtn));
        // A lost tournament does not advance the index: the same one starts again.
        Assert.Equal(0, Tournament.TournamentIndex);
    }

    [Fact]
    public void A_won_final_opens_the_trophy_pop_up_with_the_tournament_s_reward_and_pays_it_once()
    {
        int rounds = Tournament.totalRound;
        // Plays every round but the last directly on the tournament, without the screen's
        // animations, so that the final is the one match that goes through UpdateBoard.
        for (int round = 0; round < rounds - 1; round++) Tournament.PlayRound(Tournament.currentRow, isWin: true);
        bool popupShown = false;
        ranking.UpdateBoard(isWin: true);
        host.RunUntil(() => Tournament.isEndTournament, 120);
        // The condition also stores its result, so the assertion below can tell an opened pop-up
        // from the frame limit running out. The frame count times the frame time gives the delay
        // in seconds.
        int framesToPopup = host.RunUntil(() => popupShown = trophy.takeItBtn!.GameObject.ActiveInHierarchy, 300);

        Assert.True(popupShown);
        // The final's update calls back as soon as the losers are crossed out; the pop-up follows 1.3 s later.
        Assert.InRange(framesToPopup * host.FrameTime, 1.28f, 1.36f);
        int reward = Tournament.currentRewardMoney;
        Assert.Equal("+" + reward, trophy.rewardMoney!.Value);
        host.Wait(1.2f);
        Assert.True(Shown(ranking.nextTournamentBtn));

        trophy.takeItBtn!.OnClick.Invoke();
        // The second click must pay nothing: the stored money has to equal one reward, not two.
        trophy.takeItBtn.OnClick.Invoke();
        host.Wait(2f);
        Assert.Equal(reward, store.GetInt("MONEY"));

        ranking.nextTournamentBtn!.OnClick.Invoke();
        Assert.Equal(1, Tournament.amountOfWonTrophy.Get());
        Assert.Equal(1, Tournament.TournamentIndex);
    }

    [Fact]
    public void The_autoplayer_plays_a_tournament_through_to_its_trophy_and_on_to_the_next()
    {
        // With no cool-down the autoplayer can go from match to match without a wait between them.
        ranking.rankingTimer!.coolDownInterval.Set(0);
        // In place of a battle, 0.3 s later the screen comes back and a win is reported.
        Tournament.startMatch = () =>
        {
            matchesStarted++;
            ranking.StartRoutine(Cindervale.CommonCoroutine.Delay(0.3f, false, () =>
            {
                ranking.ShowImmediately();
                ranking.UpdateBoard(isWin: true);
            }));
        };
        var hand = new Sizzle.Game.Core.Autoplay.AutoplayHand();
        var players = new Sizzle.Game.Core.Autoplay.IAutoplayScreenPlayer[] { ranking.GetComponent<RankingScreenPlayer>()!, trophy.GetComponent<UnlockTrophyPlayer>()! };
        // Read before play begins, because the current reward changes with the tournament.
        int reward = Tournament.currentRewardMoney;
        host.RunUntil(() =>
        {
            // A frame in which the hand let go is not used for a new turn, and turns come only on
            // each sixth frame.
            if (!hand.Release() && Time.FrameCount % 6 == 0)
            {
                Sizzle.Game.Core.Autoplay.IAutoplayScreenPlayer? open = null;
                // The last open player wins, so the trophy pop-up, listed second, goes before the
                // ranking screen beneath it.
                foreach (var player in players)
                    if (player.ScreenOpen) open = player;
                open?.TakeTurn(hand);
            }
            // Keeps the manual clock in step with the frames, since it does not move by itself.
            clock.Advance(TimeSpan.FromSeconds(host.FrameTime));
            return Tournament.TournamentIndex == 1;
        }, 60 * 120);

        Assert.Equal(1, Tournament.TournamentIndex);
        Assert.Equal(1, Tournament.amountOfWonTrophy.Get());
        // The new tournament starts on the bottom row, the highest row index; wins move the player
        // towards row 0.
        Assert.Equal(Tournament.currentRankingBoard.Rows.Count, Tournament.currentRow + 1);
        Assert.True(matchesStarted >= 2);
        Assert.Equal(reward, store.GetInt("MONEY"));
    }

    [Fact]
    public void Moving_on_before_the_trophy_pop_up_still_pays_the_tournament_that_was_won()
    {
        int rounds = Tournament.totalRound;
        for (int round = 0; round < rounds - 1; round++) Tournament.PlayRound(Tournament.currentRow, isWin: true);
        // Must be read before moving on, after which the current reward is the next tournament's.
        int wonReward = Tournament.currentRewardMoney;
        ranking.UpdateBoard(isWin: true);
        host.RunUntil(() => Tournament.isEndTournament, 120);
        host.Step();

        // Clicked one frame after the final ended, while the pop-up is still waiting out its
        // delay.
        ranking.nextTournamentBtn!.OnClick.Invoke();
        Assert.Equal(1, Tournament.TournamentIndex);
        // Makes sure the two rewards differ; otherwise the text check below could not tell which
        // tournament was paid.
        Assert.NotEqual(wonReward, Tournament.currentRewardMoney);
        host.RunUntil(() => trophy.takeItBtn!.GameObject.ActiveInHierarchy, 300);

        Assert.Equal("+" + wonReward, trophy.rewardMoney!.Value);
    }
}
