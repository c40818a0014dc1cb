/*
 * Checks how a running level number, counted from zero, is split into a day counted from one and a
 * position within it. Listed day sizes are used up first, and the fixed size takes over for the
 * days after them.
 */
using Sizzle.Game.Core.Days;

namespace Sizzle.Game.Tests.Core.Days;

public class DayModuleTests
{
    [Theory]
    [InlineData(0, 1, 0, 3, 3)]
    [InlineData(2, 1, 2, 3, 3)]
    [InlineData(3, 2, 0, 4, 7)]
    [InlineData(11, 3, 4, 5, 12)]
    [InlineData(12, 4, 0, 3, 0)]
    [InlineData(14, 4, 2, 3, 0)]
    [InlineData(15, 5, 0, 3, 0)]
    public void Listed_days_have_their_sizes_and_later_days_the_fixed_size(int level, int day, int position, int daySize, int passed)
    {
        // The listed days end after levels 3, 7 and 12. Level 11 is thus day 3 at position 11 - 7
        // = 4, and level 14 is day 4 at 14 - 12 = 2. The passed count covers the whole current
        // day, and is 0 beyond the list.
        var module = new DayModule { levelGroups = [3, 4, 5], levelAmountPerDay = 3 };

        var values = module.GetValues(level);

        Assert.Equal((day, position, daySize, passed), (values.day, values.currentActiveIndex, values.numbersOfDayInGroup, values.numbersOfLevelPassed));
        // Index into the listed sizes, falling back to 0 for days past the list.
        Assert.Equal(day <= 3 ? day - 1 : 0, values.belongedToDay);
        Assert.Equal(12, module.totalLevel);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(5, 2, 1)]
    [InlineData(8, 3, 0)]
    public void Without_listed_days_every_day_has_the_fixed_size(int level, int day, int position)
    {
        var values = new DayModule { levelAmountPerDay = 4 }.GetValues(level);

        Assert.Equal((day, position), (values.day, values.currentActiveIndex));
    }

    [Fact]
    public void A_day_size_below_one_counts_as_one()
    {
        var values = new DayModule { levelAmountPerDay = 0 }.GetValues(6);

        Assert.Equal((7, 0, 1), (values.day, values.currentActiveIndex, values.numbersOfDayInGroup));
    }
}
