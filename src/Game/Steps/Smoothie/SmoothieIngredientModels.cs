/*
 * Builds an ingredient as an unparented root holding a `SmoothieItemController` and a small
 * cluster of separate pieces. `Build` picks the arrangement by shape and calls `Piece` for each
 * body; strawberries also get leaves through `Decor`. Colliders are created enabled here: the
 * controller switches them off on its start or first use, and its `DropDown` later enables them
 * and frees the bodies. Positions are local to the root, so the cluster moves as one until then.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// The ingredients as loose pieces that fit a bowl of the dock together and tumble apart in the blender: banana
/// slices, strawberries, blueberries, mango cubes, drops of milk, ice cubes. Each piece is its own kinematic body
/// on the "Ingredient" layer with its collider off until it is dropped.
/// </summary>
public static class SmoothieIngredientModels
{
    public const string IngredientLayer = "Ingredient";

    static readonly Color bananaFlesh = new Color32(0xF7, 0xE7, 0x9C, 0xFF);
    static readonly Color strawberryRed = new Color32(0xD9, 0x2B, 0x3A, 0xFF);
    static readonly Color leafGreen = new Color32(0x4C, 0x9A, 0x3C, 0xFF);
    static readonly Color blueberryBlue = new Color32(0x35, 0x3F, 0x8C, 0xFF);
    static readonly Color mangoOrange = new Color32(0xF8, 0xA3, 0x22, 0xFF);
    static readonly Color milkWhite = new Color32(0xFB, 0xFA, 0xF4, 0xFF);
    /// <summary>
    /// The alpha of 0.6 is why ice is drawn with the transparent shader; the other colours are
    /// opaque.
    /// </summary>
    static readonly Color iceBlue = new(0.85f, 0.94f, 1f, 0.6f);

    public static GameObject Build(SmoothieIngredientShape shape, string name)
    {
        // The layer is set before any piece is made, because `Piece` copies it from its parent.
        var root = new GameObject(name) { Layer = Layers.NameToIndex(IngredientLayer) };
        // It sits on the root because it finds the bodies and colliders by searching its children.
        root.AddComponent<SmoothieItemController>();
        switch (shape)
        {
            case SmoothieIngredientShape.Banana:
                // `i - 1` runs -1, 0, 1, so the slices fan out around the centre: x is -0.055, 0,
                // 0.055, and each lies 0.012 higher than the last.
                for (int i = 0; i < 3; i++)
                    Piece(root.Transform, "Banana Slice", MeshBuilder.Cylinder(0.05f, 0.024f, 20), bananaFlesh, 0.5f,
                        new Vector3((i - 1) * 0.055f, 0.02f + i * 0.012f, (i % 2) * 0.02f), Quaternion.Euler(12f * (i - 1), 0f, 18f * (i - 1)), Hull.Disc);
                break;
            case SmoothieIngredientShape.Strawberry:
                // `i - 0.5` gives -0.5 and 0.5: the berries stand at x -0.04 and 0.04, leaning 15
                // degrees opposite ways, with the half turn about X flipping each cone over.
                for (int i = 0; i < 2; i++)
                {
                    var berry = Piece(root.Transform, "Strawberry", MeshBuilder.Cone(0.045f, 0.09f, 16), strawberryRed, 0.8f,
                        new Vector3((i - 0.5f) * 0.08f, 0.1f, 0f), Quaternion.Euler(180f, 0f, (i - 0.5f) * 30f), Hull.Ball);
                    Decor(berry, "Leaves", MeshBuilder.Cylinder(0.04f, 0.01f, 10), leafGreen, new Vector3(0f, 0f, 0f));
                }
                break;
            case SmoothieIngredientShape.Blueberry:
                // Five berries sit 72 degrees apart on a ring of radius 0.045. Neighbours are 2 ×
                // 0.045 × sin 36° ≈ 0.053 apart, just over twice the 0.026 mesh size, so the ring
                // can't shrink much before they overlap.
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.Tau / 5f;
                    Piece(root.Transform, "Blueberry", MeshBuilder.Sphere(0.026f, 14, 10), blueberryBlue, 0.6f,
                        new Vector3(MathF.Cos(a) * 0.045f, 0.03f + (i % 2) * 0.02f, MathF.Sin(a) * 0.045f), Quaternion.Identity, Hull.Ball);
                }
                break;
            case SmoothieIngredientShape.Mango:
                // `i % 2` lifts only the middle cube, giving heights 0.03, 0.06, 0.03.
                for (int i = 0; i < 3; i++)
                    Piece(root.Transform, "Mango Cube", MeshBuilder.RoundedBox(Vector3.One * 0.055f, 0.012f, 2), mangoOrange, 0.7f,
                        new Vector3((i - 1) * 0.06f, 0.03f + (i % 2) * 0.03f, 0f), Quaternion.Euler(0f, 25f * i, 10f * i), Hull.Cube);
                break;
            case SmoothieIngredientShape.Milk:
                for (int i = 0; i < 3; i++)
                    Piece(root.Transform, "Milk Drop", MeshBuilder.Sphere(0.035f, 16, 12), milkWhite, 0.9f,
                        new Vector3((i - 1) * 0.05f, 0.035f + (i % 2) * 0.025f, (i % 2) * 0.02f), Quaternion.Identity, Hull.Ball, new Vector3(1f, 0.8f, 1f));
                break;
            // Takes ice and also any shape without a case of its own, so a new enum value shows as
            // ice cubes until it gets one.
            default:
                for (int i = 0; i < 3; i++)
                    Piece(root.Transform, "Ice Cube", MeshBuilder.RoundedBox(Vector3.One * 0.06f, 0.01f, 2), iceBlue, 0.95f,
                        new Vector3((i - 1) * 0.062f, 0.035f + (i % 2) * 0.03f, 0f), Quaternion.Euler(10f * i, 30f * i, 0f), Hull.Cube, null, ShaderNames.Transparent);
                break;
        }
        return root;
    }

    /// <summary>
    /// Only `Ball` gets a sphere; `Disc` and `Cube` both end in the box branch.
    /// </summary>
    enum Hull { Disc, Ball, Cube }

    static GameObject Piece(Transform parent, string name, Mesh mesh, Color color, float gloss, Vector3 position, Quaternion rotation,
        Hull kind, Vector3? scale = null, string shader = ShaderNames.Standard)
    {
        var piece = new GameObject(name) { Layer = parent.GameObject.Layer };
        piece.Transform.SetParent(parent, false);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalRotation = rotation;
        piece.Transform.LocalScale = scale ?? Vector3.One;
        piece.AddComponent<MeshFilter>().Mesh = mesh;
        var material = new Material(shader, name) { Color = color };
        material.SetFloat("_Glossiness", gloss);
        piece.AddComponent<MeshRenderer>().SharedMaterial = material;
        // Mesh bounds are in the piece's own space, before its scale and rotation.
        var bounds = mesh.Bounds;
        switch (kind)
        {
            case Hull.Ball:
                var ball = piece.AddComponent<SphereCollider>();
                // Extents are half sizes. For the strawberry cone, 0.045 wide each way and 0.09
                // tall, the radius of 0.045 also covers its full height.
                ball.Radius = MathF.Max(bounds.Extents.X, bounds.Extents.Z);
                ball.Center = bounds.Center;
                break;
            default:
                var box = piece.AddComponent<BoxCollider>();
                box.Size = bounds.Size;
                box.Center = bounds.Center;
                break;
        }
        var body = piece.AddComponent<Rigidbody>();
        // Kinematic so gravity leaves the piece in its bowl until `DropDown` clears the flag.
        body.IsKinematic = true;
        body.Mass = 0.05f;
        // The blade tosses pieces faster than their own size in a step: without it they pass through the jar.
        body.CollisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        return piece;
    }

    /// <summary>
    /// Adds looks only: with no body or collider, the part follows its piece and disappears with it
    /// when the piece is deactivated. A body here would be loosened by `DropDown` as a piece of its
    /// own.
    /// </summary>
    static void Decor(GameObject piece, string name, Mesh mesh, Color color, Vector3 position)
    {
        var part = new GameObject(name) { Layer = piece.Layer };
        part.Transform.SetParent(piece.Transform, false);
        part.Transform.LocalPosition = position;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderNames.Standard, name) { Color = color };
    }
}
