using Sizzle.Engine.Rendering;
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

    /// <summary>The same matrix as raylib takes it (rows as System.Numerics rows), with no change of space.</summary>
    public static NumericsMatrix ToNumerics(in Matrix4x4 m) => new(
        m.M00, m.M01, m.M02, m.M03,
        m.M10, m.M11, m.M12, m.M13,
        m.M20, m.M21, m.M22, m.M23,
        m.M30, m.M31, m.M32, m.M33);

    /// <summary>A camera's view in raylib's mirrored world (the same as its engine view with the mirror undone first).</summary>
    public static NumericsMatrix View(Camera camera) => View(camera.Transform.Position, camera.Transform.Rotation);

    /// <summary>OpenGL perspective projection; <paramref name="fieldOfView"/> is vertical, in degrees.</summary>
    public static NumericsMatrix Perspective(float fieldOfView, float aspect, float near, float far) =>
        ToNumerics(Matrix4x4.Perspective(fieldOfView, aspect, near, far));

    /// <summary>OpenGL orthographic projection showing 2 × <paramref name="halfHeight"/> world units vertically.</summary>
    public static NumericsMatrix Orthographic(float halfHeight, float aspect, float near, float far) =>
        ToNumerics(Matrix4x4.Ortho(-halfHeight * aspect, halfHeight * aspect, -halfHeight, halfHeight, near, far));
}
