using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// The smoothie corner both smoothie steps stand in: the counter, the blender's place on it and the view of it, so
/// the blender handed from one step to the next stays where it was.
/// </summary>
public static class SmoothieScene
{
    public static readonly Vector3 BlenderPosition = new(0f, KitchenBuilder.WorktopTop, 0.6f);
    static readonly Vector3 cameraPosition = new(0f, 1.05f, -1.55f);
    static readonly Vector3 cameraTarget = new(0f, 0.2f, 0.6f);
    const float FieldOfView = 40f;

    /// <summary>The counter and the step's camera under <paramref name="root"/>.</summary>
    public static void Build(Transform root, string cameraName)
    {
        KitchenBuilder.BuildCounter(root);
        StepCamera.Add(root, cameraName, cameraPosition, cameraTarget, FieldOfView);
    }

    /// <summary>The step's overlay canvas, over the kitchen and under the banners.</summary>
    public static Transform Hud(Transform parent, string name)
    {
        var canvasObject = new GameObject(name);
        canvasObject.Transform.SetParent(parent, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 5;
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        return canvas.Transform;
    }
}
