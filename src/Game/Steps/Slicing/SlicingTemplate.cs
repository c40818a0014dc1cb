using Sizzle.Engine.Animation;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.SoftBodies;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.Slicing;

/// <summary>
/// The slicing step's object tree: the counter with the chopping board in use, the fried steak on it, the knife over
/// it with its cutting points, the knife dock along the front, the served dish (kept out of sight until it is
/// served), the step's camera and its HUD (target doneness, the slicing gauge).
/// </summary>
public static class SlicingTemplate
{
    public const string Address = "Steps/Slicing";
    public const string StepName = "Slice it";

    // The camera looks along the steak from its left end, where the knife starts, so the blade shows its face and
    // the slices fall toward the cook with their cut faces up.
    public static readonly Vector3 CameraPosition = new(-2.75f, 3.0f, 0.25f);
    public static readonly Vector3 CameraTarget = new(0.1f, -0.25f, 0.25f);
    public const float CameraFieldOfView = 38f;

    /// <summary>Where the steak lies on the board, and how big.</summary>
    static readonly Vector3 steakAt = new(0.22f, 0f, 0.25f);
    const float SteakScale = 0.85f;

    /// <summary>
    /// The soft-body solver stands this far under the board, so the push on a cut slice, which grows with a
    /// particle's height in the solver, tips it over rather than sliding it.
    /// </summary>
    const float SolverDepth = 0.55f;

    const float BoardHeight = 0.08f;
    const int Slices = 6;
    static readonly Vector3 dockAt = new(-0.95f, KitchenBuilder.WorktopTop + 0.02f, 0.25f);

    static readonly SheetRect targetPanelAt = new(90f, 320f, 560f, 150f);
    static readonly SheetRect gaugeAt = new(680f, 360f, 310f, 70f);
    static readonly Color panelPaper = new(1f, 0.98f, 0.95f);

    public static GameObject Build()
    {
        var root = new GameObject("Slicing");
        root.SetActive(false);
        var step = root.AddComponent<JexCutIntoSlices>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.Cutting;
        step.sliceCount = Slices;
        step.insideMeatTextures = InsideMeatLooks.List;
        step.softBodyBluePrintPrefab = new SoftBodyBlueprint { Resolution = 6, ClusterRadius = 1.8f };
        step.collisionMaterialPrefab = new SoftBodyCollisionMaterial();

        float boardTop = BoardTop;
        var solverObject = new GameObject("Slice Solver");
        solverObject.Transform.SetParent(root.Transform, false);
        solverObject.Transform.LocalPosition = new Vector3(steakAt.X, boardTop - SolverDepth, steakAt.Z);
        var solver = solverObject.AddComponent<SoftBodySolver>();
        solver.CollisionWorld = null;
        solver.CollideWithGround = true;
        solver.GroundHeight = boardTop;
        solver.Damping = 0.6f;
        solver.Substeps = 6;
        var holder = new GameObject("Steak Slices");
        holder.Transform.SetParent(solverObject.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0f, SolverDepth, 0f);
        holder.Transform.LocalScale = Vector3.One * SteakScale;
        step.steakSlicesHolder = holder;

        BuildStation(root, Slices - 1);
        step.diskObject = BuildDish(root.Transform);
        root.AddComponent<LambPowderMaterialCopier>();
        root.SetActive(true);
        return root;
    }

    /// <summary>The top of the board the meat lies on.</summary>
    public static readonly float BoardTop = KitchenBuilder.WorktopTop + BoardHeight;

    /// <summary>
    /// What a slicing step stands in, whatever it slices: the counter with the board in use, the camera along the
    /// board, the knife with <paramref name="cuts"/> cutting points, the knife dock, the HUD, the customer's emojis,
    /// the knife hint and the autoplayer's hand. The step sets the cutting points along what it slices.
    /// </summary>
    public static JexCutIntoSlicesKnifeController BuildStation(GameObject root, int cuts)
    {
        // The counter turned a quarter, so its wall stands behind the board as the camera sees it.
        var kitchen = new GameObject("Kitchen");
        kitchen.Transform.SetParent(root.Transform, false);
        kitchen.Transform.LocalRotation = Quaternion.Euler(0f, 90f, 0f);
        KitchenBuilder.BuildCounter(kitchen.Transform);
        BoardInUse.Build(root.Transform, new Vector3(0f, KitchenBuilder.WorktopTop, steakAt.Z), BoardHeight);
        var camera = StepCamera.Add(root.Transform, "Slicing Camera", CameraPosition, CameraTarget, CameraFieldOfView);
        var knife = SlicingKnife.Build(root.Transform, BoardTop, cuts);
        // The dock's row runs across the screen, as the camera looks along the steak.
        KnifeDock.Build(root.Transform, dockAt, camera.Transform.Rotation, Quaternion.Euler(0f, 90f, 0f));
        var hud = BuildHud(root.Transform);
        BuildEmojis(root.Transform, hud, BoardTop);
        root.AddComponent<SlicingTutorial>();
        root.AddComponent<SlicingPlayer>();
        return knife;
    }

    /// <summary>The served dish: the slices' copies go on it; it waits inactive until the customer is served.</summary>
    static DiskObject BuildDish(Transform parent)
    {
        var shelf = new GameObject("Dish Shelf");
        shelf.Transform.SetParent(parent, false);
        shelf.SetActive(false);
        var dish = new GameObject("Sliced Steak Dish");
        dish.Transform.SetParent(shelf.Transform, false);
        var slices = new GameObject("Served Slices");
        slices.Transform.SetParent(dish.Transform, false);
        var disk = dish.AddComponent<DiskObject>();
        disk.steakSlicesHolder = slices;
        return disk;
    }

    static Transform BuildHud(Transform parent)
    {
        var canvasObject = new GameObject("Slicing HUD");
        canvasObject.Transform.SetParent(parent, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 5;
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var screen = canvas.Transform;
        HudWidgets.TargetDoneness(screen, targetPanelAt, panelPaper, iconShown: true);
        BuildGauge(screen);
        TutorialOverlayTemplate.Build(screen);
        return screen;
    }

    // The callout's layout: a box under the target panel, a ring on the meat where the first cut goes, a line between.
    static readonly SheetRect calloutAt = new(560f, 560f, 440f, 120f);
    static readonly Vector2 calloutDot = new(780f, 690f);
    static readonly Vector2 cutRing = new(560f, 1180f);
    const float RingSize = 120f;
    const float DotSize = 26f;
    const int EmojiPool = 4;

    /// <summary>The customer's emojis rising over the back of the board, and the doneness callout on the HUD.</summary>
    static void BuildEmojis(Transform root, Transform screen, float boardTop)
    {
        var holder = HudWidgets.Fill(screen, "Slicing Emoji");
        var emoji = holder.GameObject.AddComponent<SlicingEmoji>();
        for (int i = 0; i < EmojiPool; i++) emoji.emojiParticleList.Add(EmojiParticle(root, new Vector3(0.1f, boardTop + 0.25f, 0.95f)));

        var bubble = HudWidgets.Fill(holder.Transform, "Doneness Callout");
        var callout = bubble.GameObject.AddComponent<SlicingBubbleUI>();
        var line = HudWidgets.PlaceCentred(bubble.Transform, "Line", calloutDot.X, calloutDot.Y, 10f, 10f);
        line.Pivot = new Vector2(0.5f, 0f);
        var lineImage = HudWidgets.Picture(line, "white", Color.White);
        lineImage.Type = ImageType.Filled;
        lineImage.FillMethod = FillMethod.Vertical;
        lineImage.FillOrigin = 0;
        callout.lineImage = lineImage;
        var ring = HudWidgets.PlaceCentred(bubble.Transform, "Target Circle", cutRing.X, cutRing.Y, RingSize, RingSize);
        HudWidgets.Picture(ring, "ring", Color.White);
        callout.targetCircle = ring;
        callout.dotTargetPoint = HudWidgets.Picture(HudWidgets.PlaceCentred(bubble.Transform, "Target Dot", cutRing.X, cutRing.Y, DotSize, DotSize), "circle", Color.White);
        callout.dotSourcePoint = HudWidgets.Picture(HudWidgets.PlaceCentred(bubble.Transform, "Source Dot", calloutDot.X, calloutDot.Y, DotSize, DotSize), "circle", Color.White);
        var box = HudWidgets.Panel(bubble.Transform, "Callout Box", calloutAt, panelPaper);
        callout.displayText = HudWidgets.Label(box.Transform, "RAW", 0f, 10f, calloutAt.Width, calloutAt.Height - 20f, 60f, KitchenPalette.Red, shadowed: false);
        // Two-word donenesses shrink onto one line rather than breaking into two that overfill the box.
        callout.displayText.Wrapping = false;
        callout.displayText.BestFit = true;
        callout.displayText.MinSize = 30f;
        callout.displayText.MaxSize = 60f;
        callout.donenessBox = box.Transform.Parent as RectTransform ?? box;
    }

    /// <summary>One emoji of the pool: a face that rises and fades, then switches its object off so it may be used again.</summary>
    static ParticleSystem EmojiParticle(Transform parent, Vector3 at)
    {
        var emoji = new GameObject("Emoji");
        emoji.SetActive(false);
        // Its own renderer first, so the system keeps it rather than making one of its own when it wakes.
        emoji.AddComponent<ParticleSystemRenderer>().SharedMaterial = new Material(ShaderNames.Particles, "Emoji");
        var system = emoji.AddComponent<ParticleSystem>();
        system.Transform.SetParent(parent, false);
        system.Transform.Position = at;
        system.Transform.LocalRotation = Quaternion.Euler(-90f, 0f, 0f);
        system.Main.PlayOnAwake = false;
        system.Main.Loop = false;
        system.Main.Duration = 0.2f;
        system.Main.StartLifetime = new MinMaxCurve(1.1f, 1.3f);
        system.Main.StartSpeed = new MinMaxCurve(0.5f, 0.7f);
        system.Main.StartSize = new MinMaxCurve(0.2f, 0.24f);
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        system.Main.StopAction = ParticleSystemStopAction.Disable;
        system.Emission.RateOverTime = 0f;
        system.Emission.SetBursts(new ParticleBurst(0f, 1));
        system.Shape.ShapeType = ParticleShapeType.Cone;
        system.Shape.Angle = 12f;
        system.Shape.Radius = 0.05f;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.12f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f)]);
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = fade;
        return system;
    }

    /// <summary>A rounded bar on a paper panel that fills, slice by slice, in green.</summary>
    static void BuildGauge(Transform screen)
    {
        var inside = HudWidgets.Panel(screen, "Slicing Gauge", gaugeAt, panelPaper);
        var area = HudWidgets.Place(inside.Transform, "Bar", 24f, 20f, gaugeAt.Width - 48f, 30f);
        HudWidgets.Picture(area, "bar", new Color(0.9f, 0.84f, 0.76f), sliced: true);
        var slider = area.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        var fill = HudWidgets.Fill(HudWidgets.Place(area.Transform, "Fill Area", 0f, 0f, gaugeAt.Width - 48f, 30f), "Fill");
        HudWidgets.Picture(fill, "bar", KitchenPalette.Green, sliced: true);
        slider.FillRect = fill;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0f;
        inside.Transform.Parent!.GameObject.AddComponent<SlicingUI>().progressionBar = slider;
    }
}
