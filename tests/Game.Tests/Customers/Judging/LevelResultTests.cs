/*
 * Checks how step ratings turn into emojis, money, tips and unlocked items at the end of a level.
 * A RatingCircleScale maps one progress to an emoji and its money, and LevelResult runs a whole
 * level's cook data through a list of such circles. The Circle and Result helpers build both with
 * known ranges and payments, so the expected sums can be worked out by hand. All circles add to
 * the same love count, which CountTips later turns into tips.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Judging;

namespace Sizzle.Game.Tests.Customers.Judging;

public sealed class LevelResultTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly PPrefInt love = new() { key = "LOVE_EMOJI" };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With bounds 0.3, 0.7 and 1.01 the ranges are 0 up to 0.3, 0.3 up to 0.7 and 0.7 up to 1.01,
    /// each without its upper end. So 0.3 gives emoji 1, and 1.01 or a negative progress gives -1
    /// and no money. The last bound lies above 1 so that full progress still earns the top emoji.
    /// </summary>
    [Theory]
    [InlineData(-2f, -1, 0)]
    [InlineData(0f, 0, 0)]
    [InlineData(0.29f, 0, 0)]
    [InlineData(0.3f, 1, 10)]
    [InlineData(0.5f, 1, 10)]
    [InlineData(0.7f, 2, 30)]
    [InlineData(1f, 2, 30)]
    [InlineData(1.01f, -1, 0)]
    public void A_progress_shows_the_emoji_whose_range_holds_it_with_each_bound_in_the_range_above(float progress, int emoji, int money)
    {
        var circle = Circle(0.3f, 0.7f, 1.01f);

        Assert.Equal(emoji, circle.SetProgress(progress));
        Assert.Equal(money, circle.correspondingMoney);
        Assert.Equal(emoji == 2 ? 1 : 0, love.Get());
    }

    [Fact]
    public void A_progress_outside_every_range_earns_nothing_even_after_an_earlier_emoji()
    {
        // Here the last bound is exactly 1, which puts a progress of 1 outside every range.
        var circle = Circle(0.3f, 0.7f, 1f);
        circle.SetProgress(0.8f);
        Assert.Equal(30, circle.correspondingMoney);

        Assert.Equal(-1, circle.SetProgress(1f));
        Assert.Equal(0, circle.correspondingMoney);
        // The miss clears the money but leaves the love counted for the earlier 0.8.
        Assert.Equal(1, love.Get());
    }

    [Fact]
    public void A_level_shows_a_circle_per_rated_step_and_pays_their_money()
    {
        var result = Result();
        var cookData = new JexStep.JexCookData();
        // A true flag for "None" must not produce a circle, so only Frying and Cutting are
        // expected in the list.
        cookData.SetData("None", true);
        cookData.SetData("Frying", true);
        cookData.SetData(CookDataConst.DONENESS, DonenessLevel.Medium);
        cookData.SetData<DonenessLevel?>(CookDataConst.DONENESS_REQ, DonenessLevel.Medium);
        cookData.SetData("Cutting", true);
        var shown = new List<RatedCircle>();

        int money = result.RateLevel(cookData, 1f, shown);

        Assert.Equal([new(RatingKind.Frying, 1f, 2), new(RatingKind.Cutting, 1f, 2)], shown);
        Assert.Equal(60, money);
        // Two top emojis make two loves at 80 each, hence 160. Outside the end of a day the count
        // stays at 2.
        Assert.Equal(160, result.CountTips(love, isEndOfDay: false));
        Assert.Equal(2, love.Get());
    }

    /// <summary>
    /// A gilding progress of 0.5 earns the middle emoji's 5. Half of that is 2.5 and becomes 2,
    /// where rounding up would give 3; one and a half times it is 7.5 and becomes 8, where cutting
    /// off would give 7.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(1.5f, 8)]
    public void The_level_money_is_rounded_half_to_even(float multiplier, int expected)
    {
        var result = Result();
        var cookData = new JexStep.JexCookData();
        cookData.SetData("Gilding", true);
        cookData.SetData(CookDataConst.GILDING_PROGRESS, 0.5f);

        Assert.Equal(expected, result.RateLevel(cookData, multiplier, new List<RatedCircle>()));
    }

    [Fact]
    public void Collecting_pays_the_money_and_the_bonus_or_three_times_the_money_after_an_ad()
    {
        var result = Result();
        result.SetCollectedMoney(40, 25);

        Assert.Equal(65, result.PlainCollectAmount);
        // Only the level money is tripled: 40 * 3 + 25 = 145, not 65 * 3.
        Assert.Equal(145, result.RewardedCollectAmount);
    }

    [Fact]
    public void At_the_end_of_a_day_the_tips_are_counted_before_the_love_count_starts_again()
    {
        var result = Result();
        love.Set(3);

        // Three loves at 80 each give 240; resetting the count first would give 0.
        Assert.Equal(240, result.CountTips(love, isEndOfDay: true));
        Assert.Equal(0, love.Get());
        Assert.Equal(240, result.currentTips);
    }

    [Fact]
    public void Finishing_a_level_unlocks_its_items_but_not_its_meats()
    {
        var parsley = new DecorationItemInfo { itemName = "Parsley" };
        var wagyu = new MeatInfo { itemName = "Wagyu" };

        LevelResult.UnlockItems([parsley, wagyu]);
        // A level without items passes null, which has to be accepted without an exception.
        LevelResult.UnlockItems(null);

        Assert.True(parsley.hasUnlocked);
        Assert.False(wagyu.hasUnlocked);
    }

    /// <summary>
    /// Each bound is the default of a preference whose key depends only on its position, so all
    /// circles share those keys and the defaults hold as long as nothing is stored under them. The
    /// money list is indexed by emoji.
    /// </summary>
    RatingCircleScale Circle(params float[] bounds)
    {
        var circle = new RatingCircleScale { loveEmojiAmount = love, correspondingMoneyList = [0, 10, 30] };
        for (int i = 0; i < bounds.Length; i++) circle.emojiRangeList.Add(new PPrefFloat { key = "EMOJI_RANGE_" + i, defaultValue = bounds[i] });
        return circle;
    }

    LevelResult Result()
    {
        var circles = new List<RatingCircleScale>();
        for (int kind = 1; kind <= 17; kind++) circles.Add(Circle(0.3f, 0.7f, 1.01f));
        // The circle of a kind sits at its number minus one, the order in which the loop adds
        // them. Gilding gets an odd middle payment so that the rounding test can reach a half.
        circles[(int)RatingKind.Gilding - 1].correspondingMoneyList = [0, 5, 30];
        return new LevelResult(circles);
    }
}
