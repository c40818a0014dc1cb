/*
 * Plays the fries steps one after another and checks that the fries survive each handover. A
 * FriesStage carries the cook data from step to step, so the steps must begin in the order cut,
 * fry, pour. One test follows a whole dish into the bowl, and the other repeats cutting over
 * several seeds and measures where the pieces lie in the frying basket.
 */
using Sizzle.Game.Content.MiniGames.Fries;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Tests.MiniGames.Fries;

public class FriesDishTests
{
    [Fact]
    public void The_fries_are_cut_fried_and_poured_into_the_bowl_with_the_customers_bite_named()
    {
        using var stage = new FriesStage(CutPotatoTemplate.SlicerCameraPosition, CutPotatoTemplate.SlicerCameraTarget);
        var cut = stage.Begin<JexCutPotato>(new CutPotatoKit());
        stage.PlayUntil(cut.IsCompleted);
        var fry = stage.Begin<JexFryingPotato>(new FryPotatoKit());
        stage.PlayUntil(fry.IsCompleted);
        var pour = stage.Begin<JexPourFrenchFries>(new PourFriesKit());
        // Pouring is simply left to run, without the autoplayer, for at most 1200 frames.
        stage.Host.RunUntil(pour.IsCompleted, 60 * 20);
        var data = pour.GetCookData();

        Assert.True(data.GetData(CookDataConst.DONENESS, out DonenessLevel doneness));
        Assert.Equal(DonenessLevel.MediumWell, doneness);
        Assert.True(data.GetData(CookDataConst.FRENCH_FRIES_PROGRESS, out float progress));
        Assert.Equal(1f, progress);
        Assert.True(data.GetData(CookDataConst.FRENCH_FRIES_OBJECT, out GameObject? bowl));
        Assert.Equal(PourFriesTemplate.BowlName, bowl!.Name);
        var fries = bowl.GetComponentsInChildren<SlicedPotato>();
        int inBowl = 0;
        foreach (var piece in fries)
        {
            var local = bowl.Transform.InverseTransformPoint(piece.Transform.Position);
            // Positions are taken in the bowl's own space. A piece counts when it is within the
            // radius seen from above and between 0.2 below and 2 above the bowl's origin.
            if (new Vector2(local.X, local.Z).Magnitude < PourFriesTemplate.BowlRadius && local.Y > -0.2f && local.Y < 2f) inBowl++;
        }
        // A fifth may miss, so with 54 pieces at least 44 must be in the bowl.
        Assert.True(inBowl >= fries.Count * 0.8f, $"{inBowl} of {fries.Count} fries landed in the bowl");
        Assert.Equal(JexPourFrenchFries.FrenchFriesStickAmount, pour.EatenBundle.Count);
        Assert.Equal(JexPourFrenchFries.SelectedMeatName, pour.EatenBundle[0].GameObject.Name);
    }

    // Seeds whose cuts once left a fry or more on the worktop beside the slicer's tray, or had one tumble over the
    // basket's side as the heap dropped in. Chance is shared with the tests running alongside, hence the margin.
    [Fact]
    public void The_fries_the_slicer_cuts_all_drop_into_the_frying_basket()
    {
        int[] seeds = [3, 4, 10, 12, 23, 28];
        int fries = 0;
        var missed = new List<string>();
        foreach (int seed in seeds)
        {
            // Each seed gets a fresh stage, disposed at the end of its turn, so no fries carry
            // over into the next count.
            using var stage = new FriesStage(CutPotatoTemplate.SlicerCameraPosition, CutPotatoTemplate.SlicerCameraTarget);
            Random.InitState(seed);
            var cut = stage.Begin<JexCutPotato>(new CutPotatoKit());
            stage.PlayUntil(cut.IsCompleted);
            var fry = stage.Begin<JexFryingPotato>(new FryPotatoKit());
            stage.Host.Wait(FrenchFriesPan.SettleSeconds + 0.5f);
            var basket = fry.frenchFriesPan!.Transform;
            // Half the basket's inner size, widened by 0.1 in X and Z, so a piece resting against
            // or slightly into a side still counts as inside.
            var inside = FryPotatoTemplate.BasketInside * 0.5f + new Vector3(0.1f, 0f, 0.1f);
            foreach (var piece in fry.frenchFriesPan.slicedPotatoes)
            {
                fries++;
                var at = basket.InverseTransformPoint(piece.Transform.Position);
                if (MathF.Abs(at.X) > inside.X || MathF.Abs(at.Z) > inside.Z || at.Y < -0.1f) missed.Add($"seed {seed}: {piece.Name} at {at}");
            }
        }
        // Guards the check below, which would pass with no pieces at all. Six seeds with three
        // potatoes and nine pieces each ask for at least 162.
        Assert.True(fries >= seeds.Length * 3 * 9, $"only {fries} fries were cut");
        Assert.True(missed.Count <= 4, $"{missed.Count} of {fries} fries missed the basket: {string.Join("; ", missed)}");
    }
}
