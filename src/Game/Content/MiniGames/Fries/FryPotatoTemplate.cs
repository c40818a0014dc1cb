/*
 * Builds the frying step as one object tree, on demand from FryPotatoKit with the dish's shared
 * context. The FrenchFriesPan on the basket is the hub: Build hands it the oil's trigger relay,
 * its two resting points, its ranges, its sounds and the heat gauge, then gives the pan itself to
 * the step. BuildBasket returns a pan with none of that set, so a caller has to do the wiring.
 * Positions under the fryer are local to it, which lets FryerAt move the fryer, oil and basket
 * together.
 */
using Cindervale;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Content.MiniGames.Fries;

/// <summary>
/// The frying step's object tree: the worktop, a deep fryer with its oil, the wire basket on its rail over it, the
/// step's camera, the sizzle and the fries' fall, the heat gauge, the hint and the autoplay player.
/// </summary>
public static class FryPotatoTemplate
{
    public const string Address = "MiniGames/Fries/Frying";
    public const string StepName = "Fry the fries";

    public static readonly Vector3 FryerAt = new(0f, KitchenBuilder.WorktopTop, 0f);
    /// <summary>
    /// Equals the height of the fryer body, whose box is 0.9 high and centred at 0.45. The rim and
    /// the oil are placed from this value, but the body is not, so change them together.
    /// </summary>
    public const float OilTop = 0.9f;
    /// <summary>
    /// Fryer-local heights of the basket's origin, which is also the top of its floor. Raised, the
    /// floor's underside is at 1.35, clear of the oil at 0.9. Lowered, the floor lies 0.45 under
    /// the oil, while the low end walls still reach 1.05 and keep their lip above it.
    /// </summary>
    public static readonly Vector3 BasketUp = new(0f, 1.75f, 0f);
    public static readonly Vector3 BasketDown = new(0f, 0.45f, 0f);
    /// <summary>
    /// The clear space between the walls. Walls 0.2 thick bring the outside to 3.6 by 2.0, inside
    /// an oil surface of 3.9 by 2.1, so there is just 0.1 to spare in Z before the basket pokes
    /// through the edge.
    /// </summary>
    public static readonly Vector3 BasketInside = new(3.2f, 0.6f, 1.6f);

    /// <summary>
    /// The basket's long sides stand higher than its ends: the fries come as a heap piled high where the slicer let
    /// them fall, and dropped in it slumps across the basket's narrow way; the ends stay low, the right one is the lip
    /// the basket pours over.
    /// </summary>
    public const float BasketSideHeight = 0.85f;
    public static readonly Vector3 CameraPosition = new(0f, 8.6f, -8.8f);
    public static readonly Vector3 CameraTarget = new(0f, 0.4f, 0.6f);

    static readonly Color oil = new Color32(0xE8, 0xB0, 0x3A, 0xD0);

    public static GameObject Build(FrenchFriesDataContext context)
    {
        var root = new GameObject("Fry Potato");
        var step = root.AddComponent<JexFryingPotato>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.FrenchFries;
        step.StepsOrder = "French fries, golden and crisp";
        step.CTAContent = "Hold to fry/lift when golden";
        // The step and the gauge below receive the same context object, so both work from the same
        // doneness thresholds.
        step.minigamesDataContext = context;
        step.transitionDelayBetweenStep = new FloatVariable { Name = "Frying Delay", Value = 1.2f };
        step.frenchFriesCustomRTMaterial = ColourMaterial();
        KitchenBuilder.BuildCounter(root.Transform);
        CutPotatoTemplate.WorktopFloor(root.Transform);

        var fryer = new GameObject("Fryer");
        fryer.Transform.SetParent(root.Transform, false);
        fryer.Transform.LocalPosition = FryerAt;
        var steel = KitchenBuilder.Material(ShaderNames.Standard, "Fryer Steel", KitchenPalette.Steel, 0.8f);
        var dark = KitchenBuilder.Material(ShaderNames.Standard, "Fryer Inside", KitchenPalette.NonStick, 0.4f);
        KitchenBuilder.Solid(fryer.Transform, "Fryer Body", MeshBuilder.RoundedBox(new Vector3(4.2f, 0.9f, 2.4f), 0.1f, 3), steel, new Vector3(0f, 0.45f, 0f));
        KitchenBuilder.Solid(fryer.Transform, "Fryer Rim", MeshBuilder.RoundedBox(new Vector3(4.3f, 0.08f, 2.5f), 0.03f, 2), dark, new Vector3(0f, OilTop - 0.02f, 0f));
        var oilMaterial = KitchenBuilder.Material(ShaderNames.Transparent, "Frying Oil", oil, 0.9f);
        var surface = KitchenBuilder.Solid(fryer.Transform, "Oil", MeshBuilder.RoundedBox(new Vector3(3.9f, 0.04f, 2.1f), 0.02f, 2), oilMaterial, new Vector3(0f, OilTop + 0.01f, 0f));
        var oilTrigger = surface.AddComponent<BoxCollider>();
        // The box hangs below the oil's surface, from 0.61 to 0.91 in fryer space. The basket's
        // walls cross it when lowered and leave it when raised, and the relay on the same object
        // passes those contacts to the pan.
        oilTrigger.Size = new Vector3(3.9f, 0.3f, 2.1f);
        oilTrigger.Center = new Vector3(0f, -0.15f, 0f);
        oilTrigger.IsTrigger = true;
        var relay = surface.AddComponent<OnTriggerCallback>();
        KitchenBuilder.Solid(fryer.Transform, "Basket Rail", MeshBuilder.RoundedBox(new Vector3(0.16f, 2.2f, 0.16f), 0.05f, 2), steel, new Vector3(2.35f, 1.6f, 0.9f));

        var pan = BuildBasket(fryer.Transform);
        pan.oilTriggerCallback = relay;
        // Must agree with the position BuildBasket gives the basket, which is BasketUp as well;
        // otherwise the basket would start away from its own raised point.
        pan.originalPanLocalPoint = BasketUp;
        pan.destinationPanLocalPoint = BasketDown;
        pan.fallFromLocalPoint = new Vector3(0f, 1.6f, 0f);
        pan.panMovingDurationRange = FriesModels.Range(0f, 0.8f, "Basket Travel");
        pan.frenchFriesHeatStateProgressRange = FriesModels.Range(0f, 6f, "Fries Heat");
        // A straight line from 0 to 1 returns its input unchanged, so 0.5 gives half volume.
        pan.audioVolumeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        pan.audioSource = GameSounds.AddChildSource(root.Transform, "Frying Sound", GameSounds.Sizzle, loop: true);
        pan.fryingSoundClip = new ReferentialSoundClip { Name = "Frying", clip = GameSounds.Get(GameSounds.Sizzle) };
        pan.fallingToBowlSoundClip = new ReferentialSoundClip { Name = "Fries Drop", clip = GameSounds.Get(GameSounds.ChopThud) };
        step.frenchFriesPan = pan;
        root.AddComponent<HapticResponse>().hapticNotifierComponent = pan;

        StepCamera.Add(root.Transform, "Fryer Camera", CameraPosition, CameraTarget, CutPotatoTemplate.CameraFieldOfView);
        var screen = CookingHud.StepCanvas(root.Transform, "Frying HUD");
        // The pan needs the gauge, and the gauge needs the canvas, so the HUD comes after both the
        // basket and the screen.
        pan.fryingFrenchFriesUI = FryingGauge.Build(screen, context);
        var tutorial = root.AddComponent<FrenchFriesTutorial>();
        // The tutorial's own fallback would find this same step, since both sit on the root. As
        // the step is not a JexCutPotato, the tutorial looks for no dock or picker and plays the
        // hold hint from Start.
        tutorial.currentStep = step;
        tutorial.overlay = TutorialOverlayTemplate.Build(screen);
        root.AddComponent<FryPotatoPlayer>();
        return root;
    }

    /// <summary>The colours the fries' texture is painted in, by how far the heat has gone.</summary>
    static Material ColourMaterial()
    {
        var material = new Material(ShaderNames.Unlit, "Fries Colour");
        // The property names come from FriesColourTexture, so the material and that class can't
        // drift apart. The lerp factor starts at 0, before any heat.
        material.SetColor(FriesColourTexture.RawColorId, new Color32(0xF0, 0xD0, 0x84, 0xFF));
        material.SetColor(FriesColourTexture.CookedColorId, new Color32(0xD9, 0x8A, 0x1F, 0xFF));
        material.SetColor(FriesColourTexture.BurntColorId, new Color32(0x3A, 0x22, 0x12, 0xFF));
        material.SetFloat(FriesColourTexture.LerpFactorId, 0f);
        return material;
    }

    /// <summary>A wire basket on a kinematic body, walled on every side so the fries ride in it, with its handle.</summary>
    public static FrenchFriesPan BuildBasket(Transform parent)
    {
        var basket = new GameObject("French Fries Basket");
        basket.Transform.SetParent(parent, false);
        basket.Transform.LocalPosition = BasketUp;
        var body = basket.AddComponent<Rigidbody>();
        // A kinematic body is moved by code alone: it carries and pushes the fries, but their
        // weight can't push it back.
        body.IsKinematic = true;
        var wire = KitchenBuilder.Material(ShaderNames.Standard, "Basket Wire", new Color(0.75f, 0.77f, 0.8f), 0.9f);
        var size = BasketInside;
        // The floor's centre is half its 0.4 thickness below the origin, which puts its top at y =
        // 0, where the walls begin.
        BasketWall(basket.Transform, "Basket Floor", new Vector3(size.X, 0.4f, size.Z), new Vector3(0f, -0.2f, 0f), wire);
        // The long walls are 0.4 longer than the inside, so they cover the ends of the two 0.2
        // thick end walls and leave no gap at the corners.
        BasketWall(basket.Transform, "Basket Near", new Vector3(size.X + 0.4f, BasketSideHeight, 0.2f), new Vector3(0f, BasketSideHeight * 0.5f, -size.Z * 0.5f - 0.1f), wire);
        BasketWall(basket.Transform, "Basket Far", new Vector3(size.X + 0.4f, BasketSideHeight, 0.2f), new Vector3(0f, BasketSideHeight * 0.5f, size.Z * 0.5f + 0.1f), wire);
        BasketWall(basket.Transform, "Basket Left", new Vector3(0.2f, size.Y, size.Z), new Vector3(-size.X * 0.5f - 0.1f, size.Y * 0.5f, 0f), wire);
        BasketWall(basket.Transform, "Basket Right", new Vector3(0.2f, size.Y, size.Z), new Vector3(size.X * 0.5f + 0.1f, size.Y * 0.5f, 0f), wire);
        // Turned to lie along x, the handle runs from 1.55 to 2.75, so its inner end is sunk in
        // the right wall and looks attached.
        var handle = KitchenBuilder.Solid(basket.Transform, "Basket Handle", MeshBuilder.Cylinder(0.07f, 1.2f, 16), KitchenBuilder.Material(ShaderNames.Standard, "Handle", KitchenPalette.Red, 0.4f), new Vector3(size.X * 0.5f + 0.55f, size.Y, 0f));
        handle.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
        return basket.AddComponent<FrenchFriesPan>();
    }

    static void BasketWall(Transform parent, string name, Vector3 size, Vector3 at, Material material)
    {
        // Mesh and collider share one size, so the fries rest on what is seen. A wall gets no body
        // of its own here; its collider counts as part of the basket's kinematic body and moves
        // with it.
        var wall = KitchenBuilder.Solid(parent, name, MeshBuilder.RoundedBox(size, 0.015f, 1), material, at);
        wall.AddComponent<BoxCollider>().Size = size;
    }
}
