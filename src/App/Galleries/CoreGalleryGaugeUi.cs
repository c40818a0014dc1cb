using Sizzle.Engine.UI;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.App.Galleries;

/// <summary>
/// The UI builders the controls' sections of the core gallery share (gauge, joystick, swipe report). Places are
/// given as on a design sheet: the top-left corner from the parent's top-left, y growing downward, in canvas units.
/// </summary>
internal static class CoreGalleryGaugeUi
{
    public static readonly Color Paper = TimingGauge.Paper;
    public static readonly Color Track = TimingGauge.Track;

    /// <summary>An overlay canvas that takes hits, with the scene's event system made if there is none yet.</summary>
    public static Transform Canvas(string name, int sortingOrder)
    {
        if (EventSystem.Current is null) new GameObject("Event System").AddComponent<EventSystem>();
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        return canvas.Transform;
    }

    /// <summary>A rectangle centred <paramref name="center"/> from its parent's centre.</summary>
    public static RectTransform Centred(Transform parent, string name, Vector2 center, Vector2 size) =>
        UiBuilder.Centred(parent, name, size, center);

    /// <summary>
    /// The HUD's soft-shadowed rounded panel; returns the area inside its shadow margin. A card that
    /// <paramref name="hits"/> takes the presses on it, so they are the UI's and not the world's.
    /// </summary>
    public static RectTransform Card(Transform parent, string name, float x, float y, float width, float height, Color color, bool hits = false)
    {
        var inside = HudWidgets.Panel(parent, name, new SheetRect(x, y, width, height), color);
        inside.Transform.Parent!.GetComponent<Image>()!.RaycastTarget = hits;
        return inside;
    }
}
