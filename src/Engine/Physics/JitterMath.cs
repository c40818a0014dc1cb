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

    /// <summary>True when two matrices differ by more than float noise (a moved or re-scaled part).</summary>
    public static bool Differs(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float tolerance = 1e-5f;
        for (int i = 0; i < 16; i++)
            if (MathF.Abs(a[i] - b[i]) > tolerance) return true;
        return false;
    }
}
