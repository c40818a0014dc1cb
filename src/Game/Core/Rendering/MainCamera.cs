using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cameras;

namespace Sizzle.Game.Core.Rendering;

/// <summary>The camera the player looks through: the camera manager's, or the scene's main camera without one.</summary>
internal static class MainCamera
{
    public static Camera? Find() => VirtualCameraManager.Instance?.mainCamera is { IsAlive: true } managed ? managed : Camera.Main;
}
