using Sizzle.Engine.UI;

namespace Cindervale;

/// <summary>One entry of a recycling list: its data, the height its view measured last, and its view while it has one.</summary>
public class ViewItem
{
    public object? data;
    public float height;
    public RectTransform? rectTf;
    public float localPos;

    public ViewItem(object? data) => this.data = data;

    /// <summary>The room the entry takes: its view's height and a one-unit gap.</summary>
    public float Height => height + 1f;

    public float LocalPos => localPos;

    public void UpdateLocalPos(float position) => localPos = position;

    /// <summary>Takes the view's height; an entry without a view keeps the height it measured last.</summary>
    public void UpdateHeight()
    {
        if (rectTf is not null) height = rectTf.Rect.Height;
    }

    /// <summary>Places the view for a list scrolled to <paramref name="viewPos"/>, keeping its x.</summary>
    public void UpdatePosition(float viewPos)
    {
        if (rectTf is null) return;
        rectTf.AnchoredPosition = new Vector2(rectTf.AnchoredPosition.X, viewPos - localPos);
    }

    /// <summary>Takes the view away from the entry and hands back its object, or null when there was none.</summary>
    public GameObject? GetObjectHolderForRecycle()
    {
        var holder = rectTf?.GameObject;
        rectTf = null;
        return holder;
    }
}
