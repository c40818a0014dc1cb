/*
 * Builds, combines, inverts and applies 4x4 transforms for column vectors, from object placement
 * to camera projection. TRS starts from Rotate and is in turn used by LookAt, while Perspective
 * and Ortho fill in their entries directly. Products apply the right-hand matrix first, so a chain
 * reads from right to left. Affine matrices can use MultiplyPoint3x4, but a perspective matrix
 * needs MultiplyPoint, which divides by w. Inverse and Determinant share one private routine, with
 * Zero as the sign of a matrix that has no inverse. Two-index access passes through Index to the
 * column-major single index.
 */
using System.Globalization;

namespace Sizzle.Engine;

/// <summary>
/// A 4x4 transform, fields named M(row)(column), used on column vectors (M * v): the translation is column 3.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>
    /// The fields are declared row by row, so in memory M01 follows M00, whereas the single-number
    /// indexer runs down the columns (index 1 is M10). Code that copies the raw struct must not
    /// assume the indexer's order.
    /// </summary>
    public float M00, M01, M02, M03;
    public float M10, M11, M12, M13;
    public float M20, M21, M22, M23;
    public float M30, M31, M32, M33;

    /// <summary>Builds the matrix from its four columns.</summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        // Each line fills one row by taking the same component from all four columns, so column3's
        // X, Y and Z end up as the translation.
        M00 = column0.X; M01 = column1.X; M02 = column2.X; M03 = column3.X;
        M10 = column0.Y; M11 = column1.Y; M12 = column2.Y; M13 = column3.Y;
        M20 = column0.Z; M21 = column1.Z; M22 = column2.Z; M23 = column3.Z;
        M30 = column0.W; M31 = column1.W; M32 = column2.W; M33 = column3.W;
    }

    /// <summary>
    /// Every entry is 0, including M33. Inverse returns this value for a singular matrix, so
    /// callers can test for it.
    /// </summary>
    public static Matrix4x4 Zero => default;

    public static Matrix4x4 Identity => new() { M00 = 1f, M11 = 1f, M22 = 1f, M33 = 1f };

    /// <summary>Entry at row, column.</summary>
    public float this[int row, int column]
    {
        // Index checks both numbers before they are merged: row 1, column 3 becomes 13, which is
        // M13.
        readonly get => this[Index(row, column)];
        set => this[Index(row, column)] = value;
    }

    /// <summary>Entry by column-major index (row + column * 4).</summary>
    public float this[int index]
    {
        // Four consecutive indices make one column, so 12..14 are the translation. This order must
        // match the setter below and the formula in Index.
        readonly get => index switch
        {
            0 => M00, 1 => M10, 2 => M20, 3 => M30,
            4 => M01, 5 => M11, 6 => M21, 7 => M31,
            8 => M02, 9 => M12, 10 => M22, 11 => M32,
            12 => M03, 13 => M13, 14 => M23, 15 => M33,
            _ => throw new IndexOutOfRangeException($"Matrix4x4 index {index} is not 0..15."),
        };
        set
        {
            switch (index)
            {
                case 0: M00 = value; break;
                case 1: M10 = value; break;
                case 2: M20 = value; break;
                case 3: M30 = value; break;
                case 4: M01 = value; break;
                case 5: M11 = value; break;
                case 6: M21 = value; break;
                case 7: M31 = value; break;
                case 8: M02 = value; break;
                case 9: M12 = value; break;
                case 10: M22 = value; break;
                case 11: M32 = value; break;
                case 12: M03 = value; break;
                case 13: M13 = value; break;
                case 14: M23 = value; break;
                case 15: M33 = value; break;
                default: throw new IndexOutOfRangeException($"Matrix4x4 index {index} is not 0..15.");
            }
        }
    }

    public readonly Vector4 GetColumn(int index) => index switch
    {
        0 => new(M00, M10, M20, M30),
        1 => new(M01, M11, M21, M31),
        2 => new(M02, M12, M22, M32),
        3 => new(M03, M13, M23, M33),
        _ => throw new IndexOutOfRangeException($"Matrix4x4 has no entry at row 0, column {index}."),
    };

    public readonly Vector4 GetRow(int index) => index switch
    {
        0 => new(M00, M01, M02, M03),
        1 => new(M10, M11, M12, M13),
        2 => new(M20, M21, M22, M23),
        3 => new(M30, M31, M32, M33),
        _ => throw new IndexOutOfRangeException($"Matrix4x4 has no entry at row {index}, column 0."),
    };

    public void SetColumn(int index, Vector4 column)
    {
        // Each write goes through the checked indexer, so a bad index throws on the first one,
        // before any entry has changed.
        this[0, index] = column.X;
        this[1, index] = column.Y;
        this[2, index] = column.Z;
        this[3, index] = column.W;
    }

    public void SetRow(int index, Vector4 row)
    {
        // As in SetColumn, a bad index throws before the matrix is altered.
        this[index, 0] = row.X;
        this[index, 1] = row.Y;
        this[index, 2] = row.Z;
        this[index, 3] = row.W;
    }

    /// <summary>The translation part.</summary>
    public readonly Vector3 GetPosition() => new(M03, M13, M23);

    /// <summary>The rotation part, read from the directions of the forward and up columns (scale is ignored).</summary>
    public readonly Quaternion Rotation => Quaternion.LookRotation(new Vector3(M02, M12, M22), new Vector3(M01, M11, M21));

    /// <summary>Lengths of the three axis columns: exact for a TRS matrix with positive scale, approximate otherwise.</summary>
    public readonly Vector3 LossyScale =>
        new(new Vector3(M00, M10, M20).Magnitude, new Vector3(M01, M11, M21).Magnitude, new Vector3(M02, M12, M22).Magnitude);

    /// <summary>
    /// Uses the approximate ==, so a matrix that drifted slightly through rounding still counts as
    /// identity.
    /// </summary>
    public readonly bool IsIdentity => this == Identity;

    /// <summary>
    /// In each pair the left name belongs to the new matrix and the right one to this matrix. For a
    /// pure rotation the result is also the inverse, and far cheaper to get.
    /// </summary>
    public readonly Matrix4x4 Transpose => new()
    {
        M00 = M00, M01 = M10, M02 = M20, M03 = M30,
        M10 = M01, M11 = M11, M12 = M21, M13 = M31,
        M20 = M02, M21 = M12, M22 = M22, M23 = M32,
        M30 = M03, M31 = M13, M32 = M23, M33 = M33,
    };

    /// <summary>
    /// Runs the whole inversion and discards the matrix, so code that needs the inverse as well
    /// pays for the work twice.
    /// </summary>
    public readonly float Determinant => Invert(out _);

    /// <summary>The inverse transform, or <see cref="Zero"/> when the matrix cannot be inverted.</summary>
    public readonly Matrix4x4 Inverse
    {
        get
        {
            // The returned determinant is dropped. A singular matrix shows only as a Zero result,
            // not as an exception.
            Invert(out Matrix4x4 inverse);
            return inverse;
        }
    }

    /// <summary>Translation, then rotation, then scale as seen from the point: M = T * R * S.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Matrix4x4 m = Rotate(rotation);
        // Scale stands on the right of the rotation, so it multiplies whole columns: X scales
        // column 0, Y column 1, Z column 2. This gives T * R * S without two full matrix products.
        m.M00 *= scale.X; m.M10 *= scale.X; m.M20 *= scale.X;
        m.M01 *= scale.Y; m.M11 *= scale.Y; m.M21 *= scale.Y;
        m.M02 *= scale.Z; m.M12 *= scale.Z; m.M22 *= scale.Z;
        // Rotate leaves column 3 at zero, so the position is simply stored, untouched by scale or
        // rotation. With position (5, 0, 0), no rotation and scale 2, the point (1, 0, 0) lands at
        // 2 + 5 = 7.
        m.M03 = position.X;
        m.M13 = position.Y;
        m.M23 = position.Z;
        return m;
    }

    public static Matrix4x4 Translate(Vector3 offset)
    {
        Matrix4x4 m = Identity;
        m.M03 = offset.X;
        m.M13 = offset.Y;
        m.M23 = offset.Z;
        return m;
    }

    /// <summary>
    /// M33 must be 1, or w would become 0 and a translation combined with this scale would be lost.
    /// </summary>
    public static Matrix4x4 Scale(Vector3 scale) => new() { M00 = scale.X, M11 = scale.Y, M22 = scale.Z, M33 = 1f };

    public static Matrix4x4 Rotate(Quaternion q)
    {
        // These formulas hold for a quaternion of length 1; it is not normalised here, and another
        // length would distort the result. For a quarter turn about z, Z and W are both about
        // 0.7071, so zz and wz are 1. That makes M00 0, M10 1 and M01 -1, which turns the x axis
        // onto y.
        float x2 = q.X * 2f, y2 = q.Y * 2f, z2 = q.Z * 2f;
        float xx = q.X * x2, yy = q.Y * y2, zz = q.Z * z2;
        float xy = q.X * y2, xz = q.X * z2, yz = q.Y * z2;
        float wx = q.W * x2, wy = q.W * y2, wz = q.W * z2;
        return new Matrix4x4
        {
            M00 = 1f - (yy + zz), M01 = xy - wz, M02 = xz + wy,
            M10 = xy + wz, M11 = 1f - (xx + zz), M12 = yz - wx,
            M20 = xz - wy, M21 = yz + wx, M22 = 1f - (xx + yy),
            M33 = 1f,
        };
    }

    /// <summary>
    /// The placement (local to world) of something at from facing to, its up as close to up as it can be.
    /// A camera's view matrix is the inverse of this with z flipped.
    /// </summary>
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up) => TRS(from, Quaternion.LookRotation(to - from, up), Vector3.One);

    /// <summary>
    /// Perspective projection with the vertical field of view in degrees, for a view space that looks down -z,
    /// into clip space with z from -1 (near) to 1 (far).
    /// </summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float zNear, float zFar)
    {
        // This is the cotangent of half the view angle: 90 degrees gives 1, and a narrower angle
        // gives a larger value, which magnifies. Dividing by aspect in M00 keeps shapes
        // undistorted on a wide screen.
        float focal = 1f / MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
        // Negative when zFar is beyond zNear, which supplies the sign needed for a view down -z.
        // With near 1 and far 3, M22 is -2 and M23 is -3: z = -1 gives -1 with w 1, and z = -3
        // gives 3 with w 3, so the depths after division are -1 and 1. M32 copies -z into w, and
        // M33 has to stay 0 for that.
        float depth = zNear - zFar;
        return new Matrix4x4
        {
            M00 = focal / aspect,
            M11 = focal,
            M22 = (zFar + zNear) / depth,
            M23 = 2f * zFar * zNear / depth,
            M32 = -1f,
        };
    }

    /// <summary>Orthographic projection of the box, for a view space that looks down -z, into clip space -1..1.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        // Each axis is scaled to a length of 2 and shifted by its midpoint. With left 0 and right
        // 10, M00 is 0.2 and M03 is -1, so x = 0 maps to -1 and x = 10 to 1. Opposite bounds must
        // differ, since each difference is a divisor.
        float width = right - left;
        float height = top - bottom;
        // Far minus near, the reverse of Perspective, so the minus sign stands in M22 and M23
        // instead. With near 1 and far 3, z = -1 maps to -1 and z = -3 to 1.
        float depth = zFar - zNear;
        return new Matrix4x4
        {
            M00 = 2f / width,
            M03 = -(right + left) / width,
            M11 = 2f / height,
            M13 = -(top + bottom) / height,
            M22 = -2f / depth,
            M23 = -(zFar + zNear) / depth,
            M33 = 1f,
        };
    }

    /// <summary>Transforms a point with the full matrix, dividing by the resulting w (for projections).</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        float x = M00 * point.X + M01 * point.Y + M02 * point.Z + M03;
        float y = M10 * point.X + M11 * point.Y + M12 * point.Z + M13;
        float z = M20 * point.X + M21 * point.Y + M22 * point.Z + M23;
        // For an affine matrix w is 1 and the division changes nothing. Under Perspective it is
        // the distance in front of the eye, so a point in the eye's own plane has w 0 and yields
        // infinities or NaN rather than an exception.
        float w = M30 * point.X + M31 * point.Y + M32 * point.Z + M33;
        return new Vector3(x / w, y / w, z / w);
    }

    /// <summary>Transforms a point by an affine matrix (rotation, scale and translation; the bottom row is ignored).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => new(
        M00 * point.X + M01 * point.Y + M02 * point.Z + M03,
        M10 * point.X + M11 * point.Y + M12 * point.Z + M13,
        M20 * point.X + M21 * point.Y + M22 * point.Z + M23);

    /// <summary>Transforms a direction: rotation and scale, no translation.</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        M00 * vector.X + M01 * vector.Y + M02 * vector.Z,
        M10 * vector.X + M11 * vector.Y + M12 * vector.Z,
        M20 * vector.X + M21 * vector.Y + M22 * vector.Z);

    /// <summary>Applies rhs first, then lhs.</summary>
    public static Matrix4x4 operator *(Matrix4x4 lhs, Matrix4x4 rhs) => new()
    {
        M00 = lhs.M00 * rhs.M00 + lhs.M01 * rhs.M10 + lhs.M02 * rhs.M20 + lhs.M03 * rhs.M30,
        M01 = lhs.M00 * rhs.M01 + lhs.M01 * rhs.M11 + lhs.M02 * rhs.M21 + lhs.M03 * rhs.M31,
        M02 = lhs.M00 * rhs.M02 + lhs.M01 * rhs.M12 + lhs.M02 * rhs.M22 + lhs.M03 * rhs.M32,
        M03 = lhs.M00 * rhs.M03 + lhs.M01 * rhs.M13 + lhs.M02 * rhs.M23 + lhs.M03 * rhs.M33,
        M10 = lhs.M10 * rhs.M00 + lhs.M11 * rhs.M10 + lhs.M12 * rhs.M20 + lhs.M13 * rhs.M30,
        M11 = lhs.M10 * rhs.M01 + lhs.M11 * rhs.M11 + lhs.M12 * rhs.M21 + lhs.M13 * rhs.M31,
        M12 = lhs.M10 * rhs.M02 + lhs.M11 * rhs.M12 + lhs.M12 * rhs.M22 + lhs.M13 * rhs.M32,
        M13 = lhs.M10 * rhs.M03 + lhs.M11 * rhs.M13 + lhs.M12 * rhs.M23 + lhs.M13 * rhs.M33,
        M20 = lhs.M20 * rhs.M00 + lhs.M21 * rhs.M10 + lhs.M22 * rhs.M20 + lhs.M23 * rhs.M30,
        M21 = lhs.M20 * rhs.M01 + lhs.M21 * rhs.M11 + lhs.M22 * rhs.M21 + lhs.M23 * rhs.M31,
        M22 = lhs.M20 * rhs.M02 + lhs.M21 * rhs.M12 + lhs.M22 * rhs.M22 + lhs.M23 * rhs.M32,
        M23 = lhs.M20 * rhs.M03 + lhs.M21 * rhs.M13 + lhs.M22 * rhs.M23 + lhs.M23 * rhs.M33,
        M30 = lhs.M30 * rhs.M00 + lhs.M31 * rhs.M10 + lhs.M32 * rhs.M20 + lhs.M33 * rhs.M30,
        M31 = lhs.M30 * rhs.M01 + lhs.M31 * rhs.M11 + lhs.M32 * rhs.M21 + lhs.M33 * rhs.M31,
        M32 = lhs.M30 * rhs.M02 + lhs.M31 * rhs.M12 + lhs.M32 * rhs.M22 + lhs.M33 * rhs.M32,
        M33 = lhs.M30 * rhs.M03 + lhs.M31 * rhs.M13 + lhs.M32 * rhs.M23 + lhs.M33 * rhs.M33,
    };

    /// <summary>
    /// The result keeps its w undivided. An input w of 1 picks up the translation as a point does,
    /// and a w of 0 leaves it out as for a direction.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 lhs, Vector4 vector) => new(
        lhs.M00 * vector.X + lhs.M01 * vector.Y + lhs.M02 * vector.Z + lhs.M03 * vector.W,
        lhs.M10 * vector.X + lhs.M11 * vector.Y + lhs.M12 * vector.Z + lhs.M13 * vector.W,
        lhs.M20 * vector.X + lhs.M21 * vector.Y + lhs.M22 * vector.Z + lhs.M23 * vector.W,
        lhs.M30 * vector.X + lhs.M31 * vector.Y + lhs.M32 * vector.Z + lhs.M33 * vector.W);

    /// <summary>Approximate, column by column, with the tolerance of <see cref="Vector4"/>'s ==.</summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) =>
        a.GetColumn(0) == b.GetColumn(0) && a.GetColumn(1) == b.GetColumn(1) && a.GetColumn(2) == b.GetColumn(2) && a.GetColumn(3) == b.GetColumn(3);

    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !(a == b);

    /// <summary>
    /// Both two-index accessors rely on this for their range check, which has to happen per number:
    /// row 5, column 0 would otherwise become index 5 and silently reach M11.
    /// </summary>
    static int Index(int row, int column)
    {
        // The cast to uint turns a negative number into a very large one, so one comparison covers
        // both ends of the range.
        if ((uint)row > 3 || (uint)column > 3) throw new IndexOutOfRangeException($"Matrix4x4 has no entry at row {row}, column {column}.");
        return row + column * 4;
    }

    /// <summary>Writes the inverse (Zero when singular) and returns the determinant.</summary>
    readonly float Invert(out Matrix4x4 inverse)
    {
        // These are the twelve 2x2 determinants the rest is built from: b00 to b05 from rows 0 and
        // 1, b06 to b11 from rows 2 and 3, each group covering the six possible column pairs.
        // Computing them once lets the determinant and all sixteen inverse entries share them.
        float b00 = M00 * M11 - M01 * M10;
        float b01 = M00 * M12 - M02 * M10;
        float b02 = M00 * M13 - M03 * M10;
        float b03 = M01 * M12 - M02 * M11;
        float b04 = M01 * M13 - M03 * M11;
        float b05 = M02 * M13 - M03 * M12;
        float b06 = M20 * M31 - M21 * M30;
        float b07 = M20 * M32 - M22 * M30;
        float b08 = M20 * M33 - M23 * M30;
        float b09 = M21 * M32 - M22 * M31;
        float b10 = M21 * M33 - M23 * M31;
        float b11 = M22 * M33 - M23 * M32;
        // Multiplies each upper determinant by the lower one over the other two columns, with
        // alternating signs by column pair. For a scale of (2, 3, 4), b00 is 6 and b11 is 4, and
        // the other products vanish, giving 24.
        float determinant = b00 * b11 - b01 * b10 + b02 * b09 + b03 * b08 - b04 * b07 + b05 * b06;
        // Only an exact 0 counts as singular. A tiny determinant still goes on to the division and
        // gives very large entries.
        if (determinant == 0f)
        {
            inverse = Zero;
            return 0f;
        }
        float f = 1f / determinant;
        // Each entry is a signed 3x3 determinant with rows and columns swapped, times 1 /
        // determinant. Columns 0 and 1 draw on the lower-row values b06 to b11, columns 2 and 3 on
        // b00 to b05. In the scale example M00 is 3 * 4 / 24 = 0.5, undoing the factor 2.
        inverse = new Matrix4x4
        {
            M00 = (M11 * b11 - M12 * b10 + M13 * b09) * f,
            M01 = (M02 * b10 - M01 * b11 - M03 * b09) * f,
            M02 = (M31 * b05 - M32 * b04 + M33 * b03) * f,
            M03 = (M22 * b04 - M21 * b05 - M23 * b03) * f,
            M10 = (M12 * b08 - M10 * b11 - M13 * b07) * f,
            M11 = (M00 * b11 - M02 * b08 + M03 * b07) * f,
            M12 = (M32 * b02 - M30 * b05 - M33 * b01) * f,
            M13 = (M20 * b05 - M22 * b02 + M23 * b01) * f,
            M20 = (M10 * b10 - M11 * b08 + M13 * b06) * f,
            M21 = (M01 * b08 - M00 * b10 - M03 * b06) * f,
            M22 = (M30 * b04 - M31 * b02 + M33 * b00) * f,
            M23 = (M21 * b02 - M20 * b04 - M23 * b00) * f,
            M30 = (M11 * b07 - M10 * b09 - M12 * b06) * f,
            M31 = (M00 * b09 - M01 * b07 + M02 * b06) * f,
            M32 = (M31 * b01 - M30 * b03 - M32 * b00) * f,
            M33 = (M20 * b03 - M21 * b01 + M22 * b00) * f,
        };
        // The sign is kept: a negative value means that the transform mirrors.
        return determinant;
    }

    /// <summary>Exact comparison (unlike ==), so equal values hash alike.</summary>
    public readonly bool Equals(Matrix4x4 other) =>
        M00.Equals(other.M00) && M10.Equals(other.M10) && M20.Equals(other.M20) && M30.Equals(other.M30)
        && M01.Equals(other.M01) && M11.Equals(other.M11) && M21.Equals(other.M21) && M31.Equals(other.M31)
        && M02.Equals(other.M02) && M12.Equals(other.M12) && M22.Equals(other.M22) && M32.Equals(other.M32)
        && M03.Equals(other.M03) && M13.Equals(other.M13) && M23.Equals(other.M23) && M33.Equals(other.M33);

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    /// <summary>
    /// HashCode.Combine takes at most eight values, so the sixteen entries are hashed as four
    /// column vectors.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    public override readonly string ToString() => ToString("F5");

    /// <summary>Four lines, one per row.</summary>
    public readonly string ToString(string format) =>
        RowText(0, format) + "\n" + RowText(1, format) + "\n" + RowText(2, format) + "\n" + RowText(3, format);

    /// <summary>
    /// Entries are separated by tabs, and the invariant culture keeps the decimal point the same on
    /// every machine.
    /// </summary>
    readonly string RowText(int row, string format) =>
        this[row, 0].ToString(format, CultureInfo.InvariantCulture) + "\t" + this[row, 1].ToString(format, CultureInfo.InvariantCulture) + "\t"
        + this[row, 2].ToString(format, CultureInfo.InvariantCulture) + "\t" + this[row, 3].ToString(format, CultureInfo.InvariantCulture);
}
