namespace Sizzle.Engine.UI;

/// <summary>
/// Runs layout over a subtree: element sizes bottom up and controller placements top down, widths first, then heights
/// (a text's height depends on the width it was given). The frame lays out every tree with a layout controller before
/// drawing; code that needs the sizes at once calls <see cref="ForceRebuildLayoutImmediate"/>.
/// </summary>
public static class LayoutRebuilder
{
    static readonly List<RectTransform> roots = new();

    /// <summary>Lays out <paramref name="root"/> and everything under it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Rebuild(root);
    }

    /// <summary>Lays out each tree that holds one of the controllers, once, from the topmost group of its chain.</summary>
    internal static void RebuildAll(IReadOnlyList<ILayoutController> controllers)
    {
        roots.Clear();
        for (int i = 0; i < controllers.Count; i++)
        {
            if (controllers[i] is not Component { IsActiveAndEnabled: true } component) continue;
            RectTransform root = UiObjects.RectOf(component);
            while (root.Parent is RectTransform parent && HasGroup(parent)) root = parent;
            if (!roots.Contains(root)) roots.Add(root);
        }
        for (int i = 0; i < roots.Count; i++) Rebuild(roots[i]);
        roots.Clear();
    }

    static void Rebuild(RectTransform root)
    {
        Calculate(root, horizontal: true);
        Control(root, horizontal: true);
        Calculate(root, horizontal: false);
        Control(root, horizontal: false);
    }

    /// <summary>Children before parents; a subtree without elements or groups is skipped (its own controllers root it).</summary>
    static void Calculate(RectTransform rect, bool horizontal)
    {
        if (!rect.GameObject.ActiveInHierarchy) return;
        var components = rect.GameObject.Components;
        bool any = false;
        for (int i = 0; i < components.Count && !any; i++)
            any = components[i] is ILayoutElement or ILayoutGroup && components[i].IsActiveAndEnabled;
        if (!any) return;
        for (int i = 0; i < rect.ChildCount; i++)
            if (rect.GetChild(i) is RectTransform child) Calculate(child, horizontal);
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled) continue;
            if (horizontal) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
    }

    /// <summary>Parents before children; self controllers before groups on the same object.</summary>
    static void Control(RectTransform rect, bool horizontal)
    {
        if (!rect.GameObject.ActiveInHierarchy) return;
        var components = rect.GameObject.Components;
        bool any = false;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController controller || !components[i].IsActiveAndEnabled) continue;
                if ((controller is ILayoutSelfController) != (pass == 0)) continue;
                any = true;
                if (horizontal) controller.SetLayoutHorizontal();
                else controller.SetLayoutVertical();
            }
        }
        if (!any) return;
        for (int i = 0; i < rect.ChildCount; i++)
            if (rect.GetChild(i) is RectTransform child) Control(child, horizontal);
    }

    static bool HasGroup(RectTransform rect)
    {
        var components = rect.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutGroup && components[i].IsActiveAndEnabled) return true;
        return false;
    }
}
