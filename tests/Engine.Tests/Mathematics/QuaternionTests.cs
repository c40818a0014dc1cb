/*
 * Checks Quaternion as a rotation: building it from Euler angles, an axis, a look direction or two
 * directions, reading those back, blending and composing. Most results are judged by what they do
 * to a vector or through MathAssert.SameRotation, because different angle triples, and a
 * quaternion and its negation, can stand for one rotation. Angles are in degrees, and a product
 * applies its right-hand side first. Several tests pin the edge cases where the usual formulas
 * break down: zero lengths, opposite directions, vertical pitch and nearly equal rotations.
 */
namespace Sizzle.Engine.Tests.Mathematics;

public class QuaternionTests
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// In the last row up is rolled to left, the pitch about right leaves left alone, and the yaw
    /// turns left to forward, giving (0, 0, 1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)] // roll: right turns up
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)] // yaw: forward turns right
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)] // pitch: forward turns down
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 90f, 0f, 1f, 0f, -1f, 0f, 0f)]
    // Order: z first, then x, then y. Each row gives a different answer in any other order.
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(90f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 90f, 90f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 90f, 90f, 0f, 1f, 0f, 0f, 0f, 1f)]
    public void Euler_applies_z_then_x_then_y(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        Quaternion rotation = Quaternion.Euler(x, y, z);

        MathAssert.Close(V(ex, ey, ez), rotation * V(vx, vy, vz));
        // The rightmost factor acts first, so this product spells out the order z, x, y from
        // single-axis turns.
        MathAssert.SameRotation(
            Quaternion.AngleAxis(y, Vector3.Up) * Quaternion.AngleAxis(x, Vector3.Right) * Quaternion.AngleAxis(z, Vector3.Forward), rotation);
        // The matrix built from the rotation must turn vectors the same way as the quaternion
        // does.
        MathAssert.Close(V(ex, ey, ez), Matrix4x4.Rotate(rotation).MultiplyVector(V(vx, vy, vz)));
    }

    /// <summary>
    /// A rotation has several Euler triples, so the table fixes which one is read back. At pitch 90
    /// just the difference between yaw and roll matters: yaw 0 and roll 30 read back as yaw 330 and
    /// roll 0. At pitch 270 the sum matters instead, hence yaw 30.
    /// </summary>
    [Theory]
    [InlineData(-90f, 0f, 0f, 270f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(0f, 0f, -45f, 0f, 0f, 315f)]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(10f, 370f, -10f, 10f, 10f, 350f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(360f, 720f, -360f, 0f, 0f, 0f)]
    [InlineData(100f, 0f, 0f, 80f, 180f, 180f)] // pitch past vertical reads back as the equivalent below it
    [InlineData(90f, 30f, 0f, 90f, 30f, 0f)] // straight down: the yaw is kept
    [InlineData(90f, 0f, 30f, 90f, 330f, 0f)] // straight down: roll folds into yaw
    [InlineData(-90f, 0f, 30f, 270f, 30f, 0f)] // straight up: roll folds into yaw the other way
    [InlineData(359.99f, 0f, 0f, 359.99f, 0f, 0f)]
    public void EulerAngles_read_back_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        Quaternion rotation = Quaternion.Euler(x, y, z);
        Vector3 angles = rotation.EulerAngles;

        MathAssert.SameAngles(V(ex, ey, ez), angles);
        // The upper bound is strict. Adding 360 to a tiny negative angle can round to exactly 360
        // in float, which would break the half-open range.
        for (int i = 0; i < 3; i++) Assert.True(angles[i] >= 0f && angles[i] < 360f, $"angle {i} is {angles[i]}");
        MathAssert.SameRotation(rotation, Quaternion.Euler(angles));
    }

    /// <summary>
    /// The grid includes pitches of exactly -90 and 90, where yaw and roll merge, as well as angles
    /// outside 0 to 360. The angles themselves may come back different, so the rebuilt rotation is
    /// compared.
    /// </summary>
    [Fact]
    public void EulerAngles_round_trip_over_a_grid_of_rotations()
    {
        for (float x = -180f; x <= 180f; x += 22.5f)
        for (float y = -180f; y <= 360f; y += 45f)
        for (float z = -90f; z <= 180f; z += 30f)
        {
            Quaternion rotation = Quaternion.Euler(x, y, z);
            MathAssert.SameRotation(rotation, Quaternion.Euler(rotation.EulerAngles), 0.05f);
        }
    }

    [Fact]
    public void Setting_EulerAngles_sets_the_rotation()
    {
        Quaternion rotation = Quaternion.Identity;
        // Assigning the angles replaces the rotation held in this variable. A yaw of 90 turns
        // forward to right.
        rotation.EulerAngles = V(0f, 90f, 0f);

        MathAssert.Close(Vector3.Right, rotation * Vector3.Forward);
    }

    /// <summary>
    /// A negative angle turns the other way about the same axis: forward goes to right at 90
    /// degrees about up, and to left at -90.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 1f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 1f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(90f, 0f, 0f, 1f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(180f, 0f, 1f, 0f, 0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(-90f, 0f, 1f, 0f, 0f, 0f, 1f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 5f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)] // the axis need not be unit length
    [InlineData(45f, 0f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 1f)] // a zero axis is no rotation
    [InlineData(120f, 1f, 1f, 1f, 1f, 0f, 0f, 0f, 1f, 0f)] // a third of a turn about the diagonal cycles the axes
    public void AngleAxis_turns_clockwise_looking_along_the_axis(
        float angle, float ax, float ay, float az, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        MathAssert.Close(V(ex, ey, ez), Quaternion.AngleAxis(angle, V(ax, ay, az)) * V(vx, vy, vz));
    }

    /// <summary>
    /// The axes here have unit length, since the axis read back is a unit vector. The 200 degree
    /// row must come back as 200, not as the equivalent 160 degrees about the opposite axis.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 1f, 0f)]
    [InlineData(30f, 1f, 0f, 0f)]
    [InlineData(200f, 0f, 0f, 1f)]
    [InlineData(75f, 0.6f, 0f, 0.8f)]
    public void ToAngleAxis_gives_back_what_AngleAxis_took(float angle, float ax, float ay, float az)
    {
        Quaternion.AngleAxis(angle, V(ax, ay, az)).ToAngleAxis(out float readAngle, out Vector3 readAxis);

        MathAssert.Close(angle, readAngle, 1e-3f);
        MathAssert.Close(V(ax, ay, az), readAxis);
    }

    /// <summary>
    /// With no turn, no axis is better than another, so a fixed one is returned and callers need
    /// not handle a zero axis.
    /// </summary>
    [Fact]
    public void ToAngleAxis_of_no_rotation_is_zero_degrees_about_right()
    {
        Quaternion.Identity.ToAngleAxis(out float angle, out Vector3 axis);

        Assert.Equal(0f, angle);
        Assert.Equal(Vector3.Right, axis);
    }

    /// <summary>
    /// Forward sets the facing and up just settles the roll, and neither has to be unit length.
    /// With right as the up vector, the roll of 270 carries the rotation's own up onto right.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 1f, 0f, 0f, 180f, 0f)]
    [InlineData(-1f, 0f, 0f, 0f, 1f, 0f, 0f, 270f, 0f)]
    [InlineData(0f, 0f, 3f, 1f, 0f, 0f, 0f, 0f, 270f)] // up rolled onto right
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f)] // no direction: identity
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f, 270f, 0f, 0f)] // straight up along up: tilt back without yaw
    [InlineData(0f, -2f, 0f, 0f, 1f, 0f, 90f, 0f, 0f)] // straight down along up: tilt forward without yaw
    [InlineData(0f, -1f, 1f, 0f, 1f, 0f, 45f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f, 0f, 0f, 0f)] // no up at all: still faces forward
    public void LookRotation_faces_the_direction_with_up_upwards(
        float fx, float fy, float fz, float ux, float uy, float uz, float ex, float ey, float ez)
    {
        Quaternion rotation = Quaternion.LookRotation(V(fx, fy, fz), V(ux, uy, uz));

        MathAssert.SameRotation(Quaternion.Euler(ex, ey, ez), rotation);
    }

    /// <summary>
    /// An exact up is rarely possible, since up need not be perpendicular to forward. The random
    /// pairs come from a fixed seed, so a failure repeats.
    /// </summary>
    [Fact]
    public void LookRotation_keeps_up_in_the_plane_of_up_and_forward()
    {
        var source = new RandomSource(3);
        for (int i = 0; i < 50; i++)
        {
            Vector3 forward = source.OnUnitSphere;
            Vector3 up = source.OnUnitSphere;
            Quaternion rotation = Quaternion.LookRotation(forward, up);
            Vector3 rotatedUp = rotation * Vector3.Up;

            MathAssert.Close(forward, rotation * Vector3.Forward, 1e-4f);
            // The cross product is perpendicular to both inputs, so a zero dot product puts the
            // rotated up in their plane.
            MathAssert.Close(0f, Vector3.Dot(Vector3.Cross(forward, up), rotatedUp), 1e-4f);
            // Two opposite directions in that plane are perpendicular to forward. This keeps the
            // one nearer to the wanted up and rules out an upside-down result.
            Assert.True(Vector3.Dot(rotatedUp, up) >= 0f);
        }
    }

    /// <summary>
    /// Opposite directions have no single shortest turn, so the test checks where the first
    /// direction ends up and not which axis was used.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 2f)]
    [InlineData(1f, 0f, 0f, 1f, 0f, 0f)] // same direction
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f)] // opposite: any half turn that maps it
    [InlineData(0f, 1f, 0f, 0f, -1f, 0f)]
    [InlineData(0.3f, -0.2f, 0.9f, -0.5f, 0.5f, 0.1f)]
    public void FromToRotation_maps_one_direction_onto_the_other(float ax, float ay, float az, float bx, float by, float bz)
    {
        Quaternion rotation = Quaternion.FromToRotation(V(ax, ay, az), V(bx, by, bz));

        MathAssert.Close(V(bx, by, bz).Normalized, rotation * V(ax, ay, az).Normalized);
        // The result must be a unit quaternion, also in the half-turn rows.
        MathAssert.Close(1f, MathF.Sqrt(Quaternion.Dot(rotation, rotation)));
    }

    /// <summary>
    /// The snapping limit comes from a dot product of 0.999999, which is about 0.16 degrees. A gap
    /// of 0.1 degrees is below it, so a step of 0.0001 still returns the target and the measured
    /// turn is the whole 0.1.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, false, 30f)]
    [InlineData(90f, 120f, false, 90f)] // never past the target
    [InlineData(90f, -10f, false, 10f)] // a negative step turns away
    [InlineData(0.5f, 0.1f, false, 0.1f)] // small but above the snapping limit: still steps
    [InlineData(0.1f, 0.0001f, true, 0.1f)] // within the snapping limit: the target itself, at once
    [InlineData(0f, 0f, true, 0f)]
    public void Quaternion_RotateTowards_steps_by_degrees_and_snaps_when_close(
        float angleBetween, float maxDegrees, bool returnsTarget, float expectedTurn)
    {
        Quaternion from = Quaternion.Euler(10f, 20f, 30f);
        // Turning from by a known angle gives a target exactly that far away, whatever the
        // starting rotation.
        Quaternion to = Quaternion.AngleAxis(angleBetween, V(0.3f, 0.9f, -0.1f)) * from;

        Quaternion result = Quaternion.RotateTowards(from, to, maxDegrees);

        if (returnsTarget) Assert.True(result.Equals(to), $"expected exactly {to}, got {result}");
        MathAssert.Close(expectedTurn, MathAssert.AngleBetween(from, result), 0.01f);
    }

    /// <summary>
    /// The dot product is the cosine of half the angle. At 0.1 degrees it is about 0.9999996 and
    /// snaps; at 0.2 it is about 0.9999985 and does not.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)] // dot above 0.999999: snapped to zero
    [InlineData(0.2f, 0.2f)]
    [InlineData(90f, 90f)]
    [InlineData(180f, 180f)]
    [InlineData(270f, 90f)] // the short way round
    public void Angle_between_rotations_snaps_when_nearly_equal(float degrees, float expected)
    {
        Quaternion a = Quaternion.Euler(0f, 45f, 0f);
        Quaternion b = Quaternion.AngleAxis(degrees, Vector3.Up) * a;

        MathAssert.Close(expected, Quaternion.Angle(a, b), 0.02f);
        // Equality must agree with the snapped angle: two rotations are equal just where the
        // expected angle is zero.
        Assert.Equal(expected == 0f, a == b);
    }

    /// <summary>
    /// Yaw 0 to 270 is a turn of -90 the short way, so half way is -45. The last row has a gap of
    /// 0.01 degrees, where the usual slerp formula would divide by the sine of an angle close to
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0.5f, 45f, 45f)]
    [InlineData(0f, 90f, 0.25f, 22.5f, 22.5f)]
    [InlineData(0f, 90f, 2f, 90f, 180f)] // clamped, and unclamped runs on
    [InlineData(0f, 90f, -0.5f, 0f, -45f)]
    [InlineData(0f, 270f, 0.5f, -45f, -45f)] // the short way round
    [InlineData(10f, 10.01f, 0.5f, 10.005f, 10.005f)] // nearly equal rotations
    public void Slerp_turns_at_constant_speed(float fromYaw, float toYaw, float t, float expectedYaw, float expectedUnclampedYaw)
    {
        Quaternion from = Quaternion.Euler(0f, fromYaw, 0f);
        Quaternion to = Quaternion.Euler(0f, toYaw, 0f);

        MathAssert.SameRotation(Quaternion.Euler(0f, expectedYaw, 0f), Quaternion.Slerp(from, to, t));
        MathAssert.SameRotation(Quaternion.Euler(0f, expectedUnclampedYaw, 0f), Quaternion.SlerpUnclamped(from, to, t));
    }

    [Theory]
    [InlineData(0.5f, 45f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 90f)]
    [InlineData(3f, 90f)] // t is clamped
    [InlineData(-1f, 0f)]
    public void Lerp_is_normalised_and_takes_the_short_way_for_either_sign(float t, float expectedYaw)
    {
        Quaternion from = Quaternion.Identity;
        Quaternion to = Quaternion.Euler(0f, 90f, 0f);
        // Negating all four parts keeps the rotation but makes the dot product with from negative.
        // Blending without flipping the sign would go the long way round and give a yaw of -135 at
        // t = 0.5 instead of 45.
        var negatedTo = new Quaternion(-to.X, -to.Y, -to.Z, -to.W);

        Quaternion result = Quaternion.Lerp(from, negatedTo, t);

        MathAssert.SameRotation(Quaternion.Euler(0f, expectedYaw, 0f), result, 0.01f);
        MathAssert.Close(1f, MathF.Sqrt(Quaternion.Dot(result, result)));
    }

    [Fact]
    public void LerpUnclamped_runs_past_the_ends()
    {
        // The blend is twice the target minus the identity: y = 2 sin 20 = 0.684 and w = 2 cos 20
        // - 1 = 0.879, a turn of about 75.8 degrees against 80 for slerp.
        Quaternion result = Quaternion.LerpUnclamped(Quaternion.Identity, Quaternion.Euler(0f, 40f, 0f), 2f);

        // A normalised straight blend overshoots less than slerp would at t = 2, but goes past the end.
        Assert.InRange(MathAssert.AngleBetween(Quaternion.Identity, result), 70f, 80f);
    }

    [Fact]
    public void Composition_applies_the_right_hand_side_first_and_Inverse_undoes()
    {
        Quaternion yaw = Quaternion.Euler(0f, 90f, 0f);
        Quaternion pitch = Quaternion.Euler(90f, 0f, 0f);

        // Pitch takes forward to down, and yaw leaves down where it is. In the next line yaw goes
        // first and takes forward to right, which pitch then leaves alone.
        MathAssert.Close(Vector3.Down, yaw * pitch * Vector3.Forward);
        MathAssert.Close(Vector3.Right, pitch * yaw * Vector3.Forward);
        MathAssert.SameRotation(Quaternion.Identity, Quaternion.Inverse(yaw * pitch) * yaw * pitch);
        MathAssert.Close(V(1f, 2f, 3f), Quaternion.Inverse(yaw) * (yaw * V(1f, 2f, 3f)));
    }

    /// <summary>
    /// A zero quaternion has no direction to scale up, so it becomes the identity. For (1, 2, 3, 4)
    /// the squares add up to 30, hence W = 4 / sqrt(30).
    /// </summary>
    [Fact]
    public void Normalize_of_nothing_is_identity()
    {
        Assert.Equal(Quaternion.Identity, Quaternion.Normalize(new Quaternion(0f, 0f, 0f, 0f)));
        MathAssert.Close(4f / MathF.Sqrt(30f), Quaternion.Normalize(new Quaternion(1f, 2f, 3f, 4f)).W, 1e-6f);
    }

    [Fact]
    public void Set_helpers_replace_the_rotation()
    {
        Quaternion rotation = Quaternion.Identity;
        rotation.SetLookRotation(Vector3.Right);
        MathAssert.Close(Vector3.Right, rotation * Vector3.Forward);

        // This replaces the look rotation. Multiplied onto its right-hand side instead, it would
        // send up to forward and then on to right.
        rotation.SetFromToRotation(Vector3.Up, Vector3.Forward);
        MathAssert.Close(Vector3.Forward, rotation * Vector3.Up);
    }
}
