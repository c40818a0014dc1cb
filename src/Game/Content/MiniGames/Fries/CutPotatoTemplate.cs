using Cindervale;
using Orvantis.GUI;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Content.MiniGames.Fries;

/// <summary>
/// The cutting step's object tree: the worktop, the potato slicer (hopper and catcher bars behind, the chute with its
/// pusher, the blade holder, the tray the fries fall into), the blade dock in front with its camera, the slicer's
/// camera, the count of cut potatoes, the hint and the autoplay player.
/// </summary>
public static class CutPotatoTemplate
{
    public const string Address = "MiniGames/Fries/Cutting";
    public const string StepName = "Cut the fries";
    public const string CountName = "Potatoes Cut";

    /// <summary>Where the slicer stands: its chute's floor, the height the potatoes slide at.</summary>
    public static readonly Vector3 MachineAt = new(0.2f, KitchenBuilder.WorktopTop + 0.9f, -1.4f);

    public static readonly Vector3 StartPoint = new(-0.7f, FriesModels.PotatoSize.Y * 0.5f + 0.005f, 0f);
    public static readonly Vector3 BladeAt = new(0.4f, FriesModels.PotatoSize.Y * 0.5f, 0f);
    public static readonly Vector3 PusherRest = new(-1.35f, FriesModels.PotatoSize.Y * 0.5f, 0f);
    public static readonly Vector3 PusherPushed = new(0.44f, FriesModels.PotatoSize.Y * 0.5f, 0f);
    public static readonly Vector3 TrayAt = new(1.25f, -0.7f, 0f);
    public static readonly Vector3 HopperAt = new(-0.7f, 1f, 2.5f);

    public static readonly Vector3 SlicerCameraPosition = new(0.3f, 6.2f, -7.4f);
    public static readonly Vector3 SlicerCameraTarget = new(0.3f, 0.5f, -0.6f);
    public static readonly Vector3 DockCameraPosition = new(0f, 7.6f, -6.6f);
    public static readonly Vector3 DockCameraTarget = new(0f, -0.4f, -0.2f);
    public const float CameraFieldOfView = 40f;
    static readonly Vector3 dockAt = new(0f, KitchenBuilder.WorktopTop + 0.05f, -2.35f);
    static readonly Vector2 ctaAt = new(0f, -520f);
    static readonly Color trayGuard = new(0.85f, 0.93f, 1f, 0.22f);

    public static GameObject Build(FrenchFriesDataContext context, IEnumerable<BladeItem> blades)
    {
        var root = new GameObject("Cut Potato");
        var step = root.AddComponent<JexCutPotato>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.FrenchFries;
        step.CTAContent = "Pick a blade";
        step.firstCTAAnchoredPosition = ctaAt;
        step.transitionDelayBetweenStep = new FloatVariable { Name = "Cutting Delay", Value = 0.8f };
        KitchenBuilder.BuildCounter(root.Transform);
        WorktopFloor(root.Transform);

        var picker = ToolDockBuilder.Build(root.Transform, blades, StoredMoney.Create(), dockAt, Quaternion.LookRotation(DockCameraTarget - DockCameraPosition));
        var manager = picker.GetComponentInChildren<ShopItemDockManager>(includeInactive: true)!;
        manager.rewardedAdsLocation = Jexmoor.Locations.FFItemDock;
        var generator = picker.GetComponentInChildren<ShopItemDockGenerator>(includeInactive: true)!;
        // A blade faces the way the potatoes go; turned to the camera it shows its grid.
        generator.modelLocalEulerAngles = new Vector3(0f, 90f, 0f);
        generator.modelLocalScale = Vector3.One * 0.55f;
        generator.modelLocalPosition = new Vector3(0f, 0.3f, 0f);
        step.shopItemDockManager = manager;

        var machine = BuildMachine(root.Transform, context, manager, out var anchor);
        step.slicedPotatoAnchoredTransform = anchor;

        var dockCamera = AddCamera(root.Transform, "Blade Dock Camera", DockCameraPosition, DockCameraTarget);
        var slicerCamera = AddCamera(root.Transform, "Slicer Camera", SlicerCameraPosition, SlicerCameraTarget);
        slicerCamera.GameObject.SetActive(false);
        var bladePicker = picker.AddComponent<BladePicker>();
        bladePicker.currentStep = step;
        bladePicker.cameraTransitionController = root.AddComponent<VirtualCameraTransitionController>();
        bladePicker.cameraTransitionSettings = new(0.6f, CameraBlendStyle.EaseInOut, dockCamera, slicerCamera);

        var haptic = root.AddComponent<HapticResponse>();
        haptic.hapticNotifierComponent = machine;
        var screen = BuildHud(root.Transform, step);
        var tutorial = root.AddComponent<FrenchFriesTutorial>();
        tutorial.currentStep = step;
        tutorial.overlay = TutorialOverlayTemplate.Build(screen);
        root.AddComponent<CutPotatoPlayer>();
        return root;
    }

    /// <summary>A view the camera brain blends to while the step runs, above the dining room's cameras.</summary>
    internal static VirtualCamera AddCamera(Transform parent, string name, Vector3 position, Vector3 target) =>
        StepCamera.Add(parent, name, position, target, CameraFieldOfView);

    static PotatoSlicerMachine BuildMachine(Transform parent, FrenchFriesDataContext context, ShopItemDockManager dock, out Transform anchor)
    {
        var stand = new GameObject("Potato Slicer Stand");
        stand.Transform.SetParent(parent, false);
        stand.Transform.LocalPosition = MachineAt;
        var body = new GameObject("Potato Slicer");
        body.Transform.SetParent(stand.Transform, false);
        var machine = body.AddComponent<PotatoSlicerMachine>();
        machine.minigamesDataContext = context;
        machine.shopItemDockManager = dock;
        machine.originalPusherLocalPoint = PusherRest;
        machine.destinationPusherLocalPoint = PusherPushed;
        machine.holdingProgressRange = FriesModels.Range(0f, 1.2f, "Pusher Hold");
        var steel = KitchenBuilder.Material(ShaderNames.Standard, "Slicer Steel", KitchenPalette.Steel, 0.8f);
        var red = KitchenBuilder.Material(ShaderNames.Standard, "Slicer Paint", KitchenPalette.Red, 0.45f);

        // The chute: a floor up to the blade and two low walls that keep the potato straight.
        // The floor stops short of the blade: what the blade cuts falls through the gap into the tray.
        Wall(body.Transform, "Chute Floor", new Vector3(2.5f, 0.1f, 0.9f), new Vector3(-1.25f, -0.05f, 0f), steel);
        Wall(body.Transform, "Chute Wall Near", new Vector3(2.9f, 0.3f, 0.08f), new Vector3(-1.05f, 0.1f, -0.44f), red);
        Wall(body.Transform, "Chute Wall Far", new Vector3(2.9f, 0.5f, 0.08f), new Vector3(-1.05f, 0.2f, 0.44f), red);
        Wall(body.Transform, "Leg", new Vector3(0.5f, 0.9f, 0.5f), new Vector3(-1.05f, -0.55f, 0f), red);

        var pusher = KitchenBuilder.Solid(body.Transform, "Pusher", MeshBuilder.RoundedBox(new Vector3(0.12f, 0.56f, 0.76f), 0.03f, 2), red, PusherRest);
        var pusherBody = pusher.AddComponent<Rigidbody>();
        pusherBody.IsKinematic = true;
        pusher.AddComponent<BoxCollider>().Size = new Vector3(0.12f, 0.56f, 0.76f);
        KitchenBuilder.Solid(pusher.Transform, "Pusher Rod", MeshBuilder.Cylinder(0.06f, 1.6f, 16), steel, new Vector3(-0.8f, 0f, 0f)).Transform.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
        machine.pusher = pusher;

        var start = new GameObject("Potato Start Point").Transform;
        start.SetParent(body.Transform, false);
        start.LocalPosition = StartPoint;
        machine.potatoStartPoint = start;

        var pivot = new GameObject("Blade Pivot").Transform;
        pivot.SetParent(body.Transform, false);
        pivot.LocalPosition = BladeAt;
        // The blade's right axis points back at the pusher: a potato goes through against it, its fries fly on with it.
        pivot.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
        var holder = body.AddComponent<PotatoSlicerKnife>();
        holder.minigamesDataContext = context;
        holder.slicerKnifePivot = pivot;
        holder.shopItemDockManager = dock;
        machine.potatoSlicerKnife = holder;

        // The tray under the blade's far side, where the fries fall and collect.
        Wall(body.Transform, "Tray Floor", new Vector3(3f, 0.6f, 1.5f), TrayAt + new Vector3(0f, -0.3f, 0f), steel);
        Wall(body.Transform, "Tray End", new Vector3(0.3f, 1.6f, 1.5f), TrayAt + new Vector3(1.5f, 0.6f, 0f), steel);
        Wall(body.Transform, "Tray Near", new Vector3(3f, 0.9f, 0.3f), TrayAt + new Vector3(0f, 0.25f, -0.75f), steel);
        // Fries come out of the blade above the low near wall, and the top of a fresh heap glides: a clear guard on it,
        // as high as the far wall, keeps them in the tray and still lets the camera see them collect.
        var guard = KitchenBuilder.Material(ShaderNames.Transparent, "Tray Guard", trayGuard, 0.9f);
        Wall(body.Transform, "Tray Guard", new Vector3(3f, 0.7f, 0.06f), TrayAt + new Vector3(0f, 1.05f, -0.66f), guard);
        Wall(body.Transform, "Tray Far", new Vector3(3f, 1.6f, 0.3f), TrayAt + new Vector3(0f, 0.6f, 0.75f), steel);
        Wall(body.Transform, "Tray Start", new Vector3(0.2f, 0.5f, 1.5f), TrayAt + new Vector3(-1.5f, 0.05f, 0f), steel);
        anchor = new GameObject("French Fries").Transform;
        anchor.SetParent(body.Transform, false);
        anchor.LocalPosition = TrayAt + new Vector3(0f, 0.3f, 0f);
        machine.slicedPotatoAnchoredTransform = anchor;

        // The hopper behind, where the waiting potatoes are dropped, and the bars that hold them back.
        Wall(body.Transform, "Hopper Floor", new Vector3(3.4f, 0.1f, 3.4f), HopperAt + new Vector3(0f, -0.05f, 0f), steel);
        Wall(body.Transform, "Hopper Back", new Vector3(3.4f, 0.7f, 0.1f), HopperAt + new Vector3(0f, 0.3f, 1.7f), red);
        Wall(body.Transform, "Hopper Left", new Vector3(0.1f, 0.7f, 3.4f), HopperAt + new Vector3(-1.7f, 0.3f, 0f), red);
        Wall(body.Transform, "Hopper Right", new Vector3(0.1f, 0.7f, 3.4f), HopperAt + new Vector3(1.7f, 0.3f, 0f), red);
        Wall(body.Transform, "Hopper Front", new Vector3(3.4f, 0.3f, 0.1f), HopperAt + new Vector3(0f, 0.1f, -1.7f), red);
        Wall(body.Transform, "Hopper Leg", new Vector3(0.4f, 1.9f, 0.4f), HopperAt + new Vector3(0f, -1.05f, 0f), red);
        var bars = new GameObject("Catcher Bars");
        bars.Transform.SetParent(body.Transform, false);
        bars.Transform.LocalPosition = HopperAt + new Vector3(0f, 0.45f, -1.75f);
        for (int i = -2; i <= 2; i++)
            KitchenBuilder.Solid(bars.Transform, "Bar " + i, MeshBuilder.Cylinder(0.04f, 0.6f, 12), steel, new Vector3(i * 0.6f, 0f, 0f));
        machine.catcherBars = bars;
        var spawn = new GameObject("Potato Spawn Point").Transform;
        spawn.SetParent(body.Transform, false);
        spawn.LocalPosition = HopperAt + new Vector3(0f, 1.2f, 0f);
        machine.potatoSpawnPoint = spawn;

        machine.audioSource = GameSounds.AddChildSource(body.Transform, "Slicer Sound", GameSounds.KnifeSlice);
        machine.cuttingSoundClip = new ReferentialSoundClip { Name = "Cutting", clip = GameSounds.Get(GameSounds.KnifeSlice) };
        machine.fallingSoundClip = new ReferentialSoundClip { Name = "Fries Falling", clip = GameSounds.Get(GameSounds.ChopThud) };
        return machine;
    }

    /// <summary>The worktop as something to land on, for a fry or potato that leaves the machine.</summary>
    internal static void WorktopFloor(Transform parent)
    {
        var floor = new GameObject("Worktop Floor");
        floor.Transform.SetParent(parent, false);
        floor.Transform.LocalPosition = new Vector3(0f, KitchenBuilder.WorktopTop - 0.5f, 0.4f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 30f);
    }

    static void Wall(Transform parent, string name, Vector3 size, Vector3 at, Material material)
    {
        var wall = KitchenBuilder.Solid(parent, name, MeshBuilder.RoundedBox(size, 0.02f, 2), material, at);
        wall.AddComponent<BoxCollider>().Size = size;
    }

    static Transform BuildHud(Transform parent, JexCutPotato step)
    {
        var screen = CookingHud.StepCanvas(parent, "Cutting HUD");
        var panel = HudWidgets.Panel(screen, "Potato Count", new SheetRect(340f, 320f, 400f, 130f), new Color(1f, 0.98f, 0.95f));
        HudWidgets.Label(panel.Transform, "POTATOES", new SheetRect(0f, 6f, 400f, 50f), 34f, KitchenPalette.DarkWood);
        var count = HudWidgets.Label(panel.Transform, "0/3", new SheetRect(0f, 52f, 400f, 70f), 58f, KitchenPalette.Green, shadowed: false);
        var holder = panel.Transform.Parent!.GameObject;
        var bar = holder.AddComponent<TextProgressBar>();
        bar.Name = CountName;
        bar.textAdapter.textBuiltIn = count;
        bar.format = TextProgressBar.TextFormat.Value | TextProgressBar.TextFormat.MaxValue;
        step.slicingPotatoProgressBar = bar;
        return screen;
    }
}
