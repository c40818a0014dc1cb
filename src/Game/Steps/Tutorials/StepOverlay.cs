using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>A step's own screen layer for its hints: a canvas over the game holding the tutorial overlay.</summary>
public static class StepOverlay
{
    public static JexTutorialUI Build(Transform parent, string name)
    {
        var canvasObject = new GameObject(name);
        canvasObject.Transform.SetParent(parent, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 5;
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        return TutorialOverlayTemplate.Build(canvas.Transform);
    }
}
