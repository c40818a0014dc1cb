using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Screens;

/// <summary>Whether the pointer is over a UI element, counting only elements on the UI layer.</summary>
public static class MouseOverUILayerObject
{
    // The hammer asks on every press; one list and one pointer record serve every ask.
    static readonly List<RaycastResult> hits = new();

    public static bool IsPointerOverUIObject()
    {
        if (EventSystem.Current is not { } events) return false;
        var pointer = new PointerEventData(events) { Position = Sizzle.Engine.Input.PointerPosition };
        hits.Clear();
        events.RaycastAll(pointer, hits);
        foreach (var hit in hits)
            if (hit.GameObject is { Layer: Layers.UI }) return true;
        return false;
    }
}
