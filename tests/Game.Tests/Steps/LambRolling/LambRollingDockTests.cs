/*
 * Checks which powders the dock offers, how tapping one buys and selects it, and which powders an
 * order asks for. Each test builds its own LambRollingFixture, whose before callback edits the
 * powders ahead of the step's setup, so locks and purchases are in place when the dock fills and a
 * battle picks its powder.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Tests.Steps.LambRolling;

public class LambRollingDockTests
{
    [Fact]
    public void Money_that_covers_the_price_buys_the_tub_and_chooses_it_and_a_second_choice_is_ignored()
    {
        using var game = new LambRollingFixture(money: 60);
        game.TapJar("Parmesan");
        Assert.True(game.Powders["Parmesan"].hasPurchased);
        // The tub uses up the whole 60. The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0, game.Preferences.GetInt("MONEY", -1));
        Assert.Same(game.Powders["Parmesan"], game.Jars.currentJar?.lambRollingPowderInfo);
        game.Jars.DragJarUp(game.SlotOf("Herbs"));
        Assert.Same(game.Powders["Parmesan"], Assert.Single(game.Step.usedLambRollingPowderList));
    }

    [Fact]
    public void A_locked_powder_never_shows_in_the_dock()
    {
        using var game = new LambRollingFixture(before: powders => powders["Paprika"].hasUnlocked = false);
        // SlotOf throws when no holder carries the powder, so the exception is the proof of
        // absence.
        Assert.Throws<InvalidOperationException>(() => game.SlotOf("Paprika"));
        Assert.Equal(4, game.Jars.PowderDock!.holders!.Count);
    }

    [Fact]
    public void Outside_a_battle_the_order_powders_are_the_required_list()
    {
        using var game = new LambRollingFixture(required: ["Sesame", "Herbs"]);
        Assert.True(game.CookData.GetData(CookDataConst.REQUIRED_LAMB_ROLLING_LIST, out List<LambRollingPowderInfo>? required));
        Assert.Equal([game.Powders["Sesame"], game.Powders["Herbs"]], required!);
    }

    [Fact]
    public void A_battle_requires_an_unbought_powder_the_dock_offers_never_a_locked_one()
    {
        // A single run could pass by luck if the pick varies, so the battle is set up twelve
        // times.
        for (int run = 0; run < 12; run++)
        {
            // Sesame is unbought but locked: the dock cannot offer it, so a battle must not ask for it.
            using var game = new LambRollingFixture(battle: true, before: powders => powders["Sesame"].hasUnlocked = false);
            var wanted = game.Step.lambRollingPowderInfos[0];
            Assert.True(wanted.hasUnlocked && !wanted.hasPurchased, $"a battle asked for {wanted.itemName}");
            Assert.Contains(wanted, new[] { game.Powders["Parmesan"], game.Powders["Paprika"] });
        }
    }

    [Fact]
    public void A_battle_with_every_powder_bought_asks_for_one_the_dock_offers()
    {
        using var game = new LambRollingFixture(battle: true, before: powders =>
        {
            foreach (var powder in powders.Values) powder.hasPurchased = true;
        });
        Assert.True(game.Step.lambRollingPowderInfos[0].hasUnlocked);
        // The tap goes through SlotOf, so it also fails if the dock has no slot for the wanted
        // powder.
        game.TapJar(game.Step.lambRollingPowderInfos[0].itemName);
        Assert.NotNull(game.Jars.currentJar);
    }
}
