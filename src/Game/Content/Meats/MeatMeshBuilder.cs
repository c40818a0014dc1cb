using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Meats;

/// <summary>
/// A steak as a rounded slab: the cut's outline with a bevelled rim all round, flat top and bottom. Texture space
/// is laid out without overlaps so cooking can be painted per texel: the top face in the upper left, the bottom
/// face in the upper right, the rim in a strip along the bottom.
/// </summary>
public static class MeatMeshBuilder
{
    public const int OutlinePoints = 48;
    public const int BevelRings = 6;

    /// <summary>Top of the rim strip in texture space; the caps sit above it.</summary>
    public const float RimStripTop = 0.22f;

    public static Mesh Build(MeatShape shape)
    {
        var data = new Builder();
        float half = shape.thickness * 0.5f;
        float bevel = shape.thickness * 0.45f;
        for (int ring = 0; ring <= BevelRings; ring++)
        {
            float alpha = (ring / (float)BevelRings - 0.5f) * MathF.PI;
            float y = half * MathF.Sin(alpha);
            float inset = bevel * (1f - MathF.Cos(alpha));
            for (int i = 0; i <= OutlinePoints; i++)
            {
                float angle = i * MathF.Tau / OutlinePoints;
                var point = shape.Outline(angle);
                var radial = new Vector3(point.X, 0f, point.Y).Normalized;
                var position = new Vector3(point.X, y, point.Y) - radial * inset;
                var normal = (radial * MathF.Cos(alpha) + Vector3.Up * MathF.Sin(alpha)).Normalized;
                data.Add(position, normal, new Vector2(i / (float)OutlinePoints, 0.01f + (RimStripTop - 0.02f) * ring / BevelRings));
            }
        }
        int columns = OutlinePoints + 1;
        for (int ring = 0; ring < BevelRings; ring++) data.Strip(ring * columns, (ring + 1) * columns, columns);
        Cap(data, shape, half, bevel, top: true);
        Cap(data, shape, -half, bevel, top: false);
        return data.ToMesh(shape.displayName);
    }

    /// <summary>Where a point of a cap lies in texture space.</summary>
    public static Vector2 CapUV(MeatShape shape, Vector2 point, bool top)
    {
        float extent = shape.Extent;
        float u = (top ? 0.25f : 0.75f) + point.X / extent * 0.24f;
        float v = (1f + RimStripTop) * 0.5f + point.Y / extent * (1f - RimStripTop) * 0.48f;
        return new Vector2(u, v);
    }

    static void Cap(Builder data, MeatShape shape, float y, float bevel, bool top)
    {
        var normal = top ? Vector3.Up : Vector3.Down;
        int centre = data.Add(new Vector3(0f, y, 0f), normal, CapUV(shape, Vector2.Zero, top));
        for (int i = 0; i <= OutlinePoints; i++)
        {
            float angle = i * MathF.Tau / OutlinePoints;
            var point = shape.Outline(angle);
            var inward = point.Normalized * bevel;
            var rim = point - inward;
            data.Add(new Vector3(rim.X, y, rim.Y), normal, CapUV(shape, rim, top));
        }
        for (int i = 0; i < OutlinePoints; i++)
        {
            int a = centre + 1 + i, b = centre + 2 + i;
            if (top) data.Triangle(centre, b, a);
            else data.Triangle(centre, a, b);
        }
    }

    /// <summary>Vertex and triangle lists; quads of a strip face along cross(lower to upper, along the row).</summary>
    sealed class Builder
    {
        readonly List<Vector3> vertices = new();
        readonly List<Vector3> normals = new();
        readonly List<Vector2> uv = new();
        readonly List<int> triangles = new();

        public int Add(Vector3 position, Vector3 normal, Vector2 texture)
        {
            vertices.Add(position);
            normals.Add(normal);
            uv.Add(texture);
            return vertices.Count - 1;
        }

        /// <summary>Corners clockwise seen from the front.</summary>
        public void Triangle(int a, int b, int c)
        {
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }

        public void Strip(int lower, int upper, int columns)
        {
            for (int a = 0; a + 1 < columns; a++)
            {
                Triangle(upper + a, upper + a + 1, lower + a + 1);
                Triangle(upper + a, lower + a + 1, lower + a);
            }
        }

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh(name)
            {
                Vertices = vertices.ToArray(),
                Normals = normals.ToArray(),
                UV = uv.ToArray(),
            };
            mesh.Triangles = triangles.ToArray();
            mesh.RecalculateBounds();
            return mesh;
        }
    }
}
