using System.Globalization;

namespace Sizzle.Engine;

/// <summary>
/// A rotation. Euler angles are degrees applied z, then x, then y (roll, pitch, yaw) and read back in 0..360;
/// a positive angle about an axis turns clockwise when looking along that axis (left-handed).
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    /// <summary>Two rotations whose dot product exceeds this count as the same rotation.</summary>
    public const float SameRotationDot = 1f - 0.000001f;

    /// <summary>Directions whose cosine is beyond this are treated as parallel (or opposite) by FromToRotation.</summary>
    const float ParallelCosine = 0.999999f;

    public float X;
    public float Y;
    public float Z;
    public float W;

    public Quaternion(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            3 => W,
            _ => throw new IndexOutOfRangeException($"Quaternion index {index} is not 0..3."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                case 3: W = value; break;
                default: throw new IndexOutOfRangeException($"Quaternion index {index} is not 0..3.");
            }
        }
    }

    /// <summary>The rotation as Euler angles in degrees, each in 0..360; setting it is <see cref="Euler(Vector3)"/>.</summary>
    public Vector3 EulerAngles
    {
        readonly get => ToEulerAngles(this);
        set => this = Euler(value);
    }

    /// <summary>This rotation scaled to unit length (identity when it has no length).</summary>
    public readonly Quaternion Normalized => Normalize(this);

    public void Normalize() => this = Normalize(this);

    public static Quaternion Normalize(Quaternion q)
    {
        float magnitude = MathF.Sqrt(Dot(q, q));
        if (magnitude < Mathf.Epsilon) return Identity;
        return new Quaternion(q.X / magnitude, q.Y / magnitude, q.Z / magnitude, q.W / magnitude);
    }

    /// <summary>Rotation by z degrees about forward, then x about right, then y about up.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        float halfX = x * Mathf.Deg2Rad * 0.5f;
        float halfY = y * Mathf.Deg2Rad * 0.5f;
        float halfZ = z * Mathf.Deg2Rad * 0.5f;
        float sx = MathF.Sin(halfX), cx = MathF.Cos(halfX);
        float sy = MathF.Sin(halfY), cy = MathF.Cos(halfY);
        float sz = MathF.Sin(halfZ), cz = MathF.Cos(halfZ);
        return new Quaternion(
            cy * sx * cz + sy * cx * sz,
            sy * cx * cz - cy * sx * sz,
            cy * cx * sz - sy * sx * cz,
            cy * cx * cz + sy * sx * sz);
    }

    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    /// <summary>Rotation of angle degrees about axis (any length; a zero axis gives the identity).</summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        Vector3 unit = axis.Normalized;
        if (unit == Vector3.Zero) return Identity;
        float half = angle * Mathf.Deg2Rad * 0.5f;
        float sine = MathF.Sin(half);
        return new Quaternion(unit.X * sine, unit.Y * sine, unit.Z * sine, MathF.Cos(half));
    }

    /// <summary>The angle in degrees (0..360) and unit axis of this rotation; the axis is right for no rotation.</summary>
    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        Quaternion q = Normalized;
        float w = Mathf.Clamp(q.W, -1f, 1f);
        angle = 2f * MathF.Acos(w) * Mathf.Rad2Deg;
        float sine = MathF.Sqrt(1f - w * w);
        axis = sine < 0.000001f ? Vector3.Right : new Vector3(q.X / sine, q.Y / sine, q.Z / sine);
    }

    /// <summary>
    /// The rotation that turns forward to the given direction with up as close to upwards as it can be.
    /// A zero direction gives the identity; a direction along up turns straight up or down without yaw.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        Vector3 front = forward.Normalized;
        if (front == Vector3.Zero) return Identity;
        Vector3 right = Vector3.Cross(upwards, front).Normalized;
        if (right == Vector3.Zero) return FromToRotation(Vector3.Forward, front);
        Vector3 up = Vector3.Cross(front, right);
        return FromAxes(right, up, front);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>The shortest rotation that turns direction from onto direction to (identity if either is zero).</summary>
    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        Vector3 from = fromDirection.Normalized;
        Vector3 to = toDirection.Normalized;
        if (from == Vector3.Zero || to == Vector3.Zero) return Identity;
        float cosine = Vector3.Dot(from, to);
        if (cosine >= ParallelCosine) return Identity;
        if (cosine <= -ParallelCosine)
        {
            Vector3 axis = Vector3.Perpendicular(from);
            return new Quaternion(axis.X, axis.Y, axis.Z, 0f);
        }
        Vector3 cross = Vector3.Cross(from, to);
        return Normalize(new Quaternion(cross.X, cross.Y, cross.Z, 1f + cosine));
    }

    public void SetLookRotation(Vector3 view, Vector3 up) => this = LookRotation(view, up);
    public void SetLookRotation(Vector3 view) => this = LookRotation(view, Vector3.Up);
    public void SetFromToRotation(Vector3 fromDirection, Vector3 toDirection) => this = FromToRotation(fromDirection, toDirection);

    /// <summary>The opposite rotation (the conjugate, for a unit rotation).</summary>
    public static Quaternion Inverse(Quaternion rotation) => new(-rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    public static float Dot(Quaternion a, Quaternion b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    /// <summary>Angle in degrees between two rotations; exactly 0 when they are within <see cref="SameRotationDot"/>.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        return dot > SameRotationDot ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    /// <summary>Turns from towards to by at most maxDegreesDelta; returns to itself once the angle snaps to 0.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        if (angle == 0f) return to;
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>Normalised linear blend the short way round, t clamped to 0..1 (cheaper than <see cref="Slerp"/>).</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        if (Dot(a, b) < 0f) b = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
        float s = 1f - t;
        return Normalize(new Quaternion(a.X * s + b.X * t, a.Y * s + b.Y * t, a.Z * s + b.Z * t, a.W * s + b.W * t));
    }

    /// <summary>Constant-speed blend along the shortest arc, t clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float cosine = Dot(a, b);
        if (cosine < 0f)
        {
            b = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
            cosine = -cosine;
        }
        // Nearly equal rotations: the sine below would vanish, and a straight blend is exact enough.
        if (cosine > 0.9995f)
        {
            float s = 1f - t;
            return Normalize(new Quaternion(a.X * s + b.X * t, a.Y * s + b.Y * t, a.Z * s + b.Z * t, a.W * s + b.W * t));
        }
        float theta = MathF.Acos(cosine);
        float sine = MathF.Sin(theta);
        float weightA = MathF.Sin((1f - t) * theta) / sine;
        float weightB = MathF.Sin(t * theta) / sine;
        return Normalize(new Quaternion(
            a.X * weightA + b.X * weightB,
            a.Y * weightA + b.Y * weightB,
            a.Z * weightA + b.Z * weightB,
            a.W * weightA + b.W * weightB));
    }

    /// <summary>Applies rhs first, then lhs.</summary>
    public static Quaternion operator *(Quaternion lhs, Quaternion rhs) => new(
        lhs.W * rhs.X + lhs.X * rhs.W + lhs.Y * rhs.Z - lhs.Z * rhs.Y,
        lhs.W * rhs.Y + lhs.Y * rhs.W + lhs.Z * rhs.X - lhs.X * rhs.Z,
        lhs.W * rhs.Z + lhs.Z * rhs.W + lhs.X * rhs.Y - lhs.Y * rhs.X,
        lhs.W * rhs.W - lhs.X * rhs.X - lhs.Y * rhs.Y - lhs.Z * rhs.Z);

    /// <summary>Rotates the point or direction.</summary>
    public static Vector3 operator *(Quaternion rotation, Vector3 point)
    {
        float x2 = rotation.X * 2f, y2 = rotation.Y * 2f, z2 = rotation.Z * 2f;
        float xx = rotation.X * x2, yy = rotation.Y * y2, zz = rotation.Z * z2;
        float xy = rotation.X * y2, xz = rotation.X * z2, yz = rotation.Y * z2;
        float wx = rotation.W * x2, wy = rotation.W * y2, wz = rotation.W * z2;
        return new Vector3(
            (1f - (yy + zz)) * point.X + (xy - wz) * point.Y + (xz + wy) * point.Z,
            (xy + wz) * point.X + (1f - (xx + zz)) * point.Y + (yz - wx) * point.Z,
            (xz - wy) * point.X + (yz + wx) * point.Y + (1f - (xx + yy)) * point.Z);
    }

    /// <summary>Approximate: true when both describe the same rotation to within <see cref="SameRotationDot"/>.</summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > SameRotationDot;

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    /// <summary>The rotation whose right, up and forward axes are the given orthonormal columns.</summary>
    internal static Quaternion FromAxes(Vector3 right, Vector3 up, Vector3 forward)
    {
        float m00 = right.X, m10 = right.Y, m20 = right.Z;
        float m01 = up.X, m11 = up.Y, m21 = up.Z;
        float m02 = forward.X, m12 = forward.Y, m22 = forward.Z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    static Vector3 ToEulerAngles(Quaternion rotation)
    {
        double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        double length = Math.Sqrt(x * x + y * y + z * z + w * w);
        if (length < 1e-30) return Vector3.Zero;
        x /= length;
        y /= length;
        z /= length;
        w /= length;
        // Entries of the rotation matrix Ry * Rx * Rz that the three angles can be read from.
        double m00 = 1 - 2 * (y * y + z * z);
        double m02 = 2 * (x * z + w * y);
        double m10 = 2 * (x * y + w * z);
        double m11 = 1 - 2 * (x * x + z * z);
        double m12 = 2 * (y * z - w * x);
        double m20 = 2 * (x * z - w * y);
        double m22 = 1 - 2 * (x * x + y * y);
        double cosPitch = Math.Sqrt(m10 * m10 + m11 * m11);
        double pitch = Math.Atan2(-m12, cosPitch);
        double yaw, roll;
        if (cosPitch > 1e-4)
        {
            yaw = Math.Atan2(m02, m22);
            roll = Math.Atan2(m10, m11);
        }
        else
        {
            // Looking straight up or down, yaw and roll turn about the same axis: give it all to yaw.
            yaw = Math.Atan2(-m20, m00);
            roll = 0;
        }
        return new Vector3(Wrap360(pitch), Wrap360(yaw), Wrap360(roll));
    }

    static float Wrap360(double radians)
    {
        double degrees = radians * (180.0 / Math.PI) % 360.0;
        if (degrees < 0) degrees += 360.0;
        float result = (float)degrees;
        return result >= 360f ? 0f : result;
    }

    /// <summary>Exact comparison (unlike ==), so equal values hash alike.</summary>
    public readonly bool Equals(Quaternion other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => ToString("F5");

    public readonly string ToString(string format) =>
        "(" + X.ToString(format, CultureInfo.InvariantCulture) + ", " + Y.ToString(format, CultureInfo.InvariantCulture) + ", "
        + Z.ToString(format, CultureInfo.InvariantCulture) + ", " + W.ToString(format, CultureInfo.InvariantCulture) + ")";
}
