/*
 * Dresses an already built pan dish with scenery, camera, effects and HUD, then wires what it
 * creates into the dish's own components. Fit is the entry: it adds the scene objects, hands the
 * smoke and sizzle to the step, and ends with BuildHud, which fills the fields of the HUD
 * component. The step, the reaction and the HUD component must already sit on the root, and the
 * pan somewhere beneath it, because they are looked up and not created here. ShakingPanKit passes
 * the template's fresh tree through Fit.
 */
using Cindervale;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;
using Sizzle.Game.MiniGames.ShakingPan;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Content.MiniGames;

/// <summary>
/// Stands the shake-the-pan dish in the kitchen: the tiled wall and worktop and a stove under the pan, the step's
/// camera above it, the hot pan's smoke and sizzle, and the HUD: the cooked sides in the target panel, the face bar
/// over the steak, the pop-ups, the celebration and the Done button.
/// </summary>
public static class ShakingPanKitchen
{
    /// <summary>
    /// From here to the target the view drops 6.4 over 5.25 of depth, so the camera looks down at
    /// about 51 degrees.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 6.6f, -4.9f);
    public static readonly Vector3 CameraTarget = new(0f, 0.2f, 0.35f);
    public const float CameraFieldOfView = 40f;

    static readonly SheetRect targetPanelAt = new(90f, 1650f, 420f, 150f);
    static readonly SheetRect doneButtonAt = new(570f, 1640f, 420f, 170f);
    /// <summary>
    /// The rectangles are x, y, width, height. This one covers y 560 to 700, and the celebration
    /// starts at 700, so the two meet without overlapping; move or grow them together.
    /// </summary>
    static readonly SheetRect popUpAt = new(140f, 560f, 800f, 140f);
    static readonly SheetRect celebrationAt = new(90f, 700f, 900f, 200f);
    static readonly Vector2 faceBarSize = new(260f, 34f);
    static readonly Color panelPaper = new(1f, 0.98f, 0.95f);

    /// <summary>
    /// Changes the given tree in place and returns the same root, so a call can wrap the build. A
    /// second call on one root would add a second counter, stove, camera and HUD.
    /// </summary>
    public static GameObject Fit(GameObject root)
    {
        var step = root.GetComponent<JexSizzlingSteaksStep>()!;
        KitchenBuilder.BuildCounter(root.Transform);
        // The lift of 0.07 is half the slab's thickness of 0.14, which rests its underside on the
        // worktop.
        KitchenBuilder.Solid(root.Transform, "Stove", MeshBuilder.RoundedBox(new Vector3(4.2f, 0.14f, 4.0f), 0.06f, 3),
            KitchenBuilder.Material(ShaderNames.Standard, "Stove Top", KitchenPalette.StoveTop, 0.8f), new Vector3(0f, KitchenBuilder.WorktopTop + 0.07f, 0.1f));
        // The search includes inactive objects, so the pan is found even while it is switched off.
        // Its dressing is parented to it and therefore follows when it moves.
        DressPan(root.GetComponentInChildren<SizzlingSteakPan>(includeInactive: true)!.Transform);
        StepCamera.Add(root.Transform, "Shaking Pan Camera", CameraPosition, CameraTarget, CameraFieldOfView);

        step.smokeDarkParticleFX = Effect(PanEffects.Smoke, root.Transform);
        step.sizzlingOilParticleFX = Effect(PanEffects.Sizzle, root.Transform);
        var reaction = root.GetComponent<SizzlingCookObjectProgressReaction>()!;
        // The reaction gets the very instance the step holds, so both drive one smoke system;
        // replace it in both places or they drift apart.
        reaction.darkSmokeParticle = step.smokeDarkParticleFX;

        BuildHud(root, step);
        return root;
    }

    /// <summary>A wide steel pan with a dark non-stick floor and a long handle toward the player.</summary>
    static void DressPan(Transform pan)
    {
        KitchenBuilder.Solid(pan, "Pan Body", MeshBuilder.Lathe(ShakingPanModel.Profile(), 72), KitchenBuilder.Material(ShaderNames.Standard, "Steel", KitchenPalette.Steel, 0.9f), Vector3.Zero);
        KitchenBuilder.Solid(pan, "Pan Inside", MeshBuilder.Cylinder(ShakingPanModel.FloorRadius, 0.02f, 72),
            KitchenBuilder.Material(ShaderNames.Standard, "Non-stick", KitchenPalette.NonStick, 0.75f), new Vector3(0f, ShakingPanModel.FloorTop, 0f));
        // The box is long in x, and the 90 degree yaw lays that length along z. Its centre is 0.9
        // beyond the floor's radius and half its length is 0.75, so it begins about 0.15 outside
        // the floor.
        var handle = KitchenBuilder.Solid(pan, "Pan Handle", MeshBuilder.RoundedBox(new Vector3(1.5f, 0.12f, 0.24f), 0.05f, 3),
            KitchenBuilder.Material(ShaderNames.Standard, "Handle", KitchenPalette.NonStick, 0.5f), new Vector3(0f, 0.32f, -(ShakingPanModel.FloorRadius + 0.9f)));
        handle.Transform.LocalRotation = Quaternion.Euler(-12f, 90f, 0f);
    }

    /// <summary>
    /// The template must carry its ParticleSystem on its top object, since children are not
    /// searched.
    /// </summary>
    static ParticleSystem Effect(Template template, Transform parent)
    {
        var effect = EngineObject.Instantiate(template, parent, false);
        return effect.GetComponent<ParticleSystem>()!;
    }

    /// <summary>
    /// Creates the widgets and stores them in the HUD component. The target panel, Done button,
    /// face bar and celebration are left inactive, so they stay hidden until something activates
    /// them.
    /// </summary>
    static void BuildHud(GameObject root, JexSizzlingSteaksStep step)
    {
        var hud = root.GetComponent<JexSizzlingSteaksUI>()!;
        var screen = CookingHud.StepCanvas(root.Transform, "Shaking Pan HUD");

        var inside = HudWidgets.Panel(screen, "Cooked Sides", targetPanelAt, panelPaper);
        HudWidgets.Label(inside.Transform, "SIDES COOKED", new SheetRect(0f, 10f, 310f, 50f), 32f, KitchenPalette.DarkWood);
        hud.targetTitle = HudWidgets.Label(inside.Transform, "0/6", new SheetRect(0f, 58f, 310f, 80f), 64f, KitchenPalette.Red, shadowed: false);
        HudWidgets.Picture(UiBuilder.Place(inside.Transform, "Sides Icon", 310f, 25f, 100f, 100f), "star", KitchenPalette.Gold);
        // The panel call returns an inner object; its parent is what gets stored, so one switch
        // hides the title, count and icon together.
        hud.targetPanel = inside.Transform.Parent!.GameObject;
        hud.targetPanel.SetActive(false);

        var done = HudWidgets.BigButton(screen, ShakingPanTemplate.DoneButtonName, "DONE", "check", KitchenPalette.Green, doneButtonAt);
        done.GameObject.SetActive(false);
        step.doneBtn = hud.doneBtn = done;

        var bar = UiBuilder.PlaceCentred(screen, "Face Bar", 0f, 0f, faceBarSize.X, faceBarSize.Y);
        HudWidgets.Picture(bar, "button", new Color(0.16f, 0.12f, 0.1f, 0.7f), sliced: true);
        var fill = HudWidgets.Picture(UiBuilder.Fill(bar.Transform, "Fill", 5f), "button", KitchenPalette.Amber, sliced: true);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        // Anchoring both corners to the parent's origin makes the bar's position a plain offset
        // from that corner, whatever the parent's size.
        bar.AnchorMin = bar.AnchorMax = Vector2.Zero;
        // A pivot 2.2 heights below the bar lifts it above the point it is placed on: 2.2 x 34 is
        // about 75 units of clearance.
        bar.Pivot = new Vector2(0.5f, -2.2f);
        hud.cookedStateProgressBar = bar;
        hud.cookedStateProgressFill = fill;
        bar.GameObject.SetActive(false);

        var popUpHolder = UiBuilder.Place(screen, "Sides Pop-up", popUpAt);
        // The holder stays inactive while the fader is added and its fields are set, so code that
        // runs on activation finds them filled. Keep the activation below as the last step.
        popUpHolder.GameObject.SetActive(false);
        var popUp = UiBuilder.Fill(popUpHolder.Transform, "Pop-up");
        var fader = popUpHolder.GameObject.AddComponent<CanvasGroupVisibility>();
        fader._CanvasGroup = popUp.GameObject.AddComponent<CanvasGroup>();
        fader._Container = popUp;
        fader._AnimationTime = 0.3f;
        hud.sideLeftPopUpText = HudWidgets.Label(UiBuilder.PlaceCentred(popUp.Transform, "Pop-up Text", popUpAt.Width * 0.5f, popUpAt.Height * 0.5f, popUpAt.Width, popUpAt.Height),
            string.Empty, new SheetRect(0f, 0f, popUpAt.Width, popUpAt.Height), 78f, KitchenPalette.Amber, shadowed: false);
        hud.oneSideLeftCanvasGroup = fader;
        popUpHolder.GameObject.SetActive(true);

        // PlaceCentred wants a middle, while the rectangle stores a corner, hence the half sizes:
        // 90 + 450 gives x 540 and 700 + 100 gives y 800.
        var celebration = UiBuilder.PlaceCentred(screen, "Celebration", celebrationAt.X + celebrationAt.Width * 0.5f, celebrationAt.Y + celebrationAt.Height * 0.5f, celebrationAt.Width, celebrationAt.Height);
        HudWidgets.Label(celebration.Transform, "BEAUTIFUL!", new SheetRect(0f, 0f, celebrationAt.Width, celebrationAt.Height), 120f, KitchenPalette.Gold);
        hud.beautifulTextRectTransform = celebration;
        celebration.GameObject.SetActive(false);
    }
}
