/*
 * Builds the whole baking step in code: scene objects, cameras, HUD and the components that run
 * them, already wired to each other. Build is the entry point; it makes the oven first, then the
 * cameras, tray and loaf, then the HUD, and the chef after that, because the chef needs both the
 * oven's control strip and the Done button. Two objects tie the parts together: one bake progress
 * reference, given to the oven, its glow, the loaf and the chef, and one Done button, given to the
 * step, the chef and the tutorial. Positions derive from the worktop height and the oven's cavity.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Gauges;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The baking step's object tree: the counter with an open-fronted oven on it (its back glows as it heats, a clock
/// over the opening, the chef's hand by the clock), the tray with the wrapped Wellington at the counter's front,
/// three cameras (the counter, following the tray, the oven) and the HUD (Done, hidden until the tray is in, and the
/// verdict).
/// </summary>
public static class WellingtonBakingTemplate
{
    public const string Address = "MiniGames/Wellington/Bake";
    public const string StepName = "Bake it";
    /// <summary>
    /// WellingtonBakingPlayer finds the button by this name, so both sides must keep using the
    /// constant.
    /// </summary>
    public const string DoneButtonName = "Oven Done Button";

    /// <summary>Seconds the oven takes at full heat from raw to scorched.</summary>
    public const float BakeSeconds = 8f;

    /// <summary>
    /// Height of the cavity's bottom. It must stay declared above OvenCentre, since static fields
    /// are initialised in textual order and OvenCentre would otherwise read 0. The 0.35 added there
    /// is half the cavity's height of 0.7.
    /// </summary>
    static readonly float floor = KitchenBuilder.WorktopTop + 0.1f;
    public static readonly Vector3 OvenCentre = new(0.9f, floor + 0.35f, 1.9f);
    /// <summary>
    /// Inner space only; the walls go round it, so the oven is 1.5 + 2 * 0.08 = 1.66 wide outside.
    /// </summary>
    static readonly Vector3 cavity = new(1.5f, 0.7f, 1.1f);
    const float Wall = 0.08f;
    static readonly Vector3 trayStart = new(-1.1f, KitchenBuilder.WorktopTop + 0.02f, -0.2f);
    static readonly SheetRect doneButtonAt = new(340f, 1290f, 400f, 150f);
    /// <summary>
    /// Shares its centre line with the Done button: 90 + 900 / 2 and 340 + 400 / 2 both give 540.
    /// </summary>
    static readonly SheetRect verdictAt = new(90f, 980f, 900f, 120f);

    public static GameObject Build()
    {
        var root = new GameObject("Wellington Baking");
        // The tree is put together inactive and returned that way, so whoever calls Build has to
        // activate it.
        root.SetActive(false);
        var step = root.AddComponent<JexBakingBeefWellington>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.Baking;
        step.CTAContent = "TAP DONE IN TIME";
        step.transitionDelayBetweenStep = new FloatVariable { Name = "Baking Transition", initialValue = 1.2f };
        // The single bake value, running from 0 to BakeSeconds. A component given a reference of
        // its own would no longer follow the same bake as the rest.
        var cooked = new RangeFloatVariableReference { Name = "Wellington Bake", rangeVariable = SauceSpreadingTemplate.Range("Wellington Bake Range", 0f, BakeSeconds) };

        var kitchen = new GameObject("Kitchen");
        kitchen.Transform.SetParent(root.Transform, false);
        KitchenBuilder.BuildCounter(kitchen.Transform);
        var (glow, controls) = BuildOven(root.Transform);
        var oven = glow.GameObject.AddComponent<BeefWellingtonOven>();
        oven.cookedProgressReference = cooked;
        GameSounds.AddChildSource(glow.Transform, "Oven Sound", GameSounds.Sizzle, loop: true);
        glow.GameObject.AddComponent<OvenGlow>().cookedProgressReference = cooked;

        // Order matters: the tray's two transitions below pick these by index, 0 to 1 and then 1
        // to 2. Only the first starts active, so the step opens on the counter.
        var cameras = new[]
        {
            StepCamera.Add(root.Transform, "Bake Counter Camera", new Vector3(-1.3f, 2.3f, -2.5f), trayStart + new Vector3(0.3f, 0f, 0.3f), 42f),
            StepCamera.Add(root.Transform, "Bake Follow Camera", new Vector3(-0.3f, 2.0f, -2.6f), new Vector3(0.3f, 0f, 1.1f), 42f),
            StepCamera.Add(root.Transform, "Oven Camera", OvenCentre + new Vector3(0f, 1.5f, -4.2f), OvenCentre + new Vector3(0f, 0.1f, 0f), 40f),
        };
        cameras[1].GameObject.SetActive(false);
        cameras[2].GameObject.SetActive(false);

        var tray = WellingtonModels.Tray(root.Transform, trayStart);
        var trayComponent = tray.GameObject.AddComponent<BeefWellingtonTray>();
        // Given in the root's space, which is the tray's parent space. The 0.02 is the same
        // clearance trayStart keeps above the worktop.
        trayComponent.ovenLocalPosition = new Vector3(OvenCentre.X, floor + 0.02f, OvenCentre.Z);
        trayComponent.secondCamTransitionData = new(0.6f, CameraBlendStyle.EaseInOut, cameras[0], cameras[1]);
        trayComponent.thirdCamTransitionData = new(0.6f, CameraBlendStyle.EaseInOut, cameras[1], cameras[2]);
        var loafHolder = new GameObject("Wellington Cook Object");
        // Parented to the tray so that the loaf travels with it into the oven.
        loafHolder.Transform.SetParent(tray, false);
        WellingtonModels.Loaf(loafHolder.Transform, new Vector3(0f, 0.2f, 0f));
        var cookObject = loafHolder.AddComponent<BeefWellingtonCookObject>();
        cookObject.cookedProgressReference = cooked;
        cookObject.masterTextureSize = 64;

        var (done, verdict) = BuildHud(root.Transform);
        step.button = done;
        step.progressBarBasedTextController = verdict;
        BuildChef(controls, done, cooked);
        root.AddComponent<WellingtonBakingTutorial>().doneButton = done;
        root.AddComponent<WellingtonBakingPlayer>();
        return root;
    }

    /// <summary>The oven's walls round an open front, its glowing back and its control strip; returns the back and the strip.</summary>
    static (MeshRenderer Glow, Transform Controls) BuildOven(Transform parent)
    {
        var oven = new GameObject("Oven").Transform;
        oven.SetParent(parent, false);
        oven.LocalPosition = OvenCentre;
        var body = WellingtonModels.OvenBody;
        // Distances from the oven's centre to the middle of each wall, so the inner faces land
        // exactly on the cavity's edge. For height that is 0.35 + 0.04 = 0.39, and the floor
        // panel's top lies at -0.35.
        float halfX = cavity.X / 2f + Wall / 2f, halfY = cavity.Y / 2f + Wall / 2f, halfZ = cavity.Z / 2f + Wall / 2f;
        Panel(oven, "Oven Floor", new Vector3(cavity.X + 2f * Wall, Wall, cavity.Z), body, new Vector3(0f, -halfY, 0f));
        Panel(oven, "Oven Top", new Vector3(cavity.X + 2f * Wall, Wall, cavity.Z), body, new Vector3(0f, halfY, 0f));
        Panel(oven, "Oven Left", new Vector3(Wall, cavity.Y, cavity.Z), body, new Vector3(-halfX, 0f, 0f));
        Panel(oven, "Oven Right", new Vector3(Wall, cavity.Y, cavity.Z), body, new Vector3(halfX, 0f, 0f));
        var glow = Panel(oven, "Oven Back", new Vector3(cavity.X + 2f * Wall, cavity.Y + 2f * Wall, Wall), WellingtonModels.OvenWindow, new Vector3(0f, 0f, halfZ));
        // Rests on the roof: its centre at 0.39 + 0.17 = 0.56 less half its height, 0.13, is 0.43,
        // the roof's upper face. Its front is flush with the opening.
        var strip = Panel(oven, "Oven Controls", new Vector3(cavity.X + 2f * Wall, 0.26f, Wall), body, new Vector3(0f, halfY + 0.17f, -halfZ + Wall));
        return (glow, strip.Transform);
    }

    static MeshRenderer Panel(Transform parent, string name, Vector3 size, Color color, Vector3 at) =>
        WellingtonModels.Solid(parent, name, MeshBuilder.RoundedBox(size, 0.01f, 1), color, 0.4f, at);

    /// <summary>The clock on the control strip with its turning arm, and the chef's hand that swings in beside it.</summary>
    static void BuildChef(Transform controls, Button done, RangeFloatVariableReference cooked)
    {
        var clock = new GameObject("Clock Dial").Transform;
        clock.SetParent(controls, false);
        clock.LocalPosition = new Vector3(0.45f, 0.35f, -0.06f);
        var face = WellingtonModels.Solid(clock, "Dial Face", MeshBuilder.Cylinder(0.13f, 0.02f, 28), Color.White, 0.3f, Vector3.Zero);
        // Turns the cylinder's axis from vertical to front-to-back, so the flat face looks out of
        // the oven's front.
        face.Transform.LocalRotation = Quaternion.Euler(-90f, 0f, 0f);
        var arm = new GameObject("Clock Arm").Transform;
        arm.SetParent(clock, false);
        arm.LocalPosition = new Vector3(0f, 0f, -0.02f);
        // Shifted up by half its length of 0.11, which puts the lower end on the pivot; turning
        // Clock Arm then sweeps it round the dial's centre, inside the 0.13 radius.
        WellingtonModels.Solid(arm, "Arm", MeshBuilder.Box(new Vector3(0.02f, 0.11f, 0.01f)), KitchenPalette.Red, 0.3f, new Vector3(0f, 0.055f, 0f));
        var hand = new GameObject("Chef Hand").Transform;
        hand.SetParent(controls, false);
        hand.LocalPosition = new Vector3(0.75f, 0.25f, -0.12f);
        WellingtonModels.Solid(hand, "Palm", MeshBuilder.Capsule(0.07f, 0.22f, 12, 6), WellingtonModels.Skin, 0.2f, new Vector3(0f, 0.12f, 0f));
        WellingtonModels.Solid(hand, "Thumb", MeshBuilder.Capsule(0.03f, 0.1f, 10, 4), WellingtonModels.Skin, 0.2f, new Vector3(-0.07f, 0.1f, 0f))
            .Transform.LocalRotation = Quaternion.Euler(0f, 0f, 40f);
        WellingtonModels.Solid(hand, "Cuff", MeshBuilder.Cylinder(0.085f, 0.08f, 16), Color.White, 0.2f, Vector3.Zero);
        var chef = controls.GameObject.AddComponent<BeefWellingtonChef>();
        chef.clockDial = clock.GameObject;
        chef.clockArm = arm.GameObject;
        chef.chefHand = hand.GameObject;
        chef.doneBtn = done;
        chef.cookedProgressReference = cooked;
    }

    static (Button Done, ProgressBarBasedTextController Verdict) BuildHud(Transform parent)
    {
        var screen = CookingHud.StepCanvas(parent, "Baking HUD");
        var done = HudWidgets.BigButton(screen, DoneButtonName, "DONE", "check", KitchenPalette.Green, doneButtonAt);
        // Hidden from the start; the step, chef and tutorial all receive this same instance.
        done.GameObject.SetActive(false);
        var container = HudWidgets.Place(screen, "Verdict", verdictAt.X, verdictAt.Y, verdictAt.Width, verdictAt.Height);
        var verdict = container.GameObject.AddComponent<ProgressBarBasedTextController>();
        // The group sits on the container, so fading it takes the label inside along.
        verdict.textContainer = container.GameObject.AddComponent<CanvasGroup>();
        verdict.text = HudWidgets.Label(container.Transform, string.Empty, 0f, 0f, verdictAt.Width, verdictAt.Height, 84f, Color.White);
        TutorialOverlayTemplate.Build(screen);
        return (done, verdict);
    }
}
