namespace Sizzle.Engine.Tests.Mathematics;

/// <summary>Tolerant comparisons for float results, with messages that show both values.</summary>
static class MathAssert
{
    public static void Close(float expected, float actual, float tolerance = 1e-4f)
    {
        if (!(MathF.Abs(expected - actual) <= tolerance)) Assert.Fail($"Expected {expected:R}, got {actual:R} (tolerance {tolerance}).");
    }

    public static void Close(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (!(Vector3.Distance(expected, actual) <= tolerance)) Assert.Fail($"Expected {expected.ToString("F6")}, got {actual.ToString("F6")}.");
    }

    public static void Close(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        if (!(Vector2.Distance(expected, actual) <= tolerance)) Assert.Fail($"Expected {expected.ToString("F6")}, got {actual.ToString("F6")}.");
    }

    /// <summary>Same rotation (q and -q count as the same), within a small angle in degrees.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f)
    {
        float degrees = AngleBetween(expected, actual);
        if (!(degrees <= toleranceDegrees)) Assert.Fail($"Rotations differ by {degrees} degrees: expected {expected}, got {actual}.");
    }

    /// <summary>
    /// Angle in degrees between two rotations, exact for tiny angles (the chord between the unit quaternions,
    /// in double, where an arc cosine of a dot product near 1 would lose most of its digits).
    /// </summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        double[] p = Unit(a), q = Unit(b);
        double minus = 0, plus = 0;
        for (int i = 0; i < 4; i++)
        {
            minus += (p[i] - q[i]) * (p[i] - q[i]);
            plus += (p[i] + q[i]) * (p[i] + q[i]);
        }
        double chord = Math.Sqrt(Math.Min(minus, plus));
        return (float)(4.0 * Math.Asin(Math.Min(chord / 2.0, 1.0)) * 180.0 / Math.PI);
    }

    static double[] Unit(Quaternion q)
    {
        double length = Math.Sqrt((double)q.X * q.X + (double)q.Y * q.Y + (double)q.Z * q.Z + (double)q.W * q.W);
        return [q.X / length, q.Y / length, q.Z / length, q.W / length];
    }

    /// <summary>Each angle equal modulo 360 (so 359.9999 matches 0).</summary>
    public static void SameAngles(Vector3 expected, Vector3 actual, float toleranceDegrees = 0.01f)
    {
        for (int i = 0; i < 3; i++)
        {
            if (!(MathF.Abs(Mathf.DeltaAngle(expected[i], actual[i])) <= toleranceDegrees))
                Assert.Fail($"Expected angles {expected.ToString("F4")}, got {actual.ToString("F4")}.");
        }
    }

    public static void Close(Matrix4x4 expected, Matrix4x4 actual, float tolerance = 1e-4f)
    {
        for (int i = 0; i < 16; i++)
        {
            if (!(MathF.Abs(expected[i] - actual[i]) <= tolerance)) Assert.Fail($"Matrices differ at index {i}:\nexpected\n{expected}\ngot\n{actual}");
        }
    }
}
