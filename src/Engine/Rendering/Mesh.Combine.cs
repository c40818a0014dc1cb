/*
 * Builds meshes out of other meshes' data, by merging several into this one or by lifting one
 * sub-mesh out into a new one. Merging runs in two passes over the instances: the first rejects
 * unusable ones and totals the sizes, the second fills arrays of those sizes at running vertex and
 * index offsets. This mesh's own fields are replaced only after both passes. Extraction renumbers
 * the used vertices densely and sends each per-vertex array through Pick, so all attributes stay
 * in step with the new numbering.
 */
namespace Sizzle.Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>
    /// Replaces this mesh with the given meshes placed by their matrices: all in one sub-mesh when
    /// <paramref name="mergeSubMeshes"/>, else one sub-mesh per instance in order. Normals and tangents turn with the
    /// matrices; a mirroring matrix reverses the winding so faces still face out. Attributes some meshes lack are
    /// filled (smooth normals, +x tangents, zero texture coordinates, white). Bones and blend shapes are not carried.
    /// Unreadable meshes are reported and left out; more than 65,536 vertices switch to 32-bit indices.
    /// </summary>
    public void CombineMeshes(CombineInstance[] combine, bool mergeSubMeshes = true, bool useMatrices = true)
    {
        int vertexCount = 0, indexCount = 0;
        bool anyNormals = false, anyTangents = false, anyColors = false;
        var anyUV = new bool[4];
        // Remembers the first pass's verdict per instance, so the second pass fills exactly what
        // was counted here.
        var taken = new bool[combine.Length];
        for (int i = 0; i < combine.Length; i++)
        {
            Mesh? source = combine[i].Mesh;
            if (source is null || !source.IsAlive)
            {
                Log.Error($"combining into mesh '{Name}': instance {i} has no mesh", this);
                continue;
            }
            if (!source.IsReadable)
            {
                Log.Error($"combining into mesh '{Name}': mesh '{source.Name}' is not readable", source);
                continue;
            }
            // The unsigned cast turns a negative index into a huge one, so a single comparison
            // rejects both ends of the range.
            if ((uint)combine[i].SubMeshIndex >= (uint)source.SubMeshCount)
            {
                Log.Error($"combining into mesh '{Name}': mesh '{source.Name}' has no sub-mesh {combine[i].SubMeshIndex}", source);
                continue;
            }
            taken[i] = true;
            // The whole vertex list counts even though one sub-mesh is taken: two instances using
            // sub-meshes 0 and 1 of a 100-vertex mesh add 200 vertices.
            vertexCount += source.VertexCount;
            indexCount += source.GetIndexCount(combine[i].SubMeshIndex);
            anyNormals |= source.normals.Length == source.VertexCount;
            anyTangents |= source.tangents.Length == source.VertexCount;
            anyColors |= source.colors is { } c && c.Length == source.VertexCount;
            for (int channel = 0; channel < 4; channel++) anyUV[channel] |= source.uvs[channel].Length == source.VertexCount;
        }

        // Results go into separate arrays while the sources are read, so this mesh may itself be
        // one of the instances.
        var positions = new Vector3[vertexCount];
        var combinedNormals = anyNormals ? new Vector3[vertexCount] : [];
        var combinedTangents = anyTangents ? new Vector4[vertexCount] : [];
        var combinedColors = anyColors ? new Color[vertexCount] : null;
        var combinedUVs = new Vector2[4][];
        for (int channel = 0; channel < 4; channel++) combinedUVs[channel] = anyUV[channel] ? new Vector2[vertexCount] : [];
        var combinedIndices = new int[indexCount];
        var layout = new List<SubMeshDescriptor>();

        int vertexAt = 0, indexAt = 0;
        for (int i = 0; i < combine.Length; i++)
        {
            if (!taken[i]) continue;
            Mesh source = combine[i].Mesh!;
            Matrix4x4 matrix = useMatrices ? combine[i].Transform : Matrix4x4.Identity;
            // The inverse transpose keeps normals at right angles to the surface under uneven
            // scale. Scaling x by 2 takes surface direction (1,-1,0) to (2,-1,0) and normal
            // (1,1,0) to (0.5,1,0), whose dot product is still 0.
            Matrix4x4 normalMatrix = matrix.Inverse.Transpose;
            bool mirrored = matrix.Determinant < 0f;
            int count = source.VertexCount;
            for (int v = 0; v < count; v++) positions[vertexAt + v] = matrix.MultiplyPoint3x4(source.vertices[v]);
            if (anyNormals)
            {
                // Missing normals are computed from all of the source's triangles, so faces in its
                // other sub-meshes also shape them.
                Vector3[] sourceNormals = source.normals.Length == count ? source.normals : SmoothNormals(source.vertices, source.indices);
                for (int v = 0; v < count; v++) combinedNormals[vertexAt + v] = normalMatrix.MultiplyVector(sourceNormals[v]).Normalized;
            }
            if (anyTangents)
            {
                for (int v = 0; v < count; v++)
                {
                    Vector4 tangent = source.tangents.Length == count ? source.tangents[v] : new Vector4(1f, 0f, 0f, 1f);
                    Vector3 direction = matrix.MultiplyVector((Vector3)tangent).Normalized;
                    // Mirroring reverses the cross product of normal and tangent, so w changes
                    // sign to keep the bitangent on the side where +v lies.
                    combinedTangents[vertexAt + v] = new Vector4(direction.X, direction.Y, direction.Z, mirrored ? -tangent.W : tangent.W);
                }
            }
            if (combinedColors is not null)
            {
                if (source.colors is { } colors && colors.Length == count) colors.AsSpan().CopyTo(combinedColors.AsSpan(vertexAt));
                else combinedColors.AsSpan(vertexAt, count).Fill(Color.White);
            }
            // Channels a source lacks need no fill, since new arrays already hold zeros.
            for (int channel = 0; channel < 4; channel++)
                if (anyUV[channel] && source.uvs[channel].Length == count) source.uvs[channel].AsSpan().CopyTo(combinedUVs[channel].AsSpan(vertexAt));

            SubMeshDescriptor part = source.subMeshes[combine[i].SubMeshIndex];
            for (int k = 0; k < part.IndexCount; k += 3)
            {
                int a = source.indices[part.IndexStart + k], b = source.indices[part.IndexStart + k + 1], c = source.indices[part.IndexStart + k + 2];
                // Indices are rebased by the vertices already placed, and mirrored triangles swap
                // their last two corners: with vertexAt 100, triangle 0,1,2 becomes 100,102,101.
                combinedIndices[indexAt + k] = vertexAt + a;
                combinedIndices[indexAt + k + 1] = vertexAt + (mirrored ? c : b);
                combinedIndices[indexAt + k + 2] = vertexAt + (mirrored ? b : c);
            }
            // Skipped instances add no entry, so later ones move down: if instance 1 of three is
            // left out, instance 2 becomes sub-mesh 1.
            if (!mergeSubMeshes) layout.Add(new SubMeshDescriptor(indexAt, part.IndexCount));
            vertexAt += count;
            indexAt += part.IndexCount;
        }
        // SetIndices refuses an empty layout, so when every instance was skipped the result is one
        // empty sub-mesh.
        if (mergeSubMeshes || layout.Count == 0) layout = [new SubMeshDescriptor(0, indexCount)];

        // The format only ever widens here; a smaller result keeps the current setting.
        IndexFormat format = vertexCount > MaxUInt16Vertices ? IndexFormat.UInt32 : IndexFormat;
        // Must precede the assignments below, as it empties those same fields; it also drops the
        // old bone data and blend shapes.
        Clear();
        IndexFormat = format;
        vertices = positions;
        normals = combinedNormals;
        tangents = combinedTangents;
        colors = combinedColors;
        uvs = combinedUVs;
        SetIndices(combinedIndices, layout.ToArray());
        // SetIndices leaves the bounds alone, so they are computed here from the new positions.
        RecalculateBounds();
    }

    /// <summary>
    /// A new mesh of one sub-mesh alone: only the vertices its triangles use, in their order,
    /// with every attribute they have (bone weights, bind poses and blend shapes too, so a skinned part stays skinned).
    /// </summary>
    public Mesh ExtractSubMesh(int subMesh)
    {
        SubMeshDescriptor part = subMeshes[CheckSubMesh(subMesh)];
        var remap = new int[vertices.Length];
        // remap first serves as a used flag, then holds new vertex numbers. Indices 5,2,7 flag
        // three entries, the scan maps 2 to 0, 5 to 1 and 7 to 2, and the part's indices become
        // 1,0,2.
        for (int k = 0; k < part.IndexCount; k++) remap[indices[part.IndexStart + k]] = 1;
        var used = new List<int>();
        for (int v = 0; v < remap.Length; v++)
        {
            if (remap[v] == 0) continue;
            remap[v] = used.Count;
            used.Add(v);
        }
        var partIndices = new int[part.IndexCount];
        for (int k = 0; k < part.IndexCount; k++) partIndices[k] = remap[indices[part.IndexStart + k]];
        var result = new Mesh($"{Name} sub-mesh {subMesh}") { IndexFormat = IndexFormat };
        result.vertices = Pick(vertices, used);
        result.normals = Pick(normals, used);
        result.tangents = Pick(tangents, used);
        for (int channel = 0; channel < 4; channel++) result.uvs[channel] = Pick(uvs[channel], used);
        result.colors = colors is null ? null : Pick(colors, used);
        result.boneWeights = Pick(boneWeights, used);
        // Bind poses are per bone, not per vertex, so they are copied whole and the bone numbers
        // in the weights still match.
        result.bindPoses = (Matrix4x4[])bindPoses.Clone();
        // The setter recalculates bounds from the vertices, so they have to be in place already.
        result.Triangles = partIndices;
        foreach (BlendShape shape in blendShapes)
        {
            foreach (BlendShapeFrame frame in shape.Frames)
            {
                // Offsets are checked against the result's vertex count, which is why this comes
                // after its vertices are set. Absent normals or tangents go in as null because an
                // empty array would fail that check.
                result.AddBlendShapeFrame(shape.Name, frame.Weight, Pick(frame.DeltaVertices, used),
                    frame.DeltaNormals.Length == 0 ? null : Pick(frame.DeltaNormals, used),
                    frame.DeltaTangents.Length == 0 ? null : Pick(frame.DeltaTangents, used));
            }
        }
        return result;
    }

    /// <summary>The entries of a per-vertex array for the chosen vertices; an array that is not per-vertex gives an empty one.</summary>
    T[] Pick<T>(T[] source, List<int> chosen)
    {
        // Compares with this mesh's vertex count, so it suits only arrays belonging to this mesh.
        if (source.Length != vertices.Length) return [];
        var picked = new T[chosen.Count];
        for (int i = 0; i < picked.Length; i++) picked[i] = source[chosen[i]];
        return picked;
    }
}
