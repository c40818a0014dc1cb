using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Hud;

/// <summary>
/// The step's view that every step's template puts under its root: a virtual camera that takes over while the step
/// runs, its priority above the dining room's cameras, which stay live.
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
}
