using NumericsMatrix = System.Numerics.Matrix4x4;
using NumericsVector3 = System.Numerics.Vector3;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Converts the engine's left-handed space (+z forward) to raylib's right-handed one by mirroring z,
/// and builds raylib's matrices (column vectors, row by row in System.Numerics order).
/// </summary>
internal static class RaylibSpace
{
    public static NumericsVector3 Point(Vector3 point) => new(point.X, point.Y, -point.Z);

    /// <summary>
    /// The same transform seen in mirrored space: S·M·S with S = diag(1, 1, -1, 1). Mirroring flips the
    /// handedness, so mesh winding must be flipped too (<see cref="MeshConversion"/> does).
    /// </summary>
    public static NumericsMatrix Matrix(in Matrix4x4 m) => new(
        m.M00, m.M01, -m.M02, m.M03,
        m.M10, m.M11, -m.M12, m.M13,
        -m.M20, -m.M21, m.M22, -m.M23,
        m.M30, m.M31, -m.M32, m.M33);

    /// <summary>The view matrix of a camera at <paramref name="position"/> turned by <paramref name="rotation"/> (scale ignored).</summary>
    public static NumericsMatrix View(Vector3 position, Quaternion rotation) =>
        Matrix(Matrix4x4.TRS(position, rotation, Vector3.One).Inverse);

    /// <summary>OpenGL perspective projection; <paramref name="fieldOfView"/> is vertical, in degrees.</summary>
    public static NumericsMatrix Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float focal = 1f / MathF.Tan(fieldOfView * (MathF.PI / 180f) * 0.5f);
        float depth = 1f / (near - far);
        return new NumericsMatrix(
            focal / aspect, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, (far + near) * depth, 2f * far * near * depth,
            0f, 0f, -1f, 0f);
    }

    /// <summary>OpenGL orthographic projection showing 2 × <paramref name="halfHeight"/> world units vertically.</summary>
    public static NumericsMatrix Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float depth = 1f / (far - near);
        return new NumericsMatrix(
            1f / (halfHeight * aspect), 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, -2f * depth, -(far + near) * depth,
            0f, 0f, 0f, 1f);
    }
}
