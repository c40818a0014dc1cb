/*
 * Assembles the cow-cuts step as a tree of objects and returns its root, which carries JexBeefMap
 * as the step. Build makes the board first, because BuildBoard creates the BeefMapManager with the
 * drag control and dock generator that BuildHolder and BuildDock then connect; the tutorial
 * follows and takes its dock from that manager. The Cuts table drives the cuts, outlines,
 * colliders, jigsaw fragments and loose pieces, so a cut and its piece agree in shape and colour.
 * The board's top lies at y = 0, and the cuts rest on that plane.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.CowMap;

/// <summary>
/// The cow-cuts board: a wooden board on the worktop with a cow laid out in its eleven cuts (head far, tail near),
/// a dark outline under each; the dock of loose pieces along the near edge; the holder that carries a piece with its
/// target mark; the step's camera, HUD, first-time hint and autoplay player.
/// </summary>
public static class CowMapTemplate
{
    public const string Address = "Steps/CowMap";
    public const string StepName = "Cow map";

    /// <summary>
    /// The camera stands on the tail side, 5.4 behind its target and 8.2 above it, so it looks down
    /// at about 57 degrees and has the dock at z = -2.95 nearer than the cuts.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 8.2f, -5.6f);
    public static readonly Vector3 CameraTarget = new(0f, 0f, -0.2f);
    public const float CameraFieldOfView = 42f;

    /// <summary>Height of a cut on the board; its pivot is at its middle, half of this above what it rests on.</summary>
    public const float CutHeight = 0.12f;
    /// <summary>
    /// Taken once from each side length, so two cuts that share an edge in the table stand 0.035
    /// apart. Outlines stick out 0.01 all round, which leaves 0.015 between neighbours; a gap under
    /// 0.02 would make them overlap.
    /// </summary>
    const float CutGap = 0.035f;
    /// <summary>
    /// Divides the mesh, corner radius and collider of a loose piece alike, so the proportions of
    /// the cut are kept: the height of 0.12 becomes 0.024.
    /// </summary>
    const float PieceScale = 5f;
    const float DockZ = -2.95f;
    const float DockY = 0.05f;
    /// <summary>
    /// Three spacings of 1.1 make up the view length of 3.3, so changing one alone changes how many
    /// slots fit in view.
    /// </summary>
    const float DockSpacing = 1.1f;
    const float DockViewLength = 3.3f;
    const float DockUnitScale = 0.5f;
    /// <summary>
    /// Serves both as the holder's starting height and as its containerHeight, so the two agree.
    /// </summary>
    const float CarryHeight = 1.2f;

    /// <summary>Each cut's place on the board: x across (the back at +x), z along the cow (the head at +z).</summary>
    public static readonly (BeefMapName Name, float X0, float X1, float Z0, float Z1)[] Cuts =
    [
        (BeefMapName.Chuck, 0f, 1f, 1f, 2f),
        (BeefMapName.Brisket, -1f, 0f, 1f, 2f),
        (BeefMapName.Rib, 0f, 1f, 0.3f, 1f),
        (BeefMapName.Plate, -1f, 0f, 0.3f, 1f),
        (BeefMapName.ShortLoin, 0.3f, 1f, -0.4f, 0.3f),
        (BeefMapName.SirLoin, 0.55f, 1f, -1.1f, -0.4f),
        (BeefMapName.TenderLoin, -0.2f, 0.3f, -0.4f, 0.3f),
        (BeefMapName.BottomSirloin, -0.2f, 0.1f, -1.1f, -0.4f),
        (BeefMapName.Flank, -1f, -0.2f, -1.1f, 0.3f),
        (BeefMapName.Round, -0.8f, 1f, -2f, -1.1f),
        (BeefMapName.TopSirLoin, 0.1f, 0.55f, -1.1f, -0.4f),
    ];

    /// <summary>
    /// There are fewer colours than cuts and the index wraps round: TenderLoin at index 6 gets the
    /// colour of Chuck at index 0. Reordering the table therefore recolours the cow.
    /// </summary>
    static readonly Color[] cutColours =
    [
        new Color32(0xC8, 0x3C, 0x3C, 0xFF), new Color32(0xE0, 0x6E, 0x62, 0xFF), new Color32(0xB0, 0x30, 0x40, 0xFF),
        new Color32(0xD8, 0x58, 0x50, 0xFF), new Color32(0xE8, 0x86, 0x74, 0xFF), new Color32(0xBE, 0x46, 0x4C, 0xFF),
    ];

    static readonly Color outlineColour = new Color32(0x5A, 0x3A, 0x24, 0xFF);

    /// <summary>The cut each steak of the menu is taken from.</summary>
    public static BeefMapName CutOf(MeatKind meat) => meat switch
    {
        MeatKind.Striploin => BeefMapName.ShortLoin,
        MeatKind.Ribeye or MeatKind.Tomahawk => BeefMapName.Rib,
        MeatKind.FiletMignon => BeefMapName.TenderLoin,
        _ => BeefMapName.SirLoin,
    };

    public static GameObject Build()
    {
        var root = new GameObject("Cow Map");
        var step = root.AddComponent<JexBeefMap>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.BeefMap;
        step.StepsOrder = "Can you put my cow\\nback together?";
        // JexBeefMap.PrepareFor calls this with the ordered meat to choose the first gap: a
        // Tomahawk takes out Rib, then Chuck and Round follow from alwaysMissing. If it were null,
        // only those last two would go missing.
        step.cutOfMeat = CutOf;

        // The slab is 0.3 thick around y = -0.4, so its top is at -0.25, below the board's
        // underside at -0.16.
        var table = KitchenBuilder.Solid(root.Transform, "Worktop", MeshBuilder.RoundedBox(new Vector3(9f, 0.3f, 9f), 0.08f, 3), KitchenBuilder.Material(ShaderNames.Standard, "Worktop", KitchenPalette.Cream, 0.25f), new Vector3(0f, -0.4f, 0f));
        table.Layer = Layers.NameToIndex("Ground");
        table.AddComponent<BoxCollider>().Size = new Vector3(9f, 0.3f, 9f);

        var manager = BuildBoard(root.Transform, out var board);
        // JexBeefMap.Complete stores this object as the finished dish. What should travel with the
        // dish must sit under it; the worktop, holder and dock are outside it and are left behind.
        manager.puzzleMap = board;
        step.beefMapManager = manager;
        BuildHolder(root.Transform, manager);
        BuildDock(root.Transform, manager);

        StepCamera.Add(root.Transform, "Cow Map Camera", CameraPosition, CameraTarget, CameraFieldOfView);

        TutorialOverlayTemplate.Build(CookingHud.StepCanvas(root.Transform, "Cow Map HUD"));

        // Must come after BuildDock, which sets dockScrollViewInput. The hint waits for this
        // dock's OnDockCompleteInit and starts its drag at the first holder.
        root.AddComponent<CowMapTutorial>().dock = manager.dockScrollViewInput!.Dock;
        root.AddComponent<CowMapPlayer>();
        return root;
    }

    /// <summary>
    /// The manager comes back half wired: its decorationContainer, its dockScrollViewInput and the
    /// generator's dock are set by BuildHolder and BuildDock. The board is handed out separately
    /// because Build needs it for puzzleMap.
    /// </summary>
    static BeefMapManager BuildBoard(Transform parent, out GameObject board)
    {
        var managerObject = new GameObject("Cow Map Puzzle");
        managerObject.Transform.SetParent(parent, false);
        var manager = managerObject.AddComponent<BeefMapManager>();
        manager.beefMapDockGenerator = managerObject.AddComponent<BeefMapDockGenerator>();
        var drag = managerObject.AddComponent<HoldDragWorldControl>();
        drag.boundary = new DragBoundary(-2.5f, 2.5f, -3.5f, 3f);
        manager.holdDragWorldControl = drag;

        board = new GameObject("Cow Board");
        board.Transform.SetParent(managerObject.Transform, false);
        // The board catches what falls beside the cuts, within reach of a falling piece's placement ray.
        var boardSize = new Vector3(2.6f, 0.16f, 5.6f);
        // Sinking the centre by half the thickness puts the top at y = 0. The shift to z = 0.25
        // makes the wood run from -2.55 to 3.05, enough to lie under the nose, which ends at 2.89,
        // and the tail, which ends at -2.55.
        var wood = KitchenBuilder.Solid(board.Transform, "Board", MeshBuilder.RoundedBox(boardSize, 0.07f, 3), KitchenBuilder.Material(ShaderNames.Standard, "Board Wood", Color.White, 0.3f, KitchenBuilder.WoodGrain()), new Vector3(0.05f, -0.08f, 0.25f));
        wood.AddComponent<BoxCollider>().Size = boardSize;
        // Head and tail share this one material, so changing it later shows on both.
        var hide = KitchenBuilder.Material(ShaderNames.Standard, "Cow Hide", KitchenPalette.Tile, 0.3f);
        KitchenBuilder.Solid(board.Transform, "Head", MeshBuilder.RoundedBox(new Vector3(0.9f, 0.14f, 0.7f), 0.06f, 3), hide, new Vector3(0.35f, 0.07f, 2.42f));
        KitchenBuilder.Solid(board.Transform, "Nose", MeshBuilder.RoundedBox(new Vector3(0.5f, 0.15f, 0.22f), 0.06f, 3), KitchenBuilder.Material(ShaderNames.Standard, "Nose", new Color32(0xF0, 0xB0, 0xB0, 0xFF), 0.3f), new Vector3(0.35f, 0.08f, 2.78f));
        KitchenBuilder.Solid(board.Transform, "Tail", MeshBuilder.RoundedBox(new Vector3(0.12f, 0.1f, 0.5f), 0.04f, 2), hide, new Vector3(0.8f, 0.05f, -2.3f));

        // Only the source for the copies made in the loop; no renderer uses it directly.
        var outlineLook = KitchenBuilder.Material(ShaderNames.Standard, "Cut Outline", outlineColour, 0.1f);
        for (int i = 0; i < Cuts.Length; i++)
        {
            var (name, x0, x1, z0, z1) = Cuts[i];
            // ShortLoin spans 0.3 to 1 across and -0.4 to 0.3 along, so it measures 0.665 by 0.12
            // by 0.665. Mesh, collider, outline and loose piece are all derived from this value.
            var size = new Vector3(x1 - x0 - CutGap, CutHeight, z1 - z0 - CutGap);
            // The centre comes from the full rectangle, so the gap is split evenly between
            // opposite sides. ShortLoin lands at (0.65, 0.06, -0.05), its underside on the board.
            var cut = KitchenBuilder.Solid(board.Transform, name.ToString(), MeshBuilder.RoundedBox(size, 0.03f, 2), KitchenBuilder.Material(ShaderNames.Standard, name + " Meat", cutColours[i % cutColours.Length], 0.45f), new Vector3((x0 + x1) * 0.5f, CutHeight * 0.5f, (z0 + z1) * 0.5f));
            cut.AddComponent<BoxCollider>().Size = size;
            // Each outline has its own material, so one gap flashes alone.
            var outline = KitchenBuilder.Solid(cut.Transform, "Outline", MeshBuilder.RoundedBox(new Vector3(size.X + 0.02f, 0.02f, size.Z + 0.02f), 0.01f, 1), new Material(outlineLook), new Vector3(0f, -CutHeight * 0.5f + 0.01f, 0f));
            var fragment = cut.AddComponent<BeefMapJigsawFragment>();
            fragment.beefMapName = name;
            // The fragment receives the renderer of the outline, not that of the cut itself.
            fragment.shapeSprite = outline.GetComponent<MeshRenderer>();
            manager.jigsawFragments.Add(fragment);
            // Each cut is listed here, though only some go missing: PrepareFor settles which ones
            // later, through missingPuzzleParts. The colour index wraps as it does for the cut, so
            // both look alike.
            manager.beefMapDockGenerator.beefMapListInfo.Add(new BeefMapItemInfo { Name = name.ToString(), beefMapName = name, template = PieceTemplate(name, size, cutColours[i % cutColours.Length]) });
        }
        return manager;
    }

    /// <summary>A loose piece: the cut at a fifth of its size (the holder and the dock scale it), still until dropped.</summary>
    static Template PieceTemplate(BeefMapName name, Vector3 size, Color colour) => new("Piece " + name, () =>
    {
        // Chuck, 0.965 by 0.12 by 0.965 on the board, becomes 0.193 by 0.024 by 0.193.
        var small = size / PieceScale;
        var piece = new GameObject("Piece " + name);
        piece.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.RoundedBox(small, 0.03f / PieceScale, 2);
        piece.AddComponent<MeshRenderer>().SharedMaterial = KitchenBuilder.Material(ShaderNames.Standard, name + " Piece", colour, 0.45f);
        piece.AddComponent<BoxCollider>().Size = small;
        piece.AddComponent<Rigidbody>().IsKinematic = true;
        piece.Layer = Layers.NameToIndex("Decoration");
        piece.AddComponent<BeefMapItemController>();
        return piece;
    });

    /// <summary>
    /// Holder, carried-piece container and bullseye are siblings under the same parent, so moving
    /// the holder does not drag the other two along; the controller gets references to them
    /// instead.
    /// </summary>
    static void BuildHolder(Transform parent, BeefMapManager manager)
    {
        var holderObject = new GameObject("Piece Holder");
        holderObject.Transform.SetParent(parent, false);
        holderObject.Transform.LocalPosition = new Vector3(0f, CarryHeight, -1f);
        var holder = holderObject.AddComponent<BeefItemHolderController>();
        holder.botPoint = holderObject.Transform;
        holder.containerHeight = CarryHeight;
        var container = new GameObject("Carried Piece");
        container.Transform.SetParent(parent, false);
        container.Transform.LocalPosition = holderObject.Transform.LocalPosition;
        holder.container = container.Transform;
        var bullseye = KitchenBuilder.Solid(parent, "Bullseye", MeshBuilder.Torus(0.22f, 0.035f, 32, 6), KitchenBuilder.Material(ShaderNames.Unlit, "Bullseye", KitchenPalette.Gold, 0f), Vector3.Zero);
        bullseye.Layer = Layers.NameToIndex("Decoration");
        // The layer is copied from the ring, so both parts of the mark stay on one layer if the
        // ring's is changed.
        KitchenBuilder.Solid(bullseye.Transform, "Centre", MeshBuilder.Cylinder(0.07f, 0.02f, 20), KitchenBuilder.Material(ShaderNames.Unlit, "Bullseye Centre", KitchenPalette.Red, 0f), Vector3.Zero).Layer = bullseye.Layer;
        holder.bullseye = bullseye;
        bullseye.SetActive(false);
        manager.decorationContainer = holder;
        // Relies on BuildBoard having set the drag control. The drag moves the holder, not the
        // container with the piece.
        manager.holdDragWorldControl!.targetMoveObject = holderObject.Transform;
    }

    /// <summary>
    /// The scroll input and the generator must refer to the same Dock, since one scrolls the slots
    /// that the other fills.
    /// </summary>
    static void BuildDock(Transform parent, BeefMapManager manager)
    {
        var dockObject = new GameObject("Cut Dock");
        dockObject.Transform.SetParent(parent, false);
        dockObject.Transform.LocalPosition = new Vector3(0f, DockY, DockZ);
        KitchenBuilder.Solid(dockObject.Transform, "Dock Tray", MeshBuilder.RoundedBox(new Vector3(DockViewLength + 0.3f, 0.06f, 1.0f), 0.03f, 2), KitchenBuilder.Material(ShaderNames.Standard, "Dock Tray", KitchenPalette.Wood, 0.4f), new Vector3(0f, -0.06f, 0f));
        var strip = dockObject.AddComponent<BoxCollider>();
        // As wide as the tray but 0.4 high instead of 0.06 and slightly deeper, so there is more
        // to hit than the thin tray.
        strip.Size = new Vector3(DockViewLength + 0.3f, 0.4f, 1.1f);
        var container = new GameObject("Dock Container");
        container.Transform.SetParent(dockObject.Transform, false);
        // Puts the container at x = -1.65, the left end of the view, which is 0.15 inside the
        // tray's edge.
        container.Transform.LocalPosition = new Vector3(-DockViewLength * 0.5f, 0.05f, 0f);
        var dock = dockObject.AddComponent<Dock>();
        dock.container = container.Transform;
        dock.spacing = DockSpacing;
        dock.viewL = DockViewLength;
        // The dock keeps its first slot this far in from its left end on the game's portrait screen (9 : 16).
        dock.offsetLeftContainerFactor = DockViewLength * 0.5f / (9f / 16f);
        dock.unitScale = Vector3.One * DockUnitScale;
        dock.shuffle = false;
        var input = dockObject.AddComponent<DockScrollViewInput>();
        input.dock = dock;
        input.detectingThreshold = 0.25f;
        manager.dockScrollViewInput = input;
        manager.beefMapDockGenerator!.dock = dock;
    }
}
