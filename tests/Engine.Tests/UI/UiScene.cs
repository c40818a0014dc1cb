using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

/// <summary>Builds small UI trees for tests: an overlay canvas that takes hits, and rectangles placed by anchors.</summary>
internal static class UiScene
{
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0, bool hits = true)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        if (hits) canvas.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static EventSystem Events() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>A rectangle of <paramref name="size"/> whose centre is <paramref name="center"/> from its parent's centre.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return rect;
    }

    public static T Add<T>(string name, Transform parent, Vector2 center, Vector2 size) where T : Component, new() =>
        Rect(name, parent, center, size).GameObject.AddComponent<T>();

    /// <summary>A screen point: the canvas centre is (540, 960).</summary>
    public static Vector2 Screen(float x, float y) => new(540f + x, 960f + y);
}
