using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// The kitchen creature's body in one mesh, nose along +z: a glossy oval shell, a head with two long feelers and six
/// legs. Its two blend shapes are the halves of a stride: "Stride A" swings the front and back legs of the left side
/// and the middle leg of the right forward, "Stride B" swings the other three back, so the same weight on both makes
/// the legs scissor.
/// </summary>
public static class KitchenCreatureMesh
{
    const float StrideDegrees = 28f;
    const float LegLength = 0.09f;

    public static Mesh Build()
    {
        var parts = new List<CombineInstance>
        {
            Part(MeshBuilder.Sphere(1f, 16, 10), Matrix4x4.TRS(new Vector3(0f, 0.035f, 0f), Quaternion.Identity, new Vector3(0.055f, 0.03f, 0.085f))),
            Part(MeshBuilder.Sphere(1f, 12, 8), Matrix4x4.TRS(new Vector3(0f, 0.03f, 0.085f), Quaternion.Identity, new Vector3(0.03f, 0.022f, 0.025f))),
        };
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            parts.Add(Part(MeshBuilder.Cylinder(0.003f, 0.12f, 6),
                Matrix4x4.TRS(new Vector3(side * 0.02f, 0.05f, 0.14f), Quaternion.Euler(70f, side * 25f, 0f), Vector3.One)));
        int legsFrom = parts.Count;
        var hips = new List<(Vector3 Hip, bool StrideA, float Side)>();
        for (int pair = 0; pair < 3; pair++)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var hip = new Vector3(side * 0.035f, 0.03f, 0.04f - pair * 0.04f);
                var splay = Quaternion.Euler(0f, side * (pair - 1) * -30f, side * 65f);
                parts.Add(Part(MeshBuilder.Cylinder(0.005f, LegLength, 6), Matrix4x4.Translate(hip) * Matrix4x4.Rotate(splay) * Matrix4x4.Translate(new Vector3(0f, -LegLength * 0.5f, 0f))));
                // Left front, left back and right middle step together; the other three are the other half of the stride.
                hips.Add((hip, (side < 0f) == (pair != 1), side));
            }

        var mesh = new Mesh("Kitchen Creature");
        mesh.CombineMeshes(parts.ToArray());
        var vertices = mesh.Vertices;
        var strideA = new Vector3[vertices.Length];
        var strideB = new Vector3[vertices.Length];
        int at = 0;
        for (int i = 0; i < parts.Count; i++)
        {
            int count = parts[i].Mesh!.VertexCount;
            if (i >= legsFrom)
            {
                var (hip, inA, side) = hips[i - legsFrom];
                var swing = Quaternion.Euler(0f, (inA ? 1f : -1f) * -side * StrideDegrees, 0f);
                var deltas = inA ? strideA : strideB;
                for (int v = at; v < at + count; v++) deltas[v] = hip + swing * (vertices[v] - hip) - vertices[v];
            }
            at += count;
        }
        mesh.AddBlendShapeFrame("Stride A", 100f, strideA);
        mesh.AddBlendShapeFrame("Stride B", 100f, strideB);
        return mesh;
    }

    static CombineInstance Part(Mesh mesh, Matrix4x4 placement) => new() { Mesh = mesh, Transform = placement };
}
