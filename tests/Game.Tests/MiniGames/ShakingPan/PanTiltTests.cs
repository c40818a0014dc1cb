/*
 * Checks the chain from a drag on the screen to a toss of the pan. TiltCommand turns a drag into a
 * command of length at most 1, MoveRotation tips the pan by it within a clamp range, and
 * TossVector turns the tilt, as a fraction of that range, into a toss. The two static functions
 * are checked by tables, while the pan itself is stepped frame by frame in a host that is created
 * and disposed for each test.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.MiniGames.ShakingPan;

namespace Sizzle.Game.Tests.MiniGames.ShakingPan;

public sealed class PanTiltTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Pixels are first scaled to a screen of 1080 by 1920. On a 540 by 960 screen a drag of 50
    /// counts as 100, and 100 / 200 gives 0.5. A drag of 900 over a size of 200 would give 4.5 and
    /// is held at 1.
    /// </summary>
    [Theory]
    // Drag (pixels), screen, drag size: up raises x, right lowers z, growing with length up to the drag size.
    [InlineData(0f, 100f, 1080, 1920, 200f, 0.5f, 0f)]
    [InlineData(200f, 0f, 1080, 1920, 200f, 0f, -1f)]
    [InlineData(0f, -900f, 1080, 1920, 200f, -1f, 0f)]
    [InlineData(0f, 0f, 1080, 1920, 200f, 0f, 0f)]
    // Half the screen, half the drag: the same tilt.
    [InlineData(0f, 50f, 540, 960, 200f, 0.5f, 0f)]
    [InlineData(-100f, 0f, 540, 960, 400f, 0f, 0.5f)]
    public void A_drag_commands_a_tilt_measured_on_the_reference_screen(float dx, float dy, int width, int height, float dragSize, float x, float z)
    {
        var command = SizzlingSteakPanController.TiltCommand(new Vector3(dx, dy, 0f), width, height, dragSize);
        Assert.Equal(x, command.X, 4);
        Assert.Equal(0f, command.Y);
        Assert.Equal(z, command.Z, 4);
    }

    /// <summary>
    /// A fraction of 0.5 is the middle of the range and gives no toss. The axes cross over: toss x
    /// is 2 * tz - 1 and toss y is 1 - 2 * tx, so tx = 0.75 gives y = -0.5. Both at 1 give (1, -1),
    /// which is shortened to length 1.
    /// </summary>
    [Theory]
    // Tilt fractions (x, z) at release: the toss vector, its length at most 1.
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(1f, 0.5f, 0f, -1f)]
    [InlineData(0f, 0.5f, 0f, 1f)]
    [InlineData(0.5f, 1f, 1f, 0f)]
    [InlineData(1f, 1f, 0.7071f, -0.7071f)]
    [InlineData(0.75f, 0.5f, 0f, -0.5f)]
    public void A_release_tosses_by_how_far_the_pan_is_tilted(float tx, float tz, float x, float y)
    {
        var toss = SizzlingSteakPanController.TossVector(new Vector3(tx, 0f, tz));
        Assert.Equal(x, toss.X, 3);
        Assert.Equal(y, toss.Y, 3);
        Assert.True(toss.Magnitude <= 1.0001f);
    }

    static SizzlingSteakPan Pan(Vector3 min, Vector3 max)
    {
        var pan = new GameObject("pan").AddComponent<SizzlingSteakPan>();
        pan.rotationSpeed = new FloatVariable { Value = 100f };
        pan.springRotationSpeedMultiplier = new FloatVariable { Value = 2f };
        pan.eulerAnglesClampRange = new RangeVector3Variable { minValue = min, maxValue = max };
        return pan;
    }

    [Fact]
    public void Holding_a_drag_tips_the_pan_to_its_limit_and_no_further_and_pulls_every_axis_back_into_range()
    {
        var pan = Pan(new Vector3(-20f, 0f, -15f), new Vector3(20f, 0f, 15f));
        host.Step();
        pan.isControlling = true;
        // The y range is 0 to 0, so this turn of 30 degrees lies outside it and must be pulled
        // back although the command leaves y at zero.
        pan.Transform.Rotation = Quaternion.Euler(0f, 30f, 0f);
        for (int frame = 0; frame < 120; frame++)
        {
            pan.MoveRotation(new Vector3(1f, 0f, -1f));
            host.Step();
        }
        var angles = pan.Transform.EulerAngles;
        Assert.Equal(20f, angles.X, 1);
        Assert.Equal(0f, Signed(angles.Y), 1);
        Assert.Equal(-15f, Signed(angles.Z), 1);
        // At the top of x the pan is lowered by half and pushed forward by one.
        Assert.Equal(new Vector3(0f, -0.5f, 1f), pan.Transform.LocalPosition);
        // At its maximum x counts as 1, at its minimum z counts as 0, and y, whose range has no
        // width, counts as 0.
        Assert.Equal(new Vector3(1f, 0f, 0f), pan.CalculateInverseLerpEulerAngles(), new Vector3Comparer(0.01f));
    }

    [Fact]
    public void Let_go_the_pan_springs_back_to_level_and_rest()
    {
        var pan = Pan(new Vector3(-20f, 0f, -20f), new Vector3(20f, 0f, 20f));
        host.Step();
        pan.isControlling = true;
        for (int frame = 0; frame < 30; frame++)
        {
            pan.MoveRotation(new Vector3(-1f, 0f, 0f));
            host.Step();
        }
        Assert.True(pan.Transform.LocalPosition.Y > 0.2f, "tipped back, the pan is lifted");
        pan.ReleaseControl();
        host.Wait(0.55f);
        Assert.Equal(0f, Quaternion.Angle(Quaternion.Identity, pan.Transform.Rotation), 2);
        Assert.Equal(Vector3.Zero, pan.Transform.LocalPosition, new Vector3Comparer(0.001f));
    }

    /// <summary>
    /// With minimum and maximum both 10 a plain inverse lerp would divide by zero. The fraction is
    /// taken as 0 instead, which lifts the pan by 0.5 and gives a toss y of 1 - 2 * 0 = 1, while z
    /// rests in the middle and adds nothing.
    /// </summary>
    [Fact]
    public void An_axis_with_no_range_counts_as_its_minimum_and_lifts_the_pan()
    {
        var pan = Pan(new Vector3(10f, 0f, -20f), new Vector3(10f, 0f, 20f));
        host.Step();
        Assert.Equal(0f, pan.CalculateInverseLerpEulerAngles().X);
        Assert.Equal(0.5f, pan.Transform.LocalPosition.Y, 4);
        Assert.Equal(new Vector3(0f, 1f, 0f), SizzlingSteakPanController.TossVector(pan.CalculateInverseLerpEulerAngles()), new Vector3Comparer(0.001f));
    }

    /// <summary>
    /// Euler angles are read back from 0 to 360, so a tilt of -15 arrives as 345 and 345 - 360
    /// restores it.
    /// </summary>
    static float Signed(float angle) => angle > 180f ? angle - 360f : angle;

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => (a - b).Magnitude <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code. Equality within a tolerance allows
        /// no finer hash, so a constant is returned.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
