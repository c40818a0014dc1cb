/*
 * Follows the game between levels: the road map and its unlock pop-ups, the day's VIP level, and
 * the restaurant with its tips screen at a day's end. Each test writes its starting point into the
 * store, then calls Start, which builds the game and records road map and restaurant events by
 * name in the order they fire. Tests then tap buttons, finish ads through the scripted publisher,
 * and compare the store, the level name and the recorded events. AtTheVip is the shared way to a
 * VIP's order.
 */
using Cindervale;
using Orvantis.Events;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Meta.RoadMap;

namespace Sizzle.Game.Tests.Content.MainScene;

public sealed class RoadMapLevelTests : IDisposable
{
    readonly MemoryPreferences store = new();
    // Interstitials would wait for a test to close them; only the rewarded ads asked for are played here.
    readonly ScriptedPublisher publisher = new() { ShowsInterstitials = false };
    readonly List<string> events = new();
    TestGame? game;

    /// <summary>
    /// A fixed seed makes the random draws repeat from run to run; the constructor runs before each
    /// test.
    /// </summary>
    public RoadMapLevelTests() => Random.InitState(9);

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// Starts a game whose last finished level has the zero-based index achieved: -1 plays Day1-1,
    /// 1 plays Day1-3. The store is filled before TestGame is built, because the scene starts from
    /// what is saved.
    /// </summary>
    TestGame Start(int achieved, int money = 0)
    {
        store.SetInt(StateGameController.AchievedLevelKey, achieved);
        store.SetInt(StoredMoney.Key, money);
        game = new TestGame(store, publisher: publisher);
        // Subscribed only after the game is built, since the TestGame constructor removes all
        // handlers and would drop these too.
        foreach (var code in (Enum[])[RoadMapEventCode.EnterRoadMap, RoadMapEventCode.ExitRoadMap, RestaurantRenovationEventCode.EnterRestaurant,
                     RestaurantRenovationEventCode.EndEnterRestaurant, RestaurantRenovationEventCode.EndExitRestaurant])
        {
            var name = code.ToString();
            LevelEventHandler.AddNewActionEvent(code, () => events.Add(name));
        }
        return game;
    }

    string LevelName => game!.Controller.CurrentSession!.LevelAsset.Name;

    /// <summary>Plays the current regular level to its result and collects plainly.</summary>
    void PlayAndCollect()
    {
        game!.PlayToResult(4.5f, 4.5f);
        game.TapButton("Collect Button");
    }

    [Fact]
    public void After_a_level_the_cursor_passes_a_free_item_then_stops_for_a_priced_one_and_leads_on_to_the_days_vip()
    {
        var game = Start(achieved: -1, money: 500);
        PlayAndCollect();
        bool popupSeen = false;
        game.RunUntil(() =>
        {
            // Keeps the answer once true, so a pop-up that opened and closed again before the
            // level started is still noticed.
            popupSeen |= UnlockItemUI.Instance!.IsOpen;
            return LevelName == "Day1-2" && game.Controller.CurrentState == State.Playing;
        });
        Assert.False(popupSeen);
        Assert.Equal(["EnterRoadMap", "ExitRoadMap"], events);
        Assert.True(store.GetInt("RosemaryItem_Has_Unlocked") == 1);

        PlayAndCollect();
        // Read after the collect and before the purchase, so the 40 missing further down is the
        // price of the item alone.
        int paid = store.GetInt(StoredMoney.Key);
        game.RunUntil(() => UnlockItemUI.Instance!.IsOpen, maxMinutes: 1);
        Assert.True(RoadMapUI.Instance!.isShown);
        Assert.Equal("PAPRIKA", UnlockItemUI.Instance!.itemName!.Value);
        game.RunUntil(() => game.FindButton(UnlockPopupPlayer.BuyButtonName) is not null);
        // The rate-us prompt can come up over everything at a level's end, and the tap meant for
        // the buy button would land on it.
        if (game.FindButton("Later Button") is not null) game.TapButton("Later Button");
        game.TapButton(UnlockPopupPlayer.BuyButtonName);
        game.RunUntil(() => game.Controller.CurrentState == State.Playing && game.Level.specialLevel && game.FindButton("Next") is not null && TestGame.CoverGone());

        Assert.Equal("VIP Day1-2", LevelName);
        Assert.Equal(paid - 40, store.GetInt(StoredMoney.Key));
        Assert.Equal(1, store.GetInt("PaprikaItem_Has_Purchased"));
        Assert.False(RoadMapUI.Instance.isShown);
    }

    /// <summary>
    /// Stands the save just before the VIP's slot, with the counter at 1: Day1-1 and Day1-2 are
    /// done, and VIP Day1-2 comes next.
    /// </summary>
    JexTakeOrderSpecialLevel AtTheVip(int money = 0)
    {
        var game = Start(achieved: SpecialLevelManager.DefaultSpecialSlot - 1, money);
        // RunUntilOrdering cannot be used here, as it taps the VIP's no-thanks button on its way
        // to a regular level.
        game.RunUntil(() => game.Controller.CurrentState == State.Playing && game.FindButton("Next") is not null && TestGame.CoverGone());
        Assert.True(game.Level.specialLevel);
        return game.Step<JexTakeOrderSpecialLevel>();
    }

    [Fact]
    public void The_vip_bonus_is_paid_only_after_a_watched_ad_and_the_vip_level_is_not_counted()
    {
        var vip = AtTheVip();
        var game = this.game!;
        Assert.Equal("+100", vip.extraAmountText!.Value);
        // The customer is added to the list some frames after the order shows, so the first entry
        // must be waited for.
        game.RunUntil(() => vip.vipCustomerPrefabs.Count > 0);
        var seated = vip.vipCustomerPrefabs[0].GetComponent<CustomerReactionController>()!;
        Assert.Equal("Duke Beaumont", seated.CharacterName);
        Assert.True(seated.MoneyObj!.ActiveSelf);

        game.TapButton("Next");
        // An ad closed early leaves the order open and pays nothing, and the same button can then
        // ask for another ad.
        publisher.FinishAd(false);
        game.Wait(1f);
        Assert.False(vip.isCompleted);
        Assert.Equal(0, store.GetInt(StoredMoney.Key));

        game.TapButton("Next");
        publisher.FinishAd(true);
        game.RunUntil(() => vip.isCompleted);
        Assert.Equal(100, store.GetInt(StoredMoney.Key));
        Assert.Single(game.Analytics.Events("optionalMissionStarted"));
        // Still the value AtTheVip began with: a finished VIP level does not move the regular
        // counter.
        Assert.Equal(1, store.GetInt(StateGameController.AchievedLevelKey));
    }

    [Fact]
    public void A_vip_bonus_of_0_still_completes_the_order_once_the_ad_is_watched()
    {
        var vip = AtTheVip(money: 30);
        // Replaces the bonus before the ad is asked for. With 0 to pay, the balance stays at 30,
        // so completion must not depend on the money changing.
        vip.CookData!.SetData(CookDataConst.SPECICAL_LV_EXTRA_BONUS, 0);
        game!.TapButton("Next");
        publisher.FinishAd(true);
        game.RunUntil(() => vip.isCompleted, maxMinutes: 1);
        Assert.Equal(30, store.GetInt(StoredMoney.Key));
    }

    [Fact]
    public void No_thanks_pressed_twice_passes_the_vip_level_once_and_the_day_goes_on()
    {
        var vip = AtTheVip();
        var game = this.game!;
        game.RunUntil(() => game.FindButton(JexTakeOrderSpecialLevel.NoThanksButtonName) is not null);
        // Three refusals arrive with no frame between them, two through the button and one by
        // direct call. The VIP index must still go from nothing to 1, not to 3, or later customers
        // would be skipped.
        vip.noThanksButton!.OnClick.Invoke();
        vip.noThanksButton.OnClick.Invoke();
        vip.OnNoThankButtonClicked();

        Assert.Equal(1, store.GetInt("VIP_CUSTOMER_INDEX"));
        Assert.Equal(SpecialLevelManager.DefaultSpecialSlot, store.GetInt(SpecialLevelManager.AchievedSpecialLevelKey));
        game.RunUntilOrdering();
        Assert.Equal("Day1-3", LevelName);
        Assert.Empty(game.Analytics.Events("optionalMissionStarted"));
        Assert.Empty(game.Analytics.Events("level_started"));
    }

    [Fact]
    public void At_the_end_of_a_day_the_restaurant_opens_the_tips_screen_and_the_next_day_starts_after_it()
    {
        // Marks the day's VIP as already passed, so the day ends right after its third level,
        // Day1-3.
        store.SetInt(SpecialLevelManager.AchievedSpecialLevelKey, SpecialLevelManager.DefaultSpecialSlot);
        var game = Start(achieved: 1);
        PlayAndCollect();
        game.RunUntil(() => EndDayTipsUI.Instance!.IsOpen, maxMinutes: 1);
        Assert.Equal(["EnterRestaurant", "EndEnterRestaurant"], events);
        Assert.Equal("DAY 1", EndDayTipsUI.Instance!.dayText!.Value);
        Assert.False(RoadMapUI.Instance!.isShown);

        game.RunUntil(() => game.FindButton(TipsScreenPlayer.SkipButtonName) is not null);
        game.TapButton(TipsScreenPlayer.SkipButtonName);
        game.RunUntilOrdering();

        Assert.Equal("Day2-1", LevelName);
        // The whole sequence matters: the restaurant is left before the road map is entered, and
        // the map closes before the next day's order.
        Assert.Equal(["EnterRestaurant", "EndEnterRestaurant", "EndExitRestaurant", "EnterRoadMap", "ExitRoadMap"], events);
    }

    [Fact]
    public void A_new_save_builds_the_chain_once_with_the_first_level_current()
    {
        var game = Start(achieved: 3);
        game.RunUntilOrdering();
        var manager = RoadMapManager.Instance!;
        var current = manager.roadMapNodeData[manager.currentLevelDataIndex];
        // Index 3 is the fourth level, Day2-1, so the current one is the fifth; levelNumber counts
        // from 1.
        Assert.Equal(5, current.levelNumber);
        Assert.Equal(RoadMapNodeData.NodeStatus.InProgress, current.nodeStatus);
        // One VIP node a day: the road's days are its regular levels in threes.
        int days = manager.roadMapNodeData.Count(node => node.nodeType == RoadMapNodeData.Type.Level) / 3;
        Assert.Equal(days, manager.roadMapNodeData.Count(node => node.nodeType == RoadMapNodeData.Type.SpecialLevel));
        Assert.True(RoadMapUI.Instance!.hasInitialized);
        // The end index equals the node count, so it lies one past the last node.
        Assert.Equal(manager.roadMapNodeData.Count, RoadMapUI.Instance.endNodeIndex);
    }
}
