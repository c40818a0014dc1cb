/*
 * Maps the point to -1..1 on both axes, then builds the ray in camera space and turns it by the
 * camera's rotation: parallel rays when orthographic, rays spreading from the camera's position
 * otherwise.
 */
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine;

/// <summary>The ray from a camera through a game-area point (pixels from the bottom-left), from the near plane on.</summary>
internal static class ColliderPointerRay
{
    public static Ray Through(Camera camera, Vector2 screenPoint)
    {
        var pose = camera.Transform;
        // Across 1080 pixels, x = 540 gives 0 and x = 810 gives 0.5.
        float x = screenPoint.X / Screen.Width * 2f - 1f;
        float y = screenPoint.Y / Screen.Height * 2f - 1f;
        var rotation = pose.Rotation;
        if (camera.Orthographic)
        {
            float halfHeight = camera.OrthographicSize;
            var offset = new Vector3(x * halfHeight * camera.Aspect, y * halfHeight, camera.NearClipPlane);
            return new Ray(pose.Position + rotation * offset, rotation * Vector3.Forward);
        }
        float tangent = MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        // With a depth of 1, scaling by the near distance puts the start on the near plane.
        var direction = new Vector3(x * tangent * camera.Aspect, y * tangent, 1f);
        var start = pose.Position + rotation * (direction * camera.NearClipPlane);
        return new Ray(start, rotation * direction);
    }
}
