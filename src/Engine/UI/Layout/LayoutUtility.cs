/*
 * Resolves the minimum, preferred and flexible size that an object's layout elements ask for along
 * one axis. The axis getters pick one of the stored property readers and pass it to Property,
 * which scans the object's components and settles which element's value counts. Nothing here
 * calculates layout, so an element that works out its sizes in its layout-input methods must have
 * run them first, as LayoutRebuilder does before it calls the controllers.
 */
namespace Sizzle.Engine.UI;

/// <summary>Reads the sizes layout elements give an object: the highest priority's value wins, ties take the largest.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// One reader per size, so a single scan in Property serves both axes and all three kinds of
    /// size.
    /// </summary>
    static readonly Func<ILayoutElement, float> minWidth = static e => e.MinWidth;
    static readonly Func<ILayoutElement, float> preferredWidth = static e => e.PreferredWidth;
    static readonly Func<ILayoutElement, float> flexibleWidth = static e => e.FlexibleWidth;
    static readonly Func<ILayoutElement, float> minHeight = static e => e.MinHeight;
    static readonly Func<ILayoutElement, float> preferredHeight = static e => e.PreferredHeight;
    static readonly Func<ILayoutElement, float> flexibleHeight = static e => e.FlexibleHeight;

    public static float GetMinSize(RectTransform rect, RectAxis axis) =>
        Property(rect, axis == RectAxis.Horizontal ? minWidth : minHeight, 0f);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, RectAxis axis) =>
        MathF.Max(GetMinSize(rect, axis), Property(rect, axis == RectAxis.Horizontal ? preferredWidth : preferredHeight, 0f));

    public static float GetFlexibleSize(RectTransform rect, RectAxis axis) =>
        Property(rect, axis == RectAxis.Horizontal ? flexibleWidth : flexibleHeight, 0f);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, RectAxis.Horizontal);

    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, RectAxis.Vertical);

    /// <summary>True when a <see cref="LayoutElement"/> on the object takes it out of layout.</summary>
    public static bool IgnoresLayout(RectTransform rect) => UiObjects.Enabled<LayoutElement>(rect.GameObject) is { IgnoreLayout: true };

    /// <summary>
    /// An inactive or disabled element is passed over, and the fallback comes back when no element
    /// gives a value.
    /// </summary>
    static float Property(RectTransform rect, Func<ILayoutElement, float> property, float fallback)
    {
        float value = fallback;
        int bestPriority = int.MinValue;
        var components = rect.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled) continue;
            int priority = element.LayoutPriority;
            if (priority < bestPriority) continue;
            float given = property(element);
            // A negative value means "not given" and must be skipped before the priority is
            // recorded. With 30 at priority 0 and -1 at priority 1 the result is 30; with 20 at
            // priority 1 it is 20, although smaller.
            if (given < 0f) continue;
            if (priority > bestPriority)
            {
                value = given;
                bestPriority = priority;
            }
            else if (given > value)
            {
                value = given;
            }
        }
        return value;
    }
}
