using System.Globalization;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Anchoring;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.App.Galleries;

/// <summary>
/// The core gallery's dock of spice jars along the bottom of the screen: swipe it sideways (it coasts on), tap a jar
/// to buy it or make it hop, drag one up to lift it out and drop it back anywhere in the row. Arrows show which way
/// more jars lie; jars not yet bought carry a price tag, or an ad badge while the wallet is short of the price. The
/// wallet fills a little every few seconds, so tags change from ad to price while one watches.
/// </summary>
internal static class CoreGalleryDock
{
    // The dock's units: the view is 2 × aspect wide at the panel, so a container at its right bound shows the first
    // jar at the left edge and one at its left bound shows the last jar at the right edge.
    const float Spacing = 0.25f;
    const float ViewWidth = 2f * Screen.LogicalWidth / Screen.LogicalHeight;
    const float RefWidth = 10f;
    const float ShelfDepth = 0.34f;
    const float JarTilt = 32f;

    // Where the dock hangs from the view's lower-left corner, in panel units (the view is RefWidth wide): centred,
    // and lifted along the camera's up so the jars stand in the bottom fifth of the screen.
    static readonly Vector3 dockOffset = new(RefWidth / 2f, 1.25f, 1.75f);

    static readonly Color ink = new Color32(0x5A, 0x3A, 0x24, 0xFF);

    static readonly (string Name, Color Powder, Color Lid, int Price)[] jars =
    [
        ("SALT", new Color32(0xF4, 0xF1, 0xEA, 0xFF), new Color32(0x9A, 0xA3, 0xAD, 0xFF), 0),
        ("PEPPER", new Color32(0x3B, 0x30, 0x2A, 0xFF), new Color32(0xE5, 0x48, 0x4D, 0xFF), 0),
        ("PAPRIKA", new Color32(0xC8, 0x40, 0x2C, 0xFF), new Color32(0xF7, 0xC9, 0x48, 0xFF), 40),
        ("GARLIC", new Color32(0xEB, 0xDD, 0xB5, 0xFF), new Color32(0x3D, 0xBA, 0x5B, 0xFF), 0),
        ("CURRY", new Color32(0xE0, 0xA0, 0x30, 0xFF), new Color32(0x8A, 0x5A, 0x34, 0xFF), 250),
        ("HERBS", new Color32(0x5E, 0x8C, 0x3A, 0xFF), new Color32(0xF6, 0xE7, 0xD2, 0xFF), 60),
        ("CHILI", new Color32(0xE5, 0x48, 0x4D, 0xFF), new Color32(0x3B, 0x30, 0x2A, 0xFF), 150),
        ("SESAME", new Color32(0xD9, 0xC0, 0x8A, 0xFF), new Color32(0x8A, 0x5A, 0x34, 0xFF), 0),
        ("SMOKY", new Color32(0x8A, 0x5A, 0x44, 0xFF), new Color32(0xF2, 0xA9, 0x3B, 0xFF), 90),
    ];

    public static void Build()
    {
        var wallet = new PPrefInt { key = "CoreGalleryWallet" };
        wallet.Set(120);
        var overlay = new GameObject("Dock Overlay").AddComponent<Canvas>();
        overlay.SortingOrder = 5;
        var indicator = Arrows(overlay.Transform);
        var amount = WalletPill(overlay.Transform, wallet);

        var panel = new GameObject("Dock Panel");
        panel.AddComponent<WorldSpaceFloatingUI>().refWidth = RefWidth;
        var anchor = new GameObject("Dock Anchor").Transform;
        anchor.SetParent(panel.Transform, false);
        panel.AddComponent<AnchorBot>().anchorContainer = anchor;

        var dockObject = new GameObject("Item Dock") { Layer = Layers.NameToIndex("DockScrollBar") };
        dockObject.SetActive(false);
        dockObject.Transform.SetParent(anchor, false);
        dockObject.Transform.LocalPosition = dockOffset;
        dockObject.Transform.LocalScale = Vector3.One * (RefWidth / ViewWidth);
        var tray = dockObject.AddComponent<BoxCollider>();
        tray.Size = new Vector3(ViewWidth + 0.2f, 0.02f, ShelfDepth + 0.1f);
        Shelf(dockObject.Transform);
        var container = new GameObject("Container").Transform;
        container.SetParent(dockObject.Transform, false);
        var dock = dockObject.AddComponent<Dock>();
        dock.container = container;
        dock.dockIndicator = indicator;
        dock.spacing = Spacing;
        dock.viewL = ViewWidth;
        dock.unitScale = Vector3.One * 0.85f;
        var input = dockObject.AddComponent<DockScrollViewInput>();
        // The jars' world is small on screen: a gesture is told apart after about 30 pixels, the row follows the
        // pointer one to one and a flick glides for a moment before it stops.
        input.detectingThreshold = 0.05f;
        input.androidMoveContainerSensitivity = 1f;
        input.moveContainerMaxDelta = 1f;
        input.coastFriction = 0.0015f;
        var picker = dockObject.AddComponent<CoreGalleryDockPicker>();
        picker.wallet = wallet;
        dockObject.SetActive(true);

        var camera = Camera.Main!;
        var slots = new List<UnitHolder>();
        foreach (var (name, powder, lid, price) in jars)
            slots.Add(Slot(name, powder, lid, price, wallet, camera.Transform.Rotation));
        dock.shuffle = false;
        dock.Init(slots, 0f);
        // Start a little way in, so both arrows have something to point at.
        container.LocalPosition = new Vector3(-0.9f, 0f, 0f);
        dock.ReArrangeDockImmediately();
        wallet.ValueChanged += change => amount.Value = change.newValue.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A slot as the steps make one: the item far below the scene, a name label and, unbought, a price tag and an ad badge.</summary>
    static UnitHolder Slot(string name, Color powder, Color lid, int price, PPrefInt wallet, Quaternion facing)
    {
        var slot = UnitHolder.Create();
        slot.Transform.Position = new Vector3(0f, -1000f, 0f);
        var jar = SpiceJarModel.Build(name, powder, lid);
        jar.Name = "Item";
        jar.Transform.SetParent(slot.Transform, false);

        // Tipped back a little, so the jar shows its side and label band to a camera that looks down on the board.
        jar.Transform.LocalRotation = Quaternion.Euler(JarTilt, 0f, 0f);
        SpiceJarModel.ContactShadow(slot.Transform);

        // The label stands just in front of the jar, facing the camera: the name plate under the jar and, for a
        // jar not yet bought, the price tag at its upper right.
        var label = FacingCanvas("Label", slot.Transform, facing, new Vector2(260f, 290f));
        var plate = Picture(label.Transform, "Plate", "bar", new Color(1f, 0.97f, 0.9f, 0.94f), 22f, 206f, 216f, 42f, sliced: true);
        Words(plate.Transform, name, 0f, 0f, 216f, 42f, 25f, ink);
        if (price <= 0) return slot;

        var tag = Picture(label.Transform, "PriceTag", "bar", GalleryStage.Gold, 118f, 6f, 132f, 46f, sliced: true);
        Picture(tag.Transform, "Coin", "coin", Color.White, 4f, 4f, 38f, 38f);
        Words(tag.Transform, price.ToString(CultureInfo.InvariantCulture), 40f, 0f, 86f, 46f, 28f, ink);
        var badge = FacingCanvas("AdsIcon", slot.Transform, facing, new Vector2(260f, 290f));
        Picture(badge.Transform, "Ad", "ad", Color.White, 170f, 0f, 74f, 74f);
        jar.AddComponent<PurchasableItemUIController>().Setup(badge.GameObject, tag.GameObject, price, wallet);
        return slot;
    }

    /// <summary>A world canvas over the jar, a thousandth of a dock unit to its unit, turned to face the camera.</summary>
    static Canvas FacingCanvas(string name, Transform slot, Quaternion facing, Vector2 size)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var rect = canvas.RectTransform;
        rect.SetParent(slot, false);
        rect.SizeDelta = size;
        rect.LocalScale = Vector3.One * 0.001f;
        rect.LocalPosition = new Vector3(0f, 0.15f, -0.11f);
        rect.Rotation = facing;
        return canvas;
    }

    /// <summary>The wooden shelf the jars stand on, a little wider than the view so its ends never show.</summary>
    static void Shelf(Transform dock)
    {
        var shelf = Unshadowed(GalleryStage.Solid("Shelf", MeshBuilder.RoundedBox(new Vector3(ViewWidth + 0.3f, 0.03f, ShelfDepth), 0.012f, 2),
            GalleryStage.DarkWood, 0.15f, Vector3.Zero));
        shelf.Transform.SetParent(dock, false);
        shelf.Transform.LocalPosition = new Vector3(0f, -0.016f, 0f);
        var lip = Unshadowed(GalleryStage.Solid("Shelf Lip", MeshBuilder.RoundedBox(new Vector3(ViewWidth + 0.3f, 0.05f, 0.03f), 0.012f, 2),
            GalleryStage.Wood, 0.2f, Vector3.Zero));
        lip.Transform.SetParent(dock, false);
        lip.Transform.LocalPosition = new Vector3(0f, -0.01f, -ShelfDepth / 2f);
    }

    static GameObject Unshadowed(GameObject solid)
    {
        solid.GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;
        return solid;
    }

    static DockIndicator Arrows(Transform overlay)
    {
        var indicator = new GameObject("Dock Arrows").AddComponent<DockIndicator>();
        indicator.Transform.SetParent(overlay, false);
        indicator.leftArrow = Arrow(overlay, "Left Arrow", "arrow_left", 58f);
        indicator.rightArrow = Arrow(overlay, "Right Arrow", "arrow_right", Screen.LogicalWidth - 58f);
        indicator.HideLeftArrow();
        return indicator;
    }

    static Image Arrow(Transform overlay, string name, string sprite, float x)
    {
        var disc = Picture(overlay, name, "circle", new Color(1f, 0.97f, 0.9f, 0.9f), 0f, 0f, 84f, 84f);
        var rect = disc.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, 290f);
        Picture(rect, "Glyph", sprite, GalleryStage.Wood, 14f, 14f, 56f, 56f);
        disc.Transform.ScaleTo(1.1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return disc;
    }

    static Text WalletPill(Transform overlay, PPrefInt wallet)
    {
        var pill = Picture(overlay, "Wallet", "bar", new Color(0.35f, 0.2f, 0.1f, 0.85f), 0f, 0f, 230f, 76f, sliced: true);
        var rect = pill.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(1f, 0f);
        rect.AnchoredPosition = new Vector2(-36f, 410f);
        Picture(rect, "Coin", "coin", Color.White, -8f, -6f, 88f, 88f);
        var amount = Words(rect, wallet.Get().ToString(CultureInfo.InvariantCulture), 80f, 0f, 130f, 76f, 44f, GalleryStage.Gold);
        amount.Alignment = TextAnchor.MiddleRight;
        return amount;
    }

    static Image Picture(Transform parent, string name, string sprite, Color color, float x, float y, float width, float height, bool sliced = false) =>
        UiBuilder.Picture(parent, name, sprite, color, x, y, width, height, sliced);

    static Text Words(Transform parent, string value, float x, float y, float width, float height, float size, Color color) =>
        UiBuilder.Label(UiBuilder.Place(parent, "Text " + value, x, y, width, height), value, size, color, bold: true);
}
