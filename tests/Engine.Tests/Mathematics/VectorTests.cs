/*
 * Checks the Vector2, Vector3 and Vector4 types: length, equality, movement, blending, angles,
 * projection, conversion and text. Where sizes share an operation, one table often drives more
 * than one of them, so a rule such as the zero threshold stays the same across types. Expected
 * values are mostly small hand-worked cases, and the spring tests compare against Mathf.SmoothDamp
 * instead. The convention is left-handed with y up, and angles are in degrees except where
 * RotateTowards takes radians.
 */
namespace Sizzle.Engine.Tests.Mathematics;

public class VectorTests
{
    /// <summary>
    /// Lengths up to and including 1e-5 give the zero vector, so there is no division by a length
    /// close to zero.
    /// </summary>
    [Theory]
    [InlineData(2e-5f, true)]
    [InlineData(1.1e-5f, true)]
    [InlineData(1e-5f, false)] // at the threshold it is still zero
    [InlineData(5e-6f, false)]
    [InlineData(0f, false)]
    public void Normalising_a_tiny_vector_gives_zero(float length, bool isUnit)
    {
        var v2 = new Vector2(0f, length).Normalized;
        var v3 = new Vector3(0f, 0f, length).Normalized;
        var v4 = new Vector4(length, 0f, 0f, 0f).Normalized;

        Assert.Equal(isUnit ? 1f : 0f, v2.Magnitude, 5);
        Assert.Equal(isUnit ? 1f : 0f, v3.Magnitude, 5);
        Assert.Equal(isUnit ? 1f : 0f, v4.Magnitude, 5);
        var mutated = new Vector3(0f, 0f, length);
        // The method that changes the vector in place must give the same result as the property
        // that returns a new one.
        mutated.Normalize();
        Assert.Equal(v3, mutated);
    }

    /// <summary>
    /// The tolerance of == lies between these two offsets. The != operator has to be the exact
    /// opposite of ==.
    /// </summary>
    [Theory]
    [InlineData(5e-6f, true)]
    [InlineData(2e-5f, false)]
    public void Equality_tolerates_float_noise(float offset, bool equal)
    {
        Assert.Equal(equal, new Vector3(1f, 2f, 3f) == new Vector3(1f + offset, 2f, 3f));
        Assert.Equal(equal, new Vector2(1f, 2f) == new Vector2(1f, 2f + offset));
        Assert.Equal(!equal, new Vector4(1f, 2f, 3f, 4f) != new Vector4(1f, 2f, 3f, 4f + offset));
    }

    /// <summary>
    /// In the first row the distance is 5, so a step of 2 covers two fifths of (3, 4, 0), which is
    /// (1.2, 1.6, 0). When the start is already the target there is no direction to follow, and the
    /// position must stay put.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 3f, 4f, 0f, 2f, 1.2f, 1.6f, 0f)]
    [InlineData(0f, 0f, 0f, 3f, 4f, 0f, 10f, 3f, 4f, 0f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 5f, -1f, 0f, 0f, -1f)] // a negative step moves away
    public void MoveTowards_steps_along_the_line_without_passing(
        float cx, float cy, float cz, float tx, float ty, float tz, float maxDelta, float ex, float ey, float ez)
    {
        MathAssert.Close(new Vector3(ex, ey, ez), Vector3.MoveTowards(new Vector3(cx, cy, cz), new Vector3(tx, ty, tz), maxDelta));
        // The same rows without z. The last one then starts on its target, so even a negative step
        // leaves it at the origin.
        MathAssert.Close(new Vector2(ex, ey), Vector2.MoveTowards(new Vector2(cx, cy), new Vector2(tx, ty), maxDelta));
    }

    /// <summary>
    /// The y and z results follow from x: at t = -1 the clamped x is 0, giving (0, 10, -10), and
    /// the unclamped x is -10, giving (-10, 20, -30).
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f, 5f)]
    [InlineData(-1f, 0f, -10f)]
    [InlineData(2f, 10f, 20f)]
    public void Lerp_clamps_t_and_LerpUnclamped_does_not(float t, float expected, float expectedUnclamped)
    {
        var a = new Vector3(0f, 10f, -10f);
        var b = new Vector3(10f, 0f, 10f);
        MathAssert.Close(new Vector3(expected, 10f - expected, -10f + 2f * expected), Vector3.Lerp(a, b, t));
        MathAssert.Close(new Vector3(expectedUnclamped, 10f - expectedUnclamped, -10f + 2f * expectedUnclamped), Vector3.LerpUnclamped(a, b, t));
        MathAssert.Close(new Vector2(expected, 10f - expected), Vector2.Lerp(a, b, t));
    }

    [Theory]
    // Along a line the vector spring is exactly the float spring applied to the distance.
    [InlineData(3f, 4f, 0f, float.PositiveInfinity, 0.1f)]
    [InlineData(3f, 4f, 0f, 2f, 0.1f)]
    [InlineData(0f, -6f, 8f, 1f, 1f / 60f)]
    [InlineData(-1f, 0f, 0f, float.PositiveInfinity, 0.5f)]
    public void Vector_SmoothDamp_matches_the_float_spring_along_its_path(float tx, float ty, float tz, float maxSpeed, float deltaTime)
    {
        var target = new Vector3(tx, ty, tz);
        float distance = target.Magnitude;
        // Position and velocity carry over from one step to the next, and the spring goes wrong if
        // either is reset. The float spring keeps its own pair.
        Vector3 position = Vector3.Zero, velocity = Vector3.Zero;
        float scalar = 0f, scalarVelocity = 0f;
        for (int step = 0; step < 5; step++)
        {
            position = Vector3.SmoothDamp(position, target, ref velocity, 1f, maxSpeed, deltaTime);
            scalar = Mathf.SmoothDamp(scalar, distance, ref scalarVelocity, 1f, maxSpeed, deltaTime);
            // Scaling the unit direction by the float result gives the expected vector, so drift
            // off the line fails as well as a wrong distance.
            MathAssert.Close(target.Normalized * scalar, position, 1e-4f);
            MathAssert.Close(target.Normalized * scalarVelocity, velocity, 1e-3f);
        }
    }

    /// <summary>
    /// A limit of 2 on each axis by itself would let the diagonal speed reach about 2.83 and cover
    /// more than 4 m in the 120 frames.
    /// </summary>
    [Fact]
    public void Vector_SmoothDamp_limits_the_speed_of_the_whole_vector_not_each_axis()
    {
        Vector3 velocity = Vector3.Zero;
        Vector3 position = Vector3.Zero;
        var target = new Vector3(100f, 100f, 0f);
        for (int frame = 0; frame < 120; frame++)
            position = Vector3.SmoothDamp(position, target, ref velocity, 0.5f, 2f, 1f / 60f);

        // Two seconds at 2 m/s covers at most 4 m, along the diagonal.
        Assert.InRange(position.Magnitude, 3.5f, 4.0001f);
        MathAssert.Close(position.X, position.Y, 1e-4f);
    }

    [Fact]
    public void Vector_SmoothDamp_lands_on_the_target_when_it_would_overshoot()
    {
        // At speed 50 one step of 0.1 seconds would pass a target just 0.01 away. The result is
        // set to the target and the velocity cleared, so that the spring does not swing back.
        Vector2 velocity = new(50f, 0f);
        Vector2 result = Vector2.SmoothDamp(new Vector2(9.99f, 0f), new Vector2(10f, 0f), ref velocity, 1f, deltaTime: 0.1f);

        Assert.Equal(new Vector2(10f, 0f), result);
        Assert.Equal(Vector2.Zero, velocity);
    }

    /// <summary>
    /// Direction and length are blended separately. In the second row the length is 3 and the
    /// direction 45 degrees, so each part is 3 * 0.7071 = 2.1213, where a straight blend would give
    /// (1, 0, 2).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 0.5f, 0.70710677f, 0f, 0.70710677f)]
    [InlineData(2f, 0f, 0f, 0f, 0f, 4f, 0.5f, 2.1213204f, 0f, 2.1213204f)] // length blends linearly: 3 at half way
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 2f, 0f, 1f, 0f)] // t is clamped
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 0f, 1f, 0f, 0f)]
    public void Slerp_turns_along_the_arc(float ax, float ay, float az, float bx, float by, float bz, float t, float ex, float ey, float ez)
    {
        MathAssert.Close(new Vector3(ex, ey, ez), Vector3.Slerp(new Vector3(ax, ay, az), new Vector3(bx, by, bz), t));
    }

    /// <summary>
    /// A straight blend of opposite vectors would pass through zero. Many perpendiculars are valid
    /// here, so the test checks the length and the angle and not which one was picked.
    /// </summary>
    [Fact]
    public void Slerp_between_opposite_directions_passes_through_a_perpendicular()
    {
        Vector3 middle = Vector3.Slerp(Vector3.Right, Vector3.Left, 0.5f);

        MathAssert.Close(1f, middle.Magnitude);
        MathAssert.Close(90f, Vector3.Angle(Vector3.Right, middle), 1e-3f);
    }

    /// <summary>
    /// Turn and length have separate limits. The target is 5 long, but with a magnitude delta of 0
    /// the length stays 1, and with a delta of 1 it grows to 2. The target lies at 90 degrees, so
    /// its opposite is at -90, where a turn of -200 stops.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f, 30f, 1f)]
    [InlineData(90f, 200f, 0f, 90f, 1f)] // never past the target direction
    [InlineData(90f, 30f, 1f, 30f, 2f)] // length moves by at most its own delta
    [InlineData(90f, -30f, 0f, -30f, 1f)] // a negative delta turns away
    [InlineData(90f, -200f, 0f, -90f, 1f)] // ...but not past the opposite direction
    public void Vector3_RotateTowards_bounds_the_turn_and_the_length_change(
        float targetDegrees, float maxDegrees, float maxMagnitudeDelta, float expectedDegrees, float expectedLength)
    {
        var current = Vector3.Forward;
        Vector3 target = Quaternion.AngleAxis(targetDegrees, Vector3.Up) * Vector3.Forward * 5f;

        // The turn limit is passed in radians, so the table's degrees are converted here.
        Vector3 result = Vector3.RotateTowards(current, target, maxDegrees * Mathf.Deg2Rad, maxMagnitudeDelta);

        MathAssert.Close(expectedLength, result.Magnitude);
        MathAssert.Close(Quaternion.AngleAxis(expectedDegrees, Vector3.Up) * Vector3.Forward, result.Normalized, 1e-4f);
    }

    /// <summary>
    /// The signed angle is positive when turning from right to up, which is counter-clockwise with
    /// y up. Vector2.Angle has no sign.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, 90f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f, 180f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f)] // a zero vector has no angle
    public void Vector2_angles(float ax, float ay, float bx, float by, float angle, float signed)
    {
        MathAssert.Close(angle, Vector2.Angle(new Vector2(ax, ay), new Vector2(bx, by)), 1e-3f);
        MathAssert.Close(signed, Vector2.SignedAngle(new Vector2(ax, ay), new Vector2(bx, by)), 1e-3f);
    }

    [Fact]
    public void Left_handed_cross_and_signed_angle()
    {
        // The order of the arguments matters: swapping right and up would give back instead of
        // forward.
        Assert.Equal(Vector3.Forward, Vector3.Cross(Vector3.Right, Vector3.Up));
        // Turning forward to right is a positive turn about up (clockwise seen from above).
        MathAssert.Close(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 1e-3f);
        MathAssert.Close(-90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Left, Vector3.Up), 1e-3f);
    }

    [Fact]
    public void Projections_and_reflection()
    {
        var v = new Vector3(3f, 4f, 5f);
        // The axis need not be unit length: the dot product 8 divided by the squared length 4 is
        // 2, and 2 * (0, 2, 0) = (0, 4, 0).
        MathAssert.Close(new Vector3(0f, 4f, 0f), Vector3.Project(v, new Vector3(0f, 2f, 0f)));
        MathAssert.Close(new Vector3(3f, 0f, 5f), Vector3.ProjectOnPlane(v, Vector3.Up * 3f));
        // A zero axis has no direction, so nothing is projected onto it, and in the next line the
        // vector comes back whole.
        Assert.Equal(Vector3.Zero, Vector3.Project(v, Vector3.Zero));
        Assert.Equal(v, Vector3.ProjectOnPlane(v, Vector3.Zero));
        // Reflection turns round the part along the normal: -1 along up becomes 1, and x is kept.
        MathAssert.Close(new Vector3(1f, 1f, 0f), Vector3.Reflect(new Vector3(1f, -1f, 0f), Vector3.Up));
        MathAssert.Close(new Vector2(-1f, -1f), Vector2.Reflect(new Vector2(1f, -1f), Vector2.Left));
        // The perpendicular is a quarter turn counter-clockwise.
        Assert.Equal(new Vector2(-2f, 1f), Vector2.Perpendicular(new Vector2(1f, 2f)));
    }

    /// <summary>
    /// A length of 5 clamped to 1 divides by 5. A vector of length 0.5 is already short enough and
    /// must not be stretched to the limit.
    /// </summary>
    [Fact]
    public void ClampMagnitude_only_shortens()
    {
        MathAssert.Close(new Vector3(0.6f, 0.8f, 0f), Vector3.ClampMagnitude(new Vector3(3f, 4f, 0f), 1f));
        Assert.Equal(new Vector3(0.3f, 0.4f, 0f), Vector3.ClampMagnitude(new Vector3(0.3f, 0.4f, 0f), 1f));
        MathAssert.Close(new Vector2(0f, 2f), Vector2.ClampMagnitude(new Vector2(0f, 10f), 2f));
    }

    [Fact]
    public void OrthoNormalize_makes_an_orthonormal_basis_keeping_the_normal()
    {
        var normal = new Vector3(0f, 3f, 0f);
        var tangent = new Vector3(1f, 1f, 0f);
        var binormal = new Vector3(1f, 1f, 1f);
        // The normal is only scaled. The tangent loses its part along the normal, (1, 1, 0) to (1,
        // 0, 0), and the binormal loses its parts along both, (1, 1, 1) to (0, 0, 1).
        Vector3.OrthoNormalize(ref normal, ref tangent, ref binormal);

        Assert.Equal(Vector3.Up, normal);
        Assert.Equal(Vector3.Right, tangent);
        Assert.Equal(Vector3.Forward, binormal);

        var parallelNormal = Vector3.Up;
        // Taking the normal's part from a parallel tangent leaves nothing to normalise, so some
        // other perpendicular unit vector has to be chosen.
        var parallelTangent = Vector3.Up * 2f;
        Vector3.OrthoNormalize(ref parallelNormal, ref parallelTangent);
        MathAssert.Close(0f, Vector3.Dot(parallelNormal, parallelTangent));
        MathAssert.Close(1f, parallelTangent.Magnitude);
    }

    /// <summary>
    /// Widening fills the new parts with 0, and narrowing drops the extra ones. Going from four
    /// parts to three does not divide by W.
    /// </summary>
    [Fact]
    public void Conversions_between_sizes()
    {
        Vector3 fromTwo = new Vector2(1f, 2f);
        Vector2 fromThree = new Vector3(1f, 2f, 3f);
        Vector4 fromThreeToFour = new Vector3(1f, 2f, 3f);
        Vector3 fromFour = new Vector4(1f, 2f, 3f, 4f);

        Assert.Equal(new Vector3(1f, 2f, 0f), fromTwo);
        Assert.Equal(new Vector2(1f, 2f), fromThree);
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), fromThreeToFour);
        Assert.Equal(new Vector3(1f, 2f, 3f), fromFour);
    }

    [Fact]
    public void Text_is_culture_invariant_with_two_decimals()
    {
        Assert.Equal("(1.50, -2.25)", new Vector2(1.5f, -2.25f).ToString());
        // The value 0.126 rounds to 0.13. A culture with decimal commas would make the numbers
        // hard to tell from the commas between them.
        Assert.Equal("(1.00, 0.13, -3.00)", new Vector3(1f, 0.126f, -3f).ToString());
        Assert.Equal("(0.00, 1.00, 2.00, 3.00)", new Vector4(0f, 1f, 2f, 3f).ToString());
    }

    [Fact]
    public void Indexers_reach_each_component_and_refuse_others()
    {
        var v = new Vector3(1f, 2f, 3f);
        v[1] = 5f;
        Assert.Equal(new Vector3(1f, 5f, 3f), v);
        Assert.Equal(3f, v[2]);
        // One past the last component and a negative index are both refused with the same
        // exception an array would throw.
        Assert.Throws<IndexOutOfRangeException>(() => v[3]);
        Assert.Throws<IndexOutOfRangeException>(() => new Vector2()[-1]);
    }
}
