/*
 * Keeps the transform tree and its links to scenes consistent. A transform sits either in its
 * parent's children list or, through its game object, in the root list of its scene, and SetParent
 * moves it between the two. The rest reads or reorders those lists, searches the tree by name, or
 * swaps one transform instance for another in place. Changes of parent finish with a lifecycle
 * refresh, so enable and disable callbacks may run before SetParent returns.
 */
namespace Sizzle.Engine;

public partial class Transform
{
    /// <summary>
    /// Re-parents. With <paramref name="worldPositionStays"/> the world pose is kept (the local values change);
    /// without it the local values are kept. Null makes the object a root of its scene.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        // IsChildOf follows the parent links upward; a cycle would leave that loop without an end.
        if (newParent is not null && (ReferenceEquals(newParent, this) || newParent.IsChildOf(this)))
            throw new InvalidOperationException($"cannot parent '{Name}' under its own descendant '{newParent.Name}'");

        Vector3 worldPosition = default, worldScale = default;
        Quaternion worldRotation = default;
        // Read while the old parent is still linked, because the world pose depends on the parent
        // chain.
        if (worldPositionStays)
        {
            worldPosition = Position;
            worldRotation = Rotation;
            worldScale = LossyScale;
        }

        var scenes = EngineRuntime.Current.Scenes;
        Transform? previousParent = parent;
        if (parent is null) scenes.RemoveRoot(GameObject);
        else parent.children.Remove(this);

        parent = newParent;
        if (newParent is null)
        {
            // AddRoot falls back to the active scene if the object has none.
            scenes.AddRoot(GameObject, GameObject.scene);
        }
        else
        {
            newParent.children.Add(this);
            // The whole subtree follows the new parent into its scene.
            if (!ReferenceEquals(GameObject.scene, newParent.GameObject.scene)) MoveToScene(newParent.GameObject.scene);
        }
        InvalidateTree();

        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            Vector3 parentScale = newParent?.LossyScale ?? Vector3.One;
            // Divides out the parent's scale per axis: a world scale of 6 under a parent scale of
            // 2 becomes a local 3. On an axis where the parent's scale is 0, the world value is
            // used as it is.
            LocalScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        OnParentChanged(previousParent, worldPositionStays);
        // Comes last so that callbacks see the finished links and pose. Moving an active object
        // under an inactive parent disables its tree here, and the reverse can enable it.
        EngineRuntime.Current.Lifecycle.RefreshActivation(GameObject);
    }

    /// <summary>Lets a rect transform keep its anchored position (or adopt the kept world pose) under the new parent.</summary>
    internal virtual void OnParentChanged(Transform? previousParent, bool worldPositionStays) { }

    static float SafeDivide(float value, float by) => by == 0f ? value : value / by;

    internal void MoveToScene(Scene? target)
    {
        GameObject.scene = target;
        for (int i = 0; i < children.Count; i++) children[i].MoveToScene(target);
    }

    /// <summary>
    /// A transform counts as a child of itself, which callers must allow for.
    /// </summary>
    public bool IsChildOf(Transform candidate)
    {
        for (Transform? at = this; at is not null; at = at.parent)
            if (ReferenceEquals(at, candidate)) return true;
        return false;
    }

    public int GetSiblingIndex()
    {
        if (parent is not null) return parent.children.IndexOf(this);
        // A root without a scene reports 0.
        return GameObject.scene?.IndexOfRoot(GameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            GameObject.scene?.MoveRoot(GameObject, index);
            return;
        }
        var siblings = parent.children;
        siblings.Remove(this);
        // The index applies to the list after removal: moving A to 1 in A, B, C gives B, A, C.
        // Clamping turns a negative index into first place and int.MaxValue into last.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by name or by a path of names separated by '/', inactive ones included.</summary>
    public Transform? Find(string path)
    {
        Transform? at = this;
        foreach (var part in path.Split('/'))
        {
            if (at is null) return null;
            // Takes the first child with that name and does not back up: for "Arm/Hand" with two
            // children named Arm, a Hand under the second is not found.
            at = at.FindDirectChild(part);
        }
        return at;
    }

    Transform? FindDirectChild(string name)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.Name == name) return children[i];
        return null;
    }

    /// <summary>Breadth-first search of this transform and every descendant by exact name, inactive included.</summary>
    public Transform? FindDeep(string name)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(this);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at.GameObject.Name == name) return at;
            for (int i = 0; i < at.children.Count; i++) queue.Enqueue(at.children[i]);
        }
        return null;
    }

    public void DetachChildren()
    {
        // Goes from the back because SetParent removes the child from this list. World poses are
        // kept, and the children join the scene's roots in reverse order.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null);
    }

    /// <summary>Swaps in a transform subclass (a rect transform on a UI object), keeping pose, parent and children.</summary>
    internal void ReplaceWith(Transform replacement)
    {
        var owner = GameObject;
        replacement.Attach(owner);
        replacement.localPosition = localPosition;
        replacement.localRotation = localRotation;
        replacement.localScale = localScale;
        replacement.parent = parent;
        replacement.children.AddRange(children);
        foreach (var child in children) child.parent = replacement;
        children.Clear();
        // Writes into the same slot so the sibling index stays the same. A root needs no such
        // step, since scenes list game objects and not transforms.
        if (parent is not null) parent.children[parent.children.IndexOf(this)] = replacement;
        owner.components[owner.components.IndexOf(this)] = replacement;
        owner.Transform = replacement;
        replacement.InvalidateTree();
        MarkDead();
        // Runs once the owner, parent and children all point at the replacement, because on an
        // active object this calls its Awake and OnEnable at once.
        EngineRuntime.Current.Lifecycle.ComponentAdded(replacement);
    }
}
