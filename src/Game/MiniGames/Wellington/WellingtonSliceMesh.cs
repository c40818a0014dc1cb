/*
 * Builds one slice as a single mesh with two sub-meshes, so a renderer can give crust and cut
 * faces separate materials. Build lays paired rim vertices for the side, then a separate fan of
 * vertices for each face, because the same corner needs an outward normal on the crust and a flat
 * one on the cut. The triangle lists refer to vertices by the order they were added, so the two
 * must change together.
 */
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// A slice of the loaf: an oval prism along x, its round side (the crust) the first sub-mesh and its two cut faces
/// the second, their texture square over the face so a cut-face picture shows its rings.
/// </summary>
public static class WellingtonSliceMesh
{
    public const float Radius = 0.2f;
    public const float Flatten = 0.85f;
    const int Sides = 24;

    public static Mesh Build(float width)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var side = new List<int>();
        var faces = new List<int>();
        float half = width / 2f;
        // Runs one past the last side: pair 24 repeats the position of pair 0 with u at 1 instead
        // of 0, so the last quad doesn't squeeze the whole texture backwards.
        for (int i = 0; i <= Sides; i++)
        {
            float angle = MathF.Tau * i / Sides;
            float y = MathF.Cos(angle) * Radius * Flatten, z = MathF.Sin(angle) * Radius;
            // Dividing by Flatten, where the position multiplies by it, keeps the normal square to
            // the oval.
            var normal = Vector3.Normalize(new Vector3(0f, MathF.Cos(angle) / Flatten, MathF.Sin(angle)));
            foreach (float x in (float[])[-half, half])
            {
                vertices.Add(new Vector3(x, y, z));
                normals.Add(normal);
                uvs.Add(new Vector2((float)i / Sides, x < 0f ? 0f : 1f));
            }
        }
        for (int i = 0; i < Sides; i++)
        {
            // Each step added a left and a right vertex, so quad 1 joins 2, 3, 4 and 5.
            int a = i * 2, b = a + 1, c = a + 2, d = a + 3;
            side.AddRange([a, c, b, b, c, d]);
        }
        foreach (float x in (float[])[-half, half])
        {
            var normal = new Vector3(MathF.Sign(x), 0f, 0f);
            int centre = vertices.Count;
            vertices.Add(new Vector3(x, 0f, 0f));
            normals.Add(normal);
            uvs.Add(new Vector2(0.5f, 0.5f));
            for (int i = 0; i <= Sides; i++)
            {
                float angle = MathF.Tau * i / Sides;
                vertices.Add(new Vector3(x, MathF.Cos(angle) * Radius * Flatten, MathF.Sin(angle) * Radius));
                normals.Add(normal);
                uvs.Add(new Vector2(0.5f + 0.5f * MathF.Sin(angle), 0.5f + 0.5f * MathF.Cos(angle)));
            }
            for (int i = 0; i < Sides; i++)
            {
                int rim = centre + 1 + i;
                // The two faces look opposite ways, so the rim order is swapped for the left one.
                if (x < 0f) faces.AddRange([centre, rim + 1, rim]);
                else faces.AddRange([centre, rim, rim + 1]);
            }
        }
        var mesh = new Mesh("Wellington Slice") { Vertices = vertices.ToArray(), Normals = normals.ToArray() };
        mesh.SetUVs(0, uvs.ToArray());
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(side.ToArray(), 0);
        mesh.SetTriangles(faces.ToArray(), 1);
        return mesh;
    }
}
