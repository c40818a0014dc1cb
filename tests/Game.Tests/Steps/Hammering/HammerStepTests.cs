/*
 * Plays the hammering step with its own mallet and checks what a blow does to the gauge, the Next
 * button, the meat's dent texture and its bones. Strike taps at the hammer's current hover point
 * and waits for the head to rise, so moving the drag handle moves the blow. LandedStrikes counts
 * the hits, while the gauge adds 0.02 a hit and stops at 1, so the two part after the 51st. The
 * last test builds the step by hand instead of through HammerFixture, to put its own drag hint in
 * the scene.
 */
using Sizzle.Game.Content.Steps;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Steps.Hammering;

namespace Sizzle.Game.Tests.Steps.Hammering;

public class HammerStepTests
{
    [Fact]
    public void Each_landed_blow_adds_a_fiftieth_in_floats_next_shows_on_the_46th_and_the_gauge_ends_at_one_on_the_51st()
    {
        using var game = new HammerFixture();
        Assert.False(game.NextButton.GameObject.ActiveSelf);
        // Adding 0.02 in floats 45 times gives 0.8999997, just under nine tenths, so Next needs
        // one more blow than exact arithmetic would suggest.
        for (int blow = 1; blow <= 45; blow++) game.Strike();
        Assert.Equal(45, game.Hammer.LandedStrikes);
        Assert.Equal(0.8999997f, game.Gauge);
        Assert.False(game.NextButton.GameObject.ActiveSelf);
        game.Strike();
        Assert.True(game.NextButton.GameObject.ActiveSelf);
        // The same rounding leaves the gauge at 0.9999996 after 50 blows; the 51st takes it to
        // exactly 1. The 52nd still counts as landed but adds nothing.
        for (int blow = 47; blow <= 50; blow++) game.Strike();
        Assert.Equal(0.9999996f, game.Gauge);
        game.Strike();
        Assert.Equal(1f, game.Gauge);
        game.Strike();
        Assert.Equal(1f, game.Gauge);
        Assert.Equal(52, game.Hammer.LandedStrikes);
        game.Tap(game.NextButton);
        Assert.True(game.Step.IsCompleted());
        Assert.Equal(1f, game.Progress);
    }

    [Fact]
    public void A_blow_on_the_full_gauge_swings_it_a_moment_and_next_still_hands_on_one()
    {
        using var game = new HammerFixture();
        for (int blow = 1; blow <= 51; blow++) game.Strike();
        Assert.Equal(1f, game.Gauge);
        // Tapped directly because Strike would wait 15 frames; after 8 the bar is still away from
        // 1.
        game.Host.Tap(game.ScreenPointOfHammer());
        game.Host.Step(8);
        Assert.True(game.Gauge < 1f, "the full gauge did not swing");
        // Next is pressed while the bar shows less than 1, so the swing must not leak into the
        // progress handed on.
        game.Tap(game.NextButton);
        Assert.Equal(1f, game.Progress);
    }

    [Fact]
    public void A_blow_beside_the_meat_or_a_tap_on_a_button_lands_nothing()
    {
        using var game = new HammerFixture();
        var hover = game.Step.holdDragWorldControl!.targetMoveObject;
        var overMeat = hover.Position;
        // Only the handle's X and Z change; its height is kept, so the blow misses by falling
        // beside the meat.
        hover.Position = new Vector3(1.1f, overMeat.Y, -0.75f);
        game.Strike();
        Assert.Equal(0, game.Hammer.LandedStrikes);
        // The handle returns over the meat before the button is tapped, so a tap wrongly taken as
        // a blow would have something to hit.
        hover.Position = overMeat;
        game.Tap(game.FlipButton);
        game.Host.Step(5);
        Assert.Equal(0, game.Hammer.LandedStrikes);
        Assert.Equal(0f, game.Gauge);
    }

    [Fact]
    public void A_blow_dents_the_meat_there_and_wobbles_it_and_the_dent_fades_out()
    {
        using var game = new HammerFixture();
        var piece = game.Step.MeshObjects[0];
        var stamped = piece.obj.GetComponent<HammerStampedObject>()!;
        // The dent is kept in the red channel: 0 is untouched meat, and a fresh blow must bring
        // some pixel above 0.9.
        Assert.Equal(0f, MaxRed(piece.hammerTexture));
        game.Strike();
        Assert.True(MaxRed(piece.hammerTexture) > 0.9f, "no dent was pressed in");
        // The largest shift of any bone from its rest is enough here, since bones far from the
        // blow may hardly move.
        float moved = 0f;
        foreach (var bone in stamped.BoneStates) moved = MathF.Max(moved, (bone.deformablePosition - bone.originalPosition).Magnitude);
        Assert.True(moved > 0.001f, "the bones did not wobble");
        // Two time scales are checked: the bones are nearly at rest after 3 s, while the dent has
        // 9 s in all to fade to exactly 0.
        game.Host.Wait(3f);
        foreach (var bone in stamped.BoneStates) Assert.True((bone.deformablePosition - bone.originalPosition).Magnitude < 0.01f, "the wobble does not settle");
        game.Host.Wait(6f);
        Assert.Equal(0f, MaxRed(piece.hammerTexture));
    }

    /// <summary>
    /// The expected values fit strength / (1 + distance squared) along the offset: 3.5 / 2 = 1.75
    /// at distance 1 and 3.5 / 5 = 0.7 at distance 2. A zero offset has no direction, so the result
    /// must be zero and not NaN.
    /// </summary>
    [Fact]
    public void A_bone_at_the_impact_is_not_pushed_and_the_push_falls_off_with_the_squared_distance()
    {
        Assert.Equal(Vector3.Zero, HammerStampedObject.Impulse(Vector3.Zero, 3.5f));
        Assert.Equal(new Vector3(0f, 1.75f, 0f), HammerStampedObject.Impulse(new Vector3(0f, 1f, 0f), 3.5f));
        Assert.Equal(new Vector3(-0.7f, 0f, 0f), HammerStampedObject.Impulse(new Vector3(-2f, 0f, 0f), 3.5f));
    }

    [Fact]
    public void During_a_flip_the_hammer_is_away_and_strikes_nothing_then_it_comes_back()
    {
        using var game = new HammerFixture();
        game.Tap(game.FlipButton);
        Assert.True(game.Step.IsFlipping);
        Assert.False(game.Hammer.GameObject.ActiveSelf);
        // A second tap during the flip must not keep it from ending or leave the hammer hidden.
        game.Tap(game.FlipButton);
        game.Host.RunUntil(() => !game.Step.IsFlipping, 600);
        Assert.True(game.Hammer.GameObject.ActiveSelf);
        Assert.True(game.Hammer.Smashable);
        // Gives the turned meat the same 60 frames to settle that the fixture gives it at the
        // start, so the blow meets meat at rest.
        game.Host.Step(60);
        game.Strike();
        Assert.Equal(1, game.Hammer.LandedStrikes);
    }

    [Fact]
    public void Without_meat_no_blow_lands_and_next_never_shows()
    {
        using var game = new HammerFixture(withMeat: false);
        // Five blows would bring the gauge to 0.1 if they landed, so the count has to stay at 0
        // for want of anything to hit.
        for (int blow = 0; blow < 5; blow++) game.Strike();
        Assert.Equal(0, game.Hammer.LandedStrikes);
        Assert.False(game.NextButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_autoplay_player_hammers_flips_once_and_presses_next()
    {
        using var game = new HammerFixture();
        Assert.NotNull(game.Root.GetComponent<HammerPlayer>());
        var hand = new AutoplayHand();
        game.Stage.PlayUntil(hand, game.Step.IsCompleted);
        Assert.True(game.Step.IsCompleted());
        // A range, because the player may press Next at any gauge value from nine tenths up.
        Assert.InRange(game.Progress!.Value, 0.9f, 1f);
    }

    /// <summary>
    /// Scans the whole texture and returns its strongest red, or 0 when no pixel has any, so a
    /// single dented pixel is enough to be noticed.
    /// </summary>
    static float MaxRed(Texture2D texture)
    {
        float max = 0f;
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++) max = MathF.Max(max, texture.GetPixel(x, y).R);
        return max;
    }

    [Fact]
    public void Taking_the_hammer_shows_the_drag_hint_every_time_until_the_next_new_press()
    {
        using var host = new Sizzle.Engine.Hosting.HeadlessHost();
        var holder = new GameObject("Drag Hint").AddComponent<RectTransform>();
        var figure = new GameObject("Figure").AddComponent<RectTransform>();
        figure.Transform.SetParent(holder.Transform, false);
        // The hint starts hidden, so finding it shown after Setup means that the step turned it
        // on.
        holder.GameObject.SetActive(false);
        var hint = new GameObject("Hint Host").AddComponent<Sizzle.Game.Core.Hud.InfinityAnimationController>();
        hint.infinityContainerRectTransform = holder;
        hint.figure = figure;
        var root = EngineObject.Instantiate(new HammerKit().Register());
        var step = root.GetComponent<JexHammer>()!;
        // The step gets its cook data before Setup, here an empty set.
        step.SetCookData(new Sizzle.Game.Core.Steps.JexStep.JexCookData());
        step.Setup();
        Assert.True(hint.IsShowing);
        // Frames passing without a press must not hide the hint; the tap that follows does.
        host.Step(5);
        Assert.True(hint.IsShowing);
        host.Tap(new Vector2(500f, 900f));
        host.Step();
        Assert.False(hint.IsShowing);
    }
}
