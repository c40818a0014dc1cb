/*
 * Assembles the frying step in code and returns it as one tree under a single root. Build creates
 * the root and its JexFrying first, then hands that step the kitchen, flip rig, effects and sounds
 * as they are made, so later stages can read earlier ones back from its fields. BuildHud runs near
 * the end and fills in the buttons and clocks, which the tutorials then share. BuildTarget,
 * BuildClocks and Dial lay out the panels from the fixed sheet rectangles, and BuildHighlight
 * makes the tutorial's dimming quad.
 */
using Sizzle.Engine.Audio;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Tutorials;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Steps.Frying;

/// <summary>
/// The frying step's object tree: the stove and pan, the spawn point above the pan, the flip rig, the step's
/// camera, its sounds, its HUD (target doneness, the two clocks, Flip and Next, the tutorial overlay) and its
/// autoplay player.
/// </summary>
public static class FryingTemplate
{
    /// <summary>
    /// FryingKit passes this address and the name below to the step catalogue, with Build as the
    /// factory.
    /// </summary>
    public const string Address = "Steps/Frying";
    public const string StepName = "Fry it";
    /// <summary>
    /// FryingPlayer finds the two buttons by these names, so both the HUD and the autoplayer must
    /// keep using the constants.
    /// </summary>
    public const string FlipButtonName = "Flip Button";
    public const string NextButtonName = "Next Button";

    /// <summary>Where the step's camera stands and looks, for the step's virtual camera and for galleries.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 4.9f, -3.3f);
    /// <summary>
    /// From 4.9 up and 3.75 back, the view falls at about 53 degrees below the horizontal.
    /// </summary>
    public static readonly Vector3 CameraTarget = new(0f, 0f, 0.45f);
    public const float CameraFieldOfView = 38f;

    // The HUD's layout on the 1080 x 1920 screen, as on its design sheet (top-left corners, y downward).
    static readonly SheetRect targetPanelAt = new(90f, 320f, 480f, 150f);
    static readonly SheetRect targetCaptionAt = new(0f, 10f, 480f, 50f);
    static readonly SheetRect targetDonenessAt = new(0f, 58f, 480f, 80f);
    /// <summary>
    /// Fills the right end of the 480 by 150 panel: 380 + 100 = 480 across, with 25 left above and
    /// below.
    /// </summary>
    static readonly SheetRect targetIconAt = new(380f, 25f, 100f, 100f);
    const float TargetCaptionSize = 34f;
    const float TargetDonenessSize = 58f;
    /// <summary>
    /// Ends at 690 + 300 = 990, leaving the same 90 margin on the right of the 1080 screen as the
    /// target panel has on the left.
    /// </summary>
    static readonly SheetRect clocksPanelAt = new(690f, 300f, 300f, 300f);
    static readonly Color panelPaper = new(1f, 0.98f, 0.95f);
    // A dial's face, fill, ring and needle share one centre in the clocks' panel, its caption runs under them.
    static readonly Vector2 dialCentre = new(150f, 130f);
    const float DialFaceSize = 220f;
    const float DialFillSize = 200f;
    /// <summary>
    /// The ring is the widest part: centred at y 130 it reaches down to 242, just clear of the
    /// caption at 246. A larger ring or a lower centre would run into the text.
    /// </summary>
    const float DialRingSize = 224f;
    static readonly Vector2 dialNeedleSize = new(22f, 96f);
    static readonly SheetRect dialCaptionAt = new(0f, 246f, 300f, 50f);
    const float DialCaptionSize = 36f;

    /// <summary>
    /// Order matters here: the kitchen supplies the heat plane and knob, and the sizzle source must
    /// exist before the heat controller copies it.
    /// </summary>
    public static GameObject Build()
    {
        var root = new GameObject("Frying");
        var step = root.AddComponent<JexFrying>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.Frying;

        var kitchen = KitchenBuilder.Build(root.Transform);
        step.heatPlane = kitchen.heatPlane;
        step.oilOnPanObj = kitchen.oil;
        step.oilOnPanMat = kitchen.oilMaterial;
        var knob = kitchen.knobGrip.AddComponent<SliderController>();
        knob.sensitivity = 40f;

        var spawn = new GameObject("Spawn Point");
        spawn.Transform.SetParent(root.Transform, false);
        // Shares the flip rig's x and z, 0.45 above the cooking surface, so moving one means
        // moving the other.
        spawn.Transform.LocalPosition = new Vector3(0f, KitchenBuilder.CookingSurface + 0.45f, 0.1f);
        spawn.Transform.LocalRotation = Quaternion.Euler(0f, -12f, 0f);
        step.initialPosition = spawn.Transform;

        step.parentFlipMeatController = FlipMeatController.BuildRigTemplate(root.Transform, new Vector3(0f, KitchenBuilder.CookingSurface, 0.1f));
        step.smokeParticleSystemPrefab = PanEffects.Smoke;
        step.dropletParticleSystemPrefab = PanEffects.Droplets;
        step.sizzleParticleSystemPrefab = PanEffects.Sizzle;

        StepCamera.Add(root.Transform, "Frying Camera", CameraPosition, CameraTarget, CameraFieldOfView);

        step.audioSource = GameSounds.AddChildSource(root.Transform, "Sizzle Sound", GameSounds.Sizzle, loop: true);
        step.flipAudioSource = GameSounds.AddChildSource(root.Transform, "Flip Sound", GameSounds.Whoosh, loop: false);
        // Works on the very heat plane and looping sizzle source the step holds, not on copies, so
        // step and controller act on the same objects.
        var heat = root.AddComponent<HeatFactorController>();
        heat.heatPlane = kitchen.heatPlane;
        heat.sliderController = knob;
        heat.sizzle = step.audioSource;

        BuildHud(root.Transform, step);
        root.AddComponent<FryingPlayer>();
        return root;
    }

    static void BuildHud(Transform parent, JexFrying step)
    {
        // The canvas belongs under the step's root: FryingPlayer climbs from the flip button to
        // the JexStep for the ordered doneness, and without one it falls back to the medium time
        // of 7 seconds a face.
        var screen = CookingHud.StepCanvas(parent, "Frying HUD");

        BuildTarget(screen);
        step.jexFryingUI = BuildClocks(screen, step);
        (step.flipButton, step.nextButton) = HudWidgets.FlipAndNext(screen, FlipButtonName, NextButtonName);

        // Needs the buttons and clocks assigned above; added earlier, it would be given empty
        // references.
        var tutorial = step.AddComponent<CookingTutorial>();
        tutorial.flipButton = step.flipButton;
        tutorial.doneButton = step.nextButton;
        tutorial.jeXFryingUI = step.jexFryingUI;
        step.AddComponent<FryTutorial>().button = step.flipButton;
        TutorialOverlayTemplate.Build(screen);
        tutorial.highLightImage = BuildHighlight(step.Transform);
        tutorial.unlitMat = new Material(ShaderNames.Unlit, "Highlight Silhouette") { Color = Color.White };
    }

    static void BuildTarget(Transform screen)
    {
        var inside = HudWidgets.Panel(screen, "Target Doneness", targetPanelAt, panelPaper);
        // Panel returns its inner area, so the component goes one level up, on the panel itself.
        var grill = inside.Transform.Parent!.GameObject.AddComponent<GrillUI>();
        HudWidgets.Label(inside.Transform, "COOK IT", targetCaptionAt, TargetCaptionSize, KitchenPalette.DarkWood);
        grill.title = HudWidgets.Label(inside.Transform, "RAW", targetDonenessAt, TargetDonenessSize, KitchenPalette.Red, shadowed: false);
        var icon = UiBuilder.Place(inside.Transform, "Target Icon", targetIconAt);
        grill.targetImage = HudWidgets.Picture(icon, "star", KitchenPalette.Gold);
        grill.targetIconGameObject = icon.GameObject;
    }

    /// <summary>Two dials in one holder; only the dial of the face on the pan shows.</summary>
    static JexFryingUI BuildClocks(Transform screen, JexFrying step)
    {
        var holder = HudWidgets.Panel(screen, "Clocks", clocksPanelAt, panelPaper);
        var container = holder.Transform.Parent!.GameObject;
        // Sits one level above the container it controls, so hiding the container does not switch
        // this component off too.
        var clocks = container.Transform.Parent!.GameObject.AddComponent<JexFryingUI>();
        clocks.jexFrying = step;
        clocks.clockContainer = container;
        clocks.frontFaceProgressBar = Dial(holder.Transform, "Front Dial", "SIDE 1");
        clocks.backFaceProgressBar = Dial(holder.Transform, "Back Dial", "SIDE 2");
        return clocks;
    }

    static GameObject Dial(Transform parent, string name, string caption)
    {
        // Parts are added back to front: face, fill, ring, needle, caption. A fill added before
        // the face would be covered by it.
        var dial = HudWidgets.Fill(parent, name);
        HudWidgets.Picture(HudWidgets.PlaceCentred(dial.Transform, "Face", dialCentre.X, dialCentre.Y, DialFaceSize, DialFaceSize), "circle", new Color(0.96f, 0.91f, 0.84f));
        var filled = HudWidgets.Picture(HudWidgets.PlaceCentred(dial.Transform, "FilledImage", dialCentre.X, dialCentre.Y, DialFillSize, DialFillSize), "circle", KitchenPalette.Green);
        // FillAmount only has effect on a Filled image: 0 shows nothing, 0.25 a quarter of the
        // disc.
        filled.Type = ImageType.Filled;
        filled.FillMethod = FillMethod.Radial360;
        filled.FillOrigin = 0;
        filled.FillClockwise = true;
        filled.FillAmount = 0f;
        HudWidgets.Picture(HudWidgets.PlaceCentred(dial.Transform, "Ring", dialCentre.X, dialCentre.Y, DialRingSize, DialRingSize), "ring", KitchenPalette.DarkWood);
        var stick = HudWidgets.PlaceCentred(dial.Transform, "Stick", dialCentre.X, dialCentre.Y, dialNeedleSize.X, dialNeedleSize.Y);
        // Moves the pivot to the middle of the needle's base, so it swings about the dial's centre
        // rather than its own middle. The half turn below makes it start pointing down.
        stick.Pivot = new Vector2(0.5f, 0f);
        HudWidgets.Picture(stick, "needle", KitchenPalette.Ink);
        stick.LocalRotation = Quaternion.Euler(0f, 0f, 180f);
        HudWidgets.Label(dial.Transform, caption, dialCaptionAt, DialCaptionSize, KitchenPalette.DarkWood);
        // Only the dial's root is handed back, so code that moves the fill or needle has to reach
        // them as its children.
        return dial.GameObject;
    }

    /// <summary>
    /// The first frying's highlight: a quad the tutorial lays over the camera's view that dims the kitchen warmly
    /// everywhere but where the snapshot shows the meat.
    /// </summary>
    static GameObject BuildHighlight(Transform parent)
    {
        var cover = new GameObject("Highlight");
        cover.Transform.SetParent(parent, false);
        cover.AddComponent<MeshFilter>().SharedMesh = Engine.Geometry.MeshBuilder.Plane(Vector2.One);
        var look = new Material(ShaderNames.Highlight, "Meat Highlight");
        look.SetColor("_Color", new Color(0.12f, 0.06f, 0.02f, 0.62f));
        look.SetFloat("_Softness", 0.5f);
        var renderer = cover.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = look;
        // The quad is an overlay, so it must neither cast a shadow on the kitchen nor pick one up.
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
        renderer.ReceiveShadows = false;
        // Starts hidden, as it would otherwise show from the first frame; the tutorial holds the
        // reference for turning it on.
        cover.SetActive(false);
        return cover;
    }
}
