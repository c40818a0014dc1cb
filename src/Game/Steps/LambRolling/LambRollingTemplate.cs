using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Seasoning;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>
/// The lamb rolling step's object tree: the kitchen with a steel tray on the worktop beside the stove, the powder
/// heap on it (grown by the pour), the hand over the tray that carries and tips the chosen tub, the lamb's holder
/// high above the tray to drop from, the powder dock along the bottom of the screen, the step's camera and its HUD
/// (the requirement panel with the coat's bar, and Done).
/// </summary>
public static class LambRollingTemplate
{
    public const string Address = "Steps/LambRolling";
    public const string StepName = "Roll it";
    public const string DoneButtonName = "Lamb Rolling Done Button";

    /// <summary>Where the tray stands on the worktop, left of the stove; its floor is at <see cref="TrayTop"/>.</summary>
    public static readonly Vector3 TrayPosition = new(-2.45f, -0.27f, 0.35f);
    static readonly Vector3 traySize = new(1.9f, 0.05f, 1.45f);
    public static readonly float TrayTop = TrayPosition.Y + traySize.Y;

    /// <summary>The heap's top; the lamb rests with its underside pressed into it.</summary>
    public static readonly float HeapTop = TrayTop + 0.1f;
    static readonly float restingCentre = TrayTop + 0.13f;

    public static readonly Vector3 CameraPosition = new(-2.45f, 5.0f, -3.3f);
    public static readonly Vector3 CameraTarget = new(-2.45f, -0.25f, 0.5f);
    public const float CameraFieldOfView = 40f;
    const int ViewPriority = 30;

    static readonly SheetRect doneButtonAt = new(340f, 1290f, 400f, 150f);
    static readonly Color traySteel = new Color32(0x8F, 0x97, 0xA1, 0xFF);
    static readonly Color linerPaper = new Color32(0xC9, 0xB4, 0x90, 0xFF);

    public static GameObject Build()
    {
        var root = new GameObject("Lamb Rolling");
        var step = root.AddComponent<JexLambRolling>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.RollingLamb;

        KitchenBuilder.Build(root.Transform);
        BuildTray(root.Transform);
        var heap = BuildHeap(root.Transform);
        var rollingPoint = Point(root.Transform, "Rolling Point", new Vector3(TrayPosition.X, restingCentre, TrayPosition.Z));
        var (holder, meat) = BuildLamb(root.Transform);
        step.meatRenderer = meat;

        var camera = new GameObject("Lamb Rolling Camera");
        camera.Transform.SetParent(root.Transform, false);
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        var view = camera.AddComponent<VirtualCamera>();
        view.Priority = ViewPriority;
        view.Lens = view.Lens with { FieldOfView = CameraFieldOfView };

        var (swaying, hand) = BuildHand(root.Transform);
        var hud = BuildHud(root.Transform, step);
        DockBuilder.Build(root.Transform, hud, dockObject =>
        {
            var generator = dockObject.AddComponent<LambRollingPowderDockGenerator>();
            generator.dock = dockObject.GetComponent<Core.Docks.Dock>();
            generator.facing = camera.Transform;
            generator.nameCanvas = new Template("Powder Name Plate", () => DockBuilder.NamePlate(string.Empty, 0));
            generator.adsIcon = new Template("Powder Ad Badge", DockBuilder.AdBadge);
        });

        var jars = root.AddComponent<LambRollingPowderJarSelectionController>();
        jars.powderJarContainer = hand;
        jars.powderJarHolder = swaying;
        jars.powderPouringPS = PourStream(hand);
        jars.smokePowderPS = LandingPuff(rollingPoint);
        jars.powderOnTray = heap;
        jars.steakHolder = holder;
        jars.steakRollingPoint = rollingPoint;

        var roll = root.AddComponent<LambRollingSteakController>();
        roll.steakHolder = holder;
        roll.steakRollingPoint = rollingPoint;
        // A drag across the whole view rolls the lamb from one limit nearly to the other.
        roll.rotationSensitivity = 45f;
        roll.angleLimit = new Vector2(-130f, 130f);
        roll.angleAndPositionFactor = 0.0035f;
        roll.angleAndHeightFactor = 0.0006f;

        var coat = root.AddComponent<LambRollingDrawPowderOnMeat>();
        coat.lambMeatRenderer = meat;
        coat.powderYPos = HeapTop + 0.12f;
        root.AddComponent<LambRollingPowderProgressEvaluation>();
        LambRollingEmoji.Build(root.Transform, step);
        root.AddComponent<LambRollingPlayer>();
        return root;
    }

    static Transform Point(Transform parent, string name, Vector3 position)
    {
        var point = new GameObject(name).Transform;
        point.SetParent(parent, false);
        point.LocalPosition = position;
        return point;
    }

    /// <summary>A shallow steel tray with a raised rim.</summary>
    static void BuildTray(Transform parent)
    {
        var tray = Point(parent, "Powder Tray", TrayPosition + new Vector3(0f, traySize.Y / 2f, 0f));
        Solid(tray, "Floor", MeshBuilder.RoundedBox(traySize, 0.025f, 3), traySteel, 0.7f, Vector3.Zero);
        // Baking paper lines the tray, so the powder shows against a warm ground rather than bare steel.
        Solid(tray, "Liner", MeshBuilder.RoundedBox(new Vector3(traySize.X - 0.16f, 0.004f, traySize.Z - 0.16f), 0.002f, 1), linerPaper, 0.1f,
            new Vector3(0f, traySize.Y / 2f + 0.002f, 0f));
        float rimHeight = 0.12f, rim = 0.05f;
        Solid(tray, "Rim Far", MeshBuilder.RoundedBox(new Vector3(traySize.X, rimHeight, rim), 0.02f, 2), traySteel, 0.7f, new Vector3(0f, rimHeight / 2f, traySize.Z / 2f));
        Solid(tray, "Rim Near", MeshBuilder.RoundedBox(new Vector3(traySize.X, rimHeight, rim), 0.02f, 2), traySteel, 0.7f, new Vector3(0f, rimHeight / 2f, -traySize.Z / 2f));
        Solid(tray, "Rim Left", MeshBuilder.RoundedBox(new Vector3(rim, rimHeight, traySize.Z), 0.02f, 2), traySteel, 0.7f, new Vector3(-traySize.X / 2f, rimHeight / 2f, 0f));
        Solid(tray, "Rim Right", MeshBuilder.RoundedBox(new Vector3(rim, rimHeight, traySize.Z), 0.02f, 2), traySteel, 0.7f, new Vector3(traySize.X / 2f, rimHeight / 2f, 0f));
    }

    /// <summary>The powder heap: a low soft mound, grown from nothing by the pour.</summary>
    static MeshRenderer BuildHeap(Transform parent)
    {
        var mound = MeshBuilder.Lathe([new(0.86f, 0f), new(0.8f, 0.012f), new(0.62f, 0.05f), new(0.35f, 0.09f), new(0f, 0.1f)], 40, 80f);
        var heap = Solid(Point(parent, "Powder Heap Holder", new Vector3(TrayPosition.X, TrayTop, TrayPosition.Z)), "Powder Heap", mound, KitchenPalette.Cream, 0.05f, Vector3.Zero);
        heap.Transform.LocalScale = new Vector3(1.15f, 1f, 0.9f);
        return heap;
    }

    /// <summary>The lamb's holder, up out of view until the lamb drops; the rack lies along the view so it rolls sideways.</summary>
    static (Transform Holder, MeshRenderer Meat) BuildLamb(Transform parent)
    {
        var holder = Point(parent, "Steak Holder", new Vector3(TrayPosition.X, restingCentre + 6f, TrayPosition.Z));
        var meat = new GameObject("Lamb");
        meat.Transform.SetParent(holder, false);
        meat.Transform.LocalRotation = Quaternion.Euler(0f, 90f, 0f);
        meat.AddComponent<MeshFilter>();
        var renderer = meat.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(ShaderNames.Standard, "Lamb Placeholder") { Color = KitchenPalette.Red };
        return (holder, renderer);
    }

    /// <summary>The hand over the tray: it sways while its tub pours; the tub sits in it at twice the dock's size.</summary>
    static (Transform Swaying, Transform Hand) BuildHand(Transform parent)
    {
        var swaying = Point(parent, "Powder Jar Holder", new Vector3(TrayPosition.X + 0.3f, TrayTop + 1.05f, TrayPosition.Z - 0.1f));
        var hand = Point(swaying, "Powder Jar Container", Vector3.Zero);
        hand.LocalScale = Vector3.One * 2.4f;
        return (swaying, hand);
    }

    /// <summary>The powder stream from the tub's mouth: crumbs that fall onto the heap for the pour's length.</summary>
    static ParticleSystem PourStream(Transform hand) =>
        Powder(hand.Parent!, "Powder Pouring", new Vector3(-0.42f, -0.2f, 0f), 1.4f, new MinMaxCurve(0.45f, 0.6f), new MinMaxCurve(0.1f, 0.3f),
            new MinMaxCurve(0.03f, 0.06f), gravity: 1f, maxParticles: 240, rate: 150f, radius: 0.05f);

    /// <summary>The puff of powder where the lamb lands.</summary>
    static ParticleSystem LandingPuff(Transform at) =>
        Powder(at, "Powder Puff", new Vector3(0f, -0.1f, 0f), 0.25f, new MinMaxCurve(0.5f, 0.9f), new MinMaxCurve(0.5f, 1.1f),
            new MinMaxCurve(0.12f, 0.22f), gravity: 0.15f, maxParticles: 40, rate: 140f, radius: 0.3f);

    /// <summary>A burst of powder from a sphere, played on demand, its grains left behind in the world as they fall.</summary>
    static ParticleSystem Powder(Transform parent, string name, Vector3 position, float duration, MinMaxCurve lifetime, MinMaxCurve speed, MinMaxCurve size,
        float gravity, int maxParticles, float rate, float radius)
    {
        var powder = new GameObject(name).AddComponent<ParticleSystem>();
        powder.Transform.SetParent(parent, false);
        powder.Transform.LocalPosition = position;
        powder.Main.Duration = duration;
        powder.Main.Loop = false;
        powder.Main.PlayOnAwake = false;
        powder.Main.StartLifetime = lifetime;
        powder.Main.StartSpeed = speed;
        powder.Main.StartSize = size;
        powder.Main.GravityModifier = gravity;
        powder.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        powder.Main.MaxParticles = maxParticles;
        powder.Emission.RateOverTime = rate;
        powder.Shape.ShapeType = ParticleShapeType.Sphere;
        powder.Shape.Radius = radius;
        return powder;
    }

    static MeshRenderer Solid(Transform parent, string name, Mesh mesh, Color color, float gloss, Vector3 position) =>
        KitchenBuilder.Solid(parent, name, mesh, KitchenBuilder.Material(ShaderNames.Standard, name, color, gloss), position).GetComponent<MeshRenderer>()!;

    static Transform BuildHud(Transform parent, JexLambRolling step)
    {
        var canvasObject = new GameObject("Lamb Rolling HUD");
        canvasObject.Transform.SetParent(parent, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 5;
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var screen = canvas.Transform;
        SeasoningPanelTemplate.Wishes(screen, "Powder Wishes", "ROLL IT IN");
        step.nextButton = HudWidgets.BigButton(screen, DoneButtonName, "DONE", "check", KitchenPalette.Green, doneButtonAt);
        step.doneButtonGO = step.nextButton.GameObject;
        step.doneButtonGO.SetActive(false);
        TutorialOverlayTemplate.Build(screen);
        step.AddComponent<LambRollingTutorial>();
        return screen;
    }
}
