using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>
/// Between the game area's pixels and the world as a camera sees it, for canvases that live in the world or in front
/// of a camera: where a world point lands on the screen, and the ray under a screen point.
/// </summary>
internal static class CanvasProjection
{
    /// <summary>The game-area pixel (y up) of a world point; z is the depth in front of the camera (negative behind it).</summary>
    public static Vector3 WorldToScreen(Camera camera, Vector3 world)
    {
        Transform eye = camera.Transform;
        Vector3 view = Quaternion.Inverse(eye.Rotation) * (world - eye.Position);
        float ndcX, ndcY;
        if (camera.Orthographic)
        {
            ndcX = view.X / (camera.OrthographicSize * camera.Aspect);
            ndcY = view.Y / camera.OrthographicSize;
        }
        else
        {
            float focal = 1f / MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);
            float depth = MathF.Abs(view.Z) < 1e-6f ? 1e-6f : view.Z;
            ndcX = focal / camera.Aspect * view.X / depth;
            ndcY = focal * view.Y / depth;
        }
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (ndcY + 1f) * 0.5f * Screen.Height, view.Z);
    }

    /// <summary>The ray from the camera through a game-area pixel.</summary>
    public static Ray ScreenToRay(Camera camera, Vector2 screen)
    {
        Transform eye = camera.Transform;
        float ndcX = screen.X / Screen.Width * 2f - 1f, ndcY = screen.Y / Screen.Height * 2f - 1f;
        if (camera.Orthographic)
        {
            float halfHeight = camera.OrthographicSize;
            Vector3 offset = new(ndcX * halfHeight * camera.Aspect, ndcY * halfHeight, 0f);
            return new Ray(eye.Position + eye.Rotation * offset, eye.Forward);
        }
        float tangent = MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);
        Vector3 direction = new(ndcX * tangent * camera.Aspect, ndcY * tangent, 1f);
        return new Ray(eye.Position, eye.Rotation * direction);
    }
}
