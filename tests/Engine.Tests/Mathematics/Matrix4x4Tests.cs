/*
 * Checks Matrix4x4 by building matrices from known parts and pushing points, directions and other
 * matrices through them. Expected values are worked out by hand or come from a second route, such
 * as multiplying the separate translate, rotate and scale matrices. Each test builds its own
 * matrix and shares no state. Points are treated as column vectors, so in a product the right-hand
 * matrix acts first.
 */
namespace Sizzle.Engine.Tests.Mathematics;

public class Matrix4x4Tests
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// In the first row (0, 0, 1) scales to (0, 0, 2), the 90 degree yaw turns that to (2, 0, 0),
    /// and the move gives (3, 2, 3).
    /// </summary>
    [Theory]
    // position, euler, scale, point, expected: scale first, then rotate, then move.
    [InlineData(1f, 2f, 3f, 0f, 90f, 0f, 2f, 2f, 2f, 0f, 0f, 1f, 3f, 2f, 3f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f, 1f, 4f, 5f, 6f, 4f, 5f, 6f)]
    [InlineData(10f, 0f, 0f, 0f, 0f, 0f, 1f, 1f, 1f, 0f, 0f, 0f, 10f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 90f, 0f, 0f, 1f, 3f, 1f, 0f, 1f, 0f, 0f, 0f, 3f)]
    [InlineData(-1f, 0f, 5f, 0f, 0f, 90f, 2f, 1f, 1f, 1f, 0f, 0f, -1f, 2f, 5f)]
    [InlineData(0f, 1f, 0f, 30f, 45f, 60f, 1f, 2f, 0.5f, 1f, 1f, 1f, 0.094734f, 2.366025f, 1.837117f)]
    public void TRS_places_points_and_its_inverse_takes_them_back(
        float px, float py, float pz, float ex, float ey, float ez, float sx, float sy, float sz,
        float x, float y, float z, float wx, float wy, float wz)
    {
        Quaternion rotation = Quaternion.Euler(ex, ey, ez);
        Matrix4x4 m = Matrix4x4.TRS(V(px, py, pz), rotation, V(sx, sy, sz));
        Vector3 expected = V(wx, wy, wz);

        MathAssert.Close(expected, m.MultiplyPoint3x4(V(x, y, z)));
        MathAssert.Close(expected, m.MultiplyPoint(V(x, y, z)));
        MathAssert.Close(V(x, y, z), m.Inverse.MultiplyPoint3x4(expected));
        // A direction is scaled and rotated but not moved, so the position is taken off the
        // expected point.
        MathAssert.Close(expected - V(px, py, pz), m.MultiplyVector(V(x, y, z)));
        MathAssert.Close(Matrix4x4.Identity, m * m.Inverse);
        // A rotation has determinant 1 and a move adds nothing, which leaves the product of the
        // scales.
        MathAssert.Close(sx * sy * sz, m.Determinant);
        MathAssert.Close(Matrix4x4.Translate(V(px, py, pz)) * Matrix4x4.Rotate(rotation) * Matrix4x4.Scale(V(sx, sy, sz)), m);
    }

    [Fact]
    public void TRS_parts_can_be_read_back()
    {
        Quaternion rotation = Quaternion.Euler(20f, 200f, -30f);
        Matrix4x4 m = Matrix4x4.TRS(V(1f, -2f, 3f), rotation, V(2f, 0.5f, 3f));

        Assert.Equal(V(1f, -2f, 3f), m.GetPosition());
        MathAssert.SameRotation(rotation, m.Rotation);
        MathAssert.Close(V(2f, 0.5f, 3f), m.LossyScale);
    }

    /// <summary>
    /// A zero scale on y makes the determinant 1 * 0 * 1 = 0. No inverse exists, and callers get
    /// the zero matrix instead of an exception.
    /// </summary>
    [Fact]
    public void A_singular_matrix_inverts_to_zero()
    {
        Matrix4x4 flat = Matrix4x4.Scale(V(1f, 0f, 1f));

        Assert.Equal(0f, flat.Determinant);
        Assert.Equal(Matrix4x4.Zero, flat.Inverse);
    }

    [Fact]
    public void Rows_columns_and_indexers_agree()
    {
        Matrix4x4 m = Matrix4x4.Identity;
        m.SetColumn(3, new Vector4(7f, 8f, 9f, 1f));
        // This also overwrites the 8 just written at row 1, column 3, so column 3 ends as (7, 5,
        // 9, 1).
        m.SetRow(1, new Vector4(0f, 2f, 0f, 5f));

        Assert.Equal(5f, m.M13);
        Assert.Equal(5f, m[1, 3]);
        // The flat index runs down the columns: 3 * 4 + 1 = 13 is row 1, column 3.
        Assert.Equal(5f, m[13]);
        Assert.Equal(new Vector4(7f, 5f, 9f, 1f), m.GetColumn(3));
        Assert.Equal(new Vector4(0f, 0f, 1f, 9f), m.GetRow(2));
        Assert.Equal(m.GetRow(3), m.Transpose.GetColumn(3));
        Assert.Equal(new Vector4(7f + 1f, 5f + 4f, 9f + 1f, 1f), m * new Vector4(1f, 2f, 1f, 1f));
        // The row is checked by itself. As a flat index, 4 would be a valid cell.
        Assert.Throws<IndexOutOfRangeException>(() => m[4, 0]);
    }

    [Fact]
    public void Identity_knows_itself()
    {
        Assert.True(Matrix4x4.Identity.IsIdentity);
        Assert.False(Matrix4x4.Translate(V(0f, 0f, 0.01f)).IsIdentity);
        Assert.True(Matrix4x4.TRS(Vector3.Zero, Quaternion.Identity, Vector3.One).IsIdentity);
    }

    [Theory]
    [InlineData(0f, 0f, -1f, 0f, 0f, -1f)] // the near plane maps to -1
    [InlineData(0f, 0f, -100f, 0f, 0f, 1f)] // the far plane maps to 1
    [InlineData(1f, 1f, -1f, 0.5f, 1f, -1f)] // 90 degrees tall, twice as wide
    [InlineData(20f, 0f, -10f, 1f, 0f, 0.818182f)]
    public void Perspective_projects_with_a_divide_by_depth(float x, float y, float z, float ex, float ey, float ez)
    {
        // The view looks down negative z. With a 45 degree half angle and aspect 2, the point (20,
        // 0, -10) gives x = 20 / 2 / 10 = 1.
        Matrix4x4 projection = Matrix4x4.Perspective(90f, 2f, 1f, 100f);

        MathAssert.Close(V(ex, ey, ez), projection.MultiplyPoint(V(x, y, z)));
    }

    [Fact]
    public void Ortho_maps_the_box_to_the_unit_cube()
    {
        // Near and far are positive distances, yet the box lies at z from -0.5 to -10.5. Its
        // middle depth, -5.5, maps to 0.
        Matrix4x4 projection = Matrix4x4.Ortho(-4f, 4f, -2f, 2f, 0.5f, 10.5f);

        MathAssert.Close(V(-1f, -1f, -1f), projection.MultiplyPoint(V(-4f, -2f, -0.5f)));
        MathAssert.Close(V(1f, 1f, 1f), projection.MultiplyPoint(V(4f, 2f, -10.5f)));
        MathAssert.Close(V(0.5f, 0f, 0f), projection.MultiplyPoint(V(2f, 0f, -5.5f)));
    }

    [Fact]
    public void LookAt_places_a_thing_at_from_facing_to()
    {
        // The matrix goes from local space to world space, unlike a view matrix. The distance to
        // the target is the square root of 50, so the local point that far ahead lands on the
        // origin.
        Matrix4x4 m = Matrix4x4.LookAt(V(0f, 5f, -5f), V(0f, 0f, 0f), Vector3.Up);

        MathAssert.Close(V(0f, 5f, -5f), m.GetPosition());
        MathAssert.Close(V(0f, -1f, 1f).Normalized, m.MultiplyVector(Vector3.Forward));
        MathAssert.Close(Vector3.Right, m.MultiplyVector(Vector3.Right));
        MathAssert.Close(Vector3.Zero, m.MultiplyPoint3x4(V(0f, 0f, 5f * MathF.Sqrt(2f))), 1e-4f);
    }
}
