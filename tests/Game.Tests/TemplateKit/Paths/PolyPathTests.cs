/*
 * Checks that PolyPath gives its points in world space while PolyPathLineRenderer hands the local
 * ones to a LineRenderer. Each test edits the points, then either calls Rebuild or steps the host
 * to see when the line catches up.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering.Lines;

namespace Sizzle.Game.Tests.TemplateKit.Paths;

public sealed class PolyPathTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void World_points_follow_the_object_while_the_line_keeps_the_local_ones()
    {
        var path = new GameObject("Route").AddComponent<PolyPath>();
        // A new path already holds (0, 0, 0) and (0, 0, 1), so this is the third point. Scaled by
        // 2 and moved by 10 in x, it becomes (12, 0, 2) in world space.
        path.points.Add(new PolyPath.Point(new Vector3(1f, 0f, 1f)));
        var drawer = path.GameObject.AddComponent<PolyPathLineRenderer>();
        path.Transform.Position = new Vector3(10f, 0f, 0f);
        path.Transform.LocalScale = new Vector3(2f, 2f, 2f);

        drawer.Rebuild();

        Assert.Equal([new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 2f), new Vector3(12f, 0f, 2f)], path.GetWorldPosition());
        var line = path.GetComponent<LineRenderer>()!;
        Assert.Equal(3, line.PositionCount);
        Assert.False(line.UseWorldSpace);
        Assert.Equal(new Vector3(1f, 0f, 1f), line.GetPosition(2));
    }

    [Fact]
    public void Without_auto_update_an_edit_shows_only_after_a_rebuild_and_an_empty_path_draws_nothing()
    {
        var drawer = new GameObject("Route").AddComponent<PolyPathLineRenderer>();
        // Only the renderer was added, yet the path is there too.
        var path = drawer.GetComponent<PolyPath>()!;
        drawer.Rebuild();
        path.points.Clear();
        // Two frames pass and the line still has its two old points, because autoUpdate is off.
        host.Step(2);
        Assert.Equal(2, drawer.GetComponent<LineRenderer>()!.PositionCount);

        drawer.autoUpdate = true;
        host.Step();
        Assert.Equal(0, drawer.GetComponent<LineRenderer>()!.PositionCount);
        Assert.Empty(path.GetWorldPosition());
    }
}
