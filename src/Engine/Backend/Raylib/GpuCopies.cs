using System.Diagnostics.CodeAnalysis;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The GPU copies of engine objects (meshes, textures, render textures), keyed by the source's instance id, and the
/// sweep that frees the copies of sources destroyed since the last one. Each cache says how to free its own copy.
/// </summary>
internal sealed class GpuCopies<TEntry> where TEntry : class
{
    readonly Dictionary<int, TEntry> entries = new();
    readonly List<int> dead = new();
    readonly Func<TEntry, EngineObject> sourceOf;
    readonly Action<TEntry> free;

    public GpuCopies(Func<TEntry, EngineObject> sourceOf, Action<TEntry> free)
    {
        this.sourceOf = sourceOf;
        this.free = free;
    }

    public bool TryGetValue(int instanceId, [MaybeNullWhen(false)] out TEntry entry) => entries.TryGetValue(instanceId, out entry);

    public void Add(int instanceId, TEntry entry) => entries.Add(instanceId, entry);

    /// <summary>Frees and forgets the copies whose source was destroyed since the last call.</summary>
    public void FreeDestroyed()
    {
        foreach (var pair in entries)
            if (!sourceOf(pair.Value).IsAlive) dead.Add(pair.Key);
        foreach (int id in dead)
        {
            free(entries[id]);
            entries.Remove(id);
        }
        dead.Clear();
    }

    /// <summary>Frees every copy.</summary>
    public void FreeAll()
    {
        foreach (var entry in entries.Values) free(entry);
        entries.Clear();
    }
}
