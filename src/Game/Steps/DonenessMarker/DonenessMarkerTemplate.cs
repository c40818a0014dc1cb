/*
 * Assembles the scene for planting the doneness flag in code and wires its parts to the components
 * that run it. DonenessMarkerKit passes Build to the step catalogue as the factory. Build makes
 * the step on the root, then the counter, board and plate, then the dish holder with the stick
 * beneath it, and last the camera and autoplayer. Play itself happens elsewhere:
 * JexStickMeatMarker puts the dish on the holder and picks the flag, and MeatMakerController moves
 * and drops the stick with the numbers set here. Heights stack up from KitchenBuilder.WorktopTop,
 * in metres.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Steps.DonenessMarker;

/// <summary>
/// The doneness flag step's object tree, at the size of the dish: the board in use with a white plate on it, the dish
/// holder on the plate, the flag on its stick held over one side of it (one flag for each doneness, the ordered one
/// shown), the landing mark, and the step's camera close over the plate.
/// </summary>
public static class DonenessMarkerTemplate
{
    public const string Address = "Steps/DonenessMarker";
    public const string StepName = "Flag it";

    public static readonly Vector3 CameraPosition = new(0f, 0.5f, -0.42f);
    /// <summary>
    /// Follows the worktop and sits 4 mm above PlateTop (0.1 against 0.08 + 0.016). The camera's
    /// own height is a fixed 0.5, so a change of worktop height tilts the view.
    /// </summary>
    public static readonly Vector3 CameraTarget = new(0f, KitchenBuilder.WorktopTop + 0.1f, 0.02f);
    public const float CameraFieldOfView = 40f;

    const float BoardHeight = 0.08f;
    const float PlateHeight = 0.016f;
    const float StickLength = 0.16f;
    /// <summary>
    /// Measured from the dish holder, so from the plate's top; dragging keeps this height until the
    /// stick is dropped.
    /// </summary>
    const float HeldHeight = 0.07f;

    /// <summary>Where the stick is held at first: over the plate's right front, off the dish.</summary>
    static readonly Vector3 heldAt = new(0.09f, 0f, -0.06f);

    static readonly (DonenessLevel Level, string Text, Color Colour)[] flags =
    [
        (DonenessLevel.Raw, "RAW", new Color32(0xA8, 0x2E, 0x2A, 0xFF)),
        (DonenessLevel.Rare, "RARE", new Color32(0xE5, 0x48, 0x4D, 0xFF)),
        (DonenessLevel.MediumRare, "MEDIUM RARE", new Color32(0xF0, 0x6E, 0x7A, 0xFF)),
        (DonenessLevel.Medium, "MEDIUM", new Color32(0xF2, 0x9A, 0xB0, 0xFF)),
        (DonenessLevel.MediumWell, "MEDIUM WELL", new Color32(0xF2, 0xA9, 0x3B, 0xFF)),
        (DonenessLevel.Well, "WELL DONE", new Color32(0x8A, 0x5A, 0x34, 0xFF)),
        (DonenessLevel.Burnt, "BURNT", new Color32(0x2E, 0x24, 0x20, 0xFF)),
    ];

    public static float PlateTop => KitchenBuilder.WorktopTop + BoardHeight + PlateHeight;

    public static GameObject Build()
    {
        var root = new GameObject("Doneness Marker");
        // Kept inactive until the tree is complete: the step's Awake searches the children for the
        // stick's controller and subscribes to its touch event, so the stick has to exist by then.
        root.SetActive(false);
        var step = root.AddComponent<JexStickMeatMarker>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.None;

        var kitchen = new GameObject("Kitchen");
        kitchen.Transform.SetParent(root.Transform, false);
        KitchenBuilder.BuildCounter(kitchen.Transform);
        BuildBoard(root.Transform);
        var plate = KitchenBuilder.Solid(root.Transform, "Plate", MeshBuilder.Lathe(PlateProfile(), 48), Material("Plate", Color.White, 0.6f),
            new Vector3(0f, KitchenBuilder.WorktopTop + BoardHeight, 0f));
        // A flat box whose top is level with PlateTop, so a stick that misses the meat still
        // collides and ends the step. The raised rim is not part of it.
        var plateTop = plate.AddComponent<BoxCollider>();
        plateTop.Center = new Vector3(0f, PlateHeight / 2f, 0f);
        plateTop.Size = new Vector3(0.3f, PlateHeight, 0.3f);

        var holder = new GameObject("Dish Holder");
        holder.Transform.SetParent(root.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0f, PlateTop, 0f);
        // The step hands this holder on as the dish object, so whatever hangs under it travels
        // with the dish. That is why the stick is parented here and the landing mark to the root.
        step.diskPosition = holder.Transform;

        var mark = KitchenBuilder.Solid(root.Transform, "Landing Mark", MeshBuilder.Torus(0.008f, 0.0018f, 24, 6), Material("Mark", new Color32(0x3D, 0xBA, 0x5B, 0xFF), 0.3f), new Vector3(heldAt.X, PlateTop, heldAt.Z));
        BuildStick(holder.Transform, mark);

        StepCamera.Add(root.Transform, "Marker Camera", CameraPosition, CameraTarget, CameraFieldOfView);
        // Has to sit on the same object as the step, which it finds with GetComponent.
        root.AddComponent<DonenessMarkerPlayer>();
        root.SetActive(true);
        return root;
    }

    static void BuildBoard(Transform parent)
    {
        var at = new Vector3(0f, KitchenBuilder.WorktopTop, 0.2f);
        BoardInUse.Build(parent, at, BoardHeight);
        var top = new GameObject("Board Top");
        top.Transform.SetParent(parent, false);
        top.Transform.LocalPosition = at + new Vector3(0f, BoardHeight / 2f, 0f);
        top.AddComponent<BoxCollider>().Size = new Vector3(1.6f, BoardHeight, 1.0f);
    }

    /// <summary>A wooden stick with a pointed tip, a pennant for each doneness at its top, falling as one rigid body.</summary>
    static void BuildStick(Transform holder, GameObject mark)
    {
        var stick = new GameObject("Doneness Flag");
        stick.Transform.SetParent(holder, false);
        stick.Transform.LocalPosition = new Vector3(heldAt.X, HeldHeight, heldAt.Z);
        var body = stick.AddComponent<Rigidbody>();
        body.Mass = 0.01f;
        // Keeps the stick upright as it falls; the push into the meat runs along the stick's own
        // up axis, so a tilt would send it in sideways.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var collider = stick.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, StickLength / 2f, 0f);
        collider.Size = new Vector3(0.006f, StickLength, 0.006f);

        var wood = Material("Stick", new Color32(0xE8, 0xC9, 0x98, 0xFF), 0.2f);
        KitchenBuilder.Solid(stick.Transform, "Stick", MeshBuilder.Cylinder(0.0025f, StickLength, 12), wood, new Vector3(0f, StickLength / 2f, 0f));
        var tip = KitchenBuilder.Solid(stick.Transform, "Tip", MeshBuilder.Cone(0.0025f, 0.008f, 12), wood, Vector3.Zero);
        tip.Transform.LocalRotation = Quaternion.Euler(180f, 0f, 0f);

        var control = stick.AddComponent<MeatMakerController>();
        control.bottomObj = tip;
        control.markObj = mark;
        // Compared with world positions, so it fits the plate only while the root stands at the
        // world origin. The starting point, x 0.09 and z -0.06, lies inside it.
        control.boundary = new Vector4(-0.1f, 0.1f, -0.09f, 0.09f);
        // A dish-sized scene: the stick follows the finger about 2 cm for every 100 pixels.
        control.sensitivity = 0.006f;
        // Also affects reach: each frame's target is taken from the stick's present position and
        // only partly covered, so a longer time means less travel for the same drag.
        control.smoothDampTime = 0.12f;
        // Applied as a velocity change, so it is a downward speed that the body's mass does not
        // alter.
        control.stickingForce = 1.2f;
        // Added on each beat of the push, so the depth depends on the number of beats: three give
        // 12 mm.
        control.sinkStep = 0.004f;
        // Must be shorter than the stick can travel. The boundary is only 0.2 by 0.18 across, so
        // the controller's default of 1 would never be reached and the release hint never shown.
        control.dragHintDistance = 0.03f;
        control.audioSource = GameSounds.AddSource(stick, GameSounds.ChopThud, loop: false);
        foreach (var (level, text, colour) in flags)
            control.flags.Add(new MeatMakerController.DonenessFlag { level = level, visualizationFlag = Pennant(stick.Transform, level, text, colour) });
    }

    /// <summary>A rounded pennant at the stick's top, its doneness written on it; hidden until the order asks for it.</summary>
    static GameObject Pennant(Transform stick, DonenessLevel level, string text, Color colour)
    {
        // The box spans x -0.072 to -0.002, so its right edge ends inside the stick's 0.0025
        // radius and looks attached; its top is 2 mm below the stick's.
        var pennant = KitchenBuilder.Solid(stick, "Flag " + level, MeshBuilder.RoundedBox(new Vector3(0.07f, 0.032f, 0.003f), 0.0015f, 2), Material("Flag " + level, colour, 0.35f),
            new Vector3(-0.037f, StickLength - 0.018f, 0f));
        var canvas = new GameObject("Flag Text").AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var rect = canvas.RectTransform;
        rect.SetParent(pennant.Transform, false);
        rect.SizeDelta = new Vector2(700f, 320f);
        // 700 by 320 units at this scale make 0.07 by 0.032, exactly the pennant's face.
        rect.LocalScale = Vector3.One * 0.0001f;
        // The face is at z -0.0015, so the text floats 0.3 mm before it, on the camera's side.
        rect.LocalPosition = new Vector3(0f, 0f, -0.0018f);
        UiBuilder.Label(UiBuilder.Fill(rect, "Doneness"), text, 110f, Color.White, bold: true);
        pennant.SetActive(false);
        return pennant;
    }

    /// <summary>
    /// Radius and height pairs, from the centre of the underside out over the rim and back to the
    /// centre at PlateHeight, which is level out to radius 0.12.
    /// </summary>
    static List<Vector2> PlateProfile() =>
    [
        new(0f, 0f), new(0.1f, 0f), new(0.13f, 0.012f), new(0.155f, PlateHeight + 0.006f), new(0.15f, PlateHeight + 0.008f),
        new(0.12f, PlateHeight), new(0f, PlateHeight),
    ];

    static Material Material(string name, Color colour, float gloss)
    {
        var material = new Material(ShaderNames.Standard, name) { Color = colour };
        material.SetFloat("_Glossiness", gloss);
        return material;
    }
}
