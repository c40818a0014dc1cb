using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.Hud;

/// <summary>
/// What every step's template puts under its root besides its own things: the step's view, a virtual camera that
/// takes over while the step runs (its priority above the dining room's cameras, which stay live), and the step's
/// own screen canvas for its HUD.
/// </summary>
public static class StepStage
{
    /// <summary>A step's view is above the dining room's cameras while it runs.</summary>
    public const int CameraPriority = 30;

    public static VirtualCamera Camera(Transform parent, string name, Vector3 position, Vector3 target, float fieldOfView)
    {
        var camera = new GameObject(name);
        camera.Transform.SetParent(parent, false);
        camera.Transform.Position = position;
        camera.Transform.LookAt(target);
        var virtualCamera = camera.AddComponent<VirtualCamera>();
        virtualCamera.Priority = CameraPriority;
        virtualCamera.Lens = virtualCamera.Lens with { FieldOfView = fieldOfView };
        return virtualCamera;
    }

    /// <summary>The step's screen, drawn over the game's shared HUD; returns where its widgets go.</summary>
    public static Transform Screen(Transform parent, string name)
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
