using MG_RestaurantRenovation;
using Orvantis.Events;
using Sizzle.Engine.Assets;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Meshes;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Content.Restaurant;

/// <summary>
/// The restaurant in a scene, made from the restaurants' data file: one furniture group per restaurant standing in
/// the same room (only one shows at a time), each piece's levels registered as templates at
/// "Restaurant/Models/restaurant/piece/level" and loaded when placed, the camera that flies in and turns, and the
/// renovation screen. The chosen restaurant is kept under "CURRENT_RESTAURANT_INDEX", each piece's level under
/// "RESTAURANT_" + restaurant + "_" + kind + "_LEVEL".
/// </summary>
public static class RestaurantScene
{
    public const string CatalogueFile = "Restaurants.json";
    public const string CurrentRestaurantKey = "CURRENT_RESTAURANT_INDEX";
    public const string ModelAddressPrefix = "Restaurant/Models/";
    public const string CameraName = "Restaurant Camera";
    public const string CloseUpCameraName = "Close-up Camera";

    /// <summary>Where the main scene puts the restaurant: away from the kitchen, the dining room and the shop's display.</summary>
    public static readonly Vector3 DefaultPosition = new(-80f, 0f, 0f);

    /// <summary>The view the camera flies to, in the room's space: over the open front, looking in and down.</summary>
    static readonly Vector3 ViewPosition = new(0f, 5.4f, -4.2f);
    const float ViewPitch = 34f;

    // Over every view a level leaves standing (the served customer's, 50), under the open shop's (100).
    const int ViewPriority = 80;

    public static RestaurantCatalogue LoadCatalogue() => ReadCatalogue(DataFiles.Read(CatalogueFile), CatalogueFile);

    public static RestaurantCatalogue ReadCatalogue(string json, string fileName)
    {
        var catalogue = new RestaurantCatalogue { Name = "Restaurant Catalogue" };
        DataAssetJson.Apply(catalogue, json, fileName);
        catalogue.Validate(fileName);
        return catalogue;
    }

    public static string KeyOf(int restaurant, FurnitureKind kind) => $"RESTAURANT_{restaurant}_{kind.ToString().ToUpperInvariant()}_LEVEL";

    /// <summary>Builds the restaurant at <paramref name="position"/>; <paramref name="money"/> is the game's stored money.</summary>
    public static RestaurantWorld Build(RestaurantCatalogue catalogue, Vector3 position, PPrefInt money)
    {
        var flags = new RestaurantRenovationDataContext { Name = "Restaurant Renovation Flags" };
        var restaurants = Restaurants(catalogue);
        var (screen, list) = RenovationScreenTemplate.Build(restaurants);

        var root = new GameObject("Restaurant");
        root.SetActive(false);
        root.Transform.Position = position;
        var manager = root.AddComponent<JexRestaurantRenovationManager>();
        manager.minigamesDataContext = flags;
        manager.currentRestaurantIndex = new PPrefInt { Name = "Current Restaurant", key = CurrentRestaurantKey, defaultValue = 0 };
        manager.restaurantInfos = restaurants;
        // The sweep crosses the room from right to left, the arriving restaurant growing in behind its edge.
        manager.dissolveRange = new Vector2(position.X + FurnitureLayout.Width * 0.5f + 1f, position.X - FurnitureLayout.Width * 0.5f - 1f);
        root.AddComponent<RuntimeMeshCombine>();
        root.AddComponent<RestaurantMeshCombiner>();
        root.AddComponent<RenovationUIController>().renovationCanvas = EnterButtonCanvas(root.Transform);

        var closeUps = Blends(toCloseUpFirst: true);
        for (int r = 0; r < catalogue.restaurants.Count; r++)
            manager.renovatedFurnitureManagers.Add(Group(root.Transform, r, catalogue.restaurants[r], money, closeUps));

        var controller = Controller(position, flags);
        root.SetActive(true);
        return new RestaurantWorld(manager, controller, screen, list, restaurants);
    }

    static ItemInfoList Restaurants(RestaurantCatalogue catalogue)
    {
        var list = new ItemInfoList { Name = "Restaurants" };
        string[] badges = ["face_happy", "heart", "star", "coin"];
        for (int r = 0; r < catalogue.restaurants.Count; r++)
        {
            var entry = catalogue.restaurants[r];
            list.list.Add(new RestaurantInfo
            {
                Name = entry.name,
                itemName = entry.name,
                itemAlias = entry.alias,
                kind = "NEW RESTAURANT",
                unlockLevel = entry.unlockLevel,
                // The first restaurant is the player's from the start; the road unlocks the others.
                defaultHasUnlocked = r == 0,
                defaultHasPurchased = true,
                icon = UiAtlas.Get(badges[r % badges.Length]),
            });
        }
        return list;
    }

    static RenovatedFurnitureManager Group(Transform parent, int index, RestaurantEntry entry, PPrefInt money, CameraBlendTable closeUps)
    {
        var palette = new RestaurantPalette(entry);
        var groupObject = new GameObject(entry.name);
        groupObject.Transform.SetParent(parent, false);
        var group = groupObject.AddComponent<RenovatedFurnitureManager>();
        group.streetModel = RestaurantShell.Build(groupObject.Transform, palette);
        foreach (var furniture in entry.furniture) Piece(groupObject.Transform, index, furniture, palette, money, closeUps);
        return group;
    }

    static void Piece(Transform group, int restaurant, FurnitureEntry entry, RestaurantPalette palette, PPrefInt money, CameraBlendTable closeUps)
    {
        var pieceObject = new GameObject(entry.product);
        pieceObject.Transform.SetParent(group, false);
        pieceObject.Transform.LocalPosition = FurnitureLayout.Position(entry.kind);
        var piece = pieceObject.AddComponent<RenovatedFurniture>();
        piece.playerBudget = money;
        piece.renovateDelayDuration.Value = 0.5f;
        var data = new RenovatedFurnitureDataContext
        {
            Name = entry.product,
            productName = entry.product,
            renovationProgress = new PPrefInt { Name = entry.product + " Level", key = KeyOf(restaurant, entry.kind), defaultValue = 0, minimum = 0 },
        };
        for (int level = 0; level < entry.prices.Count; level++)
        {
            string address = $"{ModelAddressPrefix}{restaurant}/{entry.kind}/{level}";
            Templates.Register(address, FurnitureModels.Factory(entry.kind, level, palette, $"{entry.product} {level + 1}"));
            data.renovationItems.Add(new OnDemandRenovatedItem { price = entry.prices[level], modelPrefabAssetReference = new AssetReference(address) });
        }
        piece.furnitureDataContext = data;

        var anchor = new GameObject("Model Anchor");
        anchor.Transform.SetParent(pieceObject.Transform, false);
        piece.modelAnchoredTransform = anchor.Transform;
        var panelAt = FurnitureLayout.PanelOffset(entry.kind);
        piece.renovateParticleEffect = UpgradeSparkle.Build(pieceObject.Transform, new Vector3(0f, entry.kind == FurnitureKind.Lamps ? -0.4f : 0.2f, 0f));
        piece.m_RenovatedFurnitureUI = FurniturePanelTemplate.Build(pieceObject.Transform, panelAt);
        piece.m_CameraTargetProvider = CloseUp(pieceObject.Transform, panelAt, closeUps);
        Feedback(piece);
    }

    // The upgrade is heard and felt: a whoosh as the sparkle starts, a chime when the new model stands.
    static void Feedback(RenovatedFurniture piece)
    {
        piece.onRenovateFurnitureBegin.AddPersistentListener(GameSounds.AddSource(piece.GameObject, GameSounds.Whoosh), static sound => sound.Play());
        piece.onRenovateFurnitureBegin.AddPersistentListener(piece, static _ => SingletonProvider.Get<IHapticService>()?.PlayFlashHaptic(HapticTypes.MediumImpact));
        piece.onRenovateFurnitureCompleted.AddPersistentListener(GameSounds.AddSource(piece.GameObject, GameSounds.Chime), static sound => sound.Play());
    }

    // The close-up of an upgrade: in front of the piece, above it and to one side, so its panel does not hide it.
    static BaseCameraTargetProvider CloseUp(Transform piece, Vector3 panelAt, CameraBlendTable blends)
    {
        var target = new GameObject("Close-up").AddComponent<BaseCameraTargetProvider>();
        target.Transform.SetParent(piece, false);
        var looked = piece.Position + new Vector3(0f, panelAt.Y * 0.45f, 0f);
        // Towards the room's middle, which the camera can always stand in.
        var eye = looked + new Vector3(piece.LocalPosition.X > 0f ? -1.4f : 1.4f, 1.6f, -2.8f);
        target.Transform.Position = eye;
        target.m_TargetFollow = target.Transform;
        target.m_FollowOffset = Vector3.Zero;
        target.m_LookAtOffset = Quaternion.LookRotation(looked - eye).EulerAngles;
        target.m_CameraConfig = new CameraConfig { Name = "Restaurant Close-up", priority = ViewPriority + 10, fieldOfView = 60f, blendSettings = blends };
        return target;
    }

    static RestaurantController Controller(Vector3 position, RestaurantRenovationDataContext flags)
    {
        var holder = new GameObject("Restaurant Camera Controller");
        holder.SetActive(false);
        var view = new GameObject("Restaurant View").AddComponent<BaseCameraTargetProvider>();
        view.Transform.SetParent(holder.Transform, false);
        view.Transform.Position = position + ViewPosition;
        view.m_TargetFollow = view.Transform;
        view.m_FollowOffset = Vector3.Zero;
        view.m_LookAtOffset = new Vector3(ViewPitch, 0f, 0f);
        view.m_CameraConfig = new CameraConfig { Name = "Restaurant View", priority = ViewPriority, fieldOfView = 72f, blendSettings = Blends(toCloseUpFirst: false) };
        var camera = new GameObject(CameraName);
        camera.Transform.SetParent(holder.Transform, false);
        camera.Transform.Position = view.Transform.Position;
        var virtualCamera = camera.AddComponent<VirtualCamera>();
        virtualCamera.Enabled = false;

        var controller = holder.AddComponent<RestaurantController>();
        controller.minigamesDataContext = flags;
        controller.cameraTargetProvider = view;
        controller.restaurantVirtualCamera = virtualCamera;
        controller.virtualJoystickControl = holder.AddComponent<VirtualJoystickControl>();
        controller.virtualJoystickControl.m_MouseDownFollow = true;
        controller.cameraRestaurantRotateSpeed.Value = 500f;
        controller.cameraRestaurantRotateRange.minValue = -25f;
        controller.cameraRestaurantRotateRange.maxValue = 25f;
        controller.CTAAnchoredPosition = new Vector2(0f, -520f);
        holder.AddComponent<RenovationRotateCamWhenEnteringRestaurant>().restaurantController = controller;
        holder.AddComponent<RenovationEntry>().restaurantController = controller;
        holder.SetActive(true);
        return controller;
    }

    // Only moves to and from the restaurant's own cameras blend; everything else keeps the scene's cuts.
    static CameraBlendTable Blends(bool toCloseUpFirst)
    {
        var table = new CameraBlendTable();
        if (toCloseUpFirst) AddCloseUps(table);
        table.Add(CameraBlendTable.AnyCamera, CameraName, CameraBlendStyle.EaseInOut, 1.2f);
        table.Add(CameraName, CameraBlendTable.AnyCamera, CameraBlendStyle.EaseInOut, 1.2f);
        if (!toCloseUpFirst) AddCloseUps(table);
        return table;
    }

    static void AddCloseUps(CameraBlendTable table)
    {
        table.Add(CameraName, CloseUpCameraName, CameraBlendStyle.EaseInOut, 0.8f);
        table.Add(CloseUpCameraName, CameraName, CameraBlendStyle.EaseInOut, 0.8f);
    }

    // The button a step that shows the restaurant may offer to go in; no level shows it yet.
    static GameObject EnterButtonCanvas(Transform root)
    {
        var canvas = new GameObject("Enter Restaurant Canvas") { Layer = Layers.UI }.AddComponent<Canvas>();
        canvas.Transform.SetParent(root, false);
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = RenovationScreenTemplate.SortingOrder;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        var button = Sizzle.Game.Framework.Screens.ScreenKit.CaptionButton("Enter Restaurant", canvas.Transform, Sizzle.Game.Framework.Screens.ScreenKit.Bottom,
            new Vector2(420f, 130f), new Vector2(0f, 260f), Sizzle.Game.Framework.Screens.ScreenPalette.Green, "RESTAURANT", 50f);
        button.OnClick.AddListener(static () => LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant));
        var buttons = canvas.AddComponent<RestaurantUI>();
        buttons.enterRestaurantButton = button;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
