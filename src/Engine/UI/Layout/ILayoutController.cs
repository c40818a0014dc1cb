namespace Sizzle.Engine.UI;

/// <summary>Something that sets rectangles during layout: widths first, top down, then heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
