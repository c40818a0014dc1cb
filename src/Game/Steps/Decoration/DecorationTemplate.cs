using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Seasoning;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.Decoration;

/// <summary>
/// The decoration step's object tree: the kitchen with a plate on the worktop right of the stove, the spawn point
/// on the plate (the dish lies on it at the kitchen's scale), the hand that holds a decoration over the dish with its
/// bullseye, the decoration dock along the bottom of the screen, the step's camera, the customer's emoji puffs and
/// its HUD (the wishes panel, Undo and Next).
/// </summary>
public static class DecorationTemplate
{
    public const string Address = "Steps/Decoration";
    public const string StepName = "Decorate it";
    public const string NextButtonName = "Decoration Next Button";
    public const string UndoButtonName = "Decoration Undo Button";

    /// <summary>The dish is laid at the table's size; in the kitchen it shows this much larger.</summary>
    public const float KitchenScale = 4f;

    /// <summary>Where the plate stands on the worktop, right of the stove.</summary>
    public static readonly Vector3 PlatePosition = new(2.95f, -0.27f, 0.6f);

    // Far enough back that the dock, which floats a fixed distance before the camera, stays above the worktop.
    public static readonly Vector3 CameraPosition = new(2.95f, 5.1f, -3.9f);
    public static readonly Vector3 CameraTarget = new(2.95f, -0.32f, 0.6f);
    public const float CameraFieldOfView = 32f;
    const int ViewPriority = 30;

    /// <summary>How high the hand floats over the dish, and the held item above the spot below it.</summary>
    const float HandHeight = 0.9f;
    const float HeldHeight = 0.5f;

    static readonly Color plateWhite = new Color32(0xFF, 0xFB, 0xF4, 0xFF);
    static readonly Color bowlCream = KitchenPalette.Cream;

    // The plate's cross-section at the table's size, from the centre out over the rim and back under it; its foot
    // sinks into the worktop, so the thin plate has body enough to cast no shadow on its own top.
    const float PlateFloor = 0.006f;
    static readonly Vector2[] plateProfile = [new(0f, PlateFloor), new(0.15f, PlateFloor), new(0.17f, 0.014f), new(0.2f, 0.024f), new(0.205f, 0.02f), new(0.16f, -0.008f), new(0f, -0.008f)];

    static readonly SheetRect undoButtonAt = new(90f, 1290f, 400f, 150f);
    static readonly SheetRect nextButtonAt = new(590f, 1290f, 400f, 150f);
    // From the screen's top, as the other steps place theirs: under the wishes panel, over the plate's far rim.
    static readonly Vector2 instructionAt = new(0f, -630f);
    static readonly Vector3 emojiAt = new(3.3f, 0.6f, 1.5f);

    public static GameObject Build()
    {
        var root = new GameObject("Decoration");
        var step = root.AddComponent<JexDecoration>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.Decoration;
        step.CTAAnchoredPosition = instructionAt;

        KitchenBuilder.Build(root.Transform);
        float plateTop = BuildPlate(root.Transform);
        var spawn = new GameObject("Spawn Point");
        spawn.Transform.SetParent(root.Transform, false);
        spawn.Transform.LocalPosition = new Vector3(PlatePosition.X, plateTop, PlatePosition.Z);
        spawn.Transform.LocalRotation = Quaternion.Euler(0f, 8f, 0f);
        spawn.Transform.LocalScale = Vector3.One * KitchenScale;
        step.spawnPoint = spawn;

        var camera = new GameObject("Decoration Camera");
        camera.Transform.SetParent(root.Transform, false);
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        var view = camera.AddComponent<VirtualCamera>();
        view.Priority = ViewPriority;
        view.Lens = view.Lens with { FieldOfView = CameraFieldOfView };

        BuildGround(root.Transform, plateTop);
        var hand = BuildHand(root.Transform, plateTop);
        var centre = new GameObject("Centre Point");
        centre.Transform.SetParent(root.Transform, false);
        centre.Transform.LocalPosition = new Vector3(PlatePosition.X, plateTop + HandHeight, PlatePosition.Z);

        var drag = root.AddComponent<HoldDragWorldControl>();
        drag.targetMoveObject = hand.Transform;
        drag.originalPos = hand.Transform.Position;
        drag.boundary = new DragBoundary(PlatePosition.X - 1.3f, PlatePosition.X + 1.3f, PlatePosition.Z - 1.2f, PlatePosition.Z + 1.1f);

        var (screen, wishes, undo) = BuildHud(root.Transform, step);
        var (dock, _) = DockBuilder.Build(root.Transform, screen, dockObject =>
        {
            var generator = dockObject.AddComponent<DecorationDockGenerator>();
            generator.dock = dockObject.GetComponent<Dock>();
            generator.facing = camera.Transform;
            generator.nameCanvas = new Template("Decoration Name Plate", () => DockBuilder.NamePlate(string.Empty, 0));
            generator.adsIcon = new Template("Decoration Ad Badge", DockBuilder.AdBadge);
            generator.bowlPrefab = new Template("Decoration Bowl", Bowl);
        });

        var movement = root.AddComponent<DecorationMovementManager>();
        movement.decorationContainer = hand;
        movement.decorationHolderController = hand;
        movement.holdDragWorldControl = drag;
        movement.centerPoint = centre;
        movement.liftingUpOffset = new Vector3(0f, HandHeight, 0.35f);
        var requirement = root.AddComponent<DecorationRequirementManager>();
        requirement.panelObject = wishes.GameObject;
        DecoratingEmoji.Build(root.Transform, emojiAt, movement, requirement);
        movement.undoButton = undo;
        var hint = root.AddComponent<DecorationTutorial>();
        hint.dock = dock;
        hint.overlay = TutorialOverlayTemplate.Build(screen);
        root.AddComponent<DecorationPlayer>();
        return root;
    }

    /// <summary>The plate at the kitchen's scale with its collider; returns the height the dish lies at.</summary>
    static float BuildPlate(Transform parent)
    {
        var plate = new GameObject("Plate");
        plate.Transform.SetParent(parent, false);
        plate.Transform.LocalPosition = PlatePosition;
        plate.Transform.LocalScale = Vector3.One * KitchenScale;
        plate.AddComponent<MeshFilter>().Mesh = MeshBuilder.Lathe(plateProfile, 48);
        var material = new Material(ShaderNames.Standard, "Plate") { Color = plateWhite };
        material.SetFloat("_Glossiness", 0.7f);
        plate.AddComponent<MeshRenderer>().SharedMaterial = material;
        var rest = plate.AddComponent<BoxCollider>();
        rest.Size = new Vector3(0.36f, 0.02f, 0.36f);
        rest.Center = new Vector3(0f, PlateFloor - 0.01f, 0f);
        var rim = new GameObject("Plate Rim");
        rim.Transform.SetParent(plate.Transform, false);
        for (int i = 0; i < 8; i++)
        {
            var side = rim.AddComponent<BoxCollider>();
            float a = i * MathF.Tau / 8f;
            side.Center = new Vector3(MathF.Cos(a) * 0.19f, 0.016f, MathF.Sin(a) * 0.19f);
            side.Size = new Vector3(0.03f, 0.02f, 0.03f);
        }
        return PlatePosition.Y + PlateFloor * KitchenScale;
    }

    /// <summary>The surface the hand's drag follows: a wide invisible floor at the plate's height.</summary>
    static void BuildGround(Transform parent, float plateTop)
    {
        var ground = new GameObject("Drag Ground") { Layer = Layers.NameToIndex("Ground") };
        ground.Transform.SetParent(parent, false);
        ground.Transform.LocalPosition = new Vector3(PlatePosition.X, plateTop - 0.03f, PlatePosition.Z);
        ground.AddComponent<BoxCollider>().Size = new Vector3(8f, 0.02f, 8f);
    }

    /// <summary>The hand over the dish: its bottom point looks down, the container holds the item, the bullseye marks the spot.</summary>
    static DecorationHolderController BuildHand(Transform parent, float plateTop)
    {
        var handObject = new GameObject("Decoration Hand");
        handObject.Transform.SetParent(parent, false);
        handObject.Transform.LocalPosition = new Vector3(PlatePosition.X, plateTop + HandHeight, PlatePosition.Z - 0.2f);
        var container = new GameObject("Container");
        container.Transform.SetParent(handObject.Transform, false);
        var bottom = new GameObject("Bottom Point");
        bottom.Transform.SetParent(handObject.Transform, false);

        var bullseye = new GameObject("Bullseye");
        bullseye.Transform.SetParent(parent, false);
        Ring(bullseye.Transform, "Outer Ring", 0.12f, 0.016f, KitchenPalette.Red);
        Ring(bullseye.Transform, "Inner Ring", 0.05f, 0.014f, Color.White);
        bullseye.SetActive(false);

        var hand = handObject.AddComponent<DecorationHolderController>();
        hand.container = container;
        hand.botPoint = bottom;
        hand.bullseye = bullseye;
        hand.containerHeight = HeldHeight;
        return hand;
    }

    static void Ring(Transform parent, string name, float radius, float thickness, Color color)
    {
        var ring = new GameObject(name);
        ring.Transform.SetParent(parent, false);
        ring.Transform.LocalScale = new Vector3(1f, 0.25f, 1f);
        ring.AddComponent<MeshFilter>().Mesh = MeshBuilder.Torus(radius, thickness, 32, 8);
        var material = new Material(ShaderNames.Unlit, name) { Color = color };
        var renderer = ring.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
    }

    /// <summary>The little bowl a decoration rests in on the dock's shelf.</summary>
    static GameObject Bowl()
    {
        var bowl = new GameObject("Bowl");
        var shape = new GameObject("Bowl Shape");
        shape.Transform.SetParent(bowl.Transform, false);
        shape.Transform.LocalPosition = new Vector3(0f, -0.02f, 0f);
        List<Vector2> profile = [new(0f, 0f), new(0.06f, 0f), new(0.092f, 0.026f), new(0.104f, 0.05f), new(0.096f, 0.053f), new(0.08f, 0.028f), new(0f, 0.02f)];
        shape.AddComponent<MeshFilter>().Mesh = MeshBuilder.Lathe(profile, 32);
        var material = new Material(ShaderNames.Standard, "Bowl") { Color = bowlCream };
        material.SetFloat("_Glossiness", 0.55f);
        shape.AddComponent<MeshRenderer>().SharedMaterial = material;
        return bowl;
    }

    static (Transform Screen, SeasoningUI Wishes, Button Undo) BuildHud(Transform parent, JexDecoration step)
    {
        var canvasObject = new GameObject("Decoration HUD");
        canvasObject.Transform.SetParent(parent, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 5;
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var screen = canvas.Transform;
        var wishes = SeasoningPanelTemplate.Wishes(screen, "Decoration Wishes", "DECORATE WITH");
        wishes.GameObject.SetActive(false);
        var undo = HudWidgets.BigButton(screen, UndoButtonName, "UNDO", "arrow_left", KitchenPalette.Amber, undoButtonAt);
        step.nextButton = HudWidgets.BigButton(screen, NextButtonName, "NEXT", "check", KitchenPalette.Green, nextButtonAt);
        return (screen, wishes, undo);
    }
}
