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
    public Vector3 ViewportToWorldPoint(Vector3 position) => ViewPoint(position.X, position.Y, position.Z);

    /// <summary>The world point at screen pixel (x, y) that lies <c>z</c> world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>The ray from the near plane through viewport (x, y); z is ignored.</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        GetClipPlanes(out float near, out _);
        Vector3 origin = ViewPoint(position.X, position.Y, near);
        return new Ray(origin, ViewPoint(position.X, position.Y, near + 1f) - origin);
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

    /// <summary>The camera's pose as a matrix from its view space (looking down -z) to the world.</summary>
    public Matrix4x4 CameraToWorldMatrix
    {
        get
        {
            Transform pose = Transform;
            return Matrix4x4.TRS(pose.Position, pose.Rotation, Vector3.One) * Matrix4x4.Scale(new Vector3(1f, 1f, -1f));
        }
    }

    /// <summary>
    /// The world point under viewport (x, y) at a distance in front of the camera, solved in view space from the
    /// projection's own terms: exact where unprojecting through the far plane would lose digits.
    /// </summary>
    Vector3 ViewPoint(float x, float y, float depth)
    {
        Matrix4x4 projection = ProjectionMatrix;
        float ndcX = x * 2f - 1f, ndcY = y * 2f - 1f;
        Vector3 view = Orthographic
            ? new Vector3((ndcX - projection.M03) / projection.M00, (ndcY - projection.M13) / projection.M11, -depth)
            : new Vector3(ndcX * depth / projection.M00, ndcY * depth / projection.M11, -depth);
        return CameraToWorldMatrix.MultiplyPoint3x4(view);
    }

    /// <summary>The clip planes as drawn: a near plane above zero and a far plane beyond it, whatever was set.</summary>
    internal void GetClipPlanes(out float near, out float far)
    {
        near = Math.Max(NearClipPlane, 1e-4f);
        far = Math.Max(FarClipPlane, near * 2f);
    }
}
