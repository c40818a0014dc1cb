using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Geometry;

public static partial class MeshBuilder
{
    /// <summary>A flat rectangle in the xz plane facing +y: <paramref name="size"/> is its width along x and depth along z.</summary>
    public static Mesh Plane(Vector2 size)
    {
        Mesh plane = Grid(size, 1, 1);
        plane.Name = "Plane";
        return plane;
    }

    /// <summary>
    /// A flat rectangle in the xz plane facing +y, cut into <paramref name="columns"/> × <paramref name="rows"/> quads
    /// (for surfaces that bend or are painted finely). u runs along +x, v along +z.
    /// </summary>
    public static Mesh Grid(Vector2 size, int columns, int rows)
    {
        CheckSegments(columns, 1, "a grid");
        CheckSegments(rows, 1, "a grid");
        var builder = new MeshData();
        for (int row = 0; row <= rows; row++)
        {
            float v = (float)row / rows;
            for (int column = 0; column <= columns; column++)
            {
                float u = (float)column / columns;
                builder.Add(new Vector3((u - 0.5f) * size.X, 0f, (v - 0.5f) * size.Y), Vector3.Up, new Vector2(u, v));
            }
        }
        // Rows run along +z and each row along +x: cross(+z, +x) is +y.
        for (int row = 0; row < rows; row++) builder.Strip(row * (columns + 1), (row + 1) * (columns + 1), columns + 1);
        return builder.ToMesh("Grid");
    }

    /// <summary>
    /// A flat disc in the xz plane facing +y, in <paramref name="rings"/> rings of <paramref name="segments"/> quads
    /// round its centre (for films that ripple: a vertex of ring i lies i / rings of the radius out). uv maps the
    /// disc's square: (0.5, 0.5) at the centre.
    /// </summary>
    public static Mesh Disc(float radius, int segments, int rings)
    {
        CheckSegments(segments, 3, "a disc");
        CheckSegments(rings, 1, "a disc");
        var builder = new MeshData();
        for (int ring = 0; ring <= rings; ring++)
        {
            float r = radius * ring / rings;
            for (int segment = 0; segment <= segments; segment++)
            {
                float angle = MathF.Tau * segment / segments;
                float x = MathF.Cos(angle), z = MathF.Sin(angle);
                float share = (float)ring / rings * 0.5f;
                builder.Add(new Vector3(x * r, 0f, z * r), Vector3.Up, new Vector2(0.5f + x * share, 0.5f + z * share));
            }
        }
        // Outer ring to inner ring, then round the rim: cross(inwards, round) is +y. The centre's quads fold to triangles.
        for (int ring = 0; ring < rings; ring++) builder.Strip((ring + 1) * (segments + 1), ring * (segments + 1), segments + 1);
        return builder.ToMesh("Disc");
    }
}
