/*
 * Covers the drinking step from the hold that pours to the grade in the cook data, along with its
 * colours, messages, hint and developer key. Most tests pour through DrinkingFixture, let go at a
 * chosen height and wait just over a second for the grade. The completion curve and the wall
 * radius are plain calculations, called directly with small numbers and no host.
 */
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Drinking;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.Drinking;

public class DrinkingStepTests
{
    /// <summary>
    /// Where a pour ends relative to the glass's bands; the test turns it into a height, because
    /// the bands belong to the glass.
    /// </summary>
    public enum Stop { AlmostFull, Full, PastFull }

    /// <summary>
    /// The last number is the index of the message shown at once: 1 for almost full, 2 for full, 3
    /// for past full.
    /// </summary>
    [Theory]
    [InlineData(Stop.Full, 1f, 2)]
    [InlineData(Stop.AlmostFull, 0.7f, 1)]
    [InlineData(Stop.PastFull, 0f, 3)]
    public void A_pour_that_ends_in_a_band_is_graded_a_second_later_and_the_glass_goes_on(Stop stop, float grade, int message)
    {
        using var game = new DrinkingFixture();
        float height = stop switch
        {
            Stop.Full => game.MiddleOfFullBand,
            Stop.AlmostFull => game.MiddleOfAlmostBand,
            _ => game.Glass.completedHigherHeight + 0.01f,
        };
        game.PourTo(height);

        // Right after the lift the result is announced but not yet written, and the bottle is
        // disabled so that no second pour can change it.
        Assert.False(game.Step.IsCompleted());
        Assert.False(game.CookData.GetData(CookDataConst.DRINKING_PROGRESS, out float _));
        Assert.False(game.Bottle.Enabled);
        Assert.True(DrinkingUI.Instance!.stateMessages[message].GameObject.ActiveSelf);
        // The extra 0.05 seconds is three frames at 60 a second, enough to be past the one-second
        // delay.
        game.Host.Wait(1.05f);
        Assert.True(game.Step.IsCompleted());
        Assert.True(game.CookData.GetData(CookDataConst.DRINKING_PROGRESS, out float written));
        Assert.Equal(grade, written);
        Assert.True(game.CookData.GetData(JexStep.RatingFlagKey(RatingKind.Drinking), out bool ran) && ran);

        // GetCookData is the hand-over: after it the glass is in the cook data and its completion
        // mark is hidden.
        game.Step.GetCookData();
        Assert.True(game.CookData.GetData(CookDataConst.DRINKING_OBJECT, out GameObject? glass));
        Assert.Equal(DrinkingTemplate.GlassName, glass!.Name);
        Assert.False(game.Glass.completionRenderer!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_lift_below_the_almost_full_band_swings_the_bottle_back_and_the_pour_carries_on_from_there()
    {
        using var game = new DrinkingFixture();
        // Stays 0.03 under the band, so the little that pours before the lift takes effect does
        // not reach it.
        float low = game.Glass.almostCompletedLowerHeight - 0.03f;
        game.PourTo(low);
        float stoppedAt = game.Glass.SurfaceHeight;
        game.Host.Wait(0.6f);
        Assert.Equal(0f, game.Bottle.Swing);
        // Exact equality: nothing more may flow while the bottle swings back.
        Assert.Equal(stoppedAt, game.Glass.SurfaceHeight);
        Assert.True(game.Bottle.Enabled);

        // This pour starts from the height already reached, and the total is graded as if it had
        // been poured in one go.
        game.PourTo(game.MiddleOfFullBand);
        game.Host.Wait(1.05f);
        Assert.True(game.CookData.GetData(CookDataConst.DRINKING_PROGRESS, out float grade));
        Assert.Equal(1f, grade);
    }

    [Fact]
    public void One_long_frame_that_carries_the_surface_past_every_band_still_lets_the_pour_end()
    {
        using var game = new DrinkingFixture();
        game.Press();
        // Waits for the surface to start rising, so that the long frame is spent on pouring and
        // not on tilting the bottle.
        game.Host.RunUntil(() => game.Glass.IsRaising, 120);
        // A fast pour and a stalled frame (a third of a second, the longest the game is told of).
        game.Glass.raisingSpeed = 1f;
        game.Host.FrameTime = 0.3f;
        game.Host.Step();
        // Back to normal frames before the lift and the wait, so only the one frame is long.
        game.Host.FrameTime = 1f / 60f;
        // Between two frames the surface went from below the bands to above them, so an ending
        // that relied on seeing it inside a band would never come.
        Assert.True(game.Glass.SurfaceHeight > game.Glass.completedHigherHeight);
        game.Host.Step();
        game.Lift();
        game.Host.Wait(1.05f);
        Assert.True(game.Step.IsCompleted());
        Assert.True(game.CookData.GetData(CookDataConst.DRINKING_PROGRESS, out float grade));
        Assert.Equal(0f, grade);
    }

    [Fact]
    public void The_surface_stops_at_the_top_of_the_glass_while_the_finger_stays_down()
    {
        using var game = new DrinkingFixture();
        game.Press();
        // Twelve seconds is enough to fill the glass; the further second must then leave the
        // height exactly as it is.
        game.Host.Wait(12f);
        float top = game.Glass.SurfaceHeight;
        game.Host.Wait(1f);
        Assert.Equal(top, game.Glass.SurfaceHeight);
        Assert.True(top > game.Glass.completedHigherHeight);
    }

    [Fact]
    public void A_level_without_a_smoothie_keeps_the_drinks_colours_and_a_smoothie_level_takes_the_blends()
    {
        // The braces dispose the first host before the second fixture creates its own.
        using (var plain = new DrinkingFixture(new ColaKit()))
        {
            Assert.Equal(Drink.Cola.Liquid, plain.Step.liquidColor);
            Assert.Equal(0f, plain.Step.blendValue);
        }
        var blend = new Color(0.8f, 0.3f, 0.5f);
        using var smoothie = new DrinkingFixture(seed: data =>
        {
            data.SetData(CookDataConst.SMOOTHIE_LIQUID_COLOR, blend);
            data.SetData(CookDataConst.SMOOTHIE_LIQUID_SURFACE_COLOR, Color.White);
            data.SetData(CookDataConst.SMOOTHIE_PROGRESS, 0.8f);
        });
        Assert.Equal(blend, smoothie.Step.liquidColor);
        Assert.Equal(Color.White, smoothie.Step.liquidSurfaceColor);
        Assert.Equal(0.8f, smoothie.Step.blendValue);
        // The blend must also reach the glass's material, not just the step's fields.
        Assert.Equal(blend, smoothie.Glass.innerRenderer!.Material!.GetColor("_BottomColor"));
    }

    /// <summary>
    /// Edges are 0.1, 0.2 and 0.3. A height of 0.15 gives (0.15 - 0.1) / (0.2 - 0.1) = 0.5; 0.30
    /// still counts as full, because the upper edge belongs to the band, and 0.31 drops straight to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0.10f, 0f)]
    [InlineData(0.15f, 0.5f)]
    [InlineData(0.20f, 1f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.30f, 1f)]
    [InlineData(0.31f, 0f)]
    public void Completion_is_zero_below_rises_through_the_almost_band_is_one_on_the_full_band_and_zero_past_it(float height, float completion) =>
        Assert.Equal(completion, BeverageBehavior.CompletionAt(height, 0.1f, 0.2f, 0.3f), 4);

    [Fact]
    public void The_wall_radius_is_read_between_the_vertex_rings_and_is_zero_outside_the_mesh()
    {
        // One vertex at height 0 has radius 1, and two at height 1 both have radius 2, one along X
        // and one along Z. Halfway up, the radius is therefore 1.5; at 1.5 and -0.1 there is no
        // ring on one side, which gives 0.
        Vector3[] rings = [new(1f, 0f, 0f), new(2f, 1f, 0f), new(0f, 1f, 2f)];
        Assert.Equal(1.5f, SymmetryMesh.RadiusAt(rings, new Vector3(0f, 0.5f, 0f)), 4);
        Assert.Equal(2f, SymmetryMesh.RadiusAt(rings, new Vector3(0f, 1f, 0f)), 4);
        Assert.Equal(0f, SymmetryMesh.RadiusAt(rings, new Vector3(0f, 1.5f, 0f)));
        Assert.Equal(0f, SymmetryMesh.RadiusAt(rings, new Vector3(0f, -0.1f, 0f)));
    }

    [Fact]
    public void Messages_show_one_at_a_time_and_hiding_clears_them()
    {
        using var game = new DrinkingFixture();
        var panel = DrinkingUI.Instance!;
        panel.SetMessageState(2);
        for (int i = 0; i < panel.stateMessages.Length; i++) Assert.Equal(i == 2, panel.stateMessages[i].GameObject.ActiveSelf);
        panel.Hide();
        Assert.All(panel.stateMessages, text => Assert.False(text.GameObject.ActiveSelf));
        // Hiding also shrinks the panel to nothing, besides switching its texts off.
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
    }

    [Fact]
    public void The_w_key_finishes_the_step_only_in_a_run_with_the_cheat_panel()
    {
        using var game = new DrinkingFixture();
        game.Host.SetKey(Key.W, true);
        game.Host.Step();
        // The key is let go before the second try, so that it counts as a new press.
        game.Host.SetKey(Key.W, false);
        game.Host.Step();
        Assert.False(game.Step.IsCompleted());

        Resources.Register(Cindervale.CheatModeSettings.SettingsPath, () => new Cindervale.CheatModeSettings { cheatMode = true });
        game.Host.SetKey(Key.W, true);
        game.Host.Step();
        Assert.True(game.Step.IsCompleted());
    }

    [Fact]
    public void The_hold_hint_shows_until_the_first_touch_once_per_save_and_goes_without_its_key_when_the_step_ends()
    {
        using (var first = new DrinkingFixture(hintPassed: false))
        {
            first.Host.Step(2);
            var overlay = first.Root.GetComponentInChildren<JexTutorialUI>()!;
            Assert.True(overlay.IsShowingHint);
            first.Press();
            first.Host.Step(2);
            Assert.False(overlay.IsShowingHint);
            Assert.True(first.Preferences.HasKey(DrinkingTutorial.PassedKey));
        }
        using (var ended = new DrinkingFixture(hintPassed: false))
        {
            ended.Host.Step(2);
            // Ends the step with no touch made, so the hint must go but the key must stay unset,
            // leaving the hint for the next time.
            ended.Step.GetCookData();
            ended.Host.Step();
            Assert.False(ended.Root.GetComponentInChildren<JexTutorialUI>()!.IsShowingHint);
            Assert.False(ended.Preferences.HasKey(DrinkingTutorial.PassedKey));
        }
        // By default the fixture stores the passed key, which stands for a save where the hint was
        // already seen.
        using var again = new DrinkingFixture();
        again.Host.Step(2);
        Assert.False(again.Root.GetComponentInChildren<JexTutorialUI>()!.IsShowingHint);
    }
}
