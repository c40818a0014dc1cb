using Sizzle.Engine.UI;

namespace Sizzle.Game.Content.Screens;

/// <summary>The overlay canvas the shared screens are drawn on, over the game's own HUD, with the pointer routed to it.</summary>
public static class ScreensCanvas
{
    /// <summary>Above the HUD: covers and dialogs must hide it.</summary>
    public const int SortingOrder = 50;

    public static Canvas Create(string name = "Shared Screens")
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        if (EventSystem.Current is null) new GameObject("EventSystem").AddComponent<EventSystem>();
        return canvas;
    }
}
