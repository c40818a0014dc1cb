/*
 * Checks a code that is stored as two strings, a type name and a member name, and turned into an
 * enum value when it is read. Creating one with bad names does not fail; the read does.
 */
using Orvantis.Events;

namespace Sizzle.Game.Tests.Framework.Events;

public class EventCodeTests
{
    /// <summary>
    /// The third case gives its type without a namespace and must still resolve.
    /// </summary>
    [Theory]
    [InlineData("Orvantis.Events.LevelEventCode", "OnLevelCompleted", typeof(LevelEventCode), 3)]
    [InlineData("Orvantis.Events.RestaurantRenovationEventCode", "EndLoadingRestaurant", typeof(RestaurantRenovationEventCode), 11)]
    [InlineData("RankingEventCode", "ExitRanking", typeof(RankingEventCode), 1)]
    public void A_code_named_by_text_resolves_to_its_member(string type, string member, Type expectedType, int expectedNumber)
    {
        Enum code = new EventCode(type, member);
        Assert.Equal(expectedType, code.GetType());
        Assert.Equal(expectedNumber, Convert.ToInt32(code));
    }

    /// <summary>
    /// Enum.Parse would accept the number and the comma-separated pair, so the member name has to
    /// be matched exactly, including its case.
    /// </summary>
    [Theory]
    [InlineData("Orvantis.Events.LevelEventCode", "onLevelCompleted")]
    [InlineData("Orvantis.Events.LevelEventCode", "3")]
    [InlineData("Orvantis.Events.LevelEventCode", "OnWinLevel, OnLoseLevel")]
    [InlineData("Orvantis.Events.NoSuchCode", "OnWinLevel")]
    [InlineData("System.String", "Empty")]
    public void Only_an_exact_member_of_an_existing_enumeration_resolves(string type, string member)
    {
        var code = new EventCode(type, member);
        Assert.ThrowsAny<Exception>(() => code.eventCode);
    }

    [Fact]
    public void A_code_resolves_again_on_every_use()
    {
        var code = EventCode.Of(ShopEventCode.EnterShop);
        Assert.Equal(ShopEventCode.EnterShop, code.eventCode);
        // The first read has already resolved EnterShop, so getting ExitShop now shows that the
        // result is not cached.
        code.m_EventCode = nameof(ShopEventCode.ExitShop);
        Assert.Equal(ShopEventCode.ExitShop, code.eventCode);
    }
}
