using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Content.Levels.Steps;

/// <summary>What the level's own steps are built from: a canvas that lives and hides with its step, and solid props.</summary>
internal static class StepKit
{
    /// <summary>Above the HUD (0), below the shared screens (50).</summary>
    public const int SortingOrder = 10;

    public static RectTransform Canvas(Transform step)
    {
        var canvasObject = new GameObject("Step Canvas");
        canvasObject.Transform.SetParent(step, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        return canvas.RectTransform;
    }

    public static MeshRenderer Solid(string name, Transform parent, Mesh mesh, Color color, float glossiness, Vector3 localPosition)
    {
        var solid = new GameObject(name);
        solid.Transform.SetParent(parent, false);
        solid.Transform.LocalPosition = localPosition;
        solid.AddComponent<MeshFilter>().Mesh = mesh;
        var material = new Material(ShaderNames.Standard, name) { Color = color };
        material.SetFloat("_Glossiness", glossiness);
        var renderer = solid.AddComponent<MeshRenderer>();
        renderer.Material = material;
        return renderer;
    }
}
