namespace Sizzle.Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle (on screen, as an axis-aligned box): drawing is cut there and pointer
/// hits outside it do not reach the clipped graphics. Masks nest by intersection.
/// </summary>
public sealed class RectMask2D : Component
{
    public RectTransform RectTransform => UiObjects.RectOf(this);

    protected internal override void Awake() => UiObjects.RectOf(this);
}
