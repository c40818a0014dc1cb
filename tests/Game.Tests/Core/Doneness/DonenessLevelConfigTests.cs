/*
 * Checks how DonenessLevelConfig turns cooking numbers into a doneness level by two routes: a
 * single done ratio, or the clocks of a front and a back face. The tests call one default-built
 * config and compare its answers with listed levels, so the rows pin the default limits. xUnit
 * creates a new instance for each case, so a test may change the config without affecting another.
 */
using Sizzle.Game.Core.Doneness;

namespace Sizzle.Game.Tests.Core.Doneness;

public class DonenessLevelConfigTests
{
    readonly DonenessLevelConfig config = new();

    /// <summary>
    /// A limit belongs to the band that starts there: 0.1499 is still Raw while 0.15 is already
    /// Rare.
    /// </summary>
    [Theory]
    [InlineData(0f, DonenessLevel.Raw)]
    [InlineData(0.1499f, DonenessLevel.Raw)]
    [InlineData(0.15f, DonenessLevel.Rare)]
    [InlineData(0.30f, DonenessLevel.MediumRare)]
    [InlineData(0.54f, DonenessLevel.MediumRare)]
    [InlineData(0.55f, DonenessLevel.Medium)]
    [InlineData(0.70f, DonenessLevel.MediumWell)]
    [InlineData(0.85f, DonenessLevel.Well)]
    [InlineData(0.8999f, DonenessLevel.Well)]
    [InlineData(0.90f, DonenessLevel.Burnt)]
    [InlineData(1f, DonenessLevel.Burnt)]
    public void A_done_ratio_falls_in_the_band_whose_limit_lies_above_it(float doneRatio, DonenessLevel expected) =>
        Assert.Equal(expected, config.LevelOfDoneRatio(doneRatio));

    /// <summary>
    /// Burning is decided before rawness: 2.9 with 12 gives Burnt, although 2.9 with 5 gives Raw.
    /// Otherwise the mean decides, so 9.9 and 6.2 average 8.05 and count as Well.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 12f, DonenessLevel.Burnt)]
    [InlineData(10f, 5f, DonenessLevel.Burnt)]
    [InlineData(5f, 10f, DonenessLevel.Burnt)]
    [InlineData(2.9f, 5f, DonenessLevel.Raw)]
    [InlineData(5f, 2.9f, DonenessLevel.Raw)]
    [InlineData(3f, 3f, DonenessLevel.MediumRare)]
    [InlineData(5f, 7f, DonenessLevel.Medium)]
    [InlineData(7.9f, 8f, DonenessLevel.Medium)]
    [InlineData(8f, 8f, DonenessLevel.Well)]
    [InlineData(9.9f, 6.2f, DonenessLevel.Well)]
    public void Face_clocks_burn_at_the_well_time_stay_raw_below_the_raw_time_and_otherwise_go_by_their_mean(
        float front, float back, DonenessLevel expected) =>
        Assert.Equal(expected, config.LevelOfFaceClocks(front, back));

    [Fact]
    public void The_done_ratio_is_the_mean_cook_value_over_the_burnt_threshold_and_zero_without_a_threshold()
    {
        // The ratio for 0.63 has to reach at least 0.90 to land in Burnt, and a value of 5 is
        // capped at 1.
        Assert.Equal(DonenessLevel.Burnt, config.LevelOfDoneRatio(config.DoneRatio(0.63f)));
        Assert.Equal(1f, config.DoneRatio(5f));
        // A threshold of zero must give 0 instead of a division by zero.
        config.burntThresholdOfParticle = 0f;
        Assert.Equal(0f, config.DoneRatio(0.63f));
    }

    [Fact]
    public void Stored_numbers_of_the_levels_never_move()
    {
        Assert.Equal(0, (int)DonenessLevel.Raw);
        Assert.Equal(4, (int)DonenessLevel.MediumWell);
        Assert.Equal(6, (int)DonenessLevel.Burnt);
    }
}
