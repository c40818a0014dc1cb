/*
 * Plays from the end of Day4-3 into Day5-1 with the autoplayer and watches the customer's bubble
 * on each check. The road map event divides the watch: before it the bubble has to appear at least
 * once, after it not at all. The tips and renovation screens must also have been seen, as
 * otherwise an unseen bubble would prove nothing.
 */
using Cindervale;
using MG_RestaurantRenovation;
using Orvantis.Events;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Content.Restaurant;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Meta.RoadMap;

namespace Sizzle.Game.Tests.Content.MainScene;

/// <summary>What stays of a finished level while the day's end plays over it, the level still loaded underneath.</summary>
public sealed class DayEndScreensTests
{
    [Fact]
    public void The_customers_bubble_is_gone_under_the_tips_the_restaurant_and_the_road_map_and_stays_gone_after_a_new_restaurant()
    {
        var store = new MemoryPreferences();
        var restaurant = RestaurantScene.LoadCatalogue().restaurants[1];
        // unlockLevel counts from one and the goal's index from zero. Day4-3 is index 3 * 3 + 2 =
        // 11, so this restaurant has to unlock at level 12 for the wait on Day4-3 to succeed.
        new AutoplayGoal("Seasoning", restaurant.unlockLevel - 1, "Day4-3").StartNewSave(store);
        using var game = new TestGame(store);
        bool roadEntered = false;
        LevelEventHandler.AddNewActionEvent(RoadMapEventCode.EnterRoadMap, () => roadEntered = true);
        new GameObject("Autoplayer").AddComponent<Autoplayer>();
        var renovation = EngineObject.FindObjectOfType<RestaurantRenovationUI>(includeInactive: true)!;

        game.RunUntil(() => game.Controller.CurrentSession?.LevelAsset.Name == "Day4-3" && game.Level.RunningStep is JexCustomerReaction, maxMinutes: 3);
        // The bubble is kept from the running step, because the level may be unloaded before the
        // watch ends.
        var bubble = game.Step<JexCustomerReaction>().bubbleUI!;
        bool shownInLevel = false, tipsSeen = false, renovationSeen = false;
        var shownOver = new SortedSet<string>();
        game.RunUntil(() =>
        {
            if (!roadEntered) shownInLevel |= Visible(bubble);
            else if (Visible(bubble)) shownOver.Add(Over(renovation));
            tipsSeen |= EndDayTipsUI.Instance is { IsOpen: true };
            renovationSeen |= renovation.IsShown;
            return game.Controller.CurrentSession?.LevelAsset.Name == "Day5-1" && game.Controller.CurrentState == State.Playing;
        }, maxMinutes: 6);

        Assert.True(shownInLevel);
        Assert.True(tipsSeen && renovationSeen);
        // The set holds the name of each screen the bubble showed over, so a failure tells where
        // it happened.
        Assert.Empty(shownOver);
    }

    /// <summary>
    /// IsAlive comes first so that a destroyed bubble is not read any further. A bubble scaled to
    /// zero counts as hidden even while its object is active.
    /// </summary>
    static bool Visible(BubbleUI bubble) => bubble.IsAlive && bubble.GameObject.ActiveInHierarchy && bubble.Transform.LocalScale != Vector3.Zero;

    /// <summary>
    /// The first match wins, so when several screens are open the earlier one in this list is
    /// named.
    /// </summary>
    static string Over(RestaurantRenovationUI renovation) =>
        EndDayTipsUI.Instance is { IsOpen: true } ? "the tips screen"
        : renovation.IsShown ? "the renovation screen"
        : RoadMapUI.Instance is { isShown: true } ? "the road map"
        : UnlockItemUI.Instance is { IsOpen: true } ? "the unlock pop-up"
        : "the restaurant";
}
