namespace Sizzle.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>
    /// World space to the camera's view space, which looks down -z (the OpenGL habit the projection expects):
    /// the inverse of the camera's pose with z flipped. Scale is ignored.
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            Transform pose = Transform;
            return Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * Matrix4x4.TRS(pose.Position, pose.Rotation, Vector3.One).Inverse;
        }
    }

    /// <summary>View space to clip space (z from -1 at the near plane to 1 at the far plane).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            GetClipPlanes(out float near, out float far);
            float aspect = Aspect;
            if (!Orthographic) return Matrix4x4.Perspective(FieldOfView, aspect, near, far);
            float halfHeight = OrthographicSize, halfWidth = halfHeight * aspect;
            return Matrix4x4.Ortho(-halfWidth, halfWidth, -halfHeight, halfHeight, near, far);
        }
    }

    /// <summary>World space straight to clip space.</summary>
    public Matrix4x4 WorldToClipMatrix => ProjectionMatrix * WorldToCameraMatrix;

    /// <summary>Where a world point lands: x and y in 0..1 over the camera's rect, z its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        Vector4 clip = WorldToClipMatrix * new Vector4(position.X, position.Y, position.Z, 1f);
        float depth = WorldToCameraMatrix.MultiplyPoint3x4(position).Z;
        // Behind the camera w changes sign; dividing by its size keeps x and y on the side they came from.
        float w = MathF.Abs(clip.W) > 1e-12f ? clip.W : 1e-12f;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, -depth);
    }

    /// <summary>Where a world point lands in screen pixels; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>The world point at viewport (x, y) that lies <c>z</c> world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        ViewportLine(position.X, position.Y, out Vector3 near, out Vector3 far, out float nearDepth, out float farDepth);
        // View depth is affine along the line, for perspective and orthographic cameras alike.
        float t = (position.Z - nearDepth) / (farDepth - nearDepth);
        return Vector3.LerpUnclamped(near, far, t);
    }

    /// <summary>The world point at screen pixel (x, y) that lies <c>z</c> world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>The ray from the near plane through viewport (x, y); z is ignored.</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        ViewportLine(position.X, position.Y, out Vector3 near, out Vector3 far, out _, out _);
        return new Ray(near, far - near);
    }

    /// <summary>The ray from the near plane through screen pixel (x, y); z is ignored.</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        Rect pixels = PixelRect;
        return new Vector3(
            pixels.Width > 0f ? (position.X - pixels.X) / pixels.Width : 0f,
            pixels.Height > 0f ? (position.Y - pixels.Y) / pixels.Height : 0f,
            position.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        Rect pixels = PixelRect;
        return new Vector3(pixels.X + position.X * pixels.Width, pixels.Y + position.Y * pixels.Height, position.Z);
    }

    /// <summary>The world points on the near and far planes under a viewport point, and their distances in front of the camera.</summary>
    void ViewportLine(float x, float y, out Vector3 near, out Vector3 far, out float nearDepth, out float farDepth)
    {
        Matrix4x4 clipToWorld = WorldToClipMatrix.Inverse;
        float ndcX = x * 2f - 1f, ndcY = y * 2f - 1f;
        near = clipToWorld.MultiplyPoint(new Vector3(ndcX, ndcY, -1f));
        far = clipToWorld.MultiplyPoint(new Vector3(ndcX, ndcY, 1f));
        GetClipPlanes(out nearDepth, out farDepth);
    }

    /// <summary>The clip planes as drawn: a near plane above zero and a far plane beyond it, whatever was set.</summary>
    internal void GetClipPlanes(out float near, out float far)
    {
        near = Math.Max(NearClipPlane, 1e-4f);
        far = Math.Max(FarClipPlane, near * 2f);
    }
}
