/*
 * Builds the restaurant without the rest of the game and drives it through level events, as a
 * level would. Visit sets up the host, cameras, ads and restaurant world for one session and tears
 * them down again. The tests raise EnterRestaurant, wait for the flight in, then act on the
 * screen, the list or a piece. Handlers and publisher services are static, so visits must not
 * overlap: each one is disposed before the next begins.
 */
using Cindervale;
using MG_RestaurantRenovation;
using Orvantis.Events;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Restaurant;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Tests.Content.Restaurant;

/// <summary>The restaurant as the game builds it, visited end to end in the headless host and played by its autoplay player.</summary>
public sealed class RestaurantVisitTests
{
    /// <summary>
    /// One session of the restaurant on a given store. Passing the same store to a second Visit
    /// plays the part of a restart.
    /// </summary>
    sealed class Visit : IDisposable
    {
        public Visit(MemoryPreferences store)
        {
            // The handlers are static, so any left by an earlier test would otherwise react to
            // this visit's events.
            LevelEventHandler.RemoveAllAction();
            Host = new HeadlessHost(new HostOptions { Preferences = store });
            // Set before the restaurant is built, so that whatever it reports lands in this
            // visit's own log.
            PublisherAnalytics.Current = Analytics;
            PublisherServices.Current = new ScriptedPublisher();
            new GameObject("EventSystem").AddComponent<EventSystem>();
            // The world-space panels are hit through the camera tagged as the main one.
            var rig = new GameObject("Camera Rig") { Tag = Tags.MainCamera };
            // The rig stays inactive while its cameras are assigned, so the manager does not wake
            // up with those fields still empty.
            rig.SetActive(false);
            Cameras = rig.AddComponent<VirtualCameraManager>();
            Cameras.m_MainCamera = rig.AddComponent<Camera>();
            Cameras.brain = rig.AddComponent<CameraBrain>();
            Cameras.m_MainVirtualCamera = new GameObject("Table Camera").AddComponent<VirtualCamera>();
            Cameras.m_SecondVirtualCamera = new GameObject(RestaurantScene.CloseUpCameraName).AddComponent<VirtualCamera>();
            // Off at the start, so the table camera is the one in use until a close-up is asked
            // for.
            Cameras.m_SecondVirtualCamera.Enabled = false;
            rig.SetActive(true);
            new GameObject("Ads").AddComponent<AdsManager>();
            World = RestaurantScene.Build(RestaurantScene.LoadCatalogue(), RestaurantScene.DefaultPosition, Money);
            // The models are loaded by address, a frame or two after they are asked for.
            Host.RunUntil(() => World.Manager.currentRenovatedFurnitureManager?.renovatedFurnitures.TrueForAll(piece => piece.model is not null) == true, 30);
        }

        public HeadlessHost Host { get; }

        public ScriptedAnalyticsLog Analytics { get; } = new();

        public VirtualCameraManager Cameras { get; }

        /// <summary>
        /// Property initialisers run before the constructor body, so the purse exists by the time
        /// Build is given it.
        /// </summary>
        public PPrefInt Money { get; } = StoredMoney.Create();

        public RestaurantWorld World { get; }

        /// <summary>
        /// Searches the restaurant currently shown, so the same product name gives another piece
        /// after a switch. An unknown name yields null, which the exclamation mark only hides from
        /// the compiler.
        /// </summary>
        public RenovatedFurniture Piece(string product) =>
            World.Manager.currentRenovatedFurnitureManager!.renovatedFurnitures.Find(piece => piece.furnitureDataContext.productName == product)!;

        public void Dispose()
        {
            // Destroying a root takes its children along, so only roots are picked. The list was
            // gathered beforehand and destroying one object may end another, hence the check that
            // it is alive. All this happens while the host still exists.
            foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
                if (transform.IsAlive && transform.Parent is null) EngineObject.DestroyImmediate(transform.GameObject);
            Host.Dispose();
            LevelEventHandler.RemoveAllAction();
        }
    }

    [Fact]
    public void At_the_end_of_a_day_the_player_flies_in_upgrades_the_cheapest_piece_leaves_and_finds_it_after_a_restart()
    {
        var store = new MemoryPreferences();
        using (var visit = new Visit(store))
        {
            visit.Money.Set(1000);
            bool left = false;
            LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndExitRestaurant, () => left = true);
            // Opens the screen once the flight in has ended; until then the autoplay player has no
            // open screen and gets no turn.
            LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndEnterRestaurant, () =>
            {
                visit.World.Screen.Show(true);
                visit.World.Controller.CallCTAAndAllowRotateCam();
            });
            LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);

            var player = visit.World.Screen.GetComponent<IAutoplayScreenPlayer>()!;
            var hand = new AutoplayHand();
            // A held press is released first, and a frame that releases one starts nothing new.
            // Otherwise the player may act on each sixth frame, which leaves the screen time to
            // answer.
            visit.Host.RunUntil(() =>
            {
                if (!hand.Release() && player.ScreenOpen && Time.FrameCount % 6 == 0) player.TakeTurn(hand);
                return left;
            }, 60 * 60);

            Assert.True(left);
            // One upgrade at 60 was bought: 1000 - 60 = 940. With money left over, the player
            // still leaves after a single piece.
            Assert.Equal(940, visit.Money.Get());
            Assert.Equal(1, store.GetInt(RestaurantScene.KeyOf(0, FurnitureKind.Plants), 0));
            // The address is built from restaurant index, kind and level, so 0/Plants/1 is the
            // plants of the first restaurant after one upgrade.
            Assert.Equal(RestaurantScene.ModelAddressPrefix + "0/Plants/1(Clone)", visit.Piece("Plants").model!.Name);
            Assert.Single(visit.Analytics.Events("restaurantItemUpgraded"));
            Assert.Single(visit.Analytics.Events("restaurantEntered"));
            Assert.Single(visit.Analytics.Events("restaurantLeft"));
            Assert.False(visit.World.Screen.IsShown);
            // Zero means that each camera focus taken during the visit was given back.
            Assert.Equal(0, visit.Cameras.FocusDepth);
        }
        using (var restarted = new Visit(store))
        {
            Assert.Equal(940, restarted.Money.Get());
            Assert.Equal(RestaurantScene.ModelAddressPrefix + "0/Plants/1(Clone)", restarted.Piece("Plants").model!.Name);
            // The floor was not upgraded and must come back at level 0, which shows that levels
            // are stored for each piece separately.
            Assert.Equal(RestaurantScene.ModelAddressPrefix + "0/Floor/0(Clone)", restarted.Piece("Floor").model!.Name);
        }
    }

    [Fact]
    public void The_restaurant_view_wins_over_the_served_customer_s_view_that_a_level_leaves_standing()
    {
        using var visit = new Visit(new MemoryPreferences());
        var customerView = new GameObject("Zoom Out Camera").AddComponent<VirtualCamera>();
        // A raised priority that stays in force, as the customer's view does after a level; the
        // restaurant camera has to outrank it.
        customerView.Priority = 50;
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
        visit.Host.Wait(1.5f);

        Assert.Equal(RestaurantScene.CameraName, visit.Cameras.brain.ActiveVirtualCamera!.Name);
    }

    [Fact]
    public void While_an_upgrade_shows_the_restaurant_can_be_neither_switched_nor_left()
    {
        using var visit = new Visit(new MemoryPreferences());
        visit.Money.Set(1000);
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
        visit.Host.Wait(1.5f);
        visit.World.Screen.Show(true);
        visit.Host.Wait(0.5f);

        // Called directly instead of through a tap, so the test depends only on the upgrade
        // itself. The purse was filled above to pay for it.
        visit.Piece("Plants").OnUpgradeFurniture();
        visit.Host.Wait(0.5f);
        Assert.False(visit.World.Screen.backButton!.Interactable);
        Assert.False(visit.World.List.UIItems[1].button!.Interactable);
        // Long enough for the upgrade's show to finish and hand the buttons back.
        visit.Host.Wait(4f);
        Assert.True(visit.World.Screen.backButton.Interactable);
        Assert.True(visit.World.List.UIItems[1].button!.Interactable);
    }

    [Fact]
    public void A_locked_restaurant_tapped_on_the_list_names_its_level_and_leaving_brings_the_own_one_back()
    {
        using var visit = new Visit(new MemoryPreferences());
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
        visit.Host.Wait(1.5f);
        visit.World.Screen.Show(true);
        visit.Host.Wait(0.5f);

        // The store is new, so only the first restaurant is owned and index 1 is still locked.
        visit.World.List.OnItemClick(visit.World.Restaurants.list[1]);
        // The 12 is this restaurant's unlock level in the shipped catalogue and has to change
        // along with it.
        Assert.Equal(RestaurantItemUIHandler.UnlockAtLevelPrefix + "12", visit.World.List.unlockAtLevelText!.Value);
        // The tiles do not answer during a switch, so a second one cannot start halfway through.
        Assert.False(visit.World.List.UIItems[0].button!.Interactable);
        visit.Host.Wait(1.2f);
        Assert.True(visit.World.List.UIItems[0].button!.Interactable);
        Assert.Same(visit.World.Manager.renovatedFurnitureManagers[1], visit.World.Manager.currentRenovatedFurnitureManager);
        // Looking at a locked restaurant does not store it, and that is why leaving can bring back
        // the first one.
        Assert.Equal(0, visit.World.Manager.StoredRestaurantIndex);

        LevelEventHandler.Invoke(RestaurantRenovationEventCode.ExitRestaurant);
        visit.Host.Wait(1.5f);
        Assert.Same(visit.World.Manager.renovatedFurnitureManagers[0], visit.World.Manager.currentRenovatedFurnitureManager);
        Assert.False(visit.World.Manager.renovatedFurnitureManagers[1].GameObject.ActiveSelf);
    }
}
