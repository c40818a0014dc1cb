using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// Where the steps that work the raw cut on the chopping board stand: the kitchen, the board on the worktop left of
/// the stove, and a camera looking down at the board, above the dining room's cameras while its step runs.
/// </summary>
public static class BoardStepScene
{
    public static readonly Vector3 BoardCentre = new(-2.75f, -0.27f, 0.15f);
    public static float BoardTop => BoardCentre.Y + KitchenBoard.Size.Y;

    public static readonly Vector3 CameraPosition = new(-2.75f, 3.3f, -2.45f);
    public static readonly Vector3 CameraTarget = new(-2.75f, -0.1f, 0.2f);
    public const float CameraFieldOfView = 38f;
    const int CameraPriority = 30;

    public static void Build(Transform root, string cameraName)
    {
        KitchenBuilder.Build(root);
        KitchenBoard.Build(root, BoardCentre);
        var camera = new GameObject(cameraName);
        camera.Transform.SetParent(root, false);
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        var virtualCamera = camera.AddComponent<VirtualCamera>();
        virtualCamera.Priority = CameraPriority;
        virtualCamera.Lens = virtualCamera.Lens with { FieldOfView = CameraFieldOfView };
    }
}
