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
            if (new Vector2(local.X, local.Z).Magnitude < PourFriesTemplate.BowlRadius && local.Y > -0.2f && local.Y < 2f) inBowl++;
        }
        Assert.True(inBowl >= fries.Count * 0.8f, $"{inBowl} of {fries.Count} fries landed in the bowl");
        Assert.Equal(JexPourFrenchFries.FrenchFriesStickAmount, pour.EatenBundle.Count);
        Assert.Equal(JexPourFrenchFries.SelectedMeatName, pour.EatenBundle[0].GameObject.Name);
    }
}
