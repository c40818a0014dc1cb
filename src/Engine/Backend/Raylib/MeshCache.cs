using Sizzle.Engine.Rendering;
using static Raylib_cs.Raylib;
using RaylibMesh = Raylib_cs.Mesh;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The GPU copies of meshes, keyed by instance id: uploaded on first use, uploaded again when the mesh's
/// version changes, freed when the mesh is destroyed or the cache is disposed.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    sealed class Entry
    {
        public required Mesh Source;
        public int Version;
        public RaylibMesh Gpu;
        public bool Uploaded;
    }

    readonly Dictionary<int, Entry> entries = new();
    readonly List<int> dead = new();

    /// <summary>The uploaded copy of <paramref name="mesh"/>, or false when it has nothing to draw or could not be converted.</summary>
    public bool TryGet(Mesh mesh, out RaylibMesh gpu)
    {
        if (!entries.TryGetValue(mesh.InstanceId, out Entry? entry))
        {
            entry = new Entry { Source = mesh, Version = mesh.Version - 1 };
            entries.Add(mesh.InstanceId, entry);
        }
        if (entry.Version != mesh.Version)
        {
            Free(entry);
            entry.Version = mesh.Version;
            Upload(entry);
        }
        gpu = entry.Gpu;
        return entry.Uploaded;
    }

    /// <summary>Frees the copies of meshes that were destroyed since the last call.</summary>
    public void FreeDestroyed()
    {
        foreach (var pair in entries)
            if (!pair.Value.Source.IsAlive) dead.Add(pair.Key);
        foreach (int id in dead)
        {
            Free(entries[id]);
            entries.Remove(id);
        }
        dead.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Free(entry);
        entries.Clear();
    }

    static void Upload(Entry entry)
    {
        RaylibMeshData data;
        try
        {
            data = MeshConversion.Convert(entry.Source);
        }
        catch (ArgumentException bad)
        {
            // Logged once per version: the mesh is skipped until it changes again.
            Log.Error(bad.Message, entry.Source);
            return;
        }
        if (data.TriangleCount == 0) return;
        var gpu = new RaylibMesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.TriangleCount,
            Vertices = Copy(data.Positions),
            Normals = Copy(data.Normals),
            TexCoords = Copy(data.TexCoords),
            Colors = Copy(data.Colors),
            Indices = data.Indices is null ? null : Copy(data.Indices),
        };
        UploadMesh(ref gpu, false);
        entry.Gpu = gpu;
        entry.Uploaded = true;
    }

    static void Free(Entry entry)
    {
        if (!entry.Uploaded) return;
        // raylib frees the CPU arrays too: they were allocated with its allocator for that reason.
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
