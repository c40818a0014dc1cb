/*
 * Holds four floats and does component-wise arithmetic on them, with W treated like the other
 * three in lengths, dots and comparisons. Length-based work goes through SqrMagnitude:
 * normalising, distance, stepping, projecting and the approximate == all start from it. Arithmetic
 * methods return new values, while the indexer setter, Normalize and direct field writes change
 * the instance in place. The implicit conversions let Vector2 and Vector3 values pass in with the
 * missing components at 0 and pass out again with the extra ones dropped.
 */
using System.Globalization;

namespace Sizzle.Engine;

/// <summary>A 4D vector: homogeneous points, matrix columns and rows, shader parameters.</summary>
public struct Vector4 : IEquatable<Vector4>
{
    /// <summary>Below this length a vector counts as zero and normalises to zero.</summary>
    public const float NormalizeEpsilon = Vector2.NormalizeEpsilon;

    /// <summary>Two vectors closer than this squared distance compare equal with ==.</summary>
    public const float EqualitySqrDistance = Vector2.EqualitySqrDistance;

    public float X;
    public float Y;
    public float Z;
    public float W;

    public Vector4(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    /// <summary>
    /// W becomes 0, matching the implicit conversion from Vector3; a homogeneous point that needs w
    /// = 1 has to use the four-argument constructor.
    /// </summary>
    public Vector4(float x, float y, float z)
        : this(x, y, z, 0f)
    {
    }

    public static Vector4 Zero => new(0f, 0f, 0f, 0f);
    public static Vector4 One => new(1f, 1f, 1f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            3 => W,
            _ => throw new IndexOutOfRangeException($"Vector4 index {index} is not 0..3."),
        };
        // An index outside 0..3 throws before any component is written, so the vector is left
        // unchanged.
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                case 3: W = value; break;
                default: throw new IndexOutOfRangeException($"Vector4 index {index} is not 0..3.");
            }
        }
    }

    /// <summary>
    /// W counts towards the length: (0, 3, 0, 4) has magnitude 5.
    /// </summary>
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);
    public readonly float SqrMagnitude => X * X + Y * Y + Z * Z + W * W;

    /// <summary>This vector with length 1, or zero when the length is at most <see cref="NormalizeEpsilon"/>.</summary>
    public readonly Vector4 Normalized
    {
        get
        {
            float magnitude = Magnitude;
            // The threshold keeps the division away from zero and tiny lengths; a NaN length also
            // fails the test and gives Zero.
            return magnitude > NormalizeEpsilon ? this / magnitude : Zero;
        }
    }

    /// <summary>
    /// Overwrites this instance, so calling it on a copy, such as a value returned by a property,
    /// leaves the source as it was.
    /// </summary>
    public void Normalize() => this = Normalized;

    public static float Dot(Vector4 a, Vector4 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;
    public static float Distance(Vector4 a, Vector4 b) => (a - b).Magnitude;

    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// A t outside 0..1 extrapolates: from 2 to 4 with t = 1.5 a component becomes 5.
    /// </summary>
    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t);

    /// <summary>Steps current towards target by at most maxDistanceDelta, never past it.</summary>
    public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistanceDelta)
    {
        Vector4 toTarget = target - current;
        float sqrDistance = toTarget.SqrMagnitude;
        // The zero test comes first because the step below divides by the distance. Squared
        // lengths are compared to put off the square root, and squaring would hide the sign of a
        // negative delta, hence the separate check on it.
        if (sqrDistance == 0f || (maxDistanceDelta >= 0f && sqrDistance <= maxDistanceDelta * maxDistanceDelta)) return target;
        // A negative delta moves directly away from target: with distance 2 and delta -1 the
        // result lies 3 away.
        return current + toTarget / MathF.Sqrt(sqrDistance) * maxDistanceDelta;
    }

    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z, a.W * b.W);

    public static Vector4 Min(Vector4 a, Vector4 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z), MathF.Min(a.W, b.W));

    public static Vector4 Max(Vector4 a, Vector4 b) =>
        new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));

    public static Vector4 Project(Vector4 vector, Vector4 onNormal)
    {
        float sqrMagnitude = onNormal.SqrMagnitude;
        // A near-zero onNormal has no usable direction, and dividing by its squared length would
        // give infinities or NaN.
        if (sqrMagnitude < Mathf.Epsilon) return Zero;
        // Dividing by the squared length means onNormal need not be unit: (3, 4, 0, 0) onto (2, 0,
        // 0, 0) gives 6 / 4 = 1.5, so (3, 0, 0, 0).
        return onNormal * (Dot(vector, onNormal) / sqrMagnitude);
    }

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);
    public static Vector4 operator -(Vector4 a) => new(-a.X, -a.Y, -a.Z, -a.W);
    public static Vector4 operator *(Vector4 a, float d) => new(a.X * d, a.Y * d, a.Z * d, a.W * d);
    public static Vector4 operator *(float d, Vector4 a) => new(a.X * d, a.Y * d, a.Z * d, a.W * d);
    public static Vector4 operator /(Vector4 a, float d) => new(a.X / d, a.Y / d, a.Z / d, a.W / d);

    /// <summary>Approximate: true when the squared distance is below <see cref="EqualitySqrDistance"/>.</summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).SqrMagnitude < EqualitySqrDistance;

    /// <summary>
    /// With a NaN component this is true even for a vector against itself, though Equals reports a
    /// match.
    /// </summary>
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    /// <summary>w = 0.</summary>
    public static implicit operator Vector4(Vector3 v) => new(v.X, v.Y, v.Z, 0f);

    /// <summary>Drops w.</summary>
    public static implicit operator Vector3(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>z = w = 0.</summary>
    public static implicit operator Vector4(Vector2 v) => new(v.X, v.Y, 0f, 0f);

    /// <summary>Drops z and w.</summary>
    public static implicit operator Vector2(Vector4 v) => new(v.X, v.Y);

    /// <summary>Exact comparison (unlike ==), so equal values hash alike.</summary>
    public readonly bool Equals(Vector4 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);
    /// <summary>
    /// Pairs with the exact Equals; two vectors that are == within the tolerance may hash
    /// differently, so hashed collections can keep both.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    /// <summary>
    /// Two decimals can make different vectors print alike, as 0.001 shows as 0.00.
    /// </summary>
    public override readonly string ToString() => ToString("F2");

    /// <summary>
    /// The invariant culture keeps the decimal separator a dot, so it can't be confused with the
    /// commas between components.
    /// </summary>
    public readonly string ToString(string format) =>
        "(" + X.ToString(format, CultureInfo.InvariantCulture) + ", " + Y.ToString(format, CultureInfo.InvariantCulture) + ", "
        + Z.ToString(format, CultureInfo.InvariantCulture) + ", " + W.ToString(format, CultureInfo.InvariantCulture) + ")";
}
