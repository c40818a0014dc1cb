using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Restaurant;

/// <summary>
/// The models of the furniture, built in code: one per kind and level, each level visibly finer than the one before
/// (rounder, richer materials, more pieces: a cloth, a candle, cushions, a chandelier, flowers, a gilded frame).
/// A model stands in the piece's own space, its origin at the piece's place in the room.
/// </summary>
public static partial class FurnitureModels
{
    /// <summary>The most levels a piece can have.</summary>
    public const int Levels = 4;

    /// <summary>Builds one copy; the meshes are made once per model and shared by its copies.</summary>
    public static Func<GameObject> Factory(FurnitureKind kind, int level, RestaurantPalette palette, string name)
    {
        Parts? parts = null;
        return () =>
        {
            parts ??= Build(kind, Math.Clamp(level, 0, Levels - 1), palette);
            var root = new GameObject(name);
            foreach (var (partName, mesh, material, position, rotation) in parts.Pieces)
            {
                var piece = new GameObject(partName);
                piece.Transform.SetParent(root.Transform, false);
                piece.Transform.LocalPosition = position;
                piece.Transform.LocalRotation = rotation;
                piece.AddComponent<MeshFilter>().Mesh = mesh;
                piece.AddComponent<MeshRenderer>().SharedMaterial = material;
            }
            return root;
        };
    }

    static Parts Build(FurnitureKind kind, int level, RestaurantPalette palette)
    {
        var parts = new Parts(palette);
        switch (kind)
        {
            case FurnitureKind.Floor: Floor(parts, level); break;
            case FurnitureKind.Counter: Counter(parts, level); break;
            case FurnitureKind.Tables: Tables(parts, level); break;
            case FurnitureKind.Chairs: Chairs(parts, level); break;
            case FurnitureKind.Lamps: Lamps(parts, level); break;
            case FurnitureKind.Plants: Plants(parts, level); break;
            default: WallDecor(parts, level); break;
        }
        return parts;
    }

    /// <summary>The pieces of one model: name, mesh, material and pose in the model's space.</summary>
    sealed class Parts
    {
        public readonly List<(string Name, Mesh Mesh, Material Material, Vector3 Position, Quaternion Rotation)> Pieces = new();

        public Parts(RestaurantPalette palette)
        {
            Palette = palette;
        }

        public RestaurantPalette Palette { get; }

        // Pieces of one size share their mesh: a floor of forty tiles is one tile forty times.
        readonly Dictionary<(string Kind, Vector3 Size, float Detail), Mesh> meshes = new();

        Mesh Shared(string kind, Vector3 size, float detail, Func<Mesh> build)
        {
            if (!meshes.TryGetValue((kind, size, detail), out var mesh)) meshes[(kind, size, detail)] = mesh = build();
            return mesh;
        }

        public void Add(string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation) => Pieces.Add((name, mesh, material, position, rotation));

        public void Add(string name, Mesh mesh, Material material, Vector3 position) => Add(name, mesh, material, position, Quaternion.Identity);

        /// <summary>A box, its edges rounded by <paramref name="bevel"/> (none for the plainest level).</summary>
        public void Box(string name, Vector3 size, Material material, Vector3 position, float bevel = 0f) =>
            Add(name, Shared("box", size, bevel, () => bevel > 0f ? MeshBuilder.RoundedBox(size, bevel, 2) : MeshBuilder.Box(size)), material, position);

        /// <summary>An upright cylinder standing on <paramref name="position"/>.</summary>
        public void Post(string name, float radius, float height, Material material, Vector3 position, int segments = 12) =>
            Add(name, Shared("post", new Vector3(radius, height, segments), 0f, () => MeshBuilder.Cylinder(radius, height, segments)), material,
                position + new Vector3(0f, height * 0.5f, 0f));

        /// <summary>A round slab with bevelled rims, lying flat with its bottom at <paramref name="position"/>.</summary>
        public void Disc(string name, float radius, float height, Material material, Vector3 position, int segments = 24)
        {
            float bevel = MathF.Min(height * 0.4f, radius * 0.2f);
            Add(name, Shared("disc", new Vector3(radius, height, segments), 0f, () => MeshBuilder.Lathe(
            [
                new Vector2(0f, 0f), new Vector2(radius - bevel, 0f), new Vector2(radius, bevel), new Vector2(radius, height - bevel),
                new Vector2(radius - bevel, height), new Vector2(0f, height),
            ], segments)), material, position);
        }

        public void Ball(string name, float radius, Material material, Vector3 position) =>
            Add(name, Shared("ball", new Vector3(radius, 0f, 0f), 0f, () => MeshBuilder.Sphere(radius, 14, 10)), material, position);
    }

    // Quarter turns about the vertical, for chairs facing their table.
    static Quaternion Facing(float yaw) => Quaternion.Euler(0f, yaw, 0f);
}
