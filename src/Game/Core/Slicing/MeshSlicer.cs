using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Slicing;

/// <summary>
/// Cuts a closed mesh by a plane into the part behind the plane (the lower hull) and the part in front of it (the
/// upper hull), closing each with a cross-section face. The face is filled as one convex polygon, so the cut is
/// exact for convex meshes (a steak, a slab of fat) and an approximation for others. The hulls carry positions,
/// normals, tangents, texture coordinates and colours; skin weights and blend shapes stay with the source.
/// </summary>
public static class MeshSlicer
{
    /// <summary>
    /// Cuts <paramref name="target"/>'s mesh as it is drawn (a skinned or soft-body piece in its current pose) by
    /// the plane through <paramref name="point"/> with <paramref name="normal"/>, both in world space. The cross
    /// section goes into the sub-mesh that already carries <paramref name="crossSectionMaterial"/>, so cutting a
    /// piece again does not add a sub-mesh per cut; otherwise into a new last sub-mesh. Null when the plane misses.
    /// </summary>
    public static SlicedHull? Slice(GameObject target, Vector3 point, Vector3 normal, Material? crossSectionMaterial)
    {
        var renderer = target.GetComponent<Renderer>();
        Mesh? mesh;
        bool baked = false;
        if (renderer is SkinnedMeshRenderer skinned && skinned.SharedMesh is not null)
        {
            mesh = new Mesh(skinned.SharedMesh.Name);
            skinned.BakeMesh(mesh);
            baked = true;
        }
        else
        {
            mesh = target.GetComponent<MeshFilter>()?.SharedMesh;
        }
        if (mesh is null || mesh.VertexCount == 0) return null;
        try
        {
            int crossSection = mesh.SubMeshCount;
            if (crossSectionMaterial is not null && renderer is not null)
            {
                var materials = renderer.SharedMaterials;
                for (int i = 0; i < materials.Length && i < mesh.SubMeshCount; i++)
                    if (ReferenceEquals(materials[i], crossSectionMaterial))
                    {
                        crossSection = i;
                        break;
                    }
            }
            // A plane carried into the mesh's space: points by the inverse, the normal by the transpose of the
            // forward matrix, which keeps it perpendicular under non-uniform scale.
            var toWorld = target.Transform.LocalToWorldMatrix;
            var localNormal = toWorld.Transpose.MultiplyVector(normal);
            var localPoint = target.Transform.WorldToLocalMatrix.MultiplyPoint3x4(point);
            if (localNormal.SqrMagnitude <= 0f) return null;
            return Slice(mesh, new Plane(localNormal, localPoint), crossSection);
        }
        finally
        {
            if (baked) EngineObject.DestroyImmediate(mesh);
        }
    }

    /// <summary>
    /// Cuts a mesh by a plane in its own space. The hulls keep every sub-mesh of the source (empty where a sub-mesh
    /// lies wholly on the other side) and put the cross section into sub-mesh <paramref name="crossSectionSubMesh"/>,
    /// a new last one when it is out of range. Null unless some of the mesh lies on each side of the plane.
    /// </summary>
    public static SlicedHull? Slice(Mesh mesh, Plane plane, int crossSectionSubMesh = -1)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var source = new SliceSource(mesh);
        int subMeshes = mesh.SubMeshCount;
        int capSubMesh = crossSectionSubMesh >= 0 && crossSectionSubMesh < subMeshes ? crossSectionSubMesh : subMeshes;
        int outputSubMeshes = Math.Max(subMeshes, capSubMesh + 1);
        var lower = new HullBuilder(source, outputSubMeshes);
        var upper = new HullBuilder(source, outputSubMeshes);

        var vertices = mesh.Vertices;
        var distances = new float[vertices.Length];
        var cut = new List<Vector3>();
        float tolerance = OnPlaneTolerance(vertices);
        bool anyAbove = false, anyBelow = false;
        for (int i = 0; i < vertices.Length; i++)
        {
            float distance = plane.GetDistanceToPoint(vertices[i]);
            // Corners within a hair of the plane are on it: they belong to both sides and to the outline.
            if (MathF.Abs(distance) <= tolerance)
            {
                distance = 0f;
                cut.Add(vertices[i]);
            }
            distances[i] = distance;
            anyAbove |= distance > 0f;
            anyBelow |= distance < 0f;
        }
        if (!anyAbove || !anyBelow) return null;

        var cutEdges = new Dictionary<long, (int Lower, int Upper)>();
        var corners = new int[3];
        for (int s = 0; s < subMeshes; s++)
        {
            var triangles = mesh.GetTriangles(s);
            for (int t = 0; t + 2 < triangles.Length; t += 3)
            {
                corners[0] = triangles[t];
                corners[1] = triangles[t + 1];
                corners[2] = triangles[t + 2];
                int above = 0, below = 0;
                for (int k = 0; k < 3; k++)
                {
                    float distance = distances[corners[k]];
                    if (distance > 0f) above++;
                    else if (distance < 0f) below++;
                }
                if (below == 0)
                {
                    // A face lying in the plane itself is replaced by the cross section.
                    if (above > 0) upper.AddSourceTriangle(s, corners[0], corners[1], corners[2]);
                    continue;
                }
                if (above == 0)
                {
                    lower.AddSourceTriangle(s, corners[0], corners[1], corners[2]);
                    continue;
                }
                // A corner on the plane goes with the corners above; the cut through it leaves only a sliver,
                // which the builders drop.
                above = 3 - below;
                // Turn the corners (keeping their winding) so that the one alone on its side comes first.
                bool loneAbove = above == 1;
                int lone = 0;
                for (int k = 0; k < 3; k++)
                    if (distances[corners[k]] >= 0f == loneAbove) lone = k;
                int a = corners[lone], b = corners[(lone + 1) % 3], c = corners[(lone + 2) % 3];
                var ab = CutEdge(source, a, b, distances, lower, upper, cutEdges, cut);
                var ac = CutEdge(source, a, c, distances, lower, upper, cutEdges, cut);
                var (loneSide, pairSide) = loneAbove ? (upper, lower) : (lower, upper);
                int loneAb = loneAbove ? ab.Upper : ab.Lower, loneAc = loneAbove ? ac.Upper : ac.Lower;
                int pairAb = loneAbove ? ab.Lower : ab.Upper, pairAc = loneAbove ? ac.Lower : ac.Upper;
                int sideA = loneSide.SourceVertex(a), sideB = pairSide.SourceVertex(b), sideC = pairSide.SourceVertex(c);
                loneSide.AddTriangle(s, sideA, loneAb, loneAc);
                pairSide.AddTriangle(s, pairAb, sideB, sideC);
                pairSide.AddTriangle(s, pairAb, sideC, pairAc);
            }
        }
        if (!lower.HasTriangles || !upper.HasTriangles) return null;

        var section = CrossSection.Build(cut, plane.Normal);
        if (section is not null)
        {
            lower.AddCap(capSubMesh, section, plane.Normal);
            upper.AddCap(capSubMesh, section, -plane.Normal);
        }
        return new SlicedHull(lower.Build(mesh.Name + " Lower"), upper.Build(mesh.Name + " Upper"), capSubMesh);
    }

    static float OnPlaneTolerance(Vector3[] vertices)
    {
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }
        return 1e-6f * MathF.Max(1e-3f, (max - min).Magnitude);
    }

    static (int Lower, int Upper) CutEdge(SliceSource source, int a, int b, float[] distances, HullBuilder lower, HullBuilder upper,
        Dictionary<long, (int Lower, int Upper)> cutEdges, List<Vector3> cut)
    {
        long key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
        if (cutEdges.TryGetValue(key, out var known)) return known;
        // Always interpolate from the lower-numbered end, so both triangles of an edge get the very same point.
        int from = Math.Min(a, b), to = Math.Max(a, b);
        float t = distances[from] / (distances[from] - distances[to]);
        var vertex = source.Interpolate(from, to, t);
        var added = (lower.AddVertex(vertex), upper.AddVertex(vertex));
        cutEdges.Add(key, added);
        cut.Add(vertex.Position);
        return added;
    }
}
