using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cameras;

namespace Sizzle.Game.Content.Restaurant;

/// <summary>
/// A camera rig for the restaurant on its own (a gallery, a benchmark): the main camera, a street camera across the
/// road that a visit starts and ends on, and the close-up camera the upgrades use.
/// </summary>
public static class RestaurantStreetRig
{
    public static VirtualCameraManager Build(Vector3 restaurant, Color background)
    {
        var rig = new GameObject("Camera Rig");
        rig.SetActive(false);
        var cameraObject = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        cameraObject.Transform.SetParent(rig.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = background;
        var brain = cameraObject.AddComponent<CameraBrain>();
        brain.DefaultBlend = CameraBlendDefinition.Cut;
        var street = new GameObject("Street Camera");
        street.Transform.SetParent(rig.Transform, false);
        street.Transform.Position = restaurant + new Vector3(4f, 5.5f, -11f);
        street.Transform.LookAt(restaurant + new Vector3(0f, 1.5f, 3f));
        var streetCamera = street.AddComponent<VirtualCamera>();
        var closeUp = new GameObject(RestaurantScene.CloseUpCameraName);
        closeUp.Transform.SetParent(rig.Transform, false);
        var second = closeUp.AddComponent<VirtualCamera>();
        second.Enabled = false;
        var manager = rig.AddComponent<VirtualCameraManager>();
        manager.m_MainCamera = camera;
        manager.brain = brain;
        manager.m_MainVirtualCamera = streetCamera;
        manager.m_SecondVirtualCamera = second;
        camera.Transform.Position = street.Transform.Position;
        camera.Transform.Rotation = street.Transform.Rotation;
        rig.SetActive(true);
        return manager;
    }
}
