namespace Sizzle.Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>
    /// Sets <see cref="Normals"/> from the triangles (see <see cref="SmoothNormals(Vector3[], int[])"/>), writing into the
    /// current normal array when it already has one entry per vertex.
    /// </summary>
    public void RecalculateNormals()
    {
        Vector3[] target = normals.Length == vertices.Length ? normals : new Vector3[vertices.Length];
        SmoothNormals(vertices, indices, target);
        Normals = target;
    }

    /// <summary>
    /// Sets <see cref="Tangents"/> from the positions, normals and first texture coordinates: each tangent follows +u
    /// across the surface, at right angles to the normal, with w the side +v lies on. Needs normals and UVs.
    /// </summary>
    public void RecalculateTangents()
    {
        Vector2[] uv = uvs[0];
        if (normals.Length != vertices.Length || uv.Length != vertices.Length)
            throw new InvalidOperationException($"mesh '{Name}' needs one normal and one texture coordinate per vertex for tangents");
        var alongU = new Vector3[vertices.Length];
        var alongV = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            Vector3 edge1 = vertices[b] - vertices[a], edge2 = vertices[c] - vertices[a];
            Vector2 step1 = uv[b] - uv[a], step2 = uv[c] - uv[a];
            float determinant = step1.X * step2.Y - step2.X * step1.Y;
            // A triangle with no extent in UV space says nothing about the directions.
            if (MathF.Abs(determinant) < 1e-12f) continue;
            float scale = 1f / determinant;
            Vector3 u = (edge1 * step2.Y - edge2 * step1.Y) * scale;
            Vector3 v = (edge2 * step1.X - edge1 * step2.X) * scale;
            alongU[a] += u; alongU[b] += u; alongU[c] += u;
            alongV[a] += v; alongV[b] += v; alongV[c] += v;
        }
        Vector4[] target = tangents.Length == vertices.Length ? tangents : new Vector4[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 normal = normals[i];
            Vector3 tangent = alongU[i] - normal * Vector3.Dot(normal, alongU[i]);
            tangent = tangent.SqrMagnitude > 1e-20f ? tangent.Normalized : Vector3.Perpendicular(normal);
            float side = Vector3.Dot(Vector3.Cross(normal, tangent), alongV[i]) < 0f ? -1f : 1f;
            target[i] = new Vector4(tangent.X, tangent.Y, tangent.Z, side);
        }
        Tangents = target;
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        Vector3 min = vertices[0], max = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>
    /// Each vertex gets the sum of its triangles' face normals weighted by area, normalised; vertices that are
    /// not shared (as at a box's edges) keep their faces' hard normals.
    /// </summary>
    internal static Vector3[] SmoothNormals(Vector3[] vertices, int[] triangles)
    {
        var result = new Vector3[vertices.Length];
        SmoothNormals(vertices, triangles, result);
        return result;
    }

    /// <summary>The same as <see cref="SmoothNormals(Vector3[], int[])"/>, into an array of the vertices' length.</summary>
    internal static void SmoothNormals(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, Span<Vector3> result)
    {
        result.Clear();
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            // The cross product's length is twice the area, which is the weight we want.
            Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }
        for (int i = 0; i < result.Length; i++) result[i] = result[i].Normalized;
    }
}
