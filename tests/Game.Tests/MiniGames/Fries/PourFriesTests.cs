/*
 * Runs the fry-pouring step on a small stage and checks which fries become the customer's bite and
 * what the step hands on. A test puts its input, if it has one, into the stage's cook data, begins
 * the step, lets the host run until the step reports completion or the frame limit is reached, and
 * then compares the step's own fields with the cook data it returns. One test pours baskets of 4
 * and 18 fries, the other begins with no basket.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Content.MiniGames.Fries;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Tests.MiniGames.Fries;

public class PourFriesTests
{
    static FriesStage Stage() => new(PourFriesTemplate.CameraPosition, PourFriesTemplate.CameraTarget);

    /// <summary>A basket over the fryer with <paramref name="count"/> fries resting in it.</summary>
    static GameObject Basket(int count)
    {
        var pan = FryPotatoTemplate.BuildBasket(new GameObject("Fryer").Transform);
        var template = Sizzle.Game.Content.MiniGames.Fries.FriesContent.Shipped.Context.slicedPotatoPrefab[0];
        var fries = EngineObject.Instantiate(template, pan.Transform);
        fries.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var pieces = fries.GetComponentsInChildren<SlicedPotato>();
        // The list was taken before anything is destroyed, so the indices stay valid and the first
        // count pieces survive. A count at or above the number of pieces in the prefab removes
        // nothing.
        for (int i = count; i < pieces.Count; i++) EngineObject.DestroyImmediate(pieces[i].GameObject);
        return pan.GameObject;
    }

    [Theory]
    [InlineData(4)]
    [InlineData(18)]
    public void The_topmost_fry_and_at_most_nine_near_it_are_the_customers_bite(int fries)
    {
        using var stage = Stage();
        stage.CookData.SetData(CookDataConst.FRENCH_FRIES_OBJECT, Basket(fries));
        var step = stage.Begin<JexPourFrenchFries>(new PourFriesKit());
        stage.Host.RunUntil(step.IsCompleted, 60 * 15);
        // Works out the expected top fry from the final positions, independently of the step. On
        // equal heights the strict comparison keeps the earlier fry.
        SlicedPotato? highest = null;
        foreach (var fry in step.slicedPotatoes)
            if (highest is null || fry.Transform.Position.Y > highest.Transform.Position.Y) highest = fry;
        int near = 0;
        foreach (var fry in step.slicedPotatoes)
            if (fry != highest && Vector3.Distance(fry.renderer!.Bounds.Center, highest!.renderer!.Bounds.Center) <= JexPourFrenchFries.ThresholdRadiusStick) near++;
        // The top fry counts towards its own bite, hence the plus one: a basket of 4 can give at
        // most 4, however large the limit is.
        int bite = Math.Min(JexPourFrenchFries.FrenchFriesStickAmount, near + 1);
        var data = step.GetCookData();

        Assert.Equal(bite, step.EatenBundle.Count);
        Assert.Same(highest, step.EatenBundle[0]);
        var top = step.EatenBundle[0];
        Assert.Equal(JexPourFrenchFries.SelectedMeatName, top.GameObject.Name);
        // Starts at 1 because entry 0 is the top fry, the parent the others must hang from.
        for (int i = 1; i < bite; i++) Assert.Same(top.Transform, step.EatenBundle[i].Transform.Parent);
        Assert.All(step.slicedPotatoes, fry => Assert.True(fry.rigidbody!.IsKinematic));
        Assert.True(data.GetData(CookDataConst.FRENCH_FRIES_OBJECT, out GameObject? bowl));
        Assert.Same(step.frenchFriesBowl, bowl);
        Assert.All(step.slicedPotatoes, fry => Assert.True(fry.Transform.IsChildOf(bowl!.Transform)));
    }

    [Fact]
    public void Without_a_basket_the_step_still_completes_and_hands_on_the_empty_bowl()
    {
        using var stage = Stage();
        var step = stage.Begin<JexPourFrenchFries>(new PourFriesKit());
        stage.Host.RunUntil(step.IsCompleted, 60 * 5);
        // RunUntil also returns when its frames run out, so completion is asserted separately.
        Assert.True(step.IsCompleted());
        var data = step.GetCookData();
        Assert.True(data.GetData(CookDataConst.FRENCH_FRIES_OBJECT, out GameObject? bowl));
        Assert.Equal(PourFriesTemplate.BowlName, bowl!.Name);
        Assert.Empty(step.EatenBundle);
    }
}
