using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Anchoring;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Decoration;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// The smoothie-ingredients step's object tree: the counter with the blender on it, the holder hanging over the
/// blender with its target mark, the ingredient dock along the bottom of the screen (each ingredient in a bowl with
/// its name), the wishes panel, Next, the step's camera and its autoplay player.
/// </summary>
public static class SmoothieTemplate
{
    public const string Address = "Steps/Smoothie";
    public const string StepName = "Fill the blender";
    public const string NextButtonName = "Smoothie Next Button";

    /// <summary>How high over the blender's foot the holder hangs, and the carried ingredient above the spot the holder looks down on.</summary>
    const float HolderHeight = 1.3f;
    const float CarryHeight = 0.62f;

    static readonly SheetRect nextButtonAt = new(340f, 1290f, 400f, 150f);

    public static GameObject Build()
    {
        var root = new GameObject("Smoothie");
        var step = root.AddComponent<JexSmoothie>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.SmoothieIngredient;
        step.StepsOrder = "A smoothie, please!\\nJust how I like it";
        step.CTAAnchoredPosition = SmoothieScene.InstructionAt;

        var camera = SmoothieScene.Build(root.Transform, "Smoothie Camera").Transform;
        var blender = BlenderModel.Build(root.Transform, SmoothieScene.BlenderPosition);
        step.blender = blender;
        var holder = BuildHolder(root.Transform);

        var screen = CookingHud.StepCanvas(root.Transform, "Smoothie HUD");
        var wishes = SeasoningPanelTemplate.Wishes(screen, "Smoothie Wishes", "BLEND IT WITH");
        wishes.GameObject.SetActive(false);
        step.nextButton = HudWidgets.BigButton(screen, NextButtonName, "NEXT", "check", KitchenPalette.Green, nextButtonAt);
        DockBuilder.Build(root.Transform, screen, dockObject =>
        {
            var generator = dockObject.AddComponent<SmoothieDockGenerator>();
            generator.dock = dockObject.GetComponent<Dock>();
            generator.facing = camera;
            generator.nameCanvas = new Template("Ingredient Name Plate", () => DockBuilder.NamePlate(string.Empty, 0));
            generator.bowlPrefab = new Template("Ingredient Bowl", Bowl);
            if (dockObject.GetComponentInParent<WorldSpaceFloatingUI>(includeInactive: true) is { } panel) panel.planeDistance = SmoothieScene.DockDistance;
        });

        var movement = root.AddComponent<SmoothieMovementManager>();
        movement.ingredientHolderController = holder;
        movement.blender = blender;
        root.AddComponent<SmoothieRequirementManager>().panelObject = wishes.GameObject;
        root.AddComponent<SmoothiePlayer>();
        return root;
    }

    /// <summary>The holder over the blender: its bottom point looks down into the jar, the bullseye marks where a piece will fall.</summary>
    static DecorationHolderController BuildHolder(Transform parent)
    {
        var handObject = new GameObject("Ingredient Holder");
        handObject.Transform.SetParent(parent, false);
        handObject.Transform.LocalPosition = SmoothieScene.BlenderPosition + new Vector3(0f, HolderHeight, 0f);
        var container = new GameObject("Container");
        container.Transform.SetParent(handObject.Transform, false);
        var bottom = new GameObject("Bottom Point");
        bottom.Transform.SetParent(handObject.Transform, false);

        var bullseye = KitchenBuilder.Solid(parent, "Bullseye", MeshBuilder.Torus(0.08f, 0.012f, 32, 6), KitchenBuilder.Material(ShaderNames.Unlit, "Bullseye", KitchenPalette.Red, 0f), Vector3.Zero);
        bullseye.Transform.LocalScale = new Vector3(1f, 0.25f, 1f);
        bullseye.SetActive(false);

        var holder = handObject.AddComponent<DecorationHolderController>();
        holder.container = container;
        holder.botPoint = bottom;
        holder.bullseye = bullseye;
        holder.containerHeight = CarryHeight;
        return holder;
    }

    /// <summary>The little bowl an ingredient rests in on the dock's shelf.</summary>
    static GameObject Bowl()
    {
        var bowl = new GameObject("Bowl");
        List<Vector2> profile = [new(0f, 0f), new(0.06f, 0f), new(0.095f, 0.028f), new(0.108f, 0.055f), new(0.1f, 0.058f), new(0.084f, 0.03f), new(0f, 0.022f)];
        var material = KitchenBuilder.Material(ShaderNames.Standard, "Bowl", KitchenPalette.Cream, 0.55f);
        KitchenBuilder.Solid(bowl.Transform, "Bowl Shape", MeshBuilder.Lathe(profile, 32), material, new Vector3(0f, -0.02f, 0f));
        return bowl;
    }
}
