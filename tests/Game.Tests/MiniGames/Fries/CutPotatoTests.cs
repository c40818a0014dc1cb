using Sizzle.Game.Content.Fries;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Tests.MiniGames.Fries;

public class CutPotatoTests
{
    static FriesStage Stage(int money = 0) => new(CutPotatoTemplate.SlicerCameraPosition, CutPotatoTemplate.SlicerCameraTarget, money);

    [Fact]
    public void Three_potatoes_are_cut_and_the_fries_anchor_is_handed_on()
    {
        using var stage = Stage();
        var step = stage.Begin<JexCutPotato>(new CutPotatoKit());
        stage.PlayUntil(step.IsCompleted);
        Assert.True(step.IsCompleted());
        Assert.Equal(3, step.PotatoesCut);
        var data = step.GetCookData();
        Assert.True(data.GetData(CookDataConst.FRENCH_FRIES_OBJECT, out GameObject? fries));
        Assert.Same(step.slicedPotatoAnchoredTransform!.GameObject, fries);
        Assert.True(fries!.GetComponentsInChildren<SlicedPotato>().Count >= 3 * 18);
    }
}
