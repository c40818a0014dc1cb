using System.Globalization;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Anchoring;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Core.Docks;

/// <summary>
/// The item dock along the bottom of the screen: a wooden shelf floating in front of the camera that the player
/// swipes sideways (it coasts on) and taps or drags items up from, arrows at the screen's edges where more items lie,
/// and the name plate, price tag and ad badge each slot shows. The seasoning, lamb-rolling and decoration steps fill
/// it with their jars, tubs and bowls; the core gallery shows it.
/// </summary>
public static class DockBuilder
{
    // The dock's units: the view is 2 × aspect wide at the panel, so a container at its right bound shows the first
    // jar at the left edge and one at its left bound shows the last jar at the right edge.
    public const float Spacing = 0.25f;
    public const float ViewWidth = 2f * Screen.LogicalWidth / Screen.LogicalHeight;
    const float RefWidth = 10f;
    const float ShelfDepth = 0.34f;

    /// <summary>How far a jar stands tipped back in its slot, so it shows its side and label band to a camera that looks down.</summary>
    public const float JarTilt = 32f;

    // Where the dock hangs from the view's lower-left corner, in panel units (the view is RefWidth wide): centred,
    // and lifted along the camera's up so the jars stand in the bottom fifth of the screen.
    static readonly Vector3 dockOffset = new(RefWidth / 2f, 1.25f, 1.75f);
    static readonly Vector2 labelSize = new(260f, 290f);
    static readonly Color plateColor = new(1f, 0.97f, 0.9f, 0.94f);

    /// <summary>The dock and its pointer input, built inactive; <paramref name="fitOut"/> adds the dock's own behaviour before it wakes.</summary>
    public static (Dock Dock, DockScrollViewInput Input) Build(Transform? parent, Transform overlay, Action<GameObject>? fitOut = null)
    {
        var indicator = Arrows(overlay);
        var panel = new GameObject("Dock Panel");
        if (parent is not null) panel.Transform.SetParent(parent, false);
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
        dock.shuffle = false;
        var input = dockObject.AddComponent<DockScrollViewInput>();
        input.dock = dock;
        // The jars' world is small on screen: a gesture is told apart after about 30 pixels, the row follows the
        // pointer one to one and a flick glides for a moment before it stops.
        input.detectingThreshold = 0.05f;
        input.androidMoveContainerSensitivity = 1f;
        input.moveContainerMaxDelta = 1f;
        input.coastFriction = 0.0015f;
        fitOut?.Invoke(dockObject);
        dockObject.SetActive(true);
        return (dock, input);
    }

    /// <summary>The name plate under a jar, with a price tag at its upper right ("PriceTag", its text the price).</summary>
    public static GameObject NamePlate(string name, int price)
    {
        var label = FacingCanvas("Label");
        var plate = UiBuilder.Picture(label.Transform, "Plate", "bar", plateColor, 22f, 206f, 216f, 42f, sliced: true);
        Words(plate.Transform, name, 0f, 0f, 216f, 42f, 25f, ScreenPalette.Ink);
        var tag = UiBuilder.Picture(label.Transform, "PriceTag", "bar", ScreenPalette.Gold, 118f, 6f, 132f, 46f, sliced: true);
        UiBuilder.Picture(tag.Transform, "Coin", "coin", Color.White, 4f, 4f, 38f, 38f);
        Words(tag.Transform, price.ToString(CultureInfo.InvariantCulture), 40f, 0f, 86f, 46f, 28f, ScreenPalette.Ink);
        return label.GameObject;
    }

    /// <summary>The ad badge a jar shows while the money falls short of its price.</summary>
    public static GameObject AdBadge()
    {
        var badge = FacingCanvas("AdsIcon");
        UiBuilder.Picture(badge.Transform, "Ad", "ad", Color.White, 170f, 0f, 74f, 74f);
        return badge.GameObject;
    }

    /// <summary>
    /// A world canvas over a jar, a thousandth of a dock unit to its unit, just in front of it; the dock floats
    /// square to the camera, so the canvas faces the camera as it stands.
    /// </summary>
    static Canvas FacingCanvas(string name)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var rect = canvas.RectTransform;
        rect.SizeDelta = labelSize;
        rect.LocalScale = Vector3.One * 0.001f;
        rect.LocalPosition = new Vector3(0f, 0.15f, -0.11f);
        return canvas;
    }

    /// <summary>The wooden shelf the jars stand on, a little wider than the view so its ends never show.</summary>
    static void Shelf(Transform dock)
    {
        Unshadowed(dock, "Shelf", MeshBuilder.RoundedBox(new Vector3(ViewWidth + 0.3f, 0.03f, ShelfDepth), 0.012f, 2), ScreenPalette.DarkWood, 0.15f,
            new Vector3(0f, -0.016f, 0f));
        Unshadowed(dock, "Shelf Lip", MeshBuilder.RoundedBox(new Vector3(ViewWidth + 0.3f, 0.05f, 0.03f), 0.012f, 2), ScreenPalette.Wood, 0.2f,
            new Vector3(0f, -0.01f, -ShelfDepth / 2f));
    }

    static void Unshadowed(Transform parent, string name, Mesh mesh, Color color, float gloss, Vector3 position)
    {
        var solid = new GameObject(name);
        solid.Transform.SetParent(parent, false);
        solid.Transform.LocalPosition = position;
        solid.AddComponent<MeshFilter>().Mesh = mesh;
        var material = new Material(ShaderNames.Standard, name) { Color = color };
        material.SetFloat("_Glossiness", gloss);
        var renderer = solid.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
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
        var disc = UiBuilder.Picture(overlay, name, "circle", new Color(1f, 0.97f, 0.9f, 0.9f), 0f, 0f, 84f, 84f);
        var rect = disc.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, 290f);
        UiBuilder.Picture(rect, "Glyph", sprite, ScreenPalette.Wood, 14f, 14f, 56f, 56f);
        disc.Transform.ScaleTo(1.1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return disc;
    }

    static Text Words(Transform parent, string value, float x, float y, float width, float height, float size, Color color) =>
        UiBuilder.Label(UiBuilder.Place(parent, "Text " + value, x, y, width, height), value, size, color, bold: true);
}
