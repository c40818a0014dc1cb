/*
 * Finds active objects by name, path or tag across the scenes that Scenes exposes for searching.
 * Each search goes scene by scene and root by root, then down the tree with a parent before its
 * children, so the first match follows hierarchy order. Inactive branches are cut off early in
 * name and tag searches, while a path search checks only the object it ends at.
 */
namespace Sizzle.Engine;

public sealed partial class GameObject
{
    /// <summary>
    /// The first active object with this name in the loaded scenes (kept-alive scene last). A name with '/' is a
    /// path from a root object ("Canvas/Panel/Button").
    /// </summary>
    public static GameObject? Find(string nameOrPath)
    {
        var scenes = EngineRuntime.Current.Scenes;
        int slash = nameOrPath.IndexOf('/');
        for (int s = 0; s < scenes.SearchCount; s++)
        {
            foreach (var root in scenes.SearchAt(s).roots)
            {
                // One '/' anywhere turns the name into a path, so an object whose own name
                // contains '/' cannot be found by that name.
                GameObject? found = slash < 0 ? FindActiveByName(root, nameOrPath) : FindByPath(root, nameOrPath);
                if (found is not null) return found;
            }
        }
        return null;
    }

    static GameObject? FindActiveByName(GameObject at, string name)
    {
        if (!at.activeInHierarchy) return null;
        if (at.Name == name) return at;
        foreach (var child in at.Transform.children)
        {
            var found = FindActiveByName(child.GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    static GameObject? FindByPath(GameObject root, string path)
    {
        int slash = path.IndexOf('/');
        // For "Canvas/Panel/Button" the slash is at 6: the root must be named "Canvas", and
        // "Panel/Button" is looked up from its transform.
        if (root.Name != path[..slash]) return null;
        var found = root.Transform.Find(path[(slash + 1)..]);
        // An inactive result counts as no match, and Find goes on to the next root.
        return found is not null && found.GameObject.activeInHierarchy ? found.GameObject : null;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        // The full list is gathered before its first entry is returned, so this costs as much as
        // FindGameObjectsWithTag.
        foreach (var candidate in FindGameObjectsWithTag(tag)) return candidate;
        return null;
    }

    public static List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        var scenes = EngineRuntime.Current.Scenes;
        for (int s = 0; s < scenes.SearchCount; s++)
            foreach (var root in scenes.SearchAt(s).roots) CollectTagged(root, tag, found);
        return found;
    }

    static void CollectTagged(GameObject at, string tag, List<GameObject> found)
    {
        // Children of an inactive object are inactive in the hierarchy too, so the branch can be
        // skipped.
        if (!at.activeInHierarchy) return;
        if (at.CompareTag(tag)) found.Add(at);
        foreach (var child in at.Transform.children) CollectTagged(child.GameObject, tag, found);
    }
}
