/*
 * Checks how VipOrderRoll.Roll turns a template requirement, the gilding flag, the edible
 * donenesses, the spices and the decorations into a VIP order. The rules covered are the fixed
 * doneness of a gilded order, which spice is wanted and which refused, what happens when the
 * choice runs out, and what is carried over from the template. Rolls are random, so the rule tests
 * repeat them in a loop and assert only what must hold for any draw.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Customers.Level;

namespace Sizzle.Game.Tests.Customers.Level;

public sealed class VipOrderRollTests : IDisposable
{
    readonly HeadlessHost host = new(new HostOptions { Preferences = new MemoryPreferences() });

    /// <summary>
    /// Field initialisers run before this body, so the seed is set after the host exists and the
    /// draws repeat from run to run.
    /// </summary>
    public VipOrderRollTests() => Random.InitState(5);

    public void Dispose() => host.Dispose();

    static readonly DonenessInfo[] Edible =
        [new() { donenessLevel = DonenessLevel.Rare }, new() { donenessLevel = DonenessLevel.MediumRare }, new() { donenessLevel = DonenessLevel.Well }];

    static SeasonJarInfo Spice(string name, bool bought, bool toxic = false, bool unlocked = true) =>
        new() { itemName = name, defaultHasPurchased = bought, defaultHasUnlocked = unlocked, isToxicSpice = toxic };

    [Fact]
    public void A_gilded_vip_order_always_asks_for_the_second_edible_doneness()
    {
        // Repeated because a free draw from three donenesses could hit the second one by chance.
        for (int i = 0; i < 20; i++)
            Assert.Same(Edible[1], VipOrderRoll.Roll(new JexCookRequirement(), hasGilding: true, Edible, [], []).donenessInfo);
    }

    [Fact]
    public void The_wanted_spice_prefers_one_not_bought_and_the_refused_one_is_bought_and_never_the_wanted_one()
    {
        // Paprika is the only spice that is unlocked, harmless and not bought. Poison would turn
        // up as refused if toxicity were ignored, and Chilli as wanted if the lock were ignored.
        var spices = new[] { Spice("Salt", bought: true), Spice("Pepper", bought: true), Spice("Paprika", bought: false), Spice("Poison", bought: true, toxic: true), Spice("Chilli", bought: false, unlocked: false) };
        for (int i = 0; i < 30; i++)
        {
            var order = VipOrderRoll.Roll(new JexCookRequirement(), false, Edible, spices, []);
            Assert.Equal("Paprika", Assert.Single(order.requiredSpiceList!).itemName);
            Assert.Contains(Assert.Single(order.unallowedSpiceList!).itemName, new[] { "Salt", "Pepper" });
        }
    }

    [Fact]
    public void When_every_spice_is_bought_the_refused_one_is_drawn_from_the_others()
    {
        var spices = new[] { Spice("Salt", true), Spice("Pepper", true) };
        for (int i = 0; i < 20; i++)
        {
            var order = VipOrderRoll.Roll(new JexCookRequirement(), false, Edible, spices, []);
            Assert.NotSame(order.requiredSpiceList![0], order.unallowedSpiceList![0]);
        }
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 1, 1)]
    public void Too_few_unlocked_items_leave_the_lists_short_instead_of_drawing_from_nothing(int decorations, int wanted, int refused)
    {
        // The wanted list is served first: one item goes to it and leaves nothing to refuse, while
        // two items give one to each list.
        var items = Enumerable.Range(0, decorations).Select(i => new DecorationItemInfo { itemName = "D" + i, defaultHasUnlocked = true }).ToArray();
        var order = VipOrderRoll.Roll(new JexCookRequirement(), false, Edible, [], items);
        Assert.Equal(wanted, order.requiredDecorItemList!.Count);
        Assert.Equal(refused, order.unallowedDecorItemList!.Count);
        Assert.Empty(order.requiredSpiceList!);
    }

    [Fact]
    public void The_roll_makes_new_lists_and_keeps_the_meat_and_the_bonus()
    {
        var meat = new MeatInfo { itemName = "Ribeye" };
        var template = new JexCookRequirement { MeatInfo = meat, specialLevelExtraBonus = 120 };
        // Keeps hold of the template's own list, which would no longer be empty at the end if the
        // roll had added its spice there.
        var shared = template.requiredSpiceList;
        var order = VipOrderRoll.Roll(template, false, Edible, [Spice("Salt", true)], []);
        Assert.Same(meat, order.MeatInfo);
        Assert.Equal(120, order.specialLevelExtraBonus);
        Assert.Empty(shared!);
        Assert.NotSame(shared, order.requiredSpiceList);
    }
}
