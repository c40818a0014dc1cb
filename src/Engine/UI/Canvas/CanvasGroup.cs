namespace Sizzle.Engine.UI;

/// <summary>
/// Fades, locks or lets clicks through a whole subtree. Groups nest: alphas multiply and either flag off anywhere above
/// wins, up to a group that ignores its parents. A group that is not interactable still takes hits (it blocks the
/// UI behind it); one that does not block raycasts lets the pointer reach what lies under it.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    /// <summary>0..1, multiplied into every graphic below.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Mathf.Clamp01(value);
    }

    /// <summary>Buttons, toggles and other controls below react to the pointer only when every group above allows it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics below can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts a fresh chain here: groups above do not affect this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups above and on <paramref name="target"/> let its controls react.</summary>
    public static bool AllowsInteraction(Transform target)
    {
        for (Transform? at = target; at is not null; at = at.Parent)
        {
            var components = at.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group) continue;
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
