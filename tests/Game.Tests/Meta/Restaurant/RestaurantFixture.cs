/*
 * Builds the scene that the restaurant tests share and takes it down again. The constructor
 * creates the host first, then records renovation codes, builds the cameras and ads, and wires a
 * manager and a controller to one shared set of flags. The controller is active when the
 * constructor returns, but the manager stays inactive until Start, so a test can still change
 * stored values or settings before the first restaurant is shown. Tests then act through Manager,
 * Controller, Host or the event codes, and Dispose must run so that the static event handler does
 * not keep this world's recorders.
 */
using MG_RestaurantRenovation;
using Orvantis.Events;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Tests.Meta.Restaurant;

/// <summary>
/// A small restaurant world in the headless host: the camera rig, the ad manager over a scripted publisher, the
/// money, and a renovation manager over restaurants of a few pieces each, every level's model a cube with the
/// group's own dissolve material. Every renovation code raised is written to <see cref="Events"/>.
/// </summary>
internal sealed class RestaurantFixture : IDisposable
{
    /// <summary>
    /// Tests use this key to seed the stored restaurant before Start and to read what the manager
    /// wrote.
    /// </summary>
    public const string CurrentRestaurantKey = "TEST_CURRENT_RESTAURANT";

    static readonly RestaurantRenovationEventCode[] Codes = Enum.GetValues<RestaurantRenovationEventCode>();
    /// <summary>
    /// Keeps each delegate with its code, because Dispose must pass the same instance to remove it.
    /// </summary>
    readonly List<(RestaurantRenovationEventCode, Action)> recorders = new();

    /// <summary>
    /// The first `unlocked` restaurants start unlocked. piecesPerRestaurant replaces `pieces` and
    /// needs an entry for each restaurant, or the index throws; [2, 0] gives the second group no
    /// furniture. Pass a store to keep or prepare saved values.
    /// </summary>
    public RestaurantFixture(MemoryPreferences? store = null, int restaurants = 3, int unlocked = 2, int pieces = 2, int levels = 3,
        int price = 100, int[]? piecesPerRestaurant = null)
    {
        Store = store ?? new MemoryPreferences();
        Host = new HeadlessHost(new HostOptions { Preferences = Store });
        PublisherServices.Current = Publisher;
        foreach (var code in Codes)
        {
            var recorded = code;
            Action recorder = () => Events.Add(recorded.ToString());
            // The recorders are added before the cameras, manager and controller exist, so codes
            // raised while those are set up are recorded too.
            LevelEventHandler.AddNewActionEvent(code, recorder);
            recorders.Add((code, recorder));
        }
        BuildCameras();
        new GameObject("Ads").AddComponent<AdsManager>();

        var root = new GameObject("Restaurant");
        // An inactive root keeps the manager from starting on half-filled fields; Start turns it
        // on.
        root.SetActive(false);
        Manager = root.AddComponent<JexRestaurantRenovationManager>();
        Manager.minigamesDataContext = Flags;
        Manager.currentRestaurantIndex = new PPrefInt { key = CurrentRestaurantKey, defaultValue = 0 };
        Manager.dissolveRange = new Vector2(5f, -5f);
        for (int r = 0; r < restaurants; r++)
        {
            // With unlocked = 2, restaurants 0 and 1 start unlocked and 2 is locked. The unlock
            // levels run 0, 12, 24.
            var info = new RestaurantInfo { Name = "Restaurant " + r, itemName = "Restaurant " + r, itemAlias = "Place " + r, defaultHasUnlocked = r < unlocked, unlockLevel = 12 * r };
            Manager.restaurantInfos.list.Add(info);
            // Infos and groups are added in the same pass, so one index names the same restaurant
            // in both lists.
            Manager.renovatedFurnitureManagers.Add(Group(root.Transform, r, piecesPerRestaurant?[r] ?? pieces, levels, price));
        }

        var controllerObject = new GameObject("Restaurant Controller");
        controllerObject.SetActive(false);
        var view = new GameObject("Restaurant View").AddComponent<BaseCameraTargetProvider>();
        view.Transform.SetParent(controllerObject.Transform, false);
        view.Transform.Position = new Vector3(0f, 2f, -6f);
        view.m_TargetFollow = view.Transform;
        view.m_FollowOffset = Vector3.Zero;
        view.m_LookAtOffset = new Vector3(20f, 0f, 0f);
        // This blend sets how long entering and leaving take. The furniture targets in Group use
        // priority 40, above this 30.
        view.m_CameraConfig = new CameraConfig { priority = 30, blendSettings = Blend(EnterSeconds) };
        Controller = controllerObject.AddComponent<RestaurantController>();
        Controller.minigamesDataContext = Flags;
        Controller.virtualJoystickControl = controllerObject.AddComponent<Sizzle.Game.Core.Controls.VirtualJoystickControl>();
        Controller.restaurantVirtualCamera = RestaurantCamera;
        // Activated last, once the view, flags, joystick and camera are in place.
        controllerObject.SetActive(true);
    }

    /// <summary>
    /// Tests wait by this constant, so changing the blend length changes their waits with it.
    /// </summary>
    public const float EnterSeconds = 0.5f;

    public HeadlessHost Host { get; }

    public MemoryPreferences Store { get; }

    /// <summary>
    /// Property initialisers run before the constructor body, so Publisher, Flags and Events exist
    /// when the constructor uses them.
    /// </summary>
    public ScriptedPublisher Publisher { get; } = new();

    public PPrefInt Money { get; } = StoredMoney.Create();

    /// <summary>
    /// Manager and controller hold this same instance, so a flag set by one is seen by the other
    /// and by the test.
    /// </summary>
    public RestaurantRenovationDataContext Flags { get; } = new();

    public JexRestaurantRenovationManager Manager { get; }

    public RestaurantController Controller { get; }

    public VirtualCameraManager Cameras { get; private set; } = null!;

    public VirtualCamera RestaurantCamera { get; private set; } = null!;

    public List<string> Events { get; } = new();

    public RenovatedFurnitureManager Group(int restaurant) => Manager.renovatedFurnitureManagers[restaurant];

    /// <summary>
    /// Inactive children are included, so pieces of a restaurant that is not shown can be read too.
    /// An index past the group's pieces throws.
    /// </summary>
    public RenovatedFurniture Piece(int restaurant, int piece) => Group(restaurant).GetComponentsInChildren<RenovatedFurniture>(true)[piece];

    /// <summary>Which groups stand, as their indices.</summary>
    public List<int> ActiveGroups()
    {
        // Reads each group's own flag, so the manager's inactive root does not hide a group.
        // Indices come out in ascending order, which lets tests compare with lists such as [0, 1].
        var active = new List<int>();
        for (int i = 0; i < Manager.renovatedFurnitureManagers.Count; i++)
            if (Group(i).GameObject.ActiveSelf) active.Add(i);
        return active;
    }

    /// <summary>The material every model of the restaurant's group and its street share.</summary>
    public Material GroupMaterial(int restaurant) => Group(restaurant).streetModel!.GetComponent<MeshRenderer>()!.SharedMaterial!;

    /// <summary>Activates the manager, which shows the stored restaurant.</summary>
    public RestaurantFixture Start()
    {
        // Activation shows the stored restaurant, and the step gives the new objects one frame.
        // Returning the fixture allows the call to be chained in a using declaration.
        Manager.GameObject.SetActive(true);
        Host.Step();
        return this;
    }

    /// <summary>
    /// Builds a new setting over a key made from both indices, such as TEST_FURNITURE_1_0. A test
    /// can call it again to reach the progress a piece has stored.
    /// </summary>
    public static PPrefInt ProgressSetting(int restaurant, int piece) => new() { key = $"TEST_FURNITURE_{restaurant}_{piece}", defaultValue = 0 };

    /// <summary>
    /// The table's one entry matches a change from any camera to any other, so a blend lasts the
    /// given time wherever it starts.
    /// </summary>
    static CameraBlendTable Blend(float seconds)
    {
        var table = new CameraBlendTable();
        table.Add(CameraBlendTable.AnyCamera, CameraBlendTable.AnyCamera, CameraBlendStyle.EaseInOut, seconds);
        return table;
    }

    void BuildCameras()
    {
        var rig = new GameObject("Camera Rig");
        // The rig is activated after its cameras are assigned. The close-up and restaurant cameras
        // are disabled, which leaves the table camera as the enabled one at the start.
        rig.SetActive(false);
        Cameras = rig.AddComponent<VirtualCameraManager>();
        Cameras.m_MainCamera = rig.AddComponent<Camera>();
        Cameras.brain = rig.AddComponent<CameraBrain>();
        Cameras.m_MainVirtualCamera = new GameObject("Table Camera").AddComponent<VirtualCamera>();
        Cameras.m_SecondVirtualCamera = new GameObject("Close-up Camera").AddComponent<VirtualCamera>();
        Cameras.m_SecondVirtualCamera.Enabled = false;
        RestaurantCamera = new GameObject("Restaurant Camera").AddComponent<VirtualCamera>();
        RestaurantCamera.Enabled = false;
        rig.SetActive(true);
    }

    RenovatedFurnitureManager Group(Transform parent, int restaurant, int pieces, int levels, int price)
    {
        // One material per restaurant is shared by the street and the models. GroupMaterial reads
        // it from the street, and a dissolve value set on it shows on the whole group.
        var material = new Material(ShaderNames.Dissolve, "Restaurant " + restaurant);
        var groupObject = new GameObject("Group " + restaurant);
        groupObject.Transform.SetParent(parent, false);
        var group = groupObject.AddComponent<RenovatedFurnitureManager>();
        var street = new GameObject("Street");
        street.Transform.SetParent(groupObject.Transform, false);
        street.AddComponent<MeshFilter>().SharedMesh = Sizzle.Engine.Geometry.MeshBuilder.Box(Vector3.One);
        street.AddComponent<MeshRenderer>().SharedMaterial = material;
        group.streetModel = street;
        for (int p = 0; p < pieces; p++)
        {
            var pieceObject = new GameObject($"Piece {restaurant}.{p}");
            pieceObject.Transform.SetParent(groupObject.Transform, false);
            pieceObject.Transform.LocalPosition = new Vector3(p * 2f, 0f, 0f);
            var piece = pieceObject.AddComponent<RenovatedFurniture>();
            piece.playerBudget = Money;
            piece.renovateDelayDuration.Value = 0.2f;
            // Each piece has its own progress key, while all of them draw on the same Money.
            piece.furnitureDataContext = new RenovatedFurnitureDataContext { productName = $"Table {restaurant}.{p}", renovationProgress = ProgressSetting(restaurant, p) };
            for (int level = 0; level < levels; level++)
            {
                // Declared inside the loop so that each template's delegate captures its own name;
                // the delegate builds a new model when it is run.
                string name = $"Model {restaurant}.{p}.{level}";
                piece.furnitureDataContext.renovationItems.Add(new PrefabRenovatedItem
                {
                    price = level == 0 ? 0 : price * level,
                    modelPrefab = new Template(name, () =>
                    {
                        var model = new GameObject(name);
                        model.AddComponent<MeshFilter>().SharedMesh = Sizzle.Engine.Geometry.MeshBuilder.Box(Vector3.One);
                        model.AddComponent<MeshRenderer>().SharedMaterial = material;
                        return model;
                    }),
                });
            }
            var anchor = new GameObject("Anchor");
            anchor.Transform.SetParent(pieceObject.Transform, false);
            piece.modelAnchoredTransform = anchor.Transform;
            var target = new GameObject("Camera Target").AddComponent<BaseCameraTargetProvider>();
            target.Transform.SetParent(pieceObject.Transform, false);
            target.m_TargetFollow = target.Transform;
            target.m_CameraConfig = new CameraConfig { priority = 40, blendSettings = Blend(0.3f) };
            piece.m_CameraTargetProvider = target;
            var effect = new GameObject("Effect").AddComponent<Sizzle.Engine.Rendering.Particles.ParticleSystem>();
            effect.Transform.SetParent(pieceObject.Transform, false);
            effect.Main.PlayOnAwake = false;
            effect.Main.Duration = 1f;
            piece.renovateParticleEffect = effect;
            piece.m_RenovatedFurnitureUI = Panel(pieceObject.Transform);
        }
        return group;
    }

    /// <summary>
    /// Builds the panel a piece needs: an affordable and an unaffordable part side by side in one
    /// container, with a price, one name label and one upgrade button.
    /// </summary>
    static RenovatedFurnitureUI Panel(Transform parent)
    {
        var canvas = new GameObject("Panel").AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.Transform.SetParent(parent, false);
        var panel = canvas.AddComponent<RenovatedFurnitureUI>();
        var container = UiBuilder.Rect("Container", canvas.Transform);
        panel.upgradeContainerUI = container;
        panel.purchaseableUI = UiBuilder.Rect("Affordable", container);
        panel.nonPurchaseableUI = UiBuilder.Rect("Unaffordable", container);
        panel.priceText = UiBuilder.Label(UiBuilder.Rect("Price", container), "", 40f, Color.White);
        panel.productNamesText.Add(UiBuilder.Label(UiBuilder.Rect("Name", container), "", 40f, Color.White));
        var button = UiBuilder.Rect("Upgrade", container).GameObject.AddComponent<Button>();
        panel.upgradeButtons.Add(button);
        return panel;
    }

    public void Dispose()
    {
        // Recorders go first, so codes raised during the teardown are not recorded and the next
        // test's codes do not reach this list.
        foreach (var (code, recorder) in recorders) LevelEventHandler.RemoveAction(code, recorder);
        // Destroying a root also destroys its children, which are still in the list being walked,
        // so IsAlive is checked before Parent is read. The host goes last because the objects live
        // in it.
        foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
            if (transform.IsAlive && transform.Parent is null) EngineObject.DestroyImmediate(transform.GameObject);
        Host.Dispose();
    }
}
