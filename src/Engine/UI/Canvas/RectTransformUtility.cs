using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>Between game-area pixels and UI rectangles, for overlay canvases (no camera) and camera or world ones.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of <paramref name="rect"/>'s plane under a game-area pixel, in its local space. Pass the canvas's camera
    /// for camera and world canvases, null for overlay ones. False when the plane is edge-on or behind the camera.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        Ray ray = camera is null ? new Ray(new Vector3(screenPoint.X, screenPoint.Y, -1e5f), Vector3.Forward) : CanvasProjection.ScreenToRay(camera, screenPoint);
        Matrix4x4 toWorld = rect.LocalToWorldMatrix;
        var plane = new Plane(toWorld.MultiplyVector(Vector3.Forward), toWorld.GetPosition());
        if (!plane.Raycast(ray, out float distance)) return false;
        Vector3 local = toWorld.Inverse.MultiplyPoint3x4(ray.GetPoint(distance));
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>True when the game-area pixel lies inside the rectangle (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out Vector2 local)) return false;
        Rect r = rect.Rect;
        return local.X >= r.XMin && local.X <= r.XMax && local.Y >= r.YMin && local.Y <= r.YMax;
    }

    /// <summary>The game-area pixel of a world point: itself for overlay canvases (camera null), projected otherwise.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null) return new Vector2(worldPoint.X, worldPoint.Y);
        Vector3 screen = CanvasProjection.WorldToScreen(camera, worldPoint);
        return new Vector2(screen.X, screen.Y);
    }
}
