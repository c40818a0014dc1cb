/*
 * Plays a VIP visit on autoplay, from the order through cutting and pouring to the customer's
 * reaction, and checks that the poured bowl arrives there. The waits follow the order of the
 * level, so a stall shows up at the step that caused it.
 */
using Cindervale;
using Sizzle.Game.Content.MiniGames.Fries;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.MiniGames.Fries;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.MiniGames.Fries;

public sealed class VipFriesLevelTests
{
    [Fact]
    public void An_accepted_vip_on_a_fries_day_is_cut_fried_poured_and_served()
    {
        // Seeded before the game is built, so its start-up draws repeat too.
        Random.InitState(3);
        using var game = TestGame.AutoplayingDaysVip(CutPotatoTemplate.StepName);
        var order = game.Step<JexTakeOrderSpecialLevel>();
        var cutting = game.Step<JexCutPotato>();
        game.RunUntil(() => order.isCompleted, maxMinutes: 2);

        game.RunUntil(() => cutting.IsCompleted(), maxMinutes: 2);
        Assert.Equal(cutting.totalPotatoRequirement, cutting.PotatoesCut);
        game.RunUntil(() => game.Step<JexPourFrenchFries>().IsCompleted(), maxMinutes: 3);
        var reaction = game.Step<JexCustomerReactionSpecialLevel>();
        game.RunUntil(() => reaction.CookData is not null, maxMinutes: 2);

        Assert.True(reaction.CookData!.GetData(CookDataConst.FRENCH_FRIES_OBJECT, out GameObject? bowl));
        Assert.Equal(PourFriesTemplate.BowlName, bowl!.Name);
    }
}
