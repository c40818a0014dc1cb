/*
 * Follows a restaurant unlock from the data to a played save. The first tests compare the level
 * schedule with the restaurant catalogue and check that an unlock missing from its list is
 * refused. The last one starts a save at the final level of day 4, lets the autoplayer finish the
 * day, and records popups, events and the restaurant visited on the way. It then opens a second
 * game on the same store, where only what was saved can still be seen.
 */
using Cindervale;
using MG_RestaurantRenovation;
using Orvantis.Events;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Content.Restaurant;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Meta.RoadMap;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Content.Restaurant;

/// <summary>The other restaurants, unlocked along the road: where they stand on it, and the first of them met by a save.</summary>
public sealed class RestaurantUnlockTests
{
    /// <summary>
    /// Must match the name at index 1 of the shipped catalogue: the last test looks its unlock
    /// level up by this name and then expects index 1 to be stored.
    /// </summary>
    const string SecondRestaurant = "Seaside Grill";

    [Fact]
    public void Each_later_restaurant_is_unlocked_by_the_last_level_of_a_day_the_one_its_tile_names()
    {
        var schedule = GameLevels.LoadSchedule();
        var catalogue = RestaurantScene.LoadCatalogue();
        // Maps a restaurant's name to the zero-based index of the level that unlocks it. Add
        // throws on a repeated key, so a restaurant unlocked by two levels fails the test as well.
        var unlockedBy = new Dictionary<string, int>();
        for (int i = 0; i < schedule.levels.Count; i++)
            foreach (var unlock in schedule.levels[i].unlocks)
                if (unlock.kind == UnlockKind.Restaurant) unlockedBy.Add(unlock.name, i);

        // The first restaurant is owned from the start, so no level may unlock it.
        Assert.DoesNotContain(catalogue.restaurants[0].name, unlockedBy.Keys);
        for (int r = 1; r < catalogue.restaurants.Count; r++)
        {
            var restaurant = catalogue.restaurants[r];
            Assert.True(unlockedBy.TryGetValue(restaurant.name, out int index), $"no level unlocks {restaurant.name}");
            // The tile's "UNLOCKED AT LEVEL n" is the road's level number, and only a day's end plays the new restaurant's visit.
            Assert.Equal(restaurant.unlockLevel, index + 1);
            // The remainder is the level's place within its day. With three levels a day, index 11
            // gives 11 % 3 = 2, the last place.
            Assert.Equal(schedule.levelAmountPerDay - 1, index % schedule.levelAmountPerDay);
        }
    }

    [Theory]
    [InlineData(UnlockKind.Restaurant, "Restaurants.json", "restaurant 'Nowhere' is not in Restaurants.json")]
    [InlineData(UnlockKind.Tool, "the shop", "tool 'Nowhere' is not in the shop")]
    public void An_unlock_read_after_the_schedule_that_its_list_lacks_is_refused_naming_the_level(UnlockKind kind, string source, string named)
    {
        // Reading the schedule alone accepts the unknown name; the refusal comes only when
        // AddUnlocks looks it up. The doubled dollar sign keeps single braces as JSON and fills in
        // just the kind.
        var schedule = GameLevels.ReadSchedule(
            $$"""{"meats": [{"kind": "Ribeye", "price": 1}], "levels": [{"name": "T-1", "meat": "Ribeye", "steps": ["x", "y"], "unlocks": [{"kind": "{{kind}}", "name": "Nowhere"}]}]}""", "Levels.json");
        var storage = new LevelStorage();
        // One asset for the schedule's one level.
        storage.levelAssets.Add(new OnDemandLevelAsset());

        // The lookup finds nothing whatever the name, which makes the unlock one that its list
        // lacks.
        var refusal = Assert.Throws<ContentException>(() => GameLevels.AddUnlocks(schedule, storage, kind, _ => null, source));

        Assert.Equal("Levels.json: levels: 'T-1' unlocks: " + named, refusal.Message);
    }

    [Fact]
    public void A_save_finishing_the_day_that_unlocks_a_restaurant_visits_it_there_and_keeps_it_after_a_restart()
    {
        var store = new MemoryPreferences();
        // Unlock levels count from 1 and schedule indices from 0, so level 12 becomes index 11.
        int lastOfDay4 = RestaurantScene.LoadCatalogue().restaurants.Find(r => r.name == SecondRestaurant)!.unlockLevel - 1;
        new AutoplayGoal("Seasoning", lastOfDay4, "Day4-3").StartNewSave(store);
        var events = new List<string>();
        using (var game = new TestGame(store))
        {
            // Each event adds its name as it fires, so the list keeps the order as well as the
            // count.
            foreach (var code in (Enum[])[RoadMapEventCode.EnterRoadMap, RoadMapEventCode.ExitRoadMap, RestaurantRenovationEventCode.EnterRestaurant, RestaurantRenovationEventCode.EndExitRestaurant])
            {
                var name = code.ToString();
                LevelEventHandler.AddNewActionEvent(code, () => events.Add(name));
            }
            new GameObject("Autoplayer").AddComponent<Autoplayer>();
            var manager = EngineObject.FindObjectOfType<JexRestaurantRenovationManager>()!;
            var road = RoadMapManager.Instance!;
            game.RunUntil(() => game.Controller.CurrentSession?.LevelAsset.Name == "Day4-3");
            // The road shows the restaurant after the level that unlocks it, without a cursor of its own.
            int levelNode = road.roadMapNodeData.FindIndex(node => node.levelNumber == lastOfDay4 + 1);
            var restaurantNode = road.roadMapNodeData.Skip(levelNode).First(node => node.itemInfo is RestaurantInfo);
            Assert.Equal(SecondRestaurant, restaurantNode.nodeText);
            Assert.False(restaurantNode.cursorVisibility);

            var screen = EngineObject.FindObjectOfType<RestaurantRenovationUI>(includeInactive: true)!;
            var list = EngineObject.FindObjectOfType<RestaurantItemUIHandler>(includeInactive: true)!;
            // These stay null until the moment is seen. A popup, tips screen or restaurant screen
            // that does not appear therefore fails its assertion instead of passing on a default
            // value.
            string? popupShowed = null;
            int? storedInRestaurant = null;
            bool? tileLocked = null;
            // The condition also samples the game each time it is checked, because the popup, the
            // tips and the screen are gone again by the time the next day is being played.
            game.RunUntil(() =>
            {
                if (UnlockItemUI.Instance is { IsOpen: true } popup && popup.kindName!.Value == "NEW RESTAURANT") popupShowed = popup.itemName!.Value;
                if (EndDayTipsUI.Instance is { IsOpen: true }) storedInRestaurant = manager.StoredRestaurantIndex;
                if (screen.IsShown) tileLocked = list.UIItems[1].lockImage!.GameObject.ActiveSelf;
                return game.Controller.CurrentSession?.LevelAsset.Name == "Day5-1" && game.Controller.CurrentState == State.Playing;
            }, maxMinutes: 6);

            // Both sides are upper-cased, so the popup is free to show the name in capitals.
            Assert.Equal(SecondRestaurant.ToUpperInvariant(), popupShowed?.ToUpperInvariant());
            // The day's visit and its tips happen in the new restaurant, once, between the road map's two showings.
            Assert.Equal(1, storedInRestaurant);
            Assert.False(tileLocked);
            Assert.Equal(["EnterRoadMap", "ExitRoadMap", "EnterRestaurant", "EndExitRestaurant", "EnterRoadMap", "ExitRoadMap"], events);
            Assert.Equal(1, store.GetInt(SecondRestaurant + ItemInfo.UnlockedKeySuffix));
        }
        // A new game on the same store: the restaurant and the locks below can only come from what
        // was saved.
        using (var restarted = new TestGame(store))
        {
            var manager = EngineObject.FindObjectOfType<JexRestaurantRenovationManager>()!;
            var list = EngineObject.FindObjectOfType<RestaurantItemUIHandler>(includeInactive: true)!;
            restarted.RunUntilOrdering();
            Assert.Same(manager.renovatedFurnitureManagers[1], manager.currentRenovatedFurnitureManager);
            // This list and the next have one entry for each restaurant, in catalogue order, so
            // adding a restaurant to the shipped data means extending both.
            Assert.Equal([true, true, false], manager.restaurantInfos!.list.ConvertAll(restaurant => restaurant.hasUnlocked));
            Assert.Equal([false, false, true], list.UIItems.ConvertAll(tile => tile.lockImage!.GameObject.ActiveSelf));

            // The renovation screen's tiles answer: the first restaurant back, then the new one, each stored; the third stays shown only.
            LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
            restarted.Wait(1.5f);
            EngineObject.FindObjectOfType<RestaurantRenovationUI>(includeInactive: true)!.Show(true);
            restarted.Wait(0.5f);
            // Each pair is the tile tapped and the index expected in storage afterwards. Tapping
            // tile 2 brings the locked restaurant into view and opens the unlock screen, but the
            // stored index stays at 1.
            foreach (var (tapped, stored) in ((int, int)[])[(0, 0), (1, 1), (2, 1)])
            {
                restarted.Tap(list.UIItems[tapped].button!);
                // Leaves time for the switch to end before the next tile is tapped.
                restarted.Wait(1.2f);
                Assert.Same(manager.renovatedFurnitureManagers[tapped], manager.currentRenovatedFurnitureManager);
                Assert.Equal(stored, manager.StoredRestaurantIndex);
                Assert.Equal(tapped == 2, list.unlockScreenVisibility!._Container.GameObject.ActiveInHierarchy);
            }
        }
    }
}
