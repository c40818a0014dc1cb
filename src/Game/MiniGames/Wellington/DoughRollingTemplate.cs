using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The dough rolling step's object tree: the counter with the sauced pastry sheet on it, the sheet a chain of
/// pieces hinged one to the next from its right edge to its left (so its left edge rolls first), the drag stick,
/// the camera over the sheet and the hint's overlay.
/// </summary>
public static class DoughRollingTemplate
{
    public const string Address = "MiniGames/Wellington/RollDough";
    public const string StepName = "Roll the dough";

    public const int BoneCount = 12;
    public const float SheetLength = 2.2f;
    public const float SheetDepth = 1.3f;
    const float SheetThickness = 0.04f;

    public static readonly Vector3 SheetRightEdge = new(SheetLength / 2f, KitchenBuilder.WorktopTop + SheetThickness / 2f, 0.3f);
    public static readonly Vector3 CameraPosition = new(0f, 4.4f, -3.0f);
    public static readonly Vector3 CameraTarget = new(0f, -0.2f, 0.2f);
    public const float CameraFieldOfView = 42f;

    public static GameObject Build()
    {
        var root = new GameObject("Dough Rolling");
        root.SetActive(false);
        var step = root.AddComponent<JexRollDough>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.None;
        step.CTAContent = "DRAG TO ROLL";

        var kitchen = new GameObject("Kitchen");
        kitchen.Transform.SetParent(root.Transform, false);
        KitchenBuilder.BuildCounter(kitchen.Transform);

        var doughObject = new GameObject("Rollable Dough");
        doughObject.Transform.SetParent(root.Transform, false);
        var dough = doughObject.AddComponent<RollableDough>();
        // The chain runs leftward from the right edge, so a roll about -z curls the left edge up and over.
        dough.rotationDirection = new Vector3(0f, 0f, -1f);
        dough.rollingDoughProgressReference = new RangeFloatVariableReference
        {
            Name = "Dough Rolling",
            rangeVariable = SauceSpreadingTemplate.Range("Dough Rolling Range", 0f, 1f),
        };
        dough.bones = BuildSheet(doughObject.Transform, step.sauceSurfaceRenderers);
        doughObject.AddComponent<HapticResponse>().hapticNotifierComponent = dough;
        var stick = new GameObject("Drag Stick");
        stick.Transform.SetParent(doughObject.Transform, false);
        var joystick = stick.AddComponent<VirtualJoystickControl>();
        joystick.m_DragSize = 20f;
        joystick.m_MouseDownFollow = true;

        StepCamera.Add(root.Transform, "Dough Camera", CameraPosition, CameraTarget, CameraFieldOfView);
        BuildHud(root.Transform);
        root.AddComponent<WellingtonRollingTutorial>();
        root.AddComponent<DoughRollingPlayer>();
        return root;
    }

    /// <summary>The sheet's pieces, each hinged at its right end to the piece before; in chain order from the right edge.</summary>
    static Transform[] BuildSheet(Transform parent, List<Renderer> sauceLayers)
    {
        float piece = SheetLength / BoneCount;
        var pastry = KitchenBuilder.Material(ShaderNames.Standard, "Pastry", Color.White, 0.15f, WellingtonLooks.Dough());
        var plainSauce = KitchenBuilder.Material(ShaderNames.Standard, "Sauce Layer", new Color32(0x8A, 0x4B, 0x2A, 0xFF), 0.8f);
        var pieceMesh = MeshBuilder.Box(new Vector3(piece, SheetThickness, SheetDepth));
        var layerMesh = MeshBuilder.Box(new Vector3(piece, 0.006f, SheetDepth - 0.2f));
        var bones = new Transform[BoneCount];
        var hinge = parent;
        for (int i = 0; i < BoneCount; i++)
        {
            var bone = new GameObject("Dough Bone " + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Transform;
            bone.SetParent(hinge, false);
            bone.LocalPosition = i == 0 ? SheetRightEdge : new Vector3(-piece, 0f, 0f);
            KitchenBuilder.Solid(bone, "Pastry", pieceMesh, pastry, new Vector3(-piece / 2f, 0f, 0f));
            var layer = KitchenBuilder.Solid(bone, "Sauce Layer", layerMesh, plainSauce, new Vector3(-piece / 2f, SheetThickness / 2f + 0.003f, 0f));
            sauceLayers.Add(layer.GetComponent<MeshRenderer>()!);
            bones[i] = bone;
            hinge = bone;
        }
        return bones;
    }

    static void BuildHud(Transform parent)
    {
        var screen = CookingHud.StepCanvas(parent, "Dough HUD");
        TutorialOverlayTemplate.Build(screen);
    }
}
