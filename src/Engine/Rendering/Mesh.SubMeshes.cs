namespace Sizzle.Engine.Rendering;

public sealed partial class Mesh
{
    int[] indices = [];
    SubMeshDescriptor[] subMeshes = [new SubMeshDescriptor(0, 0)];

    /// <summary>
    /// Every sub-mesh's indices, three per triangle, wound clockwise seen from the front, in sub-mesh order.
    /// Setting it makes the mesh one sub-mesh and recalculates the bounds.
    /// </summary>
    public int[] Triangles
    {
        get => indices;
        set
        {
            indices = value;
            subMeshes = [new SubMeshDescriptor(0, value.Length)];
            RecalculateBounds();
            MarkChanged();
        }
    }

    /// <summary>
    /// How many sub-meshes the index list is split into. Growing adds empty ones at the end; shrinking drops the
    /// last ones with their triangles.
    /// </summary>
    public int SubMeshCount
    {
        get => subMeshes.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "a mesh has at least one sub-mesh");
            if (value == subMeshes.Length) return;
            var resized = new SubMeshDescriptor[value];
            int kept = Math.Min(value, subMeshes.Length);
            Array.Copy(subMeshes, resized, kept);
            SubMeshDescriptor last = resized[kept - 1];
            int end = last.IndexStart + last.IndexCount;
            for (int i = kept; i < value; i++) resized[i] = new SubMeshDescriptor(end, 0);
            if (end < indices.Length) Array.Resize(ref indices, end);
            subMeshes = resized;
            MarkChanged();
        }
    }

    public SubMeshDescriptor GetSubMesh(int subMesh) => subMeshes[CheckSubMesh(subMesh)];

    public int GetIndexStart(int subMesh) => subMeshes[CheckSubMesh(subMesh)].IndexStart;

    public int GetIndexCount(int subMesh) => subMeshes[CheckSubMesh(subMesh)].IndexCount;

    /// <summary>A copy of one sub-mesh's indices.</summary>
    public int[] GetTriangles(int subMesh)
    {
        SubMeshDescriptor descriptor = subMeshes[CheckSubMesh(subMesh)];
        return indices.AsSpan(descriptor.IndexStart, descriptor.IndexCount).ToArray();
    }

    /// <summary>Replaces one sub-mesh's indices (copied); the sub-meshes after it move along.</summary>
    public void SetTriangles(int[] triangles, int subMesh, bool calculateBounds = true)
    {
        SubMeshDescriptor old = subMeshes[CheckSubMesh(subMesh)];
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"mesh '{Name}' sub-mesh {subMesh}: {triangles.Length} indices is not a multiple of 3", nameof(triangles));
        int shift = triangles.Length - old.IndexCount;
        var replaced = new int[indices.Length + shift];
        Array.Copy(indices, replaced, old.IndexStart);
        triangles.CopyTo(replaced, old.IndexStart);
        int tail = old.IndexStart + old.IndexCount;
        Array.Copy(indices, tail, replaced, tail + shift, indices.Length - tail);
        indices = replaced;
        subMeshes[subMesh] = new SubMeshDescriptor(old.IndexStart, triangles.Length);
        for (int i = subMesh + 1; i < subMeshes.Length; i++)
            subMeshes[i] = new SubMeshDescriptor(subMeshes[i].IndexStart + shift, subMeshes[i].IndexCount);
        if (calculateBounds) RecalculateBounds();
        MarkChanged();
    }

    /// <summary>
    /// Sets the whole index list and its split into sub-meshes at once. The sub-meshes must follow each other
    /// without gaps from index 0 to the end of the list.
    /// </summary>
    public void SetIndices(int[] allIndices, SubMeshDescriptor[] layout)
    {
        if (layout.Length == 0) throw new ArgumentException("a mesh has at least one sub-mesh", nameof(layout));
        int next = 0;
        foreach (var descriptor in layout)
        {
            if (descriptor.IndexStart != next || descriptor.IndexCount < 0 || descriptor.IndexCount % 3 != 0)
                throw new ArgumentException($"mesh '{Name}': sub-mesh {descriptor} does not follow on from index {next} in whole triangles", nameof(layout));
            next += descriptor.IndexCount;
        }
        if (next != allIndices.Length)
            throw new ArgumentException($"mesh '{Name}': the sub-meshes cover {next} of {allIndices.Length} indices", nameof(layout));
        indices = allIndices;
        subMeshes = (SubMeshDescriptor[])layout.Clone();
        MarkChanged();
    }

    int CheckSubMesh(int subMesh) =>
        (uint)subMesh < (uint)subMeshes.Length
            ? subMesh
            : throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"mesh '{Name}' has {subMeshes.Length} sub-meshes");
}
