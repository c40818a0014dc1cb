/*
 * Plays the gilding step headlessly by tapping the screen points of leaves and buttons, then reads
 * back what the step recorded: the count of laid leaves, the gauge, the Next button, the
 * completion and the progress in the cook data. GildingFixture supplies the stage and the waits,
 * so a tap has already been given its frames when control returns to the test. Leaves on the lower
 * face are reached by calling Flip and asking for LeavesFacingUp again. The gauge and the tutorial
 * overlay are reached through static instances, so a test opens its own fixture and disposes it
 * before it ends.
 */
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Steps.Gilding;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.Gilding;

public class GildingStepTests
{
    [Fact]
    public void Each_tapped_leaf_lays_once_and_fills_the_gauge_by_its_share()
    {
        using var game = new GildingFixture();
        // The list holds the leaves of both faces, so one leaf's share of the gauge is 1 / total:
        // with 20 leaves a tap moves it to 0.05.
        int leaves = game.Step.goldLeaves.Count;
        Assert.True(leaves >= 10, $"only {leaves} leaves on a striploin");
        var first = game.LeavesFacingUp()[0];
        game.TapLeaf(first);
        Assert.Equal(1, game.Step.GoldLeavesCount);
        Assert.Equal(1f / leaves, GildingUI.Instance!.GetProgression(), 5);
        // The flag has to be present and true; a missing entry fails as well as a false one.
        Assert.True(game.Step.CookData!.GetData(JexStep.RatingFlagKey(RatingKind.Gilding), out bool rated) && rated);

        // A laid leaf no longer takes taps: the same spot again counts nothing more.
        game.Host.Tap(game.ScreenPointOf(first));
        // PressOn waits the same 20 frames for a laying to finish, so a second laying would show
        // in the count by now.
        game.Host.Step(20);
        Assert.Equal(1, game.Step.GoldLeavesCount);
    }

    [Fact]
    public void Both_faces_gild_with_a_flip_and_the_release_after_the_last_leaf_completes_half_a_second_later()
    {
        using var game = new GildingFixture();
        int total = game.Step.goldLeaves.Count;
        // LeavesFacingUp returns a new list, so leaves that stop being tappable during the loop do
        // not disturb it.
        foreach (var leaf in game.LeavesFacingUp()) game.TapLeaf(leaf);
        Assert.True(game.Step.GoldLeavesCount < total, "the face underneath should still wait for its leaves");
        game.Flip();
        // Asked for again after the flip, because FacesUp now picks out the other face; the
        // earlier list would name leaves already laid.
        var underneath = game.LeavesFacingUp();
        Assert.NotEmpty(underneath);
        // Stops one short, so that the last leaf can be laid with the finger held. One leaf
        // missing still leaves at least nine tenths laid when the total is 10 or more: 9 of 10 is
        // 0.9.
        for (int i = 0; i < underneath.Count - 1; i++) game.TapLeaf(underneath[i]);
        Assert.True(game.NextShown, "Next shows once nine tenths are laid");

        // The last leaf laid while the finger stays down: nothing ends until it lifts, then 0.5 s on.
        game.PressOn(underneath[^1]);
        Assert.Equal(total, game.Step.GoldLeavesCount);
        // Sixty frames are a full second, longer than the half-second delay, so a delay counted
        // from the laying and not from the release would end the step here.
        game.Host.Step(60);
        Assert.False(game.Step.IsCompleted());
        game.Release();
        // The two waits bracket the delay: about 0.4 s after the release is too early, about 0.6 s
        // is past it.
        game.Host.Wait(0.4f);
        Assert.False(game.Step.IsCompleted());
        game.Host.Wait(0.2f);
        Assert.True(game.Step.IsCompleted());
        Assert.Equal(1f, game.Progress);
    }

    [Fact]
    public void Next_shows_at_nine_tenths_and_hands_on_the_share_laid()
    {
        using var game = new GildingFixture();
        Assert.False(game.NextShown);
        int total = game.Step.goldLeaves.Count;
        // The smallest whole number of leaves that reaches nine tenths: for 23 leaves, 20.7 rounds
        // up to 21.
        int needed = (int)MathF.Ceiling(total * 0.9f);
        int laid = 0;
        // The first face is laid whole, so it must hold fewer leaves than needed; otherwise Next
        // would already be up when the next loop checks that it is hidden.
        foreach (var leaf in game.LeavesFacingUp()) { game.TapLeaf(leaf); laid++; }
        game.Flip();
        foreach (var leaf in game.LeavesFacingUp())
        {
            if (laid == needed) break;
            // Checked before the tap, so the last count tested without Next is needed - 1.
            Assert.False(game.NextShown, $"Next showed after {laid} of {total}");
            game.TapLeaf(leaf);
            laid++;
        }
        Assert.True(game.NextShown);
        game.Tap(game.NextButton);
        Assert.True(game.Step.IsCompleted());
        // Pressing Next early hands on the real share and not 1: 21 of 23 leaves gives about
        // 0.913.
        Assert.Equal((float)needed / total, game.Progress!.Value, 5);
    }

    [Fact]
    public void A_tap_beside_the_steak_lays_nothing_and_a_level_without_meat_keeps_the_plain_steak()
    {
        using var game = new GildingFixture(withMeat: false);
        Assert.NotEmpty(game.Step.goldLeaves);
        game.Host.Tap(new Vector2(20f, 20f));
        game.Host.Step(20);
        Assert.Equal(0, game.Step.GoldLeavesCount);
        game.Tap(game.FlipButton);
        // The plain steak has to finish turning within 60 frames, a tighter limit than the 600
        // that the fixture's Flip allows.
        game.Host.RunUntil(() => !game.Step.IsFliping, 60);
        Assert.False(game.Step.IsFliping);
    }

    [Fact]
    public void The_autoplay_player_gilds_both_faces_by_taps_and_presses_next()
    {
        using var game = new GildingFixture();
        var hand = new AutoplayHand();
        Assert.True(JexTutorialUI.Instance!.IsShowingHint);
        // Play pauses at the first laid leaf so the hint can be read at that moment; the same hand
        // then carries on to the end.
        game.Stage.PlayUntil(hand, () => game.Step.GoldLeavesCount > 0);
        // The player's first tap also ends the first-time hint.
        Assert.False(JexTutorialUI.Instance!.IsShowingHint);
        Assert.True(game.Preferences.HasKey(GlidingTutorial.TapKey));
        game.Stage.PlayUntil(hand, game.Step.IsCompleted);
        Assert.True(game.Step.IsCompleted());
        Assert.InRange(game.Progress!.Value, 0.9f, 1f);
    }

    [Fact]
    public void The_developer_key_ends_the_step_only_in_a_run_with_cheats()
    {
        using var game = new GildingFixture();
        game.Host.SetKey(Key.W, true);
        game.Host.Step();
        // The key goes up for a frame so that the later press, with cheats on, is a new one.
        game.Host.SetKey(Key.W, false);
        game.Host.Step();
        Assert.False(game.Step.IsCompleted());

        // The registration is static and outlives the fixture, so the finally block removes it;
        // left in place, it would switch cheats on for tests that run later.
        Resources.Register(Cindervale.CheatModeSettings.SettingsPath, () => new Cindervale.CheatModeSettings { cheatMode = true });
        try
        {
            game.Host.SetKey(Key.W, true);
            game.Host.Step();
            Assert.True(game.Step.IsCompleted());
            // No leaf was laid, so the step still writes a progress, and it is 0 and not missing.
            Assert.Equal(0f, game.Progress);
        }
        finally
        {
            Resources.Unregister(Cindervale.CheatModeSettings.SettingsPath);
        }
    }

    [Fact]
    public void The_first_gilding_points_at_the_steak_then_at_flip_and_remembers_each_once_done()
    {
        using var game = new GildingFixture();
        var overlay = JexTutorialUI.Instance!;
        Assert.True(overlay.IsShowingHint, "the tap hint should point at the steak");
        game.TapLeaf(game.LeavesFacingUp()[0]);
        Assert.True(game.Preferences.HasKey(GlidingTutorial.TapKey));
        Assert.Equal(1, game.Step.GoldLeavesCount);
        // One leaf is enough to remember the tap hint but not the flip hint, which waits for more
        // of the gauge and is stored after the flip.
        Assert.False(game.Preferences.HasKey(GlidingTutorial.FlipKey));
        foreach (var leaf in game.LeavesFacingUp()) game.TapLeaf(leaf);
        Assert.True(overlay.IsShowingHint, "the flip hint should show once the gauge is far enough");
        game.Flip();
        Assert.True(game.Preferences.HasKey(GlidingTutorial.FlipKey));
        Assert.False(overlay.IsShowingHint);
    }

    [Fact]
    public void Completing_gilding_hides_a_hint_still_up_without_remembering_it()
    {
        using var game = new GildingFixture();
        Assert.True(JexTutorialUI.Instance!.IsShowingHint);
        // The step is ended directly, without a tap, so the hint has to go away while its key
        // stays unwritten and it can show again another time.
        game.Step.EndStep();
        game.Step.GetCookData();
        Assert.False(JexTutorialUI.Instance!.IsShowingHint);
        Assert.False(game.Preferences.HasKey(GlidingTutorial.TapKey));
    }
}
