/*
 * Builds the dish's objects from a BladeStyle: the raw potato, the fries it becomes and the blade
 * that cuts it. Piece and PieceCount hold the shared layout, so with a ChildCut the potato's
 * pieces and the loose fries match index for index, in place and in name. Any other cut gets a
 * whole potato mesh plus a disabled twin that can fan open. Blade spaces its wires from the same
 * PotatoSize and column count, which puts them on the seams between pieces. FriesContent.Build
 * registers the three builders as templates for each style and passes one ice material and one
 * gravity variable to all the fries.
 */
using Orvantis.Const;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Content.MiniGames.Fries;

/// <summary>
/// The French-fries dish's things, made by code: a raw potato of either cut, the fries it makes, and the blade model,
/// all from a <see cref="BladeStyle"/>. A potato lies along its own x, the edge the blade enters by at +x.
/// </summary>
public static class FriesModels
{
    /// <summary>
    /// The collider, the pivots, the piece grid and the blade's wires all derive from this. Keep Y
    /// and Z equal: the whole potato takes its radius from Y alone, and Blade spaces both sets of
    /// wires by Y.
    /// </summary>
    public static readonly Vector3 PotatoSize = new(1.1f, 0.6f, 0.6f);
    public const float BladeFrameSize = 0.9f;
    /// <summary>
    /// Used at three scales along the potato's path: doubled for the frame bars (0.12), halved for
    /// the wires (0.03) and as it is for the trigger (0.06).
    /// </summary>
    public const float BladeThickness = 0.06f;

    static readonly Color skin = new Color32(0xC9, 0x96, 0x5C, 0xFF);
    static readonly Color flesh = new Color32(0xF4, 0xE4, 0xB0, 0xFF);
    static readonly Color steel = KitchenPalette.Steel;

    public static Material PotatoMaterial()
    {
        var material = KitchenBuilder.Material(ShaderNames.PlaneClip, "Potato", skin, 0.2f);
        material.SetColor("_CutColor", flesh);
        return material;
    }

    /// <summary>The fries' material: pale until the frying step gives it the colour texture.</summary>
    public static Material FriesMaterial()
    {
        var material = KitchenBuilder.Material(ShaderNames.PlaneClip, "Fries", Color.White, 0.35f);
        // With white as both colour and texture the material adds no tint, so a texture set later
        // shows its own colours.
        material.SetColor("_CutColor", flesh);
        material.MainTexture = Texture2D.White;
        return material;
    }

    /// <summary>Where piece <paramref name="index"/> of a potato cut by this style lies, and how big it is.</summary>
    public static (Vector3 Centre, Vector3 Size) Piece(BladeStyle style, int index)
    {
        // Indices run along Z first, then up Y, then along X from the back end. With 3 columns and
        // 4 segments, index 14 gives segment 14 / 9 = 1, row 5 / 3 = 1 and column 14 % 3 = 2. Each
        // piece is 0.275 by 0.2 by 0.2, so that one's centre is (-0.1375, 0, 0.2).
        int across = style.columns * style.columns;
        int segment = index / across;
        int row = index % across / style.columns;
        int column = index % style.columns;
        var size = new Vector3(PotatoSize.X / style.segments, PotatoSize.Y / style.columns, PotatoSize.Z / style.columns);
        var centre = new Vector3(
            -PotatoSize.X * 0.5f + (segment + 0.5f) * size.X,
            -PotatoSize.Y * 0.5f + (row + 0.5f) * size.Y,
            -PotatoSize.Z * 0.5f + (column + 0.5f) * size.Z);
        return (centre, size);
    }

    /// <summary>
    /// Segments count for a ChildCut alone: 3 columns and 4 segments make 36 pieces there, and 9
    /// full-length strips otherwise.
    /// </summary>
    public static int PieceCount(BladeStyle style) => style.columns * style.columns * (style.cut == SliceablePotato.CutType.ChildCut ? style.segments : 1);

    public static string PieceName(int index) => "Fry " + index;

    /// <summary>A raw potato for this blade: a rigid body that slides in the slicer's chute.</summary>
    public static GameObject RawPotato(BladeStyle style)
    {
        var root = new GameObject("Raw Potato");
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1f;
        // Without gravity the potato keeps its height and needs no floor to rest on.
        body.UseGravity = false;
        // Slides only while pushed: the chute's steel is slick, so the drag stands in for its friction.
        body.Drag = 6f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = PotatoSize;
        var potato = root.AddComponent<SliceablePotato>();
        potato.m_CutType = style.cut;
        potato.m_Rigidbody = body;
        potato.m_Collider = box;
        potato.m_RandomForceRange = Range(0.2f, 0.8f);
        // The right pivot sits exactly on the end face at 0.55, while the left one lies at -0.605,
        // a little beyond the back end at -0.55.
        potato.m_RightPivot = Pivot(root.Transform, "Right Pivot", PotatoSize.X * 0.5f);
        potato.m_LeftPivot = Pivot(root.Transform, "Left Pivot", -PotatoSize.X * 0.55f);
        var material = PotatoMaterial();
        if (style.cut == SliceablePotato.CutType.ChildCut)
        {
            // Renderers join m_SmallCuts in piece order, so a position in that list is also a
            // Piece index. Taking 0.01 off each side length leaves thin seams between neighbours,
            // and all the pieces share one material.
            for (int i = 0; i < PieceCount(style); i++)
            {
                var (centre, size) = Piece(style, i);
                var cut = KitchenBuilder.Solid(root.Transform, PieceName(i), MeshBuilder.RoundedBox(size - new Vector3(0.01f, 0.01f, 0.01f), 0.04f, 2), material, centre);
                potato.m_SmallCuts.Add(cut.GetComponent<MeshRenderer>()!);
            }
            return root;
        }
        // For the other cut the intact mesh and its fanning twin occupy the same space. The twin's
        // renderer starts disabled so that the two don't draw over each other.
        var mesh = PotatoMesh();
        potato.m_Renderer = KitchenBuilder.Solid(root.Transform, "Potato", mesh, material, Vector3.Zero).GetComponent<MeshRenderer>();
        var halves = new GameObject("Cut Halves");
        halves.Transform.SetParent(root.Transform, false);
        var skinned = halves.AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = FanningPotatoMesh();
        skinned.SharedMaterials = [material];
        skinned.Enabled = false;
        potato.m_BlendShapeRenderer = skinned;
        return root;
    }

    static Transform Pivot(Transform parent, string name, float x)
    {
        var pivot = new GameObject(name).Transform;
        pivot.SetParent(parent, false);
        pivot.LocalPosition = new Vector3(x, 0f, 0f);
        return pivot;
    }

    /// <summary>A plump potato along x.</summary>
    static Mesh PotatoMesh()
    {
        // The capsule stands along y, so the quarter turn about z lays it along x.
        var mesh = MeshBuilder.Capsule(PotatoSize.Y * 0.5f, PotatoSize.X, 20, 6);
        var vertices = mesh.Vertices;
        var turn = Quaternion.Euler(0f, 0f, 90f);
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = turn * vertices[i];
            // A little lumpy, like a real potato.
            float bump = 1f + 0.05f * MathF.Sin(v.X * 7f) * MathF.Cos(v.Z * 9f);
            // Only Y and Z are scaled, by 0.95 to 1.05, so the potato grows lumpy but keeps its
            // length and still fits between the pivots.
            vertices[i] = new Vector3(v.X, v.Y * bump, v.Z * bump);
        }
        mesh.Vertices = vertices;
        // Normals and bounds still describe the smooth upright capsule at this point, so both are
        // worked out again from the moved vertices.
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The potato whose cut part fans out: the front half by the first blend shape, the back half by the second.</summary>
    static Mesh FanningPotatoMesh()
    {
        var mesh = PotatoMesh();
        var vertices = mesh.Vertices;
        // Blend shapes store offsets, one for each vertex. A vertex belonging to the other half
        // keeps a zero offset, which is what lets each half open on its own.
        var front = new Vector3[vertices.Length];
        var back = new Vector3[vertices.Length];
        float half = PotatoSize.X * 0.5f;
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            // The offset points away from the x axis and grows from nothing at the middle to 0.35
            // of the radius at the tip, so the halves stay joined at x = 0. A vertex at x = 0.275,
            // y = 0.3 moves up by 0.3 * 0.35 * 0.5 = 0.0525 at full weight.
            var spread = new Vector3(0f, v.Y, v.Z) * 0.35f;
            if (v.X > 0f) front[i] = spread * (v.X / half);
            else back[i] = spread * (-v.X / half);
        }
        // The order of these two calls fixes the shape indices: front is 0 and back is 1. A weight
        // of 100 applies the full offset.
        mesh.AddBlendShapeFrame("Front Fan", 100f, front);
        mesh.AddBlendShapeFrame("Back Fan", 100f, back);
        return mesh;
    }

    /// <summary>The fries of one potato, laid as they lie in it, held still and hidden until the blade lets them go.</summary>
    public static GameObject FriesGroup(BladeStyle style, PhysicsMaterial ice, FloatVariable gravityScaler)
    {
        var root = new GameObject("Fries");
        var material = FriesMaterial();
        for (int i = 0; i < PieceCount(style); i++)
        {
            // Piece divides the length by segments whatever the cut, so a BlendshapeCut strip
            // needs its full length put back here and its X centre set to 0 below. With 3 columns
            // each strip then measures 1.1 by 0.2 by 0.2 before shrinking.
            var (centre, size) = Piece(style, i);
            if (style.cut == SliceablePotato.CutType.BlendshapeCut) size.X = PotatoSize.X;
            var fry = KitchenBuilder.Solid(root.Transform, PieceName(i), MeshBuilder.RoundedBox(size * 0.9f, 0.03f, 2), material, centre with { X = style.cut == SliceablePotato.CutType.BlendshapeCut ? 0f : centre.X });
            var body = fry.AddComponent<Rigidbody>();
            body.Mass = 0.1f;
            body.UseGravity = false;
            // Kinematic bodies ignore forces and contacts, so the fries hold their places in the
            // grid until this is switched off.
            body.IsKinematic = true;
            body.AngularDrag = 0.5f;
            // The collider matches the mesh at 0.9 of the cell, and the gap keeps neighbouring
            // boxes from overlapping and bursting apart when the bodies are released.
            fry.AddComponent<BoxCollider>().Size = size * 0.9f;
            var piece = fry.AddComponent<SlicedPotato>();
            piece.icePhysicMaterial = ice;
            piece.slicedPotatoGravityScaler = gravityScaler;
        }
        return root;
    }

    /// <summary>The blade: a steel frame with its grid of bars across the potato's path, and the trigger at its edge.</summary>
    public static GameObject Blade(BladeStyle style)
    {
        var root = new GameObject(style.itemName);
        var metal = KitchenBuilder.Material(ShaderNames.Standard, "Blade Steel", style.frame, 0.85f);
        var dark = KitchenBuilder.Material(ShaderNames.Standard, "Blade Frame", KitchenPalette.NonStick, 0.5f);
        float s = BladeFrameSize;
        float bar = 0.08f;
        // The top and bottom bars are longer by one bar width, which fills the corners the side
        // bars leave open.
        KitchenBuilder.Solid(root.Transform, "Frame Top", MeshBuilder.RoundedBox(new Vector3(BladeThickness * 2f, bar, s + bar), 0.02f, 2), dark, new Vector3(0f, s * 0.5f, 0f));
        KitchenBuilder.Solid(root.Transform, "Frame Bottom", MeshBuilder.RoundedBox(new Vector3(BladeThickness * 2f, bar, s + bar), 0.02f, 2), dark, new Vector3(0f, -s * 0.5f, 0f));
        KitchenBuilder.Solid(root.Transform, "Frame Left", MeshBuilder.RoundedBox(new Vector3(BladeThickness * 2f, s, bar), 0.02f, 2), dark, new Vector3(0f, 0f, -s * 0.5f));
        KitchenBuilder.Solid(root.Transform, "Frame Right", MeshBuilder.RoundedBox(new Vector3(BladeThickness * 2f, s, bar), 0.02f, 2), dark, new Vector3(0f, 0f, s * 0.5f));
        float cut = PotatoSize.Y;
        for (int i = 1; i < style.columns; i++)
        {
            // Wires fall on the borders between Piece's rows and columns: 3 columns give -0.1 and
            // 0.1 across a potato 0.6 wide. A single column has no inner border, so the loop adds
            // no wire.
            float at = -cut * 0.5f + i * cut / style.columns;
            KitchenBuilder.Solid(root.Transform, "Wire " + i, MeshBuilder.Box(new Vector3(BladeThickness * 0.5f, s, 0.015f)), metal, new Vector3(0f, 0f, at));
            KitchenBuilder.Solid(root.Transform, "Wire Across " + i, MeshBuilder.Box(new Vector3(BladeThickness * 0.5f, 0.015f, s)), metal, new Vector3(0f, at, 0f));
        }
        if (style.diceCutter)
        {
            var slider = KitchenBuilder.Solid(root.Transform, "Dice Cutter", MeshBuilder.RoundedBox(new Vector3(BladeThickness, 0.05f, s), 0.015f, 2), KitchenBuilder.Material(ShaderNames.Standard, "Dice Cutter", KitchenPalette.Gold, 0.8f), Vector3.Zero);
            var dice = slider.AddComponent<DiceCutterBlade>();
            // The cutter travels between -0.36 and 0.36, staying inside frame bars centred at 0.45
            // above and below.
            dice.minPosition = new Vector3(0f, -s * 0.4f, 0f);
            dice.maxPosition = new Vector3(0f, s * 0.4f, 0f);
            dice.animatedSpeed = 1.2f;
        }
        var edge = new GameObject("Blade Edge");
        edge.Transform.SetParent(root.Transform, false);
        // A thin trigger fills the whole frame opening and stops nothing, so the potato passes
        // through while the callback reports objects that carry the sliceable tag.
        var trigger = edge.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(BladeThickness, s, s);
        trigger.IsTrigger = true;
        edge.AddComponent<OnTriggerCallback>().tagFilter = [Const.EngineTag.SliceableObject];
        return root;
    }

    /// <summary>
    /// Both pairs of limits get the same values, so a new range starts with its m_ fields and its
    /// plain ones in agreement. The frying step builds its ranges here too.
    /// </summary>
    public static RangeFloatVariable Range(float min, float max, string name = "Range") =>
        new() { Name = name, m_MinValue = min, m_MaxValue = max, minValue = min, maxValue = max };
}
