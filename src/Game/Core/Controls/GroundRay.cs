using Orvantis.Const;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cameras;

namespace Sizzle.Game.Core.Controls;

/// <summary>Where the pointer meets the kitchen surface, seen through the game's main camera.</summary>
public static class GroundRay
{
    /// <summary>
    /// Casts from the camera manager's main camera (the tagged main camera when the scene has no manager) through a
    /// screen point against the "Ground" layer only, without a length limit.
    /// </summary>
    public static bool Cast(Vector2 screenPoint, out Vector3 point)
    {
        point = default;
        var camera = VirtualCameraManager.Instance is { } manager ? manager.mainCamera : Camera.Main;
        int ground = Const.EngineLayerMask.Ground;
        if (camera is null || !camera.IsAlive || ground < 0) return false;
        var ray = camera.ScreenPointToRay(new Vector3(screenPoint.X, screenPoint.Y, 0f));
        if (!Physics.Raycast(ray, out RaycastHit hit, float.PositiveInfinity, 1 << ground)) return false;
        point = hit.Point;
        return true;
    }
}
