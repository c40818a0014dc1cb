using System.Globalization;
using System.Runtime.CompilerServices;

namespace Sizzle.Engine;

/// <summary>A 3D vector or point in the left-handed world: +x right, +y up, +z forward, metres.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    /// <summary>Below this length a vector counts as zero and normalises to zero.</summary>
    public const float NormalizeEpsilon = Vector2.NormalizeEpsilon;

    /// <summary>Two vectors closer than this squared distance compare equal with ==.</summary>
    public const float EqualitySqrDistance = Vector2.EqualitySqrDistance;

    /// <summary>Below this product of squared lengths the angle between two vectors is taken as 0.</summary>
    internal const float AngleEpsilon = 1e-15f;

    public float X;
    public float Y;
    public float Z;

    public Vector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public Vector3(float x, float y)
    {
        X = x;
        Y = y;
        Z = 0f;
    }

    public static Vector3 Zero => new(0f, 0f, 0f);
    public static Vector3 One => new(1f, 1f, 1f);
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);
    public static Vector3 Right => new(1f, 0f, 0f);
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            _ => throw new IndexOutOfRangeException($"Vector3 index {index} is not 0, 1 or 2."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException($"Vector3 index {index} is not 0, 1 or 2.");
            }
        }
    }

    public readonly float Magnitude => MathF.Sqrt(X * X + Y * Y + Z * Z);
    public readonly float SqrMagnitude => X * X + Y * Y + Z * Z;

    /// <summary>This direction with length 1, or zero when the length is at most <see cref="NormalizeEpsilon"/>.</summary>
    public readonly Vector3 Normalized => Normalize(this);

    public void Normalize() => this = Normalize(this);

    /// <summary>The direction with length 1, or zero when the length is at most <see cref="NormalizeEpsilon"/>.</summary>
    public static Vector3 Normalize(Vector3 value)
    {
        float magnitude = value.Magnitude;
        return magnitude > NormalizeEpsilon ? value / magnitude : Zero;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>Cross product; Cross(Right, Up) is Forward in this left-handed world.</summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);

    /// <summary>Steps current towards target by at most maxDistanceDelta, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 toTarget = target - current;
        float sqrDistance = toTarget.SqrMagnitude;
        if (sqrDistance == 0f || (maxDistanceDelta >= 0f && sqrDistance <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + toTarget / MathF.Sqrt(sqrDistance) * maxDistanceDelta;
    }

    /// <summary>
    /// Critically damped spring towards target (the spring of <see cref="Mathf.SmoothDamp(float, float, ref float, float, float, float)"/>
    /// on each axis); the speed limit bounds the length of the step and arrival is judged along the path.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float decay = Mathf.SpringDecay(omega * deltaTime);
        Vector3 originalTarget = target;
        float maxChange = maxSpeed * smoothTime;
        Vector3 change = ClampMagnitude(current - target, maxChange);
        target = current - change;
        Vector3 temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * decay;
        Vector3 output = target + (change + temp) * decay;
        if (Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            // Arriving stops the spring dead rather than letting it swing back.
            output = originalTarget;
            currentVelocity = Zero;
        }
        return output;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, deltaTime);

    /// <summary>Unsigned angle in degrees between the two directions (0..180); 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        if (denominator < AngleEpsilon) return 0f;
        float cosine = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cosine) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees from one direction to the other, signed by the turn about axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Mathf.Sign(Dot(axis, Cross(from, to)));

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float sqrMagnitude = vector.SqrMagnitude;
        if (sqrMagnitude <= maxLength * maxLength) return vector;
        return vector / MathF.Sqrt(sqrMagnitude) * maxLength;
    }

    /// <summary>Some unit vector at right angles to the given unit direction.</summary>
    public static Vector3 Perpendicular(Vector3 direction)
    {
        Vector3 candidate = Cross(direction, Up);
        if (candidate.SqrMagnitude < 1e-6f) candidate = Cross(direction, Right);
        return candidate.Normalized;
    }

    /// <summary>Mirrors the direction off a surface with the given unit normal.</summary>
    public static Vector3 Reflect(Vector3 inDirection, Vector3 normal) => inDirection - 2f * Dot(normal, inDirection) * normal;

    /// <summary>The part of vector along onNormal (zero when onNormal is zero).</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqrMagnitude = onNormal.SqrMagnitude;
        if (sqrMagnitude < Mathf.Epsilon) return Zero;
        return onNormal * (Dot(vector, onNormal) / sqrMagnitude);
    }

    /// <summary>The vector with its part along planeNormal removed.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        float sqrMagnitude = planeNormal.SqrMagnitude;
        if (sqrMagnitude < Mathf.Epsilon) return vector;
        return vector - planeNormal * (Dot(vector, planeNormal) / sqrMagnitude);
    }

    /// <summary>Turns the direction of a towards b along the arc and blends the length linearly; t clamped to 0..1.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float lengthA = a.Magnitude;
        float lengthB = b.Magnitude;
        if (lengthA <= NormalizeEpsilon || lengthB <= NormalizeEpsilon) return LerpUnclamped(a, b, t);
        Vector3 directionA = a / lengthA;
        Vector3 directionB = b / lengthB;
        float cosine = Mathf.Clamp(Dot(directionA, directionB), -1f, 1f);
        float angle = MathF.Acos(cosine);
        return TurnTowards(directionA, directionB, cosine, angle * t) * Mathf.LerpUnclamped(lengthA, lengthB, t);
    }

    /// <summary>
    /// Turns current towards target by at most maxRadiansDelta and moves its length towards target's by at most
    /// maxMagnitudeDelta. A zero vector on either side makes it a straight <see cref="MoveTowards"/>.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        float currentLength = current.Magnitude;
        float targetLength = target.Magnitude;
        if (currentLength <= NormalizeEpsilon || targetLength <= NormalizeEpsilon) return MoveTowards(current, target, maxMagnitudeDelta);
        Vector3 currentDirection = current / currentLength;
        Vector3 targetDirection = target / targetLength;
        float cosine = Mathf.Clamp(Dot(currentDirection, targetDirection), -1f, 1f);
        float angle = MathF.Acos(cosine);
        float length = Mathf.MoveTowards(currentLength, targetLength, maxMagnitudeDelta);
        if (angle <= maxRadiansDelta) return targetDirection * length;
        // A negative delta turns away, but never past the opposite direction.
        float step = MathF.Max(maxRadiansDelta, angle - MathF.PI);
        return TurnTowards(currentDirection, targetDirection, cosine, step) * length;
    }

    /// <summary>Makes normal unit length and tangent a unit vector at right angles to it.</summary>
    public static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent)
    {
        normal = normal.Normalized;
        if (normal == Zero) normal = Forward;
        tangent = ProjectOnPlane(tangent, normal).Normalized;
        if (tangent == Zero) tangent = Perpendicular(normal);
    }

    /// <summary>Makes the three unit length and mutually at right angles, keeping normal's direction first, then tangent's plane.</summary>
    public static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent, ref Vector3 binormal)
    {
        OrthoNormalize(ref normal, ref tangent);
        binormal = binormal - Project(binormal, normal) - Project(binormal, tangent);
        binormal = binormal.Normalized;
        if (binormal == Zero) binormal = Cross(normal, tangent);
    }

    /// <summary>Rotates unit vector from towards unit vector to by angle radians along their great circle.</summary>
    static Vector3 TurnTowards(Vector3 from, Vector3 to, float cosine, float angle)
    {
        Vector3 across = (to - from * cosine).Normalized;
        if (across == Zero) across = Perpendicular(from);
        return from * MathF.Cos(angle) + across * MathF.Sin(angle);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(Vector3 a, float d) => new(a.X * d, a.Y * d, a.Z * d);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(float d, Vector3 a) => new(a.X * d, a.Y * d, a.Z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.X / d, a.Y / d, a.Z / d);

    /// <summary>Approximate: true when the squared distance is below <see cref="EqualitySqrDistance"/>.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < EqualitySqrDistance;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>Drops z.</summary>
    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>z = 0.</summary>
    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>Exact comparison (unlike ==), so equal values hash alike.</summary>
    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => ToString("F2");

    public readonly string ToString(string format) =>
        "(" + X.ToString(format, CultureInfo.InvariantCulture) + ", " + Y.ToString(format, CultureInfo.InvariantCulture) + ", "
        + Z.ToString(format, CultureInfo.InvariantCulture) + ")";
}
