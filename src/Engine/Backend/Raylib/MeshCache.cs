using Sizzle.Engine.Rendering;
using static Raylib_cs.Raylib;
using RaylibMesh = Raylib_cs.Mesh;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The GPU copies of meshes, keyed by instance id: uploaded on first use, uploaded again when the mesh's version
/// changes, freed when the mesh is destroyed or the cache is disposed. A dynamic mesh whose sizes stay the same
/// (a skinned pose, particles) is rewritten in place, with its converted arrays kept, so it costs no allocation.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    sealed class Entry
    {
        public required Mesh Source;
        public int Version;
        public RaylibMesh Gpu;
        public bool Uploaded;
        public readonly RaylibMeshData Data = new();
    }

    readonly GpuCopies<Entry> entries = new(static entry => entry.Source, Free);

    /// <summary>The uploaded copy of <paramref name="mesh"/>, or false when it has nothing to draw or could not be converted.</summary>
    public bool TryGet(Mesh mesh, out GpuMesh gpu)
    {
        if (!entries.TryGetValue(mesh.InstanceId, out Entry? entry))
        {
            entry = new Entry { Source = mesh, Version = mesh.Version - 1 };
            entries.Add(mesh.InstanceId, entry);
        }
        if (entry.Version != mesh.Version)
        {
            entry.Version = mesh.Version;
            Refresh(entry);
        }
        gpu = new GpuMesh(entry.Gpu.VaoId, entry.Data.Indices is not null);
        return entry.Uploaded;
    }

    /// <summary>Frees the copies of meshes that were destroyed since the last call.</summary>
    public void FreeDestroyed() => entries.FreeDestroyed();

    public void Dispose() => entries.FreeAll();

    static void Refresh(Entry entry)
    {
        RaylibMeshData data = entry.Data;
        int oldVertices = data.VertexCount, oldTriangles = data.TriangleCount;
        bool wasIndexed = data.Indices is not null;
        try
        {
            MeshConversion.Convert(entry.Source, data);
        }
        catch (ArgumentException bad)
        {
            // Logged once per version: the mesh is skipped until it changes again.
            Log.Error(bad.Message, entry.Source);
            Free(entry);
            return;
        }
        if (data.TriangleCount == 0)
        {
            Free(entry);
            return;
        }
        bool sameShape = entry.Uploaded && entry.Source.IsDynamic && oldVertices == data.VertexCount
            && oldTriangles == data.TriangleCount && wasIndexed == (data.Indices is not null);
        if (sameShape) Rewrite(entry);
        else Upload(entry);
    }

    static void Upload(Entry entry)
    {
        Free(entry);
        RaylibMeshData data = entry.Data;
        var gpu = new RaylibMesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.TriangleCount,
            Vertices = Copy(data.Positions),
            Normals = Copy(data.Normals),
            Tangents = Copy(data.Tangents),
            TexCoords = Copy(data.TexCoords),
            TexCoords2 = Copy(data.TexCoords2),
            Colors = Copy(data.Colors),
            Indices = data.Indices is null ? null : Copy(data.Indices),
        };
        UploadMesh(ref gpu, entry.Source.IsDynamic);
        // The GPU holds its own copy now; raylib's CPU arrays would only double the memory.
        FreeCpuArrays(ref gpu);
        entry.Gpu = gpu;
        entry.Uploaded = true;
    }

    static void Rewrite(Entry entry)
    {
        RaylibMeshData data = entry.Data;
        RaylibMesh gpu = entry.Gpu;
        UpdateMeshBuffer<float>(gpu, RaylibMesh.VboIdIndexVertices, data.Positions, 0);
        UpdateMeshBuffer<float>(gpu, RaylibMesh.VboIdIndexNormals, data.Normals, 0);
        UpdateMeshBuffer<float>(gpu, RaylibMesh.VboIdIndexTangents, data.Tangents, 0);
        UpdateMeshBuffer<float>(gpu, RaylibMesh.VboIdIndexTexCoords, data.TexCoords, 0);
        UpdateMeshBuffer<float>(gpu, RaylibMesh.VboIdIndexTexCoords2, data.TexCoords2, 0);
        UpdateMeshBuffer<byte>(gpu, RaylibMesh.VboIdIndexColors, data.Colors, 0);
        if (data.Indices is { } indices) UpdateMeshBuffer<ushort>(gpu, RaylibMesh.VboIdIndexIndices, indices, 0);
    }

    static void FreeCpuArrays(ref RaylibMesh gpu)
    {
        MemFree(gpu.Vertices);
        MemFree(gpu.Normals);
        MemFree(gpu.Tangents);
        MemFree(gpu.TexCoords);
        MemFree(gpu.TexCoords2);
        MemFree(gpu.Colors);
        MemFree(gpu.Indices);
        gpu.Vertices = gpu.Normals = gpu.Tangents = gpu.TexCoords = gpu.TexCoords2 = null;
        gpu.Colors = null;
        gpu.Indices = null;
    }

    static void Free(Entry entry)
    {
        if (!entry.Uploaded) return;
        UnloadMesh(entry.Gpu);
        entry.Gpu = default;
        entry.Uploaded = false;
    }

    static T* Copy<T>(T[] source) where T : unmanaged
    {
        var target = (T*)MemAlloc((uint)(source.Length * sizeof(T)));
        source.AsSpan().CopyTo(new Span<T>(target, source.Length));
        return target;
    }
}
