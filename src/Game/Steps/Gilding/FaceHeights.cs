using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Gilding;

/// <summary>
/// The heights of a mesh's top and bottom faces over its horizontal plane, in the mesh's own space: the highest and
/// lowest points of its triangles straight above and below a point.
/// </summary>
public sealed class FaceHeights
{
    readonly Vector3[] vertices;
    readonly int[] triangles;

    public FaceHeights(Mesh mesh)
    {
        vertices = mesh.Vertices;
        triangles = mesh.Triangles;
        Bounds = mesh.Bounds;
    }

    public Bounds Bounds { get; }

    /// <summary>The top face's height (or the bottom's) over <paramref name="point"/> (x, z); false where no triangle lies over it.</summary>
    public bool TryHeight(Vector2 point, bool top, out float height)
    {
        bool found = false;
        height = top ? float.NegativeInfinity : float.PositiveInfinity;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = vertices[triangles[i]];
            var b = vertices[triangles[i + 1]];
            var c = vertices[triangles[i + 2]];
            if (!HeightOn(a, b, c, point, out float h)) continue;
            found = true;
            height = top ? MathF.Max(height, h) : MathF.Min(height, h);
        }
        if (!found) height = 0f;
        return found;
    }

    static bool HeightOn(Vector3 a, Vector3 b, Vector3 c, Vector2 p, out float height)
    {
        height = 0f;
        float d = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
        if (MathF.Abs(d) < 1e-9f) return false;
        float wa = ((b.Z - c.Z) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Z)) / d;
        float wb = ((c.Z - a.Z) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Z)) / d;
        float wc = 1f - wa - wb;
        if (wa < 0f || wb < 0f || wc < 0f) return false;
        height = wa * a.Y + wb * b.Y + wc * c.Y;
        return true;
    }
}
