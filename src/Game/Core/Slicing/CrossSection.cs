namespace Sizzle.Game.Core.Slicing;

/// <summary>The outline where a cut crosses a mesh, as one convex ring around its centre, laid out in the cut plane.</summary>
internal sealed class CrossSection
{
    // Cut points closer than this (squared, in mesh units) are one point: meshes split at hard edges cut the
    // same spot once per copy of the edge.
    const float WeldSqrDistance = 1e-10f;

    CrossSection(Vector3 centre, Vector3 axisU, Vector3 axisV, List<Vector3> ring)
    {
        Centre = centre;
        AxisU = axisU;
        AxisV = axisV;
        Ring = ring;
        float minU = float.PositiveInfinity, minV = float.PositiveInfinity, maxU = float.NegativeInfinity, maxV = float.NegativeInfinity;
        foreach (var point in ring)
        {
            var offset = point - centre;
            float u = Vector3.Dot(offset, axisU), v = Vector3.Dot(offset, axisV);
            minU = MathF.Min(minU, u);
            maxU = MathF.Max(maxU, u);
            minV = MathF.Min(minV, v);
            maxV = MathF.Max(maxV, v);
        }
        UVOrigin = new Vector2(minU, minV);
        UVSize = MathF.Max(1e-6f, MathF.Max(maxU - minU, maxV - minV));
    }

    public Vector3 Centre { get; }

    public Vector3 AxisU { get; }

    public Vector3 AxisV { get; }

    /// <summary>The outline's points in turning order about the plane's normal.</summary>
    public List<Vector3> Ring { get; }

    Vector2 UVOrigin { get; }

    float UVSize { get; }

    /// <summary>Texture coordinates over the face: the square around the outline maps onto 0..1, keeping its proportions.</summary>
    public Vector2 UVOf(Vector3 point)
    {
        var offset = point - Centre;
        return new Vector2((Vector3.Dot(offset, AxisU) - UVOrigin.X) / UVSize, (Vector3.Dot(offset, AxisV) - UVOrigin.Y) / UVSize);
    }

    /// <summary>The face through the cut points, or null when they enclose nothing (fewer than three distinct points).</summary>
    public static CrossSection? Build(List<Vector3> cutPoints, Vector3 normal)
    {
        var points = new List<Vector3>(cutPoints.Count);
        foreach (var point in cutPoints)
        {
            bool known = false;
            for (int i = 0; i < points.Count && !known; i++) known = (points[i] - point).SqrMagnitude <= WeldSqrDistance;
            if (!known) points.Add(point);
        }
        if (points.Count < 3) return null;
        var centre = Vector3.Zero;
        foreach (var point in points) centre += point;
        centre /= points.Count;
        var axisU = Vector3.Perpendicular(normal).Normalized;
        var axisV = Vector3.Cross(normal, axisU).Normalized;
        var angles = new float[points.Count];
        var ring = points.ToArray();
        for (int i = 0; i < ring.Length; i++)
        {
            var offset = ring[i] - centre;
            angles[i] = MathF.Atan2(Vector3.Dot(offset, axisV), Vector3.Dot(offset, axisU));
        }
        Array.Sort(angles, ring);
        return new CrossSection(centre, axisU, axisV, new List<Vector3>(ring));
    }
}
