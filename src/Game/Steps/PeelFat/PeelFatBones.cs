namespace Sizzle.Game.Steps.PeelFat;

/// <summary>The bones of a fat strip's chain: every active transform under the root in hierarchy order, the root first, without the last (the chain's end).</summary>
public static class PeelFatBones
{
    public static void Collect(Transform root, List<Transform> into)
    {
        into.Clear();
        Walk(root, into);
        if (into.Count > 0) into.RemoveAt(into.Count - 1);
    }

    static void Walk(Transform transform, List<Transform> into)
    {
        if (!transform.GameObject.ActiveSelf) return;
        into.Add(transform);
        for (int i = 0; i < transform.ChildCount; i++) Walk(transform.GetChild(i), into);
    }
}
