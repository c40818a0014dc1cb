/*
 * Builds three fallback step templates in code and registers each one whose address is still free.
 * RegisterMissing has to run after the richer steps have registered, since it decides by what
 * Templates already contains. Each build method creates a root object, hangs the canvas and any
 * props under it, adds the step component and hands it the widgets it drives. The components do
 * the playing; the code here only lays out and wires.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Content.Levels.Steps;

/// <summary>
/// The plain order, frying and reaction steps: a level made of them plays from order to payment with nothing more.
/// They are registered only at the addresses no richer step has taken.
/// </summary>
public static class SimpleSteps
{
    /// <summary>
    /// A level's steps list refers to a template by such an address, so changing one of these
    /// strings also means changing the level data that uses it.
    /// </summary>
    public const string TakeOrder = "Steps/TakeOrder";
    public const string Frying = "Steps/Frying";
    public const string CustomerReaction = "Steps/CustomerReaction";

    /// <summary>
    /// Anchors run from 0 to 1, left to right and bottom to top. Offsets count from the anchor, so
    /// the right-hand widgets need a negative x to move inward.
    /// </summary>
    static readonly Vector2 BottomLeft = new(0f, 0f);
    static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>
    /// Each address is tested on its own, so a richer frying step can stand beside the plain order
    /// and reaction.
    /// </summary>
    public static void RegisterMissing(LevelSchedule schedule)
    {
        if (!Templates.Contains(TakeOrder)) Templates.Register(TakeOrder, BuildTakeOrder);
        if (!Templates.Contains(Frying)) Templates.Register(Frying, BuildFrying);
        // The reaction needs the schedule, which a build method without parameters cannot receive,
        // so the lambda captures it.
        if (!Templates.Contains(CustomerReaction)) Templates.Register(CustomerReaction, () => BuildReaction(schedule));
    }

    static GameObject BuildTakeOrder()
    {
        var root = new GameObject("Take Order");
        var canvas = StepKit.Canvas(root.Transform);
        var card = ScreenKit.Panel("Order Card", canvas, ScreenKit.Center, new Vector2(860f, 560f), ScreenPalette.PaleCream, new Vector2(0f, 120f));
        ScreenKit.Label(ScreenKit.Child("Title", card, ScreenKit.Top, new Vector2(700f, 110f), new Vector2(0f, -40f)), "ORDER", 72f, ScreenPalette.DarkWood, bold: true);
        // Left empty here; CounterOrderStep.Setup fills it from the cook data each time the step
        // is set up.
        var text = ScreenKit.Label(ScreenKit.Child("Order Text", card, ScreenKit.Center, new Vector2(760f, 300f), new Vector2(0f, -40f)), "", 52f, ScreenPalette.Ink);
        var next = ScreenKit.CaptionButton("Next", canvas, ScreenKit.Bottom, new Vector2(560f, 170f), new Vector2(0f, 180f), ScreenPalette.Green, "NEXT", 70f);
        // The component's fields are null until assigned here: its Awake subscribes to nextButton,
        // and its Setup writes to both widgets.
        var step = root.AddComponent<CounterOrderStep>();
        step.stepName = "Take the order";
        step.orderText = text;
        step.nextButton = next;
        return root;
    }

    static GameObject BuildFrying()
    {
        var root = new GameObject("Frying");
        var kitchen = new GameObject("Stove");
        kitchen.Transform.SetParent(root.Transform, false);
        // With the meshes centred on their origins, the heights stack up: the stove top ends at
        // -0.1, the pan spans -0.06 to 0.06, its inside rises to 0.075 and the steak starts at
        // 0.08. Moving one part means checking its neighbours.
        StepKit.Solid("Stove Top", kitchen.Transform, MeshBuilder.RoundedBox(new Vector3(2.6f, 0.2f, 2.4f), 0.06f, 3), new Color(0.22f, 0.22f, 0.24f), 0.4f, new Vector3(0f, -0.2f, 0f));
        StepKit.Solid("Burner Glow", kitchen.Transform, MeshBuilder.Torus(0.62f, 0.05f, 40, 10), new Color(0.95f, 0.35f, 0.12f), 0.2f, new Vector3(0f, -0.08f, 0f));
        StepKit.Solid("Pan", kitchen.Transform, MeshBuilder.Cylinder(0.95f, 0.12f, 48), new Color(0.62f, 0.64f, 0.68f), 0.8f, new Vector3(0f, 0f, 0f));
        StepKit.Solid("Pan Inside", kitchen.Transform, MeshBuilder.Cylinder(0.86f, 0.02f, 48), new Color(0.12f, 0.12f, 0.13f), 0.9f, new Vector3(0f, 0.065f, 0f));
        StepKit.Solid("Handle", kitchen.Transform, MeshBuilder.RoundedBox(new Vector3(0.9f, 0.08f, 0.16f), 0.04f, 2), new Color(0.16f, 0.1f, 0.06f), 0.3f, new Vector3(1.35f, 0.02f, 0f));
        // The renderer is kept because the step turns this object and recolours its material. The
        // colour given here is replaced at the first Redraw, which shows the raw colour at 0
        // seconds.
        var steakRenderer = StepKit.Solid("Steak", kitchen.Transform, MeshBuilder.RoundedBox(new Vector3(0.95f, 0.2f, 0.68f), 0.08f, 4), new Color(0.7f, 0.16f, 0.18f), 0.5f, new Vector3(0f, 0.18f, 0f));

        var canvas = StepKit.Canvas(root.Transform);
        var flip = ScreenKit.CaptionButton("Flip", canvas, BottomLeft, new Vector2(420f, 170f), new Vector2(70f, 170f), ScreenPalette.Amber, "FLIP", 70f);
        var done = ScreenKit.CaptionButton("Done", canvas, BottomRight, new Vector2(420f, 170f), new Vector2(-70f, 170f), ScreenPalette.Green, "DONE", 70f);
        // The clocks have the buttons' size and corners and sit 210 higher, which leaves 40 above
        // a button 170 tall. Each clock belongs to a position, not to a face: after 12 seconds and
        // one flip, "TURNED UP" reads 12.0 s and "ON THE PAN" starts from 0.0 s.
        var bottomClock = Clock(canvas, "Pan Clock", BottomLeft, new Vector2(70f, 380f), "ON THE PAN");
        var topClock = Clock(canvas, "Up Clock", BottomRight, new Vector2(-70f, 380f), "TURNED UP");

        // donenessConfig and the three face colours are not set here, so they keep the component's
        // defaults.
        var step = root.AddComponent<PanFryingStep>();
        step.stepName = "Fry the steak";
        step.ratingKind = RatingKind.Frying;
        step.CTAContent = "FLIP WHEN BROWN/THEN TAP DONE";
        step.flipButton = flip;
        step.doneButton = done;
        step.bottomClockText = bottomClock;
        step.topClockText = topClock;
        step.steak = steakRenderer.Transform;
        // PanFryingStep writes this material's colour at every Redraw. StepKit.Solid makes a new
        // material for each prop, so the pan and stove do not change with it.
        step.steakMaterial = steakRenderer.Material!;
        return root;
    }

    /// <summary>
    /// Returns only the time label, since the caption stays fixed and the step rewrites just the
    /// number. The starting text has the same format as the step's own.
    /// </summary>
    static Text Clock(RectTransform canvas, string name, Vector2 anchor, Vector2 offset, string caption)
    {
        var panel = ScreenKit.Panel(name, canvas, anchor, new Vector2(420f, 170f), ScreenPalette.PaleCream, offset);
        ScreenKit.Label(ScreenKit.Child("Caption", panel, ScreenKit.Top, new Vector2(400f, 60f), new Vector2(0f, -14f)), caption, 34f, ScreenPalette.DarkWood, bold: true);
        return ScreenKit.Label(ScreenKit.Child("Time", panel, ScreenKit.Bottom, new Vector2(400f, 90f), new Vector2(0f, 16f)), "0.0 s", 64f, ScreenPalette.Ink, bold: true);
    }

    /// <summary>
    /// The verdict, detail and pay labels start empty and are handed to the step along with the
    /// schedule.
    /// </summary>
    static GameObject BuildReaction(LevelSchedule schedule)
    {
        var root = new GameObject("Customer Reaction");
        var canvas = StepKit.Canvas(root.Transform);
        ScreenKit.Backdrop(canvas);
        var card = ScreenKit.Panel("Result Card", canvas, ScreenKit.Center, new Vector2(860f, 720f), ScreenPalette.PaleCream, new Vector2(0f, 100f));
        var verdict = ScreenKit.Label(ScreenKit.Child("Verdict", card, ScreenKit.Top, new Vector2(800f, 140f), new Vector2(0f, -50f)), "", 96f, ScreenPalette.Green, bold: true);
        var detail = ScreenKit.Label(ScreenKit.Child("Detail", card, ScreenKit.Center, new Vector2(800f, 120f), new Vector2(0f, 60f)), "", 40f, ScreenPalette.Ink);
        var coin = ScreenKit.Child("Coin", card, ScreenKit.Center, new Vector2(120f, 120f), new Vector2(-150f, -110f));
        // A centred pivot makes the coin's position its middle rather than an edge, and this
        // transform is what the step receives as coinSource.
        coin.Pivot = ScreenKit.Center;
        ScreenKit.Image(coin, "coin", ScreenPalette.Gold);
        var pay = ScreenKit.Label(ScreenKit.Child("Pay", card, ScreenKit.Center, new Vector2(360f, 130f), new Vector2(70f, -110f)), "", 90f, ScreenPalette.DarkWood, bold: true);
        var next = ScreenKit.CaptionButton("Next", canvas, ScreenKit.Bottom, new Vector2(560f, 170f), new Vector2(0f, 260f), ScreenPalette.Green, "COLLECT", 70f);
        var step = root.AddComponent<TableReactionStep>();
        step.stepName = "Serve";
        step.schedule = schedule;
        step.verdictText = verdict;
        step.detailText = detail;
        step.payText = pay;
        step.nextButton = next;
        step.coinSource = coin;
        return root;
    }
}
