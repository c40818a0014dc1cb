using Jitter2.LinearMath;

namespace Sizzle.Engine.Physics;

/// <summary>
/// Moves vectors, rotations and matrices between the engine and the solver. The numbers pass through unchanged:
/// the solver's algebra does not depend on handedness, so left-handed poses, normals and torques stay valid.
/// </summary>
internal static class JitterMath
{
    public static JVector ToJitter(Vector3 value) => new(value.X, value.Y, value.Z);

    public static Vector3 ToEngine(in JVector value) => new(value.X, value.Y, value.Z);

    public static JQuaternion ToJitter(Quaternion value) => new(value.X, value.Y, value.Z, value.W);

    public static Quaternion ToEngine(in JQuaternion value) => new Quaternion(value.X, value.Y, value.Z, value.W).Normalized;

    /// <summary>The rotation, scale and shear of an affine matrix.</summary>
    public static JMatrix LinearPart(in Matrix4x4 matrix) => new(
        matrix.M00, matrix.M01, matrix.M02,
        matrix.M10, matrix.M11, matrix.M12,
        matrix.M20, matrix.M21, matrix.M22);

    public static JVector TranslationPart(in Matrix4x4 matrix) => new(matrix.M03, matrix.M13, matrix.M23);

    /// <summary>Bounds of the solver's box, in engine terms.</summary>
    public static Bounds ToEngine(in JBoundingBox box) => Bounds.FromMinMax(ToEngine(box.Min), ToEngine(box.Max));

    /// <summary>Exactly the same matrix (the per-step "did anything move" test, so it reads the fields directly).</summary>
    public static bool Same(in Matrix4x4 a, in Matrix4x4 b) =>
        a.M00 == b.M00 && a.M01 == b.M01 && a.M02 == b.M02 && a.M03 == b.M03
        && a.M10 == b.M10 && a.M11 == b.M11 && a.M12 == b.M12 && a.M13 == b.M13
        && a.M20 == b.M20 && a.M21 == b.M21 && a.M22 == b.M22 && a.M23 == b.M23
        && a.M30 == b.M30 && a.M31 == b.M31 && a.M32 == b.M32 && a.M33 == b.M33;

    /// <summary>True when two affine matrices differ by more than float noise (a moved or re-scaled collider).</summary>
    public static bool Differs(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float tolerance = 1e-5f;
        return MathF.Abs(a.M00 - b.M00) > tolerance || MathF.Abs(a.M01 - b.M01) > tolerance || MathF.Abs(a.M02 - b.M02) > tolerance
            || MathF.Abs(a.M03 - b.M03) > tolerance || MathF.Abs(a.M10 - b.M10) > tolerance || MathF.Abs(a.M11 - b.M11) > tolerance
            || MathF.Abs(a.M12 - b.M12) > tolerance || MathF.Abs(a.M13 - b.M13) > tolerance || MathF.Abs(a.M20 - b.M20) > tolerance
            || MathF.Abs(a.M21 - b.M21) > tolerance || MathF.Abs(a.M22 - b.M22) > tolerance || MathF.Abs(a.M23 - b.M23) > tolerance;
    }
}
