/*
 * Checks that the trackers attached to game objects turn finished steps, cuts, upgrades and fried
 * steaks into counts. Each test makes its keys part of today's tasks through TasksUsing, wires the
 * trackers, runs a frame, raises the game event and reads the counters from Tracking. Counters are
 * reached only through the emitted actions, since no tracker is given the fixture.
 */
using Orvantis.Events;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Content.Daily;
using Sizzle.Game.Meta.Daily;
using Sizzle.Game.Meta.Tracking;
using Sizzle.Game.Steps.Frying;

namespace Sizzle.Game.Tests.Meta.Daily;

public class TrackerTests
{
    static DailyTaskFixture TasksUsing(params (string Name, string Key)[] tasks)
    {
        var sets = tasks.Select(t => DailyTaskFixture.Task(t.Name, t.Key, 5, 10)).ToArray();
        var fixture = new DailyTaskFixture(extra: sets);
        // Must come before the rows are added, because it is what fills today's lists.
        fixture.Manager.StartUp();
        // Put every extra task in today's rows, so its key is counted.
        foreach (var set in sets)
        {
            // Both lists get an entry, the copy as today's row and the set itself as the tracked
            // one, so that they stay in step. No item is needed, as these are plain counts.
            fixture.Manager.todayTaskSets.Add(set.CopyFor(null));
            fixture.Manager.todayTaskSetsTracked.Add(set);
        }
        return fixture;
    }

    [Fact]
    public void Finished_steps_cuts_and_furniture_upgrades_count_their_pairs()
    {
        using var tasks = TasksUsing(("Steps", "level_done"), ("Upgrades", "restaurant_upgrade"));
        var holder = new GameObject("Step");
        // The object stays inactive while its key, pairs and step are set, so that the tracker
        // finds them in place when it wakes.
        holder.SetActive(false);
        var step = holder.AddComponent<JexStep>();
        var level = step.GameObject.AddComponent<LevelTracking>();
        level.actionKey = "level";
        level.actionPairs.Add(new ActionPair { specifyKey = "done", value = 1 });
        level.jeXStep = step;
        holder.SetActive(true);
        var cut = new GameObject("Cut");
        cut.SetActive(false);
        var slicing = cut.AddComponent<SteakCutTracking>();
        slicing.actionKey = "level";
        // Both trackers count into level_done, one by 1 and the other by 10, so the total shows
        // who has counted. Two completions give 2 × (1 + 10) = 22; a missing cut tracker would
        // give 2.
        slicing.actionPairs.Add(new ActionPair { specifyKey = "done", value = 10 });
        slicing.jexCutStep = step;
        cut.SetActive(true);
        var restaurant = new GameObject("Restaurant").AddComponent<RestaurantTracking>();
        restaurant.actionKey = "restaurant";
        restaurant.actionPairs.Add(new ActionPair { specifyKey = "upgrade", value = 1 });
        tasks.Daily.Host.Step(1);

        step.RaiseEventOnStepCompleted();
        step.RaiseEventOnStepCompleted();
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.UpgradeRestaurantItem, null, "chair");
        Assert.Equal(22, tasks.Tracking.GetActionValue("level_done"));
        Assert.Equal(1, tasks.Tracking.GetActionValue("restaurant_upgrade"));
        EngineObject.Destroy(restaurant.GameObject);
        tasks.Daily.Host.Step(1);
        // The event is global and outlives the object, so a tracker that stayed subscribed after
        // its destruction would raise the count to 2.
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.UpgradeRestaurantItem, null, "chair");
        Assert.Equal(1, tasks.Tracking.GetActionValue("restaurant_upgrade"));
    }

    /// <summary>
    /// The reached doneness is counted in both cases, but a burnt steak ordered medium adds nothing
    /// to cook_asordered or to the earned key.
    /// </summary>
    [Theory]
    [InlineData(DonenessLevel.Medium, DonenessLevel.Medium, 1, 1)]
    [InlineData(DonenessLevel.Burnt, DonenessLevel.Medium, 0, 0)]
    public void A_fried_steak_counts_its_doneness_and_whether_it_met_the_order(DonenessLevel reached, DonenessLevel ordered, int asOrdered, int earned)
    {
        using var tasks = TasksUsing(("Medium", "cook_medium"), ("Burnt", "cook_burnt"), ("AsOrdered", "cook_asordered"), ("Earned", UserActionTracking.EarnedKey));
        var holder = new GameObject("Frying");
        holder.SetActive(false);
        var frying = holder.AddComponent<JexFrying>();
        var cook = frying.GameObject.AddComponent<CookTracking>();
        cook.actionKey = "cook";
        cook.actionPairs.Add(new ActionPair { specifyKey = "asordered", value = 1 });
        cook.jexFrying = frying;
        holder.SetActive(true);
        tasks.Daily.Host.Step(1);
        var data = new JexStep.JexCookData();
        // What was reached and what was ordered travel in the step's cook data under two keys; the
        // tracker compares them when the step completes.
        data.SetData(CookDataConst.DONENESS, reached);
        data.SetData(CookDataConst.DONENESS_REQ, ordered);
        frying.CookData = data;

        frying.RaiseEventOnStepCompleted();
        // No pair is set up for this key: it is made from the doneness itself, such as
        // cook_medium.
        Assert.Equal(1, tasks.Tracking.GetActionValue("cook_" + reached.ToString().ToLowerInvariant()));
        Assert.Equal(asOrdered, tasks.Tracking.GetActionValue("cook_asordered"));
        Assert.Equal(earned, tasks.Tracking.GetActionValue(UserActionTracking.EarnedKey));
    }
}
