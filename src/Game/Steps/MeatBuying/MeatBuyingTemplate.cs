/*
 * Builds the object tree of the market step in two stages. Build makes the root with its step,
 * scenery, camera, HUD and helper components, and hands StockCounter to the step as a callback,
 * since the menu is not known yet. The step runs that callback from StockFrom while it has no
 * containers, and the trays are then added to its meatContainers list. Stocking has to come before
 * the step's first Setup, which subscribes to the clicks of the containers listed at that moment
 * and does so only once.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.MeatBuying;

/// <summary>
/// The market: a butcher's counter under a striped awning, one tray per meat of the menu laid out in rows, the
/// shopping list at the top of the screen, the pool of signs, the first-visit hint and the autoplay player.
/// </summary>
public static class MeatBuyingTemplate
{
    public const string Address = "Steps/MeatBuying";
    public const string StepName = "Buy the meat";

    public static readonly Vector3 CameraPosition = new(0f, 7.4f, -3.9f);
    /// <summary>
    /// The view falls 7.4 units over 4.8 units forward, a pitch of about 57 degrees, so the rows
    /// show one behind another.
    /// </summary>
    public static readonly Vector3 CameraTarget = new(0f, 0f, 0.9f);
    public const float CameraFieldOfView = 40f;

    /// <summary>Slots of the shopping list: the most meats one customer asks for.</summary>
    public const int SlotCount = 3;

    // Trays two abreast, rows going back from the viewer; an odd last meat lies in the middle.
    const float TrayColumnX = 0.72f;
    const float FirstRowZ = -0.55f;
    /// <summary>
    /// With trays 1.28 wide and 1.0 deep, the spacing leaves gaps of 0.16 between the two columns
    /// and 0.15 between rows; a larger tray needs both spacings raised.
    /// </summary>
    const float RowDepth = 1.15f;
    const float MeatScale = 0.78f;
    static readonly Vector3 traySize = new(1.28f, 0.08f, 1.0f);

    static readonly SheetRect listPanelAt = new(150f, 270f, 780f, 280f);
    static readonly SheetRect listTitleAt = new(0f, 12f, 780f, 60f);
    const float SlotWidth = 250f;
    const float SlotTop = 84f;
    const float SlotHeight = 180f;
    static readonly Color panelPaper = new(1f, 0.98f, 0.95f);
    static readonly Color awningRed = new Color32(0xD9, 0x4A, 0x4A, 0xFF);

    public static GameObject Build()
    {
        var root = new GameObject("Meat Buying");
        var step = root.AddComponent<JexMeatBuying>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.MeatShopping;
        step.stockCounter = StockCounter;

        BuildMarket(root.Transform);
        StepCamera.Add(root.Transform, "Market Camera", CameraPosition, CameraTarget, CameraFieldOfView);

        BuildHud(root.Transform, step);
        // The step raises its haptic events on a wrong tap, and this component receives the step
        // as their source.
        root.AddComponent<HapticResponse>().hapticNotifierComponent = step;
        root.AddComponent<MeatBuyingTutorial>();
        // The player looks the step up with GetComponent on its own object, so it has to sit on
        // the root beside it.
        root.AddComponent<MeatBuyingPlayer>();
        return root;
    }

    /// <summary>Where the counter's <paramref name="index"/>-th tray of <paramref name="count"/> lies.</summary>
    public static Vector3 TrayPosition(int index, int count)
    {
        // Integer division pairs the trays: indices 0 and 1 give row 0, 2 and 3 give row 1.
        int row = index / 2;
        // Only the last tray of an odd count is centred. Of five, index 4 lies at x 0 and z -0.55
        // + 2 * 1.15 = 1.75; of four, index 3 stays in the right column at x 0.72, z 0.6.
        bool alone = index == count - 1 && count % 2 == 1;
        float x = alone ? 0f : (index % 2 == 0 ? -TrayColumnX : TrayColumnX);
        return new Vector3(x, 0f, FirstRowZ + row * RowDepth);
    }

    static void BuildMarket(Transform parent)
    {
        var market = new GameObject("Market");
        market.Transform.SetParent(parent, false);
        var wall = KitchenBuilder.Solid(market.Transform, "Tiled Wall", MeshBuilder.Box(new Vector3(9f, 5f, 0.1f)), KitchenBuilder.Material(ShaderNames.Standard, "Tiles", Color.White, 0.35f, KitchenBuilder.Tiles()), new Vector3(0f, 1.6f, 3.6f));
        // Repeating 6 by 3.4 times over a 9 by 5 wall makes each repeat about 1.5 by 1.47, nearly
        // square; resizing the wall means rescaling this too.
        wall.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTextureScale = new Vector2(6f, 3.4f);
        // The top surface is at -0.3 + 0.25 = -0.05, just under the trays, whose undersides are at
        // -0.04. Moving the counter means moving the trays' height as well.
        KitchenBuilder.Solid(market.Transform, "Counter", MeshBuilder.RoundedBox(new Vector3(3.4f, 0.5f, 4.6f), 0.1f, 3), KitchenBuilder.Material(ShaderNames.Standard, "Counter Wood", Color.White, 0.3f, KitchenBuilder.WoodGrain()), new Vector3(0f, -0.3f, 0.9f));
        KitchenBuilder.Solid(market.Transform, "Counter Rim", MeshBuilder.RoundedBox(new Vector3(3.6f, 0.12f, 0.2f), 0.05f, 2), KitchenBuilder.Material(ShaderNames.Standard, "Rim", KitchenPalette.Steel, 0.85f), new Vector3(0f, -0.02f, -1.45f));
        // The awning over the back of the stall, in alternating stripes.
        for (int i = 0; i < 9; i++)
        {
            var colour = i % 2 == 0 ? awningRed : KitchenPalette.Cream;
            // The step of 0.5 equals the stripe's width, so the nine stripes meet edge to edge
            // from x -2.25 to 2.25, with red at both ends.
            var stripe = KitchenBuilder.Solid(market.Transform, "Awning Stripe", MeshBuilder.RoundedBox(new Vector3(0.5f, 0.06f, 1.2f), 0.03f, 2), KitchenBuilder.Material(ShaderNames.Standard, "Awning", colour, 0.2f), new Vector3(-2f + i * 0.5f, 2.1f, 3.0f));
            stripe.Transform.LocalRotation = Quaternion.Euler(-28f, 0f, 0f);
        }
        KitchenBuilder.Solid(market.Transform, "Floor", MeshBuilder.Box(new Vector3(12f, 0.1f, 12f)), KitchenBuilder.Material(ShaderNames.Standard, "Floor", KitchenPalette.Grout, 0.2f), new Vector3(0f, -1.4f, 0f));
    }

    /// <summary>Lays one tray with its meat on the counter for each meat of the menu.</summary>
    static void StockCounter(JexMeatBuying step, IReadOnlyList<MeatInfo> menu)
    {
        var counter = new GameObject("Meat Counter");
        counter.Transform.SetParent(step.Transform, false);
        // One material serves all the trays, and also stands in for a meat that brings no
        // materials, so a change to it shows on each of them.
        var trayLook = KitchenBuilder.Material(ShaderNames.Standard, "Butcher Paper", KitchenPalette.Cream, 0.15f);
        for (int i = 0; i < menu.Count; i++)
        {
            var meat = menu[i];
            var holder = new GameObject("Meat " + meat.itemName);
            holder.Transform.SetParent(counter.Transform, false);
            holder.Transform.LocalPosition = TrayPosition(i, menu.Count);
            var collider = holder.AddComponent<BoxCollider>();
            // With its centre raised by 0.2, the box spans heights -0.05 to 0.45, covering the
            // tray and the space above it where the meat lies.
            collider.Size = new Vector3(traySize.X, 0.5f, traySize.Z);
            collider.Center = new Vector3(0f, 0.2f, 0f);

            var tray = KitchenBuilder.Solid(holder.Transform, "Tray", MeshBuilder.RoundedBox(traySize, 0.04f, 2), trayLook, Vector3.Zero);
            var piece = new GameObject("Meat");
            piece.Transform.SetParent(holder.Transform, false);
            piece.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
            // The turn grows by 23 degrees per tray (-20, 3, 26, ...), so neighbouring pieces do
            // not lie alike.
            piece.Transform.LocalRotation = Quaternion.Euler(0f, i * 23f - 20f, 0f);
            piece.Transform.LocalScale = Vector3.One * MeatScale;
            piece.AddComponent<MeshFilter>().SharedMesh = meat.meshData.mesh;
            var look = piece.AddComponent<MeshRenderer>();
            // ToArray gives the renderer an array apart from the menu's collection, but the
            // materials in it are still the meat's own. Only a null collection falls back to the
            // tray's material; an empty one stays empty.
            look.SharedMaterials = meat.meshData.materials is { } materials ? materials.ToArray() : [trayLook];

            var centre = new GameObject("Centre Point");
            centre.Transform.SetParent(holder.Transform, false);
            // The step places its tick or cross at this point, half a unit above the tray, and
            // falls back to the holder's position without it.
            centre.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            var sparkle = EngineObject.Instantiate(Sparkle, holder.Transform).GetComponent<ParticleSystem>()!;
            sparkle.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);

            var container = holder.AddComponent<MeatContainer>();
            container.meatInfo = meat;
            container.flyingObj = piece;
            container.secondObj = tray;
            container.centerPoint = centre.Transform;
            container.blingBlingFX = sparkle;
            // Being listed is what gets a tray its click handler in Setup, and a non-empty list is
            // what stops StockFrom from building a second counter.
            step.meatContainers.Add(container);
        }
    }

    static readonly Template Sparkle = new("Market Sparkle", BuildSparkle);

    /// <summary>Gold glints that burst from a bought meat and fade as they float up.</summary>
    static GameObject BuildSparkle()
    {
        var sparkle = new GameObject("Sparkle").AddComponent<ParticleSystem>();
        sparkle.Main.StartLifetime = new MinMaxCurve(0.4f, 0.8f);
        sparkle.Main.StartSpeed = new MinMaxCurve(0.8f, 1.8f);
        sparkle.Main.StartSize = new MinMaxCurve(0.05f, 0.11f);
        // Negative gravity makes the glints drift upwards.
        sparkle.Main.GravityModifier = -0.1f;
        sparkle.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        sparkle.Main.MaxParticles = 60;
        sparkle.Main.StartColor = new MinMaxGradient(new Color(1f, 0.95f, 0.6f, 1f), new Color(1f, 0.8f, 0.3f, 1f));
        // With a zero rate, time alone emits nothing; the glints have to be asked for through the
        // container's blingBlingFX.
        sparkle.Emission.RateOverTime = 0f;
        var fade = new Gradient();
        // Colour runs from white to gold over the whole life, while alpha holds at full for the
        // first half and then falls to zero: a glint living 0.8 seconds starts to fade at 0.4.
        fade.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(KitchenPalette.Gold, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.5f), new GradientAlphaKey(0f, 1f)]);
        sparkle.ColorOverLifetime.Enabled = true;
        sparkle.ColorOverLifetime.Color = fade;
        return sparkle.GameObject;
    }

    static void BuildHud(Transform parent, JexMeatBuying step)
    {
        var screen = CookingHud.StepCanvas(parent, "Market HUD");

        var inside = HudWidgets.Panel(screen, "Shopping List", listPanelAt, panelPaper);
        HudWidgets.Label(inside.Transform, "SHOPPING LIST", listTitleAt, 44f, KitchenPalette.DarkWood);
        var list = inside.Transform.Parent!.GameObject.AddComponent<MeatBuyingUI>();
        list.unpurchasedColor = new Color(0.55f, 0.5f, 0.47f, 0.55f);
        list.purchasedColor = KitchenPalette.Red;
        // Centres the row of slots in the panel: (780 - 3 * 250) / 2 = 15, which puts the slot
        // centres at 140, 390 and 640. Four slots of this width would need 1000 and overhang the
        // panel, so SlotCount and SlotWidth have to change together.
        float left = (listPanelAt.Width - SlotCount * SlotWidth) * 0.5f;
        for (int i = 0; i < SlotCount; i++)
        {
            var slot = HudWidgets.PlaceCentred(inside.Transform, "Slot " + i, left + (i + 0.5f) * SlotWidth, SlotTop + SlotHeight * 0.5f, SlotWidth - 20f, SlotHeight);
            var element = slot.GameObject.AddComponent<MeatBuyingRequiredElementController>();
            // The red heart only fills the place until Init supplies the meat's sprite and the
            // unbought tint.
            element.meatImg = HudWidgets.Picture(HudWidgets.PlaceCentred(slot.Transform, "Meat Picture", (SlotWidth - 20f) * 0.5f, 60f, 110f, 110f), "heart", KitchenPalette.Red);
            element.meatName = HudWidgets.Label(slot.Transform, "MEAT", new SheetRect(0f, 124f, SlotWidth - 20f, 56f), 30f, KitchenPalette.Ink, shadowed: false);
            // Centred at x 190 in a slot 230 wide, the tick covers 155 to 225 and overlaps the
            // picture's upper right corner.
            var tick = HudWidgets.PlaceCentred(slot.Transform, "Tick", SlotWidth - 60f, 30f, 70f, 70f);
            HudWidgets.Picture(tick, "check", KitchenPalette.Green);
            element.tick = tick.GameObject;
            list.elementControllers.Add(element);
        }
        // The step reaches the list through null-conditional calls, so without this assignment a
        // bought meat would get its own position as the flight's target and no slot would be
        // marked.
        step.meatBuyingUI = list;

        var signs = HudWidgets.Fill(screen, "Signs");
        var pool = signs.GameObject.AddComponent<XSignImageManager>();
        var signRect = UiBuilder.Centred(signs.Transform, "Sign", Vector2.One * 150f);
        var sign = signRect.GameObject.AddComponent<XSignImageController>();
        sign.xSignImgCanvasGroup = signRect.GameObject.AddComponent<CanvasGroup>();
        sign.xSignImg = HudWidgets.Picture(UiBuilder.Centred(signRect.Transform, "Mark", Vector2.One * 150f), "cross", KitchenPalette.Red);
        pool.xSignImageControllers.Add(sign);
        // The step raises onStopHaptic from the callback it passes to this pool with a cross, so
        // the stop of a wrong tap's haptic depends on the pool being set.
        step.xSignImageManager = pool;

        TutorialOverlayTemplate.Build(screen);
    }
}
