using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Meshes;

/// <summary>Which mesh objects under a root take part in merging and batching, and handing them to the batcher.</summary>
internal static class StaticMeshObjects
{
    /// <summary>
    /// The mesh renderers that are enabled in active objects under <paramref name="root"/> (itself included),
    /// hierarchy order, leaving out objects named in <paramref name="ignoredNames"/>.
    /// </summary>
    public static List<MeshRenderer> Eligible(GameObject root, IReadOnlyCollection<string> ignoredNames)
    {
        var found = root.GetComponentsInChildren<MeshRenderer>();
        found.RemoveAll(renderer => !renderer.Enabled || Contains(ignoredNames, renderer.GameObject.Name));
        return found;
    }

    /// <summary>Batches the eligible objects under the root, with the root as the batch root; returns what was batched.</summary>
    public static GameObject[] Batch(GameObject root, IReadOnlyCollection<string> ignoredNames)
    {
        var renderers = Eligible(root, ignoredNames);
        var objects = new GameObject[renderers.Count];
        for (int i = 0; i < objects.Length; i++) objects[i] = renderers[i].GameObject;
        StaticBatching.Combine(objects, root);
        return objects;
    }

    static bool Contains(IReadOnlyCollection<string> names, string name)
    {
        foreach (var candidate in names)
            if (string.Equals(candidate, name, StringComparison.Ordinal)) return true;
        return false;
    }
}
