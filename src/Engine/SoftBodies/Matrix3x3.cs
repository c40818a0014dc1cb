namespace Sizzle.Engine.SoftBodies;

/// <summary>A 3×3 matrix for shape matching, kept apart from the engine's 4×4 so the solver's inner loop stays small.</summary>
internal struct Matrix3x3
{
    public float M00, M01, M02;
    public float M10, M11, M12;
    public float M20, M21, M22;

    public static Matrix3x3 Identity => new() { M00 = 1f, M11 = 1f, M22 = 1f };

    public readonly Vector3 Column0 => new(M00, M10, M20);
    public readonly Vector3 Column1 => new(M01, M11, M21);
    public readonly Vector3 Column2 => new(M02, M12, M22);

    public readonly float Determinant =>
        M00 * (M11 * M22 - M12 * M21) - M01 * (M10 * M22 - M12 * M20) + M02 * (M10 * M21 - M11 * M20);

    /// <summary>Adds <c>weight · a · bᵀ</c>.</summary>
    public void AddOuterProduct(Vector3 a, Vector3 b, float weight)
    {
        float ax = a.X * weight, ay = a.Y * weight, az = a.Z * weight;
        M00 += ax * b.X; M01 += ax * b.Y; M02 += ax * b.Z;
        M10 += ay * b.X; M11 += ay * b.Y; M12 += ay * b.Z;
        M20 += az * b.X; M21 += az * b.Y; M22 += az * b.Z;
    }

    public readonly Vector3 Multiply(Vector3 v) => new(
        M00 * v.X + M01 * v.Y + M02 * v.Z,
        M10 * v.X + M11 * v.Y + M12 * v.Z,
        M20 * v.X + M21 * v.Y + M22 * v.Z);

    /// <summary>The inverse, or the identity for a matrix too close to singular (a flat or single-particle cluster).</summary>
    public readonly Matrix3x3 InverseOrIdentity()
    {
        float determinant = Determinant;
        if (MathF.Abs(determinant) < 1e-12f) return Identity;
        float inverse = 1f / determinant;
        return new Matrix3x3
        {
            M00 = (M11 * M22 - M12 * M21) * inverse,
            M01 = (M02 * M21 - M01 * M22) * inverse,
            M02 = (M01 * M12 - M02 * M11) * inverse,
            M10 = (M12 * M20 - M10 * M22) * inverse,
            M11 = (M00 * M22 - M02 * M20) * inverse,
            M12 = (M02 * M10 - M00 * M12) * inverse,
            M20 = (M10 * M21 - M11 * M20) * inverse,
            M21 = (M01 * M20 - M00 * M21) * inverse,
            M22 = (M00 * M11 - M01 * M10) * inverse,
        };
    }

    public readonly Matrix3x3 Transposed => new()
    {
        M00 = M00, M01 = M10, M02 = M20,
        M10 = M01, M11 = M11, M12 = M21,
        M20 = M02, M21 = M12, M22 = M22,
    };

    public static Matrix3x3 FromRotation(Quaternion q)
    {
        float x2 = q.X + q.X, y2 = q.Y + q.Y, z2 = q.Z + q.Z;
        float xx = q.X * x2, yy = q.Y * y2, zz = q.Z * z2;
        float xy = q.X * y2, xz = q.X * z2, yz = q.Y * z2;
        float wx = q.W * x2, wy = q.W * y2, wz = q.W * z2;
        return new Matrix3x3
        {
            M00 = 1f - (yy + zz), M01 = xy - wz, M02 = xz + wy,
            M10 = xy + wz, M11 = 1f - (xx + zz), M12 = yz - wx,
            M20 = xz - wy, M21 = yz + wx, M22 = 1f - (xx + yy),
        };
    }

    public static Matrix3x3 operator *(Matrix3x3 a, Matrix3x3 b) => new()
    {
        M00 = a.M00 * b.M00 + a.M01 * b.M10 + a.M02 * b.M20,
        M01 = a.M00 * b.M01 + a.M01 * b.M11 + a.M02 * b.M21,
        M02 = a.M00 * b.M02 + a.M01 * b.M12 + a.M02 * b.M22,
        M10 = a.M10 * b.M00 + a.M11 * b.M10 + a.M12 * b.M20,
        M11 = a.M10 * b.M01 + a.M11 * b.M11 + a.M12 * b.M21,
        M12 = a.M10 * b.M02 + a.M11 * b.M12 + a.M12 * b.M22,
        M20 = a.M20 * b.M00 + a.M21 * b.M10 + a.M22 * b.M20,
        M21 = a.M20 * b.M01 + a.M21 * b.M11 + a.M22 * b.M21,
        M22 = a.M20 * b.M02 + a.M21 * b.M12 + a.M22 * b.M22,
    };

    public static Matrix3x3 operator *(Matrix3x3 a, float s) => new()
    {
        M00 = a.M00 * s, M01 = a.M01 * s, M02 = a.M02 * s,
        M10 = a.M10 * s, M11 = a.M11 * s, M12 = a.M12 * s,
        M20 = a.M20 * s, M21 = a.M21 * s, M22 = a.M22 * s,
    };

    public static Matrix3x3 operator +(Matrix3x3 a, Matrix3x3 b) => new()
    {
        M00 = a.M00 + b.M00, M01 = a.M01 + b.M01, M02 = a.M02 + b.M02,
        M10 = a.M10 + b.M10, M11 = a.M11 + b.M11, M12 = a.M12 + b.M12,
        M20 = a.M20 + b.M20, M21 = a.M21 + b.M21, M22 = a.M22 + b.M22,
    };

    public static Matrix3x3 operator -(Matrix3x3 a, Matrix3x3 b) => a + b * -1f;

    /// <summary>Sum of squared entries: how far a strain is from none when taken of <c>S − I</c>.</summary>
    public readonly float FrobeniusSquared =>
        M00 * M00 + M01 * M01 + M02 * M02 + M10 * M10 + M11 * M11 + M12 * M12 + M20 * M20 + M21 * M21 + M22 * M22;

    /// <summary>
    /// The rotation part of this matrix, refined from <paramref name="guess"/> by a few fixed-point steps that turn
    /// the guess's axes toward the matrix's columns (stable for flat and inverted clusters, unlike a plain polar
    /// decomposition). Warm-started with last step's rotation it converges in one or two steps.
    /// </summary>
    public readonly Quaternion ExtractRotation(Quaternion guess, int iterations)
    {
        Quaternion q = guess;
        Vector3 a0 = Column0, a1 = Column1, a2 = Column2;
        for (int i = 0; i < iterations; i++)
        {
            var r = FromRotation(q);
            Vector3 r0 = r.Column0, r1 = r.Column1, r2 = r.Column2;
            Vector3 torque = Vector3.Cross(r0, a0) + Vector3.Cross(r1, a1) + Vector3.Cross(r2, a2);
            float alignment = MathF.Abs(Vector3.Dot(r0, a0) + Vector3.Dot(r1, a1) + Vector3.Dot(r2, a2)) + 1e-9f;
            Vector3 omega = torque * (0.5f / alignment);
            if (omega.SqrMagnitude < 1e-14f) break;
            // The turn by |omega| radians, to first order: exact enough for the small turns of a warm start, and
            // for a large one it still turns the right way, only by less.
            var step = new Quaternion(omega.X, omega.Y, omega.Z, 1f);
            q = Quaternion.Normalize(step * q);
        }
        return q;
    }
}
