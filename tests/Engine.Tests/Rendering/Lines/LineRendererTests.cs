/*
 * Checks the points, widths, colours and mesh that LineRenderer and TrailRenderer produce. A
 * line's points are set by hand and can be read back at once, while a trail gains and loses points
 * as the host steps, so those tests move the object and then call Step. Strip shares run from 0 at
 * the start of the drawn strip to 1 at its end and drive the width and colour. The last test reads
 * the built ribbon mesh after a step.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Lines;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Rendering.Lines;

public class LineRendererTests
{
    [Fact]
    public void A_line_in_local_space_moves_with_its_object()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.Right, new Vector3(1f, 1f, 0f)]);
        line.Transform.Position = new Vector3(0f, 0f, 5f);
        Assert.Equal(3, line.StripPointCount);
        // Points are in world space by default, so moving the object changes nothing until
        // UseWorldSpace is turned off.
        MathAssert.Close(Vector3.Right, line.StripPoint(1));
        line.UseWorldSpace = false;
        MathAssert.Close(new Vector3(1f, 0f, 5f), line.StripPoint(1));

        // Growing the count pads with zero points, and shrinking it cuts from the end.
        line.PositionCount = 5;
        Assert.Equal(Vector3.Zero, line.GetPosition(4));
        line.SetPosition(4, Vector3.Up);
        line.PositionCount = 2;
        var buffer = new Vector3[4];
        // The buffer may be larger than the line; the return value tells how many points were
        // written.
        Assert.Equal(2, line.GetPositions(buffer));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(2));
        Assert.Equal(1f, line.StripShare(1));
    }

    [Fact]
    public void Width_and_colour_run_from_start_to_end_or_follow_their_curves()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.StartWidth = 0.2f;
        line.EndWidth = 0.0f;
        line.WidthMultiplier = 2f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;
        // Halfway between 0.2 and 0 is 0.1, and the multiplier doubles it to 0.2.
        MathAssert.Close(0.2f, line.WidthAt(0.5f));
        Assert.Equal(new Color(0.5f, 0f, 0.5f), line.ColorAt(0.5f));
        // An assigned curve takes the place of the start and end widths, but the multiplier still
        // applies: 2 × 2 = 4.
        line.WidthCurve = AnimationCurve.Linear(0f, 1f, 1f, 3f);
        MathAssert.Close(4f, line.WidthAt(0.5f));
    }

    [Fact]
    public void A_trail_drops_points_as_it_moves_and_forgets_old_ones()
    {
        using var host = new HeadlessHost();
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;
        // 0.06 m a frame: a point every other frame.
        for (int frame = 0; frame < 20; frame++)
        {
            trail.Transform.Position = new Vector3(0.06f * frame, 0f, 0f);
            host.Step();
        }
        // Frames 0, 2, up to 18 leave ten points, and the head at frame 19 makes eleven.
        Assert.Equal(11, trail.PositionCount);
        // GetPosition counts from the oldest point to the head, the reverse of the strip order
        // used by StripShare below.
        MathAssert.Close(trail.Transform.Position, trail.GetPosition(trail.PositionCount - 1));
        MathAssert.Close(Vector3.Zero, trail.GetPosition(0));
        // Head first for drawing: the head is new, the oldest point is 19 frames old of 30.
        Assert.Equal(0f, trail.StripShare(0));
        MathAssert.Close(19f / 30f, trail.StripShare(trail.PositionCount - 1), 1e-3f);

        // Standing still, points older than half a second go; only the last point and the head stay.
        host.Step(40);
        Assert.Equal(2, trail.PositionCount);
        // Without emission the head is not kept either, so the trail runs out completely.
        trail.Emitting = false;
        host.Step(40);
        Assert.Equal(0, trail.PositionCount);
        trail.Emitting = true;
        host.Step();
        // One step after emission resumes, there is a fresh point and the head.
        Assert.Equal(2, trail.PositionCount);
        // Clear acts at once, without a step.
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void A_long_trail_grows_once_and_then_costs_nothing()
    {
        using var host = new HeadlessHost();
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.Time = 1f;
        trail.MinVertexDistance = 0.01f;
        for (int frame = 0; frame < 120; frame++)
        {
            trail.Transform.Position = new Vector3(MathF.Sin(frame * 0.1f), 0f, 0f);
            host.Step();
        }
        // The warm-up of 120 frames is twice the one-second lifetime, so the buffers have reached
        // full size before allocations are counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 120; frame < 240; frame++)
        {
            trail.Transform.Position = new Vector3(MathF.Sin(frame * 0.1f), 0f, 0f);
            host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One second holds about 60 frames, but near the turning points of the sine the object
        // moves less than 0.01 and some frames add no point.
        Assert.InRange(trail.PositionCount, 55, 62);
    }

    [Fact]
    public void The_ribbon_spreads_across_the_line_toward_the_camera_and_narrows_to_its_end()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.GameObject.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var line = new GameObject("line").AddComponent<LineRenderer>();
        Assert.Same(LineStripRenderer.DefaultMaterial, line.SharedMaterial);
        line.SetPositions([new Vector3(-1f, 0f, 0f), Vector3.Zero, new Vector3(1f, 0f, 0f)]);
        line.StartWidth = 0.2f;
        line.EndWidth = 0f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;
        // The ribbon mesh is built during the step, so DrawnMesh is read only afterwards.
        host.Step();
        Mesh ribbon = line.DrawnMesh!;
        // Seen from -z a line along x spreads along y: 0.1 either side at the start, 0.05 in the middle, none at the end.
        MathAssert.Close(0.2f, Vector3.Distance(ribbon.Vertices[0], ribbon.Vertices[1]));
        MathAssert.Close(0.1f, Vector3.Distance(ribbon.Vertices[2], ribbon.Vertices[3]));
        MathAssert.Close(0f, Vector3.Distance(ribbon.Vertices[4], ribbon.Vertices[5]));
        Assert.Equal(-1f, ribbon.Vertices[0].X, 5);
        Assert.Equal(0f, ribbon.Vertices[0].Z, 5);
        Assert.Equal(Color.Blue, ribbon.Colors![5]);
        // The points are already in world space, so no object transform is applied.
        Assert.Equal(Matrix4x4.Identity, line.DrawnMatrix);
        // Two segments are drawn; the spare capacity is collapsed.
        int drawn = 0;
        // A triangle whose first two indices are equal has no area and counts as unused; two
        // segments of two triangles leave 4.
        for (int i = 0; i < ribbon.Triangles.Length; i += 3)
            if (ribbon.Triangles[i] != ribbon.Triangles[i + 1]) drawn++;
        Assert.Equal(4, drawn);

        // A looped line closes back to its start.
        line.Loop = true;
        line.SetPositions([Vector3.Zero, Vector3.Right, Vector3.Up]);
        // The mesh fetched earlier is read again after this step, so the renderer must refill the
        // same Mesh object; three segments then give 6 triangles.
        host.Step();
        drawn = 0;
        for (int i = 0; i < ribbon.Triangles.Length; i += 3)
            if (ribbon.Triangles[i] != ribbon.Triangles[i + 1]) drawn++;
        Assert.Equal(6, drawn);
    }
}
