namespace Sizzle.Engine.UI;

/// <summary>
/// Lets the pointer hit the graphics of the canvas it sits on (and of the canvases nested in it). A canvas without one,
/// such as a world label over a dock, is drawn but never hit.
/// </summary>
public sealed class GraphicRaycaster : Component
{
    /// <summary>True when a raycaster on <paramref name="canvas"/> or on a canvas above it is enabled.</summary>
    internal static bool Reaches(Canvas canvas)
    {
        for (Transform? at = canvas.Transform; at is not null; at = at.Parent)
            if (UiObjects.Enabled<GraphicRaycaster>(at.GameObject) is not null && UiObjects.Enabled<Canvas>(at.GameObject) is not null) return true;
        return false;
    }
}
