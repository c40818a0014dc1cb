/*
 * Checks how the fries data context ties blades, raw potatoes and sliced potatoes together. The
 * three lists run in parallel, and one current index picks the entry from each. Tests turn a blade
 * model into an index with GetKnifeIndex, pass it to SetCurrentUsingKnife and read back what the
 * getters give.
 */
using Sizzle.Game.Content.MiniGames.Fries;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Tests.MiniGames.Fries;

public class FrenchFriesDataContextTests
{
    /// <summary>
    /// Hands out both blade templates because lookup goes by the same instance, so a test needs the
    /// very objects that were added.
    /// </summary>
    static FrenchFriesDataContext TwoBlades(out Template first, out Template second)
    {
        first = new Template("Blade A", () => new GameObject("A"));
        second = new Template("Blade B", () => new GameObject("B"));
        var context = new FrenchFriesDataContext();
        context.potatoSlicerKnifes.AddRange([first, second]);
        context.rawPotatoPrefabs.AddRange([new Template("Raw A", () => new GameObject()), new Template("Raw B", () => new GameObject())]);
        context.slicedPotatoPrefab.AddRange([new Template("Fries A", () => new GameObject()), new Template("Fries B", () => new GameObject())]);
        return context;
    }

    [Fact]
    public void A_blade_is_found_by_its_very_model_and_chooses_the_potato_and_fries_at_its_index()
    {
        var context = TwoBlades(out var first, out var second);
        Assert.Equal(0, context.GetKnifeIndex(first));
        Assert.Equal(1, context.GetKnifeIndex(second));
        context.SetCurrentUsingKnife(context.GetKnifeIndex(second));
        Assert.Same(second, context.GetCurrentUsingKnife());
        Assert.Same(context.rawPotatoPrefabs[1], context.GetCurrentRawPotatoPrefab());
        Assert.Same(context.slicedPotatoPrefab[1], context.GetCurrentSlicedPotatoPrefab());
    }

    /// <summary>
    /// Tries the values just outside the two valid indexes, 0 and 1, and the lowest int. Index 1 is
    /// set first, so a fallback to the default 0 would show.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(int.MinValue)]
    public void An_index_of_no_blade_keeps_the_blade_chosen_before(int index)
    {
        var context = TwoBlades(out _, out var second);
        context.SetCurrentUsingKnife(1);
        context.SetCurrentUsingKnife(index);
        Assert.Equal(1, context.currentKnifeIndex);
        Assert.Same(second, context.GetCurrentUsingKnife());
    }

    [Fact]
    public void A_model_that_is_no_blade_of_the_slicer_has_no_index_and_choosing_it_changes_nothing()
    {
        var context = TwoBlades(out _, out _);
        var stranger = new Template("Someone else's blade", () => new GameObject());
        Assert.Equal(-1, context.GetKnifeIndex(stranger));
        Assert.Equal(-1, context.GetKnifeIndex(null));
        // An unknown model gives -1, which the setter ignores, so the two calls can be chained
        // without a check and the index stays 0.
        context.SetCurrentUsingKnife(context.GetKnifeIndex(stranger));
        Assert.Equal(0, context.currentKnifeIndex);
        Assert.NotNull(context.GetCurrentRawPotatoPrefab());
    }
}
