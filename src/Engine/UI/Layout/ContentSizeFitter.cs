/*
 * Adds itself to CanvasSystem while enabled, and both layout setters go through Fit, which reads
 * the minimum or preferred size from LayoutUtility and writes it to the object's own rectangle,
 * one axis at a time.
 */
namespace Sizzle.Engine.UI;

/// <summary>Sizes its own rectangle to what its layout elements want (a text's preferred size, a group's sum of children).</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;

    public FitMode VerticalFit { get; set; } = FitMode.Unconstrained;

    public void SetLayoutHorizontal() => Fit(RectAxis.Horizontal, HorizontalFit);

    public void SetLayoutVertical() => Fit(RectAxis.Vertical, VerticalFit);

    protected internal override void Awake() => UiObjects.RectOf(this);

    protected internal override void OnEnable() => CanvasSystem.Current.AddLayout(this);

    protected internal override void OnDisable() => CanvasSystem.Current.RemoveLayout(this);

    void Fit(RectAxis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        RectTransform rect = UiObjects.RectOf(this);
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        // Writes only when the size differs (an exact comparison), so a repeated pass over settled
        // content leaves the rectangle untouched.
        if (!rect.Rect.Size[(int)axis].Equals(size)) rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
