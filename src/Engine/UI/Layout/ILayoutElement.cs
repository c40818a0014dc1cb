namespace Sizzle.Engine.UI;

/// <summary>
/// Something that tells layout how big it wants to be: minimum, preferred and flexible (share of spare room) sizes.
/// Negative means "no opinion". The highest <see cref="LayoutPriority"/> among an object's elements wins.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Works out the widths, children first (layout calls it before reading them).</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Works out the heights, after the widths were set.</summary>
    void CalculateLayoutInputVertical();

    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
