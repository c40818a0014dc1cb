/*
 * Checks the Bezier curve component and the line drawer built on it. Most tests make a curve from
 * a few points, adjust handles where the shape matters, and compare positions, directions and
 * lengths with values that can be worked out by hand. Local queries are tested with the object at
 * the origin, and world queries and the drawer with it moved. A segment index out of range is
 * reported by a false result plus a neutral matrix, not by an exception.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering.Lines;

namespace Sizzle.Game.Tests.TemplateKit.Curves;

public sealed class BezierTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Replaces the component's default points. A new point at p gets its out handle at p + (0, 0,
    /// 1) and its in handle at p − (0, 0, 1), which the expected control polygons below depend on.
    /// </summary>
    static Bezier Curve(bool loop, params Vector3[] positions)
    {
        var curve = new GameObject("Curve").AddComponent<Bezier>();
        curve.loop = loop;
        curve.controlPoints = [.. Array.ConvertAll(positions, p => new Bezier.Point(p))];
        return curve;
    }

    /// <summary>
    /// Tolerates rounding from the cubic and the rotations, and puts both vectors in the message
    /// when they differ.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void The_default_curve_has_one_segment_from_the_origin_to_one_ahead()
    {
        var curve = new GameObject("Curve").AddComponent<Bezier>();

        Assert.Equal(1, curve.SegmentCount);
        Assert.True(curve.LocalEvaluate(0, 0f, out Matrix4x4 start));
        Near(Vector3.Zero, start.GetPosition());
        // One segment means index 0 is the last valid one; index 1 fails and hands back the
        // identity.
        Assert.False(curve.LocalEvaluate(1, 0f, out Matrix4x4 none));
        Assert.Equal(Matrix4x4.Identity, none);
        // The second point kept the origin's handles: the curve leaves along +z and comes back into (0, 0, 1) from behind it.
        Assert.Equal(new Vector3(0f, 0f, -1f), curve.controlPoints[1].inTangentHandle);
    }

    /// <summary>
    /// Traced at t = 0.25: 3 × 0.0625 − 2 × 0.015625 = 0.15625. At t = 2 it is 12 − 16 = −4, so t
    /// is not clamped to 0..1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, -4f)]
    public void Points_follow_the_cubic_and_extrapolate_past_the_ends(float t, float expectedX)
    {
        // Handles at the ends: x = 3t² − 2t³, the smoothstep, which goes on as a cubic beyond 0..1.
        Vector3 p = Bezier.BezierPathCalculation(Vector3.Zero, Vector3.Zero, Vector3.Right, Vector3.Right, t);
        Assert.Equal(expectedX, p.X, 5);
    }

    [Fact]
    public void A_straight_segment_with_handles_at_thirds_measures_its_chord_at_any_resolution()
    {
        var curve = Curve(false, Vector3.Zero, new Vector3(6f, 0f, 0f));
        // Handles at a third and two thirds of the chord make x = 6t, an even speed, so any number
        // of samples adds up to exactly 6.
        curve.controlPoints[0].outTangentHandle = new Vector3(2f, 0f, 0f);
        curve.controlPoints[1].inTangentHandle = new Vector3(4f, 0f, 0f);

        foreach (int res in new[] { 1, 3, 20 }) Assert.Equal(6f, curve.GetApproximateLength(res), 4);
        // Evenly spread frames sit in the middle of their shares, so along x at 1, 3 and 5.
        var frames = curve.GetPoints(3, 20);
        Near(new Vector3(1f, 0f, 0f), frames[0].GetPosition());
        Near(new Vector3(3f, 0f, 0f), frames[1].GetPosition());
        Near(new Vector3(5f, 0f, 0f), frames[2].GetPosition());
        // Three quarters of the whole curve, 0.75 × 6 = 4.5.
        Near(new Vector3(4.5f, 0f, 0f), curve.LocalFrameAt(0.75f).GetPosition());
    }

    [Fact]
    public void Frames_turn_from_the_out_rotation_to_the_next_in_rotation_and_hold_it_when_extrapolating()
    {
        var curve = Curve(false, Vector3.Zero, new Vector3(4f, 0f, 4f));
        // The in handle lies one unit before the end point along x, so the curve arrives facing
        // +x, while it leaves the first point along its default +z.
        curve.controlPoints[1].inTangentHandle = new Vector3(3f, 0f, 4f);
        // One unit above the in handle, which fixes the arriving frame's up as +y.
        curve.controlPoints[1].inTangentTwistHandle = new Vector3(3f, 1f, 4f);

        curve.LocalEvaluate(0, 0f, out Matrix4x4 start);
        curve.LocalEvaluate(0, 1f, out Matrix4x4 end);
        curve.LocalEvaluate(0, 1.5f, out Matrix4x4 beyond);

        Near(Vector3.Forward, start.MultiplyVector(Vector3.Forward));
        Near(Vector3.Right, end.MultiplyVector(Vector3.Forward));
        Near(Vector3.Up, end.MultiplyVector(Vector3.Up));
        // Past the end the rotation stays that of t = 1, while the position goes on along the
        // cubic.
        Near(Vector3.Right, beyond.MultiplyVector(Vector3.Forward));
        Near(Bezier.BezierPathCalculation(Vector3.Zero, new Vector3(0f, 0f, 1f), new Vector3(3f, 0f, 4f), new Vector3(4f, 0f, 4f), 1.5f), beyond.GetPosition());
    }

    [Fact]
    public void A_looped_curve_closes_through_the_first_point_and_one_point_loops_onto_itself()
    {
        var three = Curve(true, Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(1f, 0f, 2f));
        Assert.Equal(3, three.SegmentCount);
        Assert.True(three.LocalEvaluate(2, 1f, out Matrix4x4 closed));
        Near(Vector3.Zero, closed.GetPosition());
        // Segment 2 runs from the last point back to the first: last point, its out handle, then
        // the first point's in handle and the first point itself.
        Assert.Equal((new Vector3(1f, 0f, 2f), new Vector3(1f, 0f, 3f), new Vector3(0f, 0f, -1f), Vector3.Zero), three.ControlPolygon(2));

        var one = Curve(true, new Vector3(1f, 0f, 0f));
        Assert.Equal(1, one.SegmentCount);
        // Start and end are the same point, but its handles at z = 1 and z = −1 still span a real
        // loop.
        Assert.Equal((new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 1f), new Vector3(1f, 0f, -1f), new Vector3(1f, 0f, 0f)), one.ControlPolygon(0));
        // One open point, like no point, has no segment, so the length is zero and nothing throws.
        Assert.Equal(0f, Curve(false, Vector3.Zero).GetApproximateLength(10));
        Assert.Equal(0f, Curve(false).GetApproximateLength(10));
    }

    [Fact]
    public void World_frames_carry_the_object_transform_and_a_missing_segment_gives_the_object_matrix()
    {
        var curve = new GameObject("Curve").AddComponent<Bezier>();
        curve.Transform.Position = new Vector3(5f, 1f, 0f);
        // A quarter turn about y takes the curve's end from (0, 0, 1) to (1, 0, 0); adding the
        // object's position gives (6, 1, 0).
        curve.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);

        curve.Evaluate(0, 1f, out Matrix4x4 end);
        Assert.False(curve.Evaluate(4, 0f, out Matrix4x4 none));

        Near(new Vector3(6f, 1f, 0f), end.GetPosition());
        Near(new Vector3(6f, 1f, 0f), curve.WorldPositionAt(1f));
        // A missing segment yields the identity locally, and the object's transform applied to it
        // is the object's own matrix.
        Assert.Equal(curve.Transform.LocalToWorldMatrix, none);
    }

    [Fact]
    public void A_handle_on_its_point_gives_the_identity_orientation_there()
    {
        // A handle on its point leaves no direction to look along, so the rotation falls back to
        // the identity.
        var point = new Bezier.Point(Vector3.One) { outTangentHandle = Vector3.One };
        Assert.Equal(Quaternion.Identity, point.OutRotation);
    }

    /// <summary>
    /// A segment of n steps writes n + 1 positions, and a count of 0 is taken as 1: 20 gives 21, 0
    /// gives 2, and three looped segments of 4 give 3 × 5 = 15.
    /// </summary>
    [Theory]
    [InlineData(20, false, 21)]
    [InlineData(0, false, 2)]
    [InlineData(4, true, 15)]
    public void The_line_writes_each_segment_with_both_ends_in_local_space(int segmentCount, bool loop, int expectedPositions)
    {
        var curve = loop ? Curve(true, Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(1f, 0f, 2f)) : new GameObject("Curve").AddComponent<Bezier>();
        // Lifted off the origin so that a line written in world space would fail the check of its
        // first position.
        curve.Transform.Position = new Vector3(0f, 3f, 0f);
        var drawer = curve.GameObject.AddComponent<BezierLineRenderer>();
        drawer.segmentCount = segmentCount;

        drawer.Rebuild();

        var line = curve.GetComponent<LineRenderer>()!;
        Assert.Equal(expectedPositions, line.PositionCount);
        Assert.Equal(loop, line.Loop);
        Assert.False(line.UseWorldSpace);
        Near(Vector3.Zero, line.GetPosition(0));
        // Neighbouring segments both write their shared joint: index 4 ends the first and index 5
        // begins the second.
        if (loop) Near(line.GetPosition(4), line.GetPosition(5));
    }
}
