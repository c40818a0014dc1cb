/*
 * Builds the road-map screen's fixed parts and gives RoadMapUI a factory for the nodes. Build
 * makes the meadow, the column, the fog, the cursor and a separate layer for the title and close
 * button, then wires them while the root is inactive. Each factory call runs Node, which places
 * one widget by its index, dots the path back to the previous place, and restores the cursor and
 * fog to the top. Nodes, cursor and fog share the column as parent, so moving it moves them
 * together.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.RoadMap;

namespace Sizzle.Game.Content.Screens;

/// <summary>
/// The road-map screen: a winding column of round node widgets over a meadow, dotted path between them, the chef's
/// marker on the current node, a fog over the end of the column, a title band and a close button. The widgets are
/// made as the chain needs them. <paramref name="openButton"/> (the menu bar's) opens it by hand.
/// </summary>
public static class RoadMapScreenTemplate
{
    public const string CloseButtonName = "Close Road Map";
    /// <summary>
    /// Vertical distance between node centres; with nodes 150 tall it leaves 80 between one and the
    /// next.
    /// </summary>
    const float NodeStep = 230f;
    /// <summary>
    /// The furthest a node can stand to either side of the column's middle.
    /// </summary>
    const float Swing = 220f;
    const float NodeSize = 150f;
    // The first node stands this far under the middle of the screen when the column rests at its lowest.
    const float FirstNodeHeight = 0f;

    static readonly Color Meadow = new Color32(0x9B, 0xD3, 0x7A, 0xFF);
    static readonly Color MeadowDark = new Color32(0x7D, 0xBE, 0x5E, 0xFF);
    static readonly Color Path = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    static readonly Color Locked = new Color32(0xB9, 0xA8, 0x92, 0xFF);

    /// <summary>
    /// A null openButton is accepted and passed on to the screen as it is.
    /// </summary>
    public static RoadMapUI Build(Transform canvas, Button? openButton)
    {
        var root = ScreenKit.Fill(ScreenKit.Rect("Road Map", canvas));
        // Stays inactive until the end, so the components added below do not wake before their
        // fields are assigned.
        root.GameObject.SetActive(false);
        var mapGroup = root.GameObject.AddComponent<CanvasGroup>();
        ScreenKit.Solid(ScreenKit.Fill(ScreenKit.Rect("Meadow", root)), Meadow, takesHits: true);
        // Patches alternate between left and right at heights 0.1, 0.26, 0.42 and so on up to 0.9.
        // They belong to the root, not the column, so they stay put when the column moves.
        for (int i = 0; i < 6; i++)
            ScreenKit.Image(ScreenKit.Child("Grass Patch", root, new Vector2(i % 2 == 0 ? 0.15f : 0.85f, 0.1f + i * 0.16f), new Vector2(380f, 220f)), "circle", MeadowDark);

        // The tiny size does not matter: the column serves as an origin, and its children are
        // placed by offsets from its centre.
        var column = ScreenKit.Child("Column", root, ScreenKit.Center, new Vector2(10f, 10f));
        var target = ScreenKit.Child("Camera Target", column, ScreenKit.Center, Vector2.One);
        var fog = ScreenKit.Child("Fog", column, ScreenKit.Center, new Vector2(1400f, 700f));
        ScreenKit.Image(fog, "glow", new Color(1f, 1f, 1f, 0.95f));
        ScreenKit.Label(ScreenKit.Child("Soon", fog, ScreenKit.Center, new Vector2(700f, 120f), new Vector2(0f, -80f)), "MORE SOON", 56f, ScreenPalette.Ink, bold: true);

        var cursorRect = ScreenKit.Child("Cursor", column, ScreenKit.Center, new Vector2(120f, 120f));
        var cursor = cursorRect.GameObject.AddComponent<RoadMapCursor>();
        // The arrow sits 120 above the cursor's own centre, so a cursor placed on a node's centre
        // points down at it from above.
        var marker = ScreenKit.Child("Marker", cursorRect, ScreenKit.Center, new Vector2(110f, 110f), new Vector2(0f, 120f));
        ScreenKit.Image(marker, "arrow_down", ScreenPalette.Red);
        cursor.playerCursor = cursorRect;

        // Created after the column so it draws over the map. Its own CanvasGroup lets the title
        // and close button be faded apart from the map, though the root's group still affects
        // both.
        var layer = ScreenKit.Fill(ScreenKit.Rect("Buttons", root));
        var buttonsGroup = layer.GameObject.AddComponent<CanvasGroup>();
        var band = ScreenKit.Panel("Title", layer, ScreenKit.Top, new Vector2(700f, 140f), ScreenPalette.Wood, new Vector2(0f, -150f));
        ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Text", band)), RoadMapUI.Title, 72f, Color.White, bold: true);
        var closeRect = ScreenKit.Child(CloseButtonName, layer, ScreenKit.TopRight, new Vector2(130f, 130f), new Vector2(-110f, -150f));
        var close = ScreenKit.RoundButton(closeRect, ScreenPalette.Red, new Color32(0xB0, 0x30, 0x36, 0xFF));
        ScreenKit.Image(ScreenKit.Child("Cross", closeRect, ScreenKit.Center, new Vector2(70f, 70f)), "cross", Color.White);

        var screen = root.GameObject.AddComponent<RoadMapUI>();
        screen.cameraTarget = target;
        screen.column = column;
        screen.roadMapCanvasGroup = mapGroup;
        screen.roadMapScreenCanvas = buttonsGroup;
        screen.roadMapCursor = cursor;
        screen.fogObj = fog.GameObject;
        screen.openButton = openButton;
        screen.closeButton = close;
        screen.minBound = FirstNodeHeight;
        // Captures the column, cursor and fog, so the screen needs to supply only an index to get
        // a finished node.
        screen.nodeFactory = index => Node(column, index, cursorRect, fog);
        root.GameObject.AddComponent<RoadMapPlayer>();
        root.GameObject.SetActive(true);
        return screen;
    }

    /// <summary>
    /// Depends on the index alone, so a neighbour's place can be computed without its widget. Index
    /// 0 gives (0, 0), index 1 about (172, 230), index 2 about (214, 460) and index 4 about (-97,
    /// 920); the wave repeats roughly every seven nodes.
    /// </summary>
    static Vector2 PlaceOf(int index) => new(Swing * MathF.Sin(index * 0.9f), FirstNodeHeight + index * NodeStep);

    /// <summary>
    /// Each call adds new objects without checking for an existing node, so a second call with the
    /// same index would stack a duplicate. The first node has no path, as nothing comes before it.
    /// </summary>
    static RoadMapNode Node(RectTransform column, int index, RectTransform cursor, RectTransform fog)
    {
        var place = PlaceOf(index);
        if (index > 0)
        {
            var from = PlaceOf(index - 1);
            // Three dots at a quarter, half and three quarters of the way, leaving both ends to
            // the nodes. Towards node 1 they fall near (43, 58), (86, 115) and (129, 173).
            for (int dot = 1; dot <= 3; dot++)
            {
                var step = ScreenKit.Child("Path", column, ScreenKit.Center, new Vector2(26f, 26f), Vector2.Lerp(from, place, dot / 4f));
                ScreenKit.Image(step, "circle", Path);
                // Under the nodes: the path runs from one to the next, not over them.
                step.SetAsFirstSibling();
            }
        }
        var rect = ScreenKit.Child("Node " + index, column, ScreenKit.Center, new Vector2(NodeSize, NodeSize), place);
        var node = rect.GameObject.AddComponent<RoadMapNode>();
        // Made before the base so it draws behind it; at twice the node's size it shows as a halo.
        var light = ScreenKit.Child("Special Light", rect, ScreenKit.Center, new Vector2(300f, 300f));
        ScreenKit.Image(light, "glow", ScreenPalette.Gold with { A = 0.8f });
        node.specialLevelLight = light.GameObject;
        node.nodeImage = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Base", rect)), "circle", Color.White);
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Rim", rect)), "ring", new Color(1f, 1f, 1f, 0.7f));
        node.nodeText = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Number", rect)), string.Empty, 64f, Color.White, bold: true);
        node.specialLevelText = ScreenKit.Label(ScreenKit.Child("Name", rect, ScreenKit.Bottom, new Vector2(420f, 60f), new Vector2(0f, -40f)), string.Empty, 36f, ScreenPalette.Ink, bold: true);
        node.nodeIcon = Icon(rect, "Item Icon", new Vector2(100f, 100f));
        node.specialLevelNodeIcon = Icon(rect, "VIP Icon", new Vector2(100f, 100f));
        node.defaultUnknownSprite = UiAtlas.Get("padlock");
        node.levelSpritePack = Pack(Locked, ScreenPalette.Green, ScreenPalette.Amber);
        node.specialLevelSpritePack = Pack(Locked, ScreenPalette.Gold, ScreenPalette.Gold);
        node.itemSpritePack = Pack(Locked, ScreenPalette.Wood, ScreenPalette.Amber);
        // The same colour three times, so an unknown node looks alike whatever its progress.
        node.unknownSpritePack = Pack(Locked, Locked, Locked);
        // The cursor and the fog stay on top of the widgets made after them.
        cursor.SetAsLastSibling();
        // Moved after the cursor, so the fog also covers the marker where the two overlap.
        fog.SetAsLastSibling();
        return node;
    }

    /// <summary>
    /// The three states share one circle and differ only in tint. Note the parameter order:
    /// incomplete, complete, in progress.
    /// </summary>
    static NodeSpritePack Pack(Color incomplete, Color complete, Color inProgress)
    {
        var circle = UiAtlas.Get("circle");
        return new NodeSpritePack
        {
            completedNodeSprite = circle,
            inCompletedNodeSprite = circle,
            inProgressNodeSprite = circle,
            completedNodeColor = complete,
            inCompletedNodeColor = incomplete,
            inProgressNodeColor = inProgress,
        };
    }

    static NodeIcon Icon(RectTransform node, string name, Vector2 size)
    {
        var rect = ScreenKit.Child(name, node, ScreenKit.Center, size, new Vector2(0f, 12f));
        var rays = ScreenKit.Child("Rays", rect, ScreenKit.Center, size * 2.2f);
        ScreenKit.Image(rays, "glow", ScreenPalette.Gold);
        rays.GameObject.SetActive(false);
        // A negative inset grows the plate past its parent: 12 on each side makes 124 across for
        // an icon of 100, while the picture's inset of 8 leaves 84.
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Plate", rect), -12f), "circle", ScreenPalette.PaleCream);
        var image = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Picture", rect), 8f), "star", Color.White);
        var icon = rect.GameObject.AddComponent<NodeIcon>();
        icon.spriteImage = image;
        icon.rectTransform = rect;
        icon.sunBurst = rays.GameObject;
        icon.twinkleUIParticlePrefab = Sparkles;
        return icon;
    }

    /// <summary>
    /// The icons share this one template, and its delegate holds the recipe for the burst object.
    /// With playOnStart set, the burst needs no separate call to begin.
    /// </summary>
    static readonly Template Sparkles = new("Sparkles", () =>
    {
        var sparkles = new GameObject("Sparkles") { Layer = Layers.UI };
        sparkles.AddComponent<RectTransform>().SizeDelta = new Vector2(10f, 10f);
        var burst = sparkles.AddComponent<UiConfetti>();
        burst.colours = [ScreenPalette.Gold, Color.White];
        burst.count = 14;
        burst.speed = 420f;
        burst.gravity = 300f;
        burst.pieceSize = 30f;
        burst.upward = 0f;
        burst.playOnStart = true;
        return sparkles;
    });
}
