/*
 * Plays an autoplayed VIP day of the seasoning kind, step by step up to the customer's reaction,
 * then compares the one spice the cook data says was wanted with the spices it says were used.
 */
using Cindervale;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Game.Tests.Content.MainScene;

public sealed class VipSeasoningLevelTests
{
    [Fact]
    public void An_accepted_vip_on_a_seasoning_day_is_seasoned_with_a_spice_far_along_the_dock_and_served()
    {
        // Seeded before the game is built, so that draws made while building it also repeat from
        // run to run.
        Random.InitState(9);
        using var game = TestGame.AutoplayingDaysVip(SeasoningTemplate.StepName);
        var order = game.Step<JexTakeOrderSpecialLevel>();
        var seasoning = game.Step<JexSeasoning>();
        game.RunUntil(() => order.isCompleted, maxMinutes: 2);

        game.RunUntil(() => seasoning.IsCompleted(), maxMinutes: 2);
        var reaction = game.Step<JexCustomerReactionSpecialLevel>();
        // The reaction holds no cook data until the dish reaches it, so this wait is what allows
        // the read below.
        game.RunUntil(() => reaction.CookData is not null, maxMinutes: 2);

        var cookData = reaction.CookData!;
        Assert.True(cookData.GetData(CookDataConst.REQUIRED_SPICE_LIST, out List<SeasonJarInfo>? wanted));
        Assert.True(cookData.GetData(CookDataConst.USED_SPICE_LIST, out List<SeasonJarInfo>? used));
        var spice = Assert.Single(wanted!);
        Assert.Contains(spice, used!);
        // The wanted spice was one the regular levels never reach for: past the first slots of the dock.
        Assert.DoesNotContain(spice.itemName, new[] { "Salt", "Pepper" });
    }
}
