using Cindervale;
using Cindervale.Analytics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Competition.Battle;
using Sizzle.Game.Content.Daily;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.Customers;
using Sizzle.Game.Content.Dining;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Content.Restaurant;
using Sizzle.Game.Content.Shop;
using Sizzle.Game.Content.Sounds;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.RoadMap;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Framework.OnDemand;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Content.MainScene;

/// <summary>
/// The game's main scene: the camera rig over the kitchen, the lights, the HUD, the loading cover, analytics, the
/// ads gate with its cover, the road map, the restaurant, the rate-us prompt, the cheat panel when the run allows
/// it, the daily tasks and reward calendar, and the game loop, whose starter asks for the next level on the first
/// frame.
/// </summary>
public static class MainScene
{
    static readonly Vector3 DiningRoomPosition = new(40f, 0f, 0f);

    /// <summary>Builds the scene; the first level starts loading on the next frame.</summary>
    public static StateGameController Build()
    {
        var schedule = GameLevels.LoadSchedule();
        var steps = StepCatalogue.OfGame();
        steps.RegisterTemplates();
        CustomerContent.Register();
        var vips = VipCustomerTemplate.Register();
        var storage = GameLevels.Register(schedule, steps);
        CompetitionLevel.Register(steps, GameLevels.OrderItems!);

        BuildCameras();
        BuildLights();
        var hud = HudTemplate.Build().Transform;
        CookingHud.BuildBanner(hud);
        CookingHud.BuildStepProgress(hud);
        // The dining room stands apart from the kitchen; the steps' cameras go to whichever they need.
        EngineObject.Instantiate(Templates.Get(DiningRoomTemplate.Address), DiningRoomPosition, Quaternion.Identity);
        var sound = SoundManagerTemplate.Build();
        // The scene comes up covered: its first frame is drawn before the game loop starts loading the first level.
        // Between levels the road map covers the result screen, and the unlock pop-up and the tips screen come over it.
        TakeOrderMenuBar? menuBar = null;
        var screens = SharedScreens.Build(sound, canvas =>
        {
            ResultScreenBuilder.Build(canvas);
            RoadMapScreenTemplate.Build(canvas, menuBar?.RoadMap);
            TipsScreenTemplate.Build(canvas);
            DailyScene.Build(canvas, menuBar!);
            UnlockPopupTemplate.Build(canvas);
        }, coverUp: true, menuBarReady: bar => menuBar = bar);
        // The menu bar shows the buttons of the screens that exist: the shop, the road map and the daily tasks. The
        // competition comes with its own screen.
        menuBar = screens.MenuBar!;
        menuBar.Competition.GameObject.SetActive(false);
        var shop = ShopScene.Build(menuBar.Shop);
        new GameObject("Tool Offer").AddComponent<ToolShopOffer>();
        GameLevels.AddUnlocks(schedule, storage, UnlockKind.Tool, id =>
            Enum.GetValues<ShopDataInfo.ShopItemType>().SelectMany(shop.shopData.ListOf).FirstOrDefault(tool => tool.itemID == id), "the shop");
        // The restaurant stands apart from the kitchen too; a visit flies the camera there and back.
        var restaurant = RestaurantScene.Build(RestaurantScene.LoadCatalogue(), RestaurantScene.DefaultPosition, StoredMoney.Create());
        GameLevels.AddUnlocks(schedule, storage, UnlockKind.Restaurant, restaurant.Find, RestaurantScene.CatalogueFile);

        var analytics = new GameObject("Analytics");
        analytics.SetActive(false);
        var manager = analytics.AddComponent<AnalyticsManager>();
        manager.services.Add(analytics.AddComponent<VORNAnalyticsService>());
        analytics.SetActive(true);

        // The gate to the publisher's ads: interstitials between steps, rewarded collects, the freeze while one plays
        // with the loading cover over the frozen frame.
        var ads = new GameObject("Ads");
        ads.AddComponent<AdsManager>();
        ads.AddComponent<AdsStateController>();

        var game = new GameObject("Game");
        game.SetActive(false);
        var special = game.AddComponent<SpecialLevelManager>();
        special.dayModule = new DayModule { levelAmountPerDay = schedule.levelAmountPerDay };
        // Each day's VIP level, with the VIP customers taken in turn.
        special.specialLevelStorage = GameLevels.SpecialLevels;
        special.vipCustomerAssetResourcesList = vips;
        var controller = game.AddComponent<StateGameController>();
        controller.levelStorage = storage;
        game.AddComponent<StateBasedGameLoopManager>().gameController = controller;
        // The ranking screen's matches start the battle level.
        game.AddComponent<CompetitionMatches>().game = controller;
        game.SetActive(true);
        BuildRoadMap(controller, special, storage, vips);
        // Over the customer's table, a little above the plate.
        CelebrationTemplate.Build(controller, DiningRoomPosition + new Vector3(0f, 1.1f, 0.6f));
        if (LevelProgressionUI.Instance is { } bar) bar.dayModule = special.dayModule;
        // Both find the game-state controller when they are created, so they come after it.
        new GameObject("Rate Us").AddComponent<ShowRateUs>();
        new GameObject("Cheats").AddComponent<CheatModeInitializer>();
        return controller;
    }

    /// <summary>The road between levels; the end of a day visits the restaurant.</summary>
    static void BuildRoadMap(StateGameController controller, SpecialLevelManager special, LevelStorage storage, OnDemandAssetResourcesList vips)
    {
        var holder = new GameObject("Road Map");
        holder.SetActive(false);
        var roadMap = holder.AddComponent<RoadMapManager>();
        roadMap.gameController = controller;
        roadMap.specialLevelManager = special;
        roadMap.dayModule = special.dayModule;
        roadMap.levelStorage = storage;
        roadMap.specialLevelStorage = special.specialLevelStorage;
        roadMap.vipCustomerList = vips;
        holder.SetActive(true);
    }

    static void BuildCameras()
    {
        var rig = new GameObject("Camera Rig");
        rig.SetActive(false);
        var cameraObject = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        cameraObject.Transform.SetParent(rig.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = ScreenPalette.Cream;
        var brain = cameraObject.AddComponent<CameraBrain>();
        // Views change by cuts: the kitchen and the dining room are far apart, and a blend between them would fly
        // through empty space. Steps that want a move (the reaction's zoom-out) set a blend for it.
        brain.DefaultBlend = CameraBlendDefinition.Cut;
        // Between steps that bring their own cameras, the view rests on the customer's table.
        var kitchen = VirtualCameraAt(rig, "Table Camera", DiningRoomPosition + new Vector3(0f, 1.5f, -1.7f), DiningRoomPosition + new Vector3(0f, 0.95f, 0.62f), 40f);
        var second = VirtualCameraAt(rig, "Close-up Camera", new Vector3(0f, 2.2f, -1.4f), new Vector3(0f, 0.1f, 0.1f), 40f);
        second.Enabled = false;
        var manager = rig.AddComponent<VirtualCameraManager>();
        manager.m_MainCamera = camera;
        manager.brain = brain;
        manager.m_MainVirtualCamera = kitchen;
        manager.m_SecondVirtualCamera = second;
        // The steps that move between their own views (a tool picker, an oven) ask it for the blend they want.
        rig.AddComponent<VirtualCameraTransitionController>();
        camera.Transform.Position = kitchen.Transform.Position;
        camera.Transform.Rotation = kitchen.Transform.Rotation;
        rig.SetActive(true);
    }

    static VirtualCamera VirtualCameraAt(GameObject rig, string name, Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(rig.Transform, false);
        holder.Transform.Position = position;
        holder.Transform.LookAt(lookAt);
        var virtualCamera = holder.AddComponent<VirtualCamera>();
        virtualCamera.Lens = virtualCamera.Lens with { FieldOfView = fieldOfView };
        return virtualCamera;
    }

    static void BuildLights()
    {
        var key = new GameObject("Key Light").AddComponent<Light>();
        key.Transform.Rotation = Quaternion.Euler(50f, 35f, 0f);
        key.Color = new Color(1f, 0.94f, 0.84f);
        key.Intensity = 0.9f;
        var fill = new GameObject("Fill Light").AddComponent<Light>();
        fill.Transform.Rotation = Quaternion.Euler(25f, -145f, 0f);
        fill.Color = new Color(0.62f, 0.72f, 0.95f);
        fill.Intensity = 0.3f;
        fill.Shadows = LightShadows.None;
    }
}
