/*
 * Builds the object tree for one pouring step in code, from a Drink that supplies its name and
 * colours. Build makes the root with its JexDrinking, then the kitchen, glass, bottle, camera, HUD
 * and autoplay player, and returns the root. The helpers share the JexDrinking: the stream and the
 * bottle add their renderers to its colour list, and the HUD puts the tutorial on its object. The
 * glass must come before the bottle, which keeps a reference to it. Sizes are measured from the
 * glass's foot, which is also the origin of the "Bar" object.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.Drinking;

/// <summary>
/// The drinking step's object tree: a glass with its band marker on the worktop beside the stove, the drink's
/// bottle standing next to it, the poured stream, the step's camera, the pouring messages, the first-time hint and
/// the autoplay player.
/// </summary>
public static class DrinkingTemplate
{
    /// <summary>
    /// The three drink kits register under this name and Build gives it to the step, so the
    /// catalogue and the step agree.
    /// </summary>
    public const string StepName = "Pour it";

    /// <summary>The glass's name: the customer looks the glass up by it when drinking.</summary>
    public const string GlassName = "SelectedGlass";

    const int CameraPriority = 30;

    // The glass stands on the worktop to the left of the stove; heights are the glass's own, from its foot.
    static readonly Vector3 glassAt = new(-2.4f, -0.27f, 1.2f);
    const float GlassHeight = 0.27f;
    /// <summary>
    /// Where the surface rests in an empty glass: above the liquid mesh's bottom at 0.013, so
    /// SymmetryMesh finds vertices both below and above it.
    /// </summary>
    const float LiquidStart = 0.016f;
    /// <summary>
    /// The three band heights must rise in this order and stay under 0.26, where the surface's
    /// travel ends. The room from 0.228 to 0.26 is what makes an overfilled glass possible.
    /// </summary>
    const float AlmostFullFrom = 0.165f;
    const float FullFrom = 0.2f;
    const float FullTo = 0.228f;

    /// <summary>
    /// The bottle's origin is its mouth, so Y is the height of the mouth and also the length of the
    /// bottle: its base is modelled at -Y and lands on the worktop.
    /// </summary>
    static readonly Vector3 bottleRestAt = new(0.25f, 0.44f, 0.1f);
    /// <summary>
    /// The mouth hangs 0.07 above the rim at 0.27. The stream's top and length are worked out from
    /// this Y, so they follow when it changes.
    /// </summary>
    static readonly Vector3 bottlePourAt = new(-0.005f, 0.34f, 0f);
    /// <summary>
    /// Past 90 degrees the base is higher than the mouth: at 118 the body points up and towards +x,
    /// the side where the bottle rests.
    /// </summary>
    static readonly Vector3 bottlePourTilt = new(0f, 0f, 118f);

    static readonly SheetRect messagePanelAt = new(240f, 330f, 600f, 130f);
    /// <summary>
    /// Paired by index with messageColours. BuildHud loops over this array, so a message without a
    /// colour would run off the end of the other.
    /// </summary>
    static readonly string[] messages = ["POURING...", "ALMOST!", "PERFECT! LET GO", "TOO MUCH!"];
    static readonly Color[] messageColours = [KitchenPalette.Ink, KitchenPalette.Amber, KitchenPalette.Green, KitchenPalette.Red];

    public static GameObject Build(Drink drink)
    {
        var root = new GameObject("Drinking");
        var step = root.AddComponent<JexDrinking>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.Drinking;
        // These colours hold for a plain drink; at the step's start SetLiquidColor replaces them
        // if the cook data carries smoothie colours.
        step.drinkName = drink.Name;
        step.liquidColor = drink.Liquid;
        step.liquidSurfaceColor = drink.Surface;

        KitchenBuilder.Build(root.Transform);
        var bar = new GameObject("Bar");
        bar.Transform.SetParent(root.Transform, false);
        bar.Transform.LocalPosition = glassAt;

        var glass = BuildGlass(bar.Transform, drink, step);
        step.beverageBehavior = glass;
        step.drinkingBottle = BuildBottle(bar.Transform, drink, glass, step);

        var camera = new GameObject("Drinking Camera");
        camera.Transform.SetParent(root.Transform, false);
        // World positions built from glassAt, so they fit only while the root stays at the origin.
        // The 0.12 offset centres the view about halfway between the glass at 0 and the bottle at
        // 0.25.
        camera.Transform.Position = glassAt + new Vector3(0.12f, 0.6f, -1.6f);
        camera.Transform.LookAt(glassAt + new Vector3(0.12f, 0.19f, 0f));
        var virtualCamera = camera.AddComponent<VirtualCamera>();
        virtualCamera.Priority = CameraPriority;
        virtualCamera.Lens = virtualCamera.Lens with { FieldOfView = 34f };

        BuildHud(root.Transform, step);
        // It sits on the root because it looks for the glass and the bottle among its children.
        root.AddComponent<DrinkingPlayer>();
        return root;
    }

    /// <summary>
    /// The glass lies a quarter turn about x at its root, as the customer's table stands it up; everything in it
    /// hangs off an upright child.
    /// </summary>
    static BeverageBehavior BuildGlass(Transform bar, Drink drink, JexDrinking step)
    {
        var glassObject = new GameObject(GlassName);
        glassObject.Transform.SetParent(bar, false);
        glassObject.Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
        var upright = new GameObject("Upright");
        upright.Transform.SetParent(glassObject.Transform, false);
        upright.Transform.LocalRotation = Quaternion.Euler(-90f, 0f, 0f);
        var inside = upright.Transform;

        // Points are radius and height: up the outer wall, over the rim and down the inner wall to
        // a floor at 0.012. The drink's profile below keeps about 0.001 inside this inner wall, so
        // change the two together.
        Vector2[] cup = [new(0f, 0f), new(0.085f, 0f), new(0.1f, 0.02f), new(0.11f, GlassHeight), new(0.104f, GlassHeight), new(0.094f, 0.03f), new(0.08f, 0.012f), new(0f, 0.012f)];
        var clear = new Material(ShaderNames.Glass, "Glass") { Color = new Color(0.9f, 0.95f, 1f, 0.2f) };
        var shell = KitchenBuilder.Solid(inside, "Glass", MeshBuilder.Lathe(cup, 40), clear, Vector3.Zero);
        shell.GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;

        // No colour is set here: JexDrinking.SetLiquidColor fills in this material's colours when
        // the step starts.
        var liquid = new Material(ShaderNames.Liquid, "Drink");
        liquid.SetFloat("_HeightMax", LiquidStart);
        liquid.SetFloat("_WaveSpeed", 5f);
        liquid.SetFloat("_WaveLength", 40f);
        liquid.SetFloat("_Glossiness", 0.7f);
        var body = KitchenBuilder.Solid(inside, "Drink", MeshBuilder.Lathe([new(0f, 0.013f), new(0.08f, 0.013f), new(0.093f, 0.03f), new(0.103f, GlassHeight - 0.004f), new(0f, GlassHeight - 0.004f)], 40), liquid, Vector3.Zero);
        // SymmetryMesh reads the MeshFilter on its own object, so it has to sit on the liquid
        // body.
        body.AddComponent<SymmetryMesh>();

        var top = new Material(ShaderNames.Standard, "Drink Surface") { Color = drink.Surface };
        top.SetFloat("_Glossiness", 0.8f);
        // The disc is almost one unit in radius, far wider than the glass, so it fits only when
        // scaled. A scale equal to a wall radius of 0.09 gives 0.0882, just short of the wall.
        var surface = KitchenBuilder.Solid(inside, "Surface", MeshBuilder.Disc(0.98f, 40, 1), top, new Vector3(0f, LiquidStart, 0f));

        var bands = BuildBands(inside);
        var stream = BuildStream(inside, drink, step);

        var behaviour = glassObject.AddComponent<BeverageBehavior>();
        behaviour.surfaceTransform = surface.Transform;
        behaviour.surfaceRenderer = surface.GetComponent<MeshRenderer>();
        behaviour.innerRenderer = body.GetComponent<MeshRenderer>();
        behaviour.completionRenderer = bands;
        behaviour.stream = stream;
        // A distance travelled from LiquidStart, not a height from the foot: 0.27 - 0.01 - 0.016 =
        // 0.244, which ends at 0.26, below the liquid mesh's top at 0.266. Above that top
        // SymmetryMesh returns a radius of 0.
        behaviour.maxHeight = GlassHeight - 0.01f - LiquidStart;
        behaviour.raisingSpeed = 0.065f;
        return behaviour;
    }

    /// <summary>
    /// The marked bands on the glass: a pale ring where the almost-full band starts and a green band over the full
    /// one. Its material carries the three heights in world space, which the glass reads when it is made.
    /// </summary>
    static MeshRenderer BuildBands(Transform inside)
    {
        var marker = new GameObject("Bands");
        marker.Transform.SetParent(inside, false);
        var full = new Material(ShaderNames.Transparent, "Full Band") { Color = new Color(0.24f, 0.73f, 0.36f, 0.45f) };
        // Adding the foot's height turns glass heights into world ones, so the full band runs from
        // -0.07 to -0.042. This relies on the root standing at height 0, unscaled.
        float floor = glassAt.Y;
        full.SetFloat(BeverageBehavior.AlmostCompletedLowerHeightProperty, floor + AlmostFullFrom);
        full.SetFloat(BeverageBehavior.CompletedLowerHeightProperty, floor + FullFrom);
        full.SetFloat(BeverageBehavior.CompletedHigherHeightProperty, floor + FullTo);
        float fullRadius = 0.1125f;
        // The band leans outward with the glass and stays clear of it: its inner radius is 0.111
        // at the bottom, where the outer wall is about 0.107.
        var band = KitchenBuilder.Solid(marker.Transform, "Full Band", MeshBuilder.Lathe([new(fullRadius - 0.0015f, FullFrom), new(fullRadius + 0.0015f, FullFrom), new(fullRadius + 0.0035f, FullTo), new(fullRadius + 0.0005f, FullTo)], 40), full, Vector3.Zero);
        var renderer = band.GetComponent<MeshRenderer>()!;
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
        var almost = new Material(ShaderNames.Standard, "Almost Line") { Color = KitchenPalette.Amber };
        var line = KitchenBuilder.Solid(marker.Transform, "Almost Line", MeshBuilder.Torus(0.1075f, 0.0022f, 40, 6), almost, new Vector3(0f, AlmostFullFrom, 0f));
        line.GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;
        var upper = KitchenBuilder.Solid(marker.Transform, "Full Line", MeshBuilder.Torus(0.1135f, 0.0022f, 40, 6), new Material(ShaderNames.Standard, "Full Line") { Color = KitchenPalette.Green }, new Vector3(0f, FullTo, 0f));
        upper.GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;
        return renderer;
    }

    /// <summary>The stream falls from the bottle's mouth into the glass; it is scaled from the mouth, to nothing when no pour runs.</summary>
    static Transform BuildStream(Transform inside, Drink drink, JexDrinking step)
    {
        var holder = new GameObject("Stream");
        holder.Transform.SetParent(inside, false);
        holder.Transform.LocalPosition = new Vector3(0f, bottlePourAt.Y - 0.01f, 0f);
        float length = bottlePourAt.Y - LiquidStart;
        var look = new Material(ShaderNames.Stream, "Stream");
        look.SetColor("_MainColor", drink.Liquid);
        // Only a starting value: BeverageStreamV2 overwrites it each frame with a wave between 0
        // and 0.6.
        look.SetFloat("_DownScaleInterpolation", 0.35f);
        // Shifting the cylinder down by half its length puts its top at the holder's origin, so
        // scaling the holder shortens the stream from below. At full length it ends at 0.006,
        // inside the glass's base, leaving no gap above the floor.
        var falling = KitchenBuilder.Solid(holder.Transform, "Stream Mesh", MeshBuilder.Cylinder(0.011f, length, 12), look, new Vector3(0f, -length * 0.5f, 0f));
        falling.AddComponent<BeverageStreamV2>().scaleSpeed = 9f;
        step.sameColourRenderers.Add(falling.GetComponent<MeshRenderer>()!);
        return holder.Transform;
    }

    static DrinkingBottle BuildBottle(Transform bar, Drink drink, BeverageBehavior glass, JexDrinking step)
    {
        // The bottle turns about its mouth, so the pour lands where the mouth is.
        var bottle = new GameObject("Bottle");
        bottle.Transform.SetParent(bar, false);
        bottle.Transform.LocalPosition = bottleRestAt;
        float h = bottleRestAt.Y;
        Vector2[] profile = [new(0f, -h), new(0.062f, -h), new(0.07f, -h + 0.012f), new(0.07f, -h + 0.25f), new(0.05f, -h + 0.31f), new(0.022f, -h + 0.35f), new(0.02f, -0.012f), new(0.024f, -0.006f), new(0.024f, 0f), new(0f, 0f)];
        var glassLook = new Material(ShaderNames.Glass, "Bottle Glass") { Color = drink.BottleGlass };
        KitchenBuilder.Solid(bottle.Transform, "Bottle Glass", MeshBuilder.Lathe(profile, 32), glassLook, Vector3.Zero);
        var inner = new Material(ShaderNames.Standard, "Bottle Drink") { Color = drink.Liquid };
        inner.SetFloat("_Glossiness", 0.6f);
        var drinkInside = KitchenBuilder.Solid(bottle.Transform, "Bottle Drink", MeshBuilder.Lathe([new(0f, -h + 0.01f), new(0.064f, -h + 0.01f), new(0.064f, -h + 0.24f), new(0.046f, -h + 0.29f), new(0f, -h + 0.29f)], 32), inner, Vector3.Zero);
        // Listed so that the drink in the bottle is recoloured together with the stream.
        step.sameColourRenderers.Add(drinkInside.GetComponent<MeshRenderer>()!);
        var label = new Material(ShaderNames.Standard, "Label") { Color = drink.Label };
        label.SetFloat("_Glossiness", 0.3f);
        KitchenBuilder.Solid(bottle.Transform, "Label", MeshBuilder.Cylinder(0.0725f, 0.11f, 32), label, new Vector3(0f, -h + 0.09f, 0f));
        KitchenBuilder.Solid(bottle.Transform, "Cap Ring", MeshBuilder.Torus(0.024f, 0.005f, 24, 6), new Material(ShaderNames.Standard, "Cap Ring") { Color = KitchenPalette.Gold }, new Vector3(0f, -0.008f, 0f));

        // The pose hangs off the bar, not the bottle: DrinkingBottle reads its world position
        // throughout the swing, and a child of the bottle would move away with it.
        var pose = new GameObject("Pouring Pose");
        pose.Transform.SetParent(bar, false);
        pose.Transform.LocalPosition = bottlePourAt;
        pose.Transform.LocalRotation = Quaternion.Euler(bottlePourTilt);

        var holder = bottle.AddComponent<DrinkingBottle>();
        holder.pouringPlacement = pose.Transform;
        holder.beverageBehavior = glass;
        // The swing out takes 1 / 2.2, about 0.45 seconds. The way back uses a fixed rate of 2 per
        // second in DrinkingBottle, so this value does not change it.
        holder.movingSpeed = 2.2f;
        // Looped because DrinkingBottle starts the sound on a press and afterwards changes only
        // its volume, however long the finger stays down.
        holder.audioSource = GameSounds.AddSource(bottle, GameSounds.Pour, loop: true);
        return holder;
    }

    static void BuildHud(Transform parent, JexDrinking step)
    {
        var canvasObject = new GameObject("Drinking HUD");
        canvasObject.Transform.SetParent(parent, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 5;
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var screen = canvas.Transform;

        var inside = HudWidgets.Panel(screen, "Pouring Messages", messagePanelAt, new Color(1f, 0.98f, 0.95f));
        // The panel helper returns the inner area, so DrinkingUI goes on its parent, the object
        // that holds the whole panel.
        var panel = inside.Transform.Parent!.GameObject.AddComponent<DrinkingUI>();
        // The labels share one rectangle and would overlap if shown together; their order is that
        // of messages.
        var texts = new Text[messages.Length];
        for (int i = 0; i < messages.Length; i++)
            texts[i] = HudWidgets.Label(inside.Transform, messages[i], new SheetRect(0f, 10f, messagePanelAt.Width, 110f), 60f, messageColours[i], shadowed: false);
        panel.stateMessages = texts;
        // Hidden until the first press on the bottle calls Show.
        panel.Hide();

        var overlay = TutorialOverlayTemplate.Build(screen);
        step.AddComponent<DrinkingTutorial>().overlay = overlay;
    }
}
