/*
 * Plays whole battles frame by frame in a BattleScoringScene and checks what the player would see,
 * press and be offered afterwards. Each test builds its own scene, usually at row 1, runs the host
 * until the judging reaches the wanted moment, then inspects the loaded step, the ranking screen
 * and the recorded ads and analytics. The served dishes give the player 100 and a win; burning the
 * steak gives a loss, which leads to the retry and no-thanks buttons.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Customers.Competition.Scoring;

namespace Sizzle.Game.Tests.Customers.Competition.Scoring;

/// <summary>The judging played headless at the end of a battle level, from the served dishes to the ranking screen.</summary>
public sealed class BattleScoringTests
{
    /// <summary>
    /// The scene calls this after serving a medium steak for a medium order, so only the doneness
    /// is replaced. The player then scores 50, and at row 1 the opponent answers any score under 80
    /// with exactly 80, which makes the loss certain.
    /// </summary>
    static void BurnTheSteak(Sizzle.Game.Core.Steps.JexStep.JexCookData data) =>
        data.SetData<DonenessLevel?>(CookDataConst.DONENESS, DonenessLevel.Burnt);

    /// <summary>
    /// A missing label reads as empty, so it fails the text comparison instead of throwing.
    /// </summary>
    static string Text(Sizzle.Engine.UI.Text? text) => text?.Value ?? string.Empty;

    [Fact]
    public void A_won_battle_is_judged_end_to_end_and_offers_only_continue()
    {
        using var scene = new BattleScoringScene(row: 1);
        // Stops while the opponent's score is still being held up. The pattern simply fails to
        // match until the level has loaded, and the third examiner's board shows that the other
        // two should be up as well.
        scene.Host.RunUntil(() => scene.Loaded is { examiner3.RaisedScore: not null }, 600);
        var step = scene.Step;
        Assert.True(step.opponentScoreBox is { Shown: false });
        Assert.All(new[] { step.examiner1!, step.examiner2!, step.examiner3! }, examiner => Assert.Equal(step.OpponentScore, examiner.RaisedScore));
        Assert.True(step.examiner1!.mAnimator!.GetBool(ExaminerController.RaiseHandParameter));
        Assert.True(step.examiner1.scoreBoardAnimator!.GetBool(ExaminerController.RaiseBoardParameter));

        // The boards go up a second time for the player, which is why the second examiner's text
        // is expected to read 100 further down.
        scene.RunUntilButtons();
        Assert.Equal(100, step.PlayerScore);
        // With 100 for the player at row 1, the opponent falls 10, 20 or 30 short.
        Assert.InRange(step.OpponentScore, 70, 90);
        Assert.True(step.IsWin);
        Assert.Same(step.playerDiskPoint, scene.PlayerDish!.Transform.Parent);
        Assert.Same(step.opponentDiskPoint, scene.OpponentDish!.Transform.Parent);
        // The opponent's dish was served at its default size and takes over the 1.4 scale of the
        // player's dish.
        Assert.Equal(new Vector3(1.4f, 1.4f, 1.4f), scene.OpponentDish.Transform.LocalScale);
        Assert.False(step.opponentDishCover!.ActiveSelf);
        // Both plates have left the table by the time the buttons show; the small tolerance allows
        // for where the slide stops.
        Assert.True(Vector3.Distance(step.playerDiskPoint!.Position, step.outScreenPoint!.Position) <= 0.01f);
        Assert.True(Vector3.Distance(step.opponentDiskPoint!.Position, step.outScreenPoint.Position) <= 0.01f);
        Assert.True(step.playerScoreBox!.Shown);
        Assert.True(step.opponentScoreBox!.Shown);
        Assert.Equal("YOU", Text(step.playerScoreBox.nameText));
        Assert.Equal("100", Text(step.playerScoreBox.scoreText));
        Assert.NotEqual(string.Empty, Text(step.opponentScoreBox.nameText));
        Assert.Equal(step.OpponentScore.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(step.opponentScoreBox.scoreText));
        Assert.Equal("100", Text(step.examiner2!.scoreText));
        Assert.True(BattleScoringScene.Shown(step.continueBtn));
        Assert.False(BattleScoringScene.Shown(step.tryAgainBtn));
        Assert.Equal(50, step.zoomOutCam!.Priority);
        Assert.Equal("YOU WIN!", Text(step.competitionStatusText!.titleText));
        AssertConfettiInView(scene, step);

        // Waits well past the moment when a loss would bring up the no-thanks button, to show that
        // a win never does.
        scene.Host.Wait(step.delayToShowNoThankButton.Get() + 1f);
        Assert.False(BattleScoringScene.Shown(step.nothanksBtn));
        Assert.Null(step.examiner2.RaisedScore);
        var won = Assert.Single(scene.Analytics.Events("optionalLevelCompleted"));
        Assert.Equal("Competition", won.Parameters["optionalLevelType"]);
        // Both numbers count from one, so the first round of the first tournament would be logged
        // as "1_1".
        Assert.Equal($"{scene.Ranking.tournamentController!.TournamentIndex + 1}_{scene.Ranking.tournamentController.roundIndex + 1}", won.Parameters["optionalLevelName"]);
        Assert.Empty(scene.Analytics.Events("optionalMissionFailed"));
    }

    /// <summary>Both bursts fly, most of their pieces where the wide view shows them.</summary>
    static void AssertConfettiInView(BattleScoringScene scene, JexBattleScoring step)
    {
        var camera = scene.Brain.OutputCamera!;
        var pieces = new Sizzle.Engine.Rendering.Particles.Particle[512];
        foreach (var confetti in new[] { step.leftConfetti!, step.rightConfetti! })
        {
            int count = confetti.GetParticles(pieces);
            Assert.True(count > 10, $"{confetti.Name} has {count} pieces");
            int seen = 0;
            for (int i = 0; i < count; i++)
            {
                var point = camera.WorldToViewportPoint(pieces[i].Position);
                // A viewport position is on screen when X and Y lie between 0 and 1. Z must be
                // positive too, since a point behind the camera can project into the same range.
                if (point.Z > 0f && point.X is > 0f and < 1f && point.Y is > 0f and < 1f) seen++;
            }
            // Integer division rounds down, so 11 pieces need at least 6 in view.
            Assert.True(seen > count / 2, $"{seen} of {count} pieces of {confetti.Name} are in view");
        }
    }

    [Fact]
    public void A_lost_battle_offers_the_retry_at_once_and_no_thanks_only_after_its_delay()
    {
        using var scene = new BattleScoringScene(BurnTheSteak, row: 1);
        scene.RunUntilButtons();
        var step = scene.Step;
        Assert.Equal(50, step.PlayerScore);
        Assert.Equal(80, step.OpponentScore);
        Assert.False(step.IsWin);
        Assert.True(BattleScoringScene.Shown(step.tryAgainBtn));
        Assert.False(BattleScoringScene.Shown(step.continueBtn));
        Assert.Equal("YOU LOSE", Text(step.competitionStatusText!.titleText));
        Assert.Equal(0, step.leftConfetti!.ParticleCount);
        Assert.Single(scene.Analytics.Events("optionalMissionFailed"));
        Assert.Empty(scene.Analytics.Events("optionalLevelCompleted"));

        // RunUntilButtons has already waited 0.3 seconds, so this check falls about 0.2 seconds
        // before the delay is over, and the next one about 0.4 seconds after it.
        scene.Host.Wait(step.delayToShowNoThankButton.Get() - 0.5f);
        Assert.False(BattleScoringScene.Shown(step.nothanksBtn));
        scene.Host.Wait(0.6f);
        Assert.True(BattleScoringScene.Shown(step.nothanksBtn));
    }

    [Fact]
    public void A_failed_retry_ad_leaves_the_buttons_as_they_are_and_a_watched_one_replays_the_match()
    {
        using var scene = new BattleScoringScene(BurnTheSteak, row: 1);
        scene.RunUntilButtons();
        var step = scene.Step;
        int row = scene.Ranking.tournamentController!.currentRow;

        step.tryAgainBtn!.OnClick.Invoke();
        Assert.Contains("rewarded VsModeRetryRound", scene.Publisher.Requests);
        // The ad ends without its reward, so no match may start and the same button must still
        // take a second press.
        scene.Publisher.FinishAd(false);
        // The no-thanks delay has to run out as usual even though an ad was requested in the
        // meantime.
        scene.Host.Wait(step.delayToShowNoThankButton.Get() + 0.2f);
        Assert.True(BattleScoringScene.Shown(step.tryAgainBtn));
        Assert.True(step.tryAgainBtn.Interactable);
        Assert.True(BattleScoringScene.Shown(step.nothanksBtn));
        Assert.Equal(0, scene.MatchesStarted);

        step.tryAgainBtn.OnClick.Invoke();
        scene.Publisher.FinishAd(true);
        scene.Host.Step(2);
        Assert.Equal(1, scene.MatchesStarted);
        // A watched ad replays the same round: the row has not moved and the loss was never
        // entered in the bracket.
        Assert.Equal(row, scene.Ranking.tournamentController.currentRow);
        Assert.False(scene.Ranking.tournamentController.isLosing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Continuing_opens_the_ranking_screen_on_the_round_s_update_and_closing_it_starts_the_next_level(bool win)
    {
        using var scene = new BattleScoringScene(win ? null : BurnTheSteak, row: 1);
        scene.RunUntilButtons();
        var step = scene.Step;
        var tournament = scene.Ranking.tournamentController!;
        int row = tournament.currentRow;
        // After a loss the way out is the no-thanks button, which is not there to press until its
        // delay has passed.
        if (!win) scene.Host.Wait(step.delayToShowNoThankButton.Get() + 0.2f);

        var leave = (win ? step.continueBtn : step.nothanksBtn)!;
        leave.OnClick.Invoke();
        scene.Host.Step();
        // A second press while the screen fades must not play the bracket's next round as well.
        leave.OnClick.Invoke();
        Assert.True(scene.Ranking.IsUpdatingBoard);
        Assert.True(BattleScoringScene.Shown(scene.Ranking.closeBtn));
        scene.Host.RunUntil(() => !scene.Ranking.IsUpdatingBoard, 1200);
        // Won or lost, the bracket moves up exactly one row, here from 1 to 0; only the losing
        // flag tells the two apart.
        Assert.Equal(row - 1, tournament.currentRow);
        Assert.Equal(!win, tournament.isLosing);

        // Counted after the board update, so the one extra start can only come from closing the
        // screen.
        int starts = scene.LevelStarts;
        scene.Ranking.closeBtn!.OnClick.Invoke();
        scene.Host.Step();
        Assert.False(scene.Ranking.trophyCoreImage!.GameObject.ActiveInHierarchy);
        Assert.Equal(starts + 1, scene.LevelStarts);
    }

    [Fact]
    public void The_judging_waits_under_the_cooking_s_interstitial_and_its_dishes_hold_still_under_a_later_ad()
    {
        using var scene = new BattleScoringScene(row: 1);
        // Turned on before any frame is run, so that the ad comes up between the cooking and the
        // judging.
        scene.Publisher.ShowsInterstitials = true;
        scene.Host.RunUntil(() => scene.Publisher.IsShowingAd, 600);
        var step = scene.Step;
        var opponentStart = step.opponentDiskPoint!.Position;
        // Five seconds would be ample for the dish to move if the judging ran under the ad. The
        // plate, the boards, the wide camera and the score box must all be untouched.
        scene.Host.Wait(5f);
        Assert.Equal(opponentStart, step.opponentDiskPoint.Position);
        Assert.Null(step.examiner1!.RaisedScore);
        Assert.NotEqual(50, step.zoomOutCam!.Priority);
        Assert.False(step.opponentScoreBox!.Shown);

        // Closed, the ad leaves the whole judging to be seen: the wide view, the dish coming in, the boards going up.
        scene.Publisher.FinishAd(true);
        // The plate's first movement shows that the judging has begun, and the wide view must
        // already be in place by then.
        scene.Host.RunUntil(() => step.opponentDiskPoint.Position != opponentStart, 300);
        Assert.Equal(50, step.zoomOutCam.Priority);
        Assert.Null(step.examiner1.RaisedScore);

        // An ad that comes up while the dish slides stops it where it is.
        var sliding = step.opponentDiskPoint.Position;
        // Makes sure the plate is caught midway. If it had already arrived, holding still under
        // the ad would prove nothing.
        Assert.NotEqual(step.scoringDiskPoint!.Position, sliding);
        scene.Ads.ShowInterstitialAds(Jexmoor.Locations.postStep, null);
        Assert.True(scene.Publisher.IsShowingAd);
        scene.Host.Wait(2f);
        Assert.Equal(sliding, step.opponentDiskPoint.Position);
        Assert.Null(step.examiner1.RaisedScore);

        scene.Publisher.FinishAd(true);
        // The slide must pick up again after the ad and carry on to the opponent's score.
        scene.Host.RunUntil(() => step.examiner3!.RaisedScore is not null, 300);
        Assert.Equal(step.OpponentScore, step.examiner3!.RaisedScore);
        scene.RunUntilButtons();
        Assert.True(step.playerScoreBox!.Shown);
    }

    [Fact]
    public void Without_an_opponent_s_dish_its_plate_is_judged_under_a_cover()
    {
        // The scene runs this after its own serving, so the null replaces the opponent's dish that
        // was already stored.
        using var scene = new BattleScoringScene(static data => data.SetData<GameObject?>(CookDataConst.OPPONENT_DISK_OBJECT, null), row: 1);
        scene.RunUntilButtons();
        Assert.True(scene.Step.opponentDishCover!.ActiveInHierarchy);
        Assert.True(scene.Step.opponentScoreBox!.Shown);
    }

    [Fact]
    public void Without_the_player_s_dish_the_opponent_s_keeps_its_own_size_and_the_judging_goes_on()
    {
        using var scene = new BattleScoringScene(withPlayerDish: false, row: 1);
        scene.RunUntilButtons();
        var step = scene.Step;
        // There is no player's dish to take a size from, so the opponent's stays at scale 1.
        Assert.Equal(Vector3.One, scene.OpponentDish!.Transform.LocalScale);
        Assert.True(Vector3.Distance(step.opponentDiskPoint!.Position, step.outScreenPoint!.Position) <= 0.01f);
        Assert.True(step.playerScoreBox!.Shown);
    }

    [Fact]
    public void The_examiners_blink_while_they_wait()
    {
        using var scene = new BattleScoringScene(row: 1);
        scene.Host.RunUntil(() => scene.Loaded is not null, 600);
        var face = scene.Step.examiner2!.body!;
        float closed = 0f;
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            scene.Host.Step();
            // A blink is short and may fall on any frame, so the highest weight over the 480
            // frames is kept instead of a single reading.
            closed = MathF.Max(closed, face.GetBlendShapeWeight(ExaminerController.BlinkShape));
        }
        Assert.True(closed > 50f, $"the eyes closed only to {closed}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_autoplayer_taps_its_way_from_the_judging_to_the_ranking_screen(bool win)
    {
        using var scene = new BattleScoringScene(win ? null : BurnTheSteak, row: 1);
        var autoplayer = new GameObject("Autoplayer").AddComponent<Sizzle.Game.Content.MainScene.Autoplayer>();
        scene.RunUntilButtons();
        // Read after RunUntilButtons' own 0.3 second wait, so the delay measured from here is
        // slightly stricter than one counted from the buttons' first frame.
        float shownAt = Time.TimeSinceStart;

        scene.Host.RunUntil(() => scene.Ranking.IsUpdatingBoard, 900);
        // A single tap must lead to the ranking screen. With no match started, that tap was not
        // spent on a retry.
        Assert.Equal(1, autoplayer.Taps);
        if (!win) Assert.True(Time.TimeSinceStart - shownAt >= scene.Step.delayToShowNoThankButton.Get());
        Assert.Equal(0, scene.MatchesStarted);
    }
}
