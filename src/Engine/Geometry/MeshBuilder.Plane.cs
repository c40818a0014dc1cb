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
}
