/*
 * Plays whole fryings through the screen and checks what the step hands on: doneness, browned
 * piece, ratings and clock readings. A typical test waits for a while, taps Flip or Next, and
 * reads the result from the cook data or the piece's cook texture. The fixture marks the tutorial
 * as passed, so no pause disturbs the timing. Clocks run only while a face lies on the pan, which
 * lets the waits stand for cooking time.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Frying;

namespace Sizzle.Game.Tests.Steps.Frying;

public class FryingStepTests
{
    /// <summary>Striploin runs its clocks one note a second; the ribeye's lower heat factor runs them slower.</summary>
    [Theory]
    [InlineData(MeatKind.Striploin, 1.5f, 5f, DonenessLevel.Raw)]
    [InlineData(MeatKind.Striploin, 4f, 4f, DonenessLevel.MediumRare)]
    [InlineData(MeatKind.Striploin, 5f, 7f, DonenessLevel.Medium)]
    [InlineData(MeatKind.Striploin, 9f, 7.5f, DonenessLevel.Well)]
    [InlineData(MeatKind.Striploin, 11f, 4f, DonenessLevel.Burnt)]
    [InlineData(MeatKind.Ribeye, 7.4f, 7.4f, DonenessLevel.Medium)]
    [InlineData(MeatKind.Wagyu, 7f, 7f, DonenessLevel.Well)]
    public void Taps_on_flip_and_next_give_the_doneness_of_the_time_each_face_lay_on_the_pan(MeatKind meat, float firstSide, float secondSide, DonenessLevel expected)
    {
        // One face can decide the result: 1.5 and 5 notes on the striploin give Raw, while 11 and
        // 4 give Burnt. The time spent flipping adds nothing, since the clocks stand still during
        // it.
        using var game = new FryingFixture(meat);
        game.Host.Wait(firstSide);
        game.Flip();
        game.Host.Wait(secondSide);
        game.Tap(game.NextButton);

        Assert.True(game.Step.IsCompleted());
        Assert.Equal(expected, game.Doneness);
    }

    [Fact]
    public void Next_hands_on_the_browned_piece_and_the_step_clears_the_pan()
    {
        using var game = new FryingFixture();
        game.Host.Wait(3f);
        // Kept from before Next, to prove that the very same material, cook texture included, is
        // handed on.
        var pieceMaterial = game.Step.MeshObjects[0].materials[0];
        game.Tap(game.NextButton);
        game.Step.GetCookData();
        // The extra frame lets the removal of the piece take effect before IsAlive is asked.
        game.Host.Step();

        Assert.True(game.CookData.GetData(CookDataConst.MESH_DATA, out List<JexStep.MeshData>? meshes));
        // Assert.Single also returns the element, so this checks the count and the material in one
        // go.
        Assert.Same(pieceMaterial, Assert.Single(meshes!).materials![0]);
        Assert.NotNull(pieceMaterial.GetTexture("_CookState"));
        Assert.True(game.CookData.GetData(JexStep.RatingFlagKey(RatingKind.Frying), out bool rated) && rated);
        Assert.False(game.Step.MeshObjects[0].obj.IsAlive);
        // The piece has left the pan, but the mesh handed on to the later steps is still there to draw.
        Assert.True(meshes![0].mesh!.IsAlive);
    }

    [Fact]
    public void The_underside_browns_while_the_top_stays_raw()
    {
        using var game = new FryingFixture();
        game.Host.Wait(4f);
        var cook = game.Step.MeshObjects[0].cookObject.cookStateTexture!;
        // Both faces share one texture side by side: u = 0.75 falls on the underside, u = 0.25 on
        // the top. Red holds the cook state.
        float bottom = cook.GetPixelBilinear(0.75f, 0.6f).R, top = cook.GetPixelBilinear(0.25f, 0.6f).R;

        Assert.True(bottom > 0.5f, $"bottom face cook state {bottom}");
        Assert.True(top < 0.05f, $"top face cook state {top}");
    }

    [Fact]
    public void A_flip_during_a_flip_is_ignored_and_the_clocks_stand_still_while_it_runs()
    {
        using var game = new FryingFixture();
        game.Host.Wait(2f);
        var clocks = game.Step.jexFryingUI!;
        int flips = 0;
        game.Step.onFlipMeatCompleted += () => flips++;
        game.Tap(game.FlipButton);
        // Read when the flip is already running, so both values should hold until the landing.
        float front = clocks.FrontClockValue, back = clocks.BackClockValue;
        game.Tap(game.FlipButton);
        game.Host.RunUntil(() => !game.Step.IsFliping, 600);

        Assert.Equal(1, flips);
        Assert.Equal(front, clocks.FrontClockValue, 3);
        // The back clock starts on landing and may have gained a few frames by the time the loop
        // notices.
        Assert.InRange(clocks.BackClockValue - back, 0f, 0.05f);
    }

    [Fact]
    public void Turning_the_heat_knob_turns_its_grip_and_the_sizzle_but_not_the_cooking()
    {
        using var game = new FryingFixture();
        var knob = game.Root.GetComponentInChildren<SliderController>()!;
        var grip = knob.GetComponent<Engine.Rendering.SkinnedMeshRenderer>()!;
        // One frame runs before the first readings, so that grip and sizzle have taken their
        // starting values.
        game.Host.Step();
        float weightBefore = grip.GetBlendShapeWeight(0), loudnessBefore = game.Step.sizzleLoudness;
        // The knob is an object in the scene, so its place is projected through the camera to find
        // where the drag begins.
        var onScreen = game.Camera.WorldToScreenPoint(knob.Transform.Position);
        var from = new Vector2(onScreen.X, onScreen.Y);
        game.Host.Drag(from, from + new Vector2(300f, 0f), frames: 30);
        // The single step and the 30 drag frames have used 31 frames, about 0.52 seconds. Waiting
        // the remaining 2.48 brings the total to 3 seconds, or 3 notes for the striploin.
        game.Host.Wait(3f - 31f / 60f);

        Assert.True(knob.Progress > 0.3f, $"knob progress {knob.Progress}");
        Assert.True(grip.GetBlendShapeWeight(0) > weightBefore + 20f);
        Assert.True(game.Step.sizzleLoudness > loudnessBefore);
        // With 0 decimals both sides are rounded to whole notes, so a small drift passes but a
        // changed cooking speed would show.
        Assert.Equal(3f, game.Step.jexFryingUI!.FrontClockValue, 0);
    }
}
