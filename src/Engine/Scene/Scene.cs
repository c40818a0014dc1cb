namespace Sizzle.Engine;

/// <summary>A set of root objects loaded together and unloaded together.</summary>
public sealed class Scene
{
    static int lastHandle;
    internal readonly List<GameObject> roots = new();

    internal Scene(string name, bool isLoaded)
    {
        Name = name;
        IsLoaded = isLoaded;
        Handle = Interlocked.Increment(ref lastHandle);
    }

    public string Name { get; }

    public int Handle { get; }

    /// <summary>False while the scene is being built and after it was unloaded; objects in it are not active then.</summary>
    public bool IsLoaded { get; internal set; }

    public int RootCount => roots.Count;

    public IReadOnlyList<GameObject> RootObjects => roots;

    public List<GameObject> GetRootGameObjects() => new(roots);

    internal int IndexOfRoot(GameObject root) => roots.IndexOf(root);

    internal void MoveRoot(GameObject root, int index)
    {
        roots.Remove(root);
        roots.Insert(Math.Clamp(index, 0, roots.Count), root);
    }

    public override string ToString() => Name;
}
