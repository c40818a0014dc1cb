/*
 * Checks the frying step, from the fries dropping into the basket to the doneness and reward it
 * hands on. Fry builds the step on a loose heap of fries and waits until the basket accepts input,
 * then Hold presses the screen for a given time to lower it. The time spent held down drives the
 * heat, which decides both the outcome and the colour of the fries. Each test disposes the stage
 * that Fry returns.
 */
using Sizzle.Game.Content.MiniGames.Fries;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Tests.MiniGames.Fries;

public class FryPotatoTests
{
    static readonly Vector2 middle = new(540f, 960f);

    /// <summary>The frying step set up on a heap of fries, as the cutting step hands them on.</summary>
    static (FriesStage Stage, JexFryingPotato Step, GameObject Fries) Fry(bool withFries = true)
    {
        var stage = new FriesStage(FryPotatoTemplate.CameraPosition, FryPotatoTemplate.CameraTarget);
        // The heap is made in either case. With withFries false it is only kept out of the cook
        // data, so the step has no fries to take.
        var fries = EngineObject.Instantiate(FriesContent.Shipped.Context.slicedPotatoPrefab[0]);
        foreach (var piece in fries.GetComponentsInChildren<SlicedPotato>())
        {
            // The pieces must be dynamic and under gravity before the step begins, or they would
            // not fall into the basket.
            piece.DisableKinematic();
            piece.useGravity = true;
        }
        if (withFries) stage.CookData.SetData(CookDataConst.FRENCH_FRIES_OBJECT, fries);
        var step = stage.Begin<JexFryingPotato>(new FryPotatoKit());
        // Control is locked while the fries settle, so a press any earlier would be lost.
        stage.Host.Wait(FrenchFriesPan.SettleSeconds + 0.2f);
        return (stage, step, fries);
    }

    /// <summary>
    /// Two more frames run after the release, so the step has handled it before a test reads its
    /// state.
    /// </summary>
    static void Hold(FriesStage stage, float seconds)
    {
        stage.Host.Press(middle);
        stage.Host.Wait(seconds);
        stage.Host.Release();
        stage.Host.Step(2);
    }

    [Theory]
    [InlineData(0.7f, DonenessLevel.Raw, 0.7f)]
    [InlineData(3f, DonenessLevel.MediumWell, 1f)]
    [InlineData(5.6f, DonenessLevel.Burnt, 0f)]
    public void The_fries_are_judged_by_how_long_the_basket_was_held_down(float seconds, DonenessLevel doneness, float reward)
    {
        var (stage, step, fries) = Fry();
        // The stage comes out of a tuple, so this extra variable is what gets it disposed at the
        // end of the test.
        using var _ = stage;
        Assert.True(fries.Transform.IsChildOf(step.frenchFriesPan!.Transform), "the fries did not go into the basket");
        Hold(stage, seconds);
        stage.Host.RunUntil(step.IsCompleted, 60 * 5);
        var data = step.GetCookData();
        Assert.True(data.GetData(CookDataConst.DONENESS, out DonenessLevel judged));
        Assert.Equal(doneness, judged);
        Assert.True(data.GetData(CookDataConst.FRENCH_FRIES_PROGRESS, out float progress));
        Assert.Equal(reward, progress);
        Assert.True(data.GetData(CookDataConst.FRENCH_FRIES_OBJECT, out GameObject? basket));
        // The basket is passed on, not the heap, and the fries go along as its children.
        Assert.Same(step.frenchFriesPan.GameObject, basket);
    }

    /// <summary>
    /// Both limits belong to the outer result: 0.15 is still raw and 0.85 already burnt, while 0.16
    /// and 0.84 just inside them are medium well.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.7f, DonenessLevel.Raw)]
    [InlineData(0.15f, 0.7f, DonenessLevel.Raw)]
    [InlineData(0.16f, 1f, DonenessLevel.MediumWell)]
    [InlineData(0.84f, 1f, DonenessLevel.MediumWell)]
    [InlineData(0.85f, 0f, DonenessLevel.Burnt)]
    [InlineData(1f, 0f, DonenessLevel.Burnt)]
    public void The_outcome_follows_the_thresholds_the_raw_one_raw_and_the_medium_well_one_burnt(float cookingValue, float reward, DonenessLevel doneness) =>
        Assert.Equal((reward, doneness), FrenchFriesPan.Outcome(cookingValue, new DonenessLevelConfig()));

    [Fact]
    public void Lifting_before_the_oil_only_raises_the_basket_and_the_heat_waits_for_the_next_press()
    {
        var (stage, step, _) = Fry();
        using var __ = stage;
        var pan = step.frenchFriesPan!;
        // A hold of 0.15 s heats a little but ends before the basket reaches the oil, so the try
        // is not used up and control stays open.
        Hold(stage, 0.15f);
        Assert.False(pan.enteredOil);
        Assert.False(pan.lockControl);
        float heat = pan.frenchFriesHeatStateProgress!.value;
        Assert.True(heat > 0f);
        stage.Host.Wait(1f);
        // The heat gained so far neither falls nor grows while the basket is up, so the next press
        // continues from it.
        Assert.Equal(heat, pan.frenchFriesHeatStateProgress.value);
        Assert.Equal(FryPotatoTemplate.BasketUp, pan.Transform.LocalPosition);
        Hold(stage, 2f);
        // This hold did reach the oil, so lifting ends the frying and locks control for good.
        Assert.True(pan.lockControl);
        stage.Host.RunUntil(step.IsCompleted, 60 * 5);
        Assert.True(step.IsCompleted());
    }

    [Fact]
    public void The_basket_waits_for_the_fries_to_land_then_they_ride_it_down_and_up()
    {
        // Built by hand because Fry waits out the settling time, which is the very stretch
        // examined here.
        using var stage = new FriesStage(FryPotatoTemplate.CameraPosition, FryPotatoTemplate.CameraTarget);
        var fries = EngineObject.Instantiate(FriesContent.Shipped.Context.slicedPotatoPrefab[0]);
        foreach (var piece in fries.GetComponentsInChildren<SlicedPotato>())
        {
            piece.DisableKinematic();
            piece.useGravity = true;
        }
        stage.CookData.SetData(CookDataConst.FRENCH_FRIES_OBJECT, fries);
        var step = stage.Begin<JexFryingPotato>(new FryPotatoKit());
        var pan = step.frenchFriesPan!;
        stage.Host.Press(middle);
        stage.Host.Wait(0.5f);
        // Half a second into a press the basket has not moved, as control is still locked while
        // the fries land.
        Assert.True(pan.lockControl);
        Assert.Equal(FryPotatoTemplate.BasketUp, pan.Transform.LocalPosition);
        stage.Host.Release();
        stage.Host.Wait(FrenchFriesPan.SettleSeconds);
        Hold(stage, 3f);
        stage.Host.Wait(1f);
        foreach (var piece in SlicedPotato.ActiveUnder(fries))
        {
            // Measured in the basket's space after it went down and came up, so the check holds
            // wherever the basket is and shows that the pieces moved with it.
            var inBasket = pan.Transform.InverseTransformPoint(piece.Transform.Position);
            var half = FryPotatoTemplate.BasketInside * 0.5f;
            bool within = MathF.Abs(inBasket.X) < half.X && MathF.Abs(inBasket.Z) < half.Z;
            Assert.True(within && inBasket.Y > 0f && inBasket.Y < FryPotatoTemplate.BasketSideHeight, $"{piece.Name} lies at {inBasket} in the basket");
        }
    }

    [Fact]
    public void The_fries_colour_texture_is_painted_from_the_heat()
    {
        var (stage, step, fries) = Fry();
        using var _ = stage;
        var texture = step.instanceFrenchFriesCRT!.Texture;
        // The fries must use the step's own texture instance, or painting it would not change how
        // they look.
        Assert.Same(texture, fries.GetComponentInChildren<SlicedPotato>()!.renderer!.SharedMaterial!.MainTexture);
        var raw = texture.GetPixel(3, 3);
        Hold(stage, 5.6f);
        stage.Host.Step();
        var burnt = texture.GetPixel(3, 3);
        // Compares the sum of the three channels at one pixel. From a raw sum of 2.4, for example,
        // the burnt one must fall below 1.4.
        Assert.True(burnt.R + burnt.G + burnt.B < raw.R + raw.G + raw.B - 1f, $"the fries went from {raw} to {burnt}");
    }

    [Fact]
    public void Without_fries_from_the_cutting_step_the_empty_basket_is_fried_and_handed_on_raw_worth_nothing()
    {
        var (stage, step, _) = Fry(withFries: false);
        using var _ = stage;
        // Three seconds would make real fries medium well, so the raw result and the reward of 0
        // come from the basket being empty.
        Hold(stage, 3f);
        stage.Host.RunUntil(step.IsCompleted, 60 * 5);
        var data = step.GetCookData();
        Assert.True(data.GetData(CookDataConst.DONENESS, out DonenessLevel doneness));
        Assert.Equal(DonenessLevel.Raw, doneness);
        Assert.True(data.GetData(CookDataConst.FRENCH_FRIES_PROGRESS, out float progress));
        Assert.Equal(0f, progress);
    }
}
