using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>A cooking step's own view of its corner of the kitchen, which the camera brain blends to while the step runs.</summary>
public static class StepCamera
{
    /// <summary>While a step cooks its corner is the view, above the dining room's cameras that stay live.</summary>
    public const int Priority = 30;

    public static VirtualCamera Add(Transform parent, string name, Vector3 position, Vector3 target, float fieldOfView)
    {
        var camera = new GameObject(name);
        camera.Transform.SetParent(parent, false);
        camera.Transform.Position = position;
        camera.Transform.LookAt(target);
        var virtualCamera = camera.AddComponent<VirtualCamera>();
        virtualCamera.Priority = Priority;
        virtualCamera.Lens = virtualCamera.Lens with { FieldOfView = fieldOfView };
        return virtualCamera;
    }
}
