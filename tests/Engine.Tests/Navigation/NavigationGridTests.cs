/*
 * Bakes floors and obstacles into a grid of walkable cells, then checks the cells, the paths found
 * over them and the agent that stands on them. Floor and Wall put colliders in the scene, but Bake
 * is handed the ground alone, so a wall in the result shows that the bake found it by itself.
 * Obstacles must therefore exist before Bake is called. xUnit makes a new instance for each test,
 * so the host field gives each one a fresh host, which Dispose ends.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Navigation;
using Sizzle.Engine.Physics;

namespace Sizzle.Engine.Tests.Navigation;

public sealed class NavigationGridTests : IDisposable
{
    readonly HeadlessHost host = new(frameTime: 0.02f);

    public void Dispose() => host.Dispose();

    /// <summary>A 10 × 10 floor whose top is at y = 0, from −5 to 5 on x and z.</summary>
    static BoxCollider Floor()
    {
        // Half of the 1 m height lies above the centre, so a centre at y = −0.5 puts the top at
        // −0.5 + 0.5 = 0.
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(10f, 1f, 10f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        return floor;
    }

    static BoxCollider Wall(Vector3 centre, Vector3 size)
    {
        // The result is not passed to Bake by the tests; being in the scene is enough to block
        // cells.
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        wall.Size = size;
        wall.Transform.Position = centre;
        return wall;
    }

    /// <summary>
    /// Takes the ground colliders only and uses default settings, so the margins and step height
    /// the tests rely on are the defaults.
    /// </summary>
    static NavigationGrid Bake(params Collider[] ground) => NavigationGrid.Bake(ground, new NavigationBakeSettings());

    [Fact]
    public void The_floor_bakes_walkable_at_its_height_except_under_an_obstacle_and_its_margin()
    {
        var floor = Floor();
        Wall(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f));
        var grid = Bake(floor);

        // Forty cells along a 10 m side make each cell 0.25 m wide.
        Assert.Equal((40, 40), (grid.Width, grid.Depth));
        var (x, z) = grid.CellOf(new Vector3(3f, 0f, 3f));
        Assert.True(grid.IsWalkable(x, z));
        Assert.Equal(0f, grid.HeightAt(x, z), 3);
        Assert.False(grid.IsWalkable(grid.CellOf(Vector3.Zero).X, grid.CellOf(Vector3.Zero).Z));
        // Within the agent's radius of the box's face is blocked too; beyond it is open.
        var nearFace = grid.CellOf(new Vector3(0.65f, 0f, 0f));
        // The box's face is at x = 0.5, so these points lie 0.15 m and 0.6 m beyond it. The
        // default margin has to fall between the two.
        var clear = grid.CellOf(new Vector3(1.1f, 0f, 0f));
        Assert.False(grid.IsWalkable(nearFace.X, nearFace.Z));
        Assert.True(grid.IsWalkable(clear.X, clear.Z));
    }

    [Fact]
    public void Low_clutter_under_the_step_height_and_moving_bodies_do_not_block()
    {
        var floor = Floor();
        // The slab reaches from y = 0 to 0.2 and from x = 1.75 to 2.25, so the point checked
        // beside it at x = 2.5 is 0.25 m from its edge.
        Wall(new Vector3(2f, 0.1f, 2f), new Vector3(0.5f, 0.2f, 0.5f));
        var crate = Wall(new Vector3(-2f, 0.5f, -2f), Vector3.One);
        // The body is what makes the crate count as moving. Without it, this box has the same size
        // and height as the one that blocks cells in the first test.
        crate.GameObject.AddComponent<Rigidbody>();
        var grid = Bake(floor);

        var under = grid.CellOf(new Vector3(2f, 0f, 2f));
        var crateCell = grid.CellOf(new Vector3(-2f, 0f, -2f));
        Assert.True(grid.IsWalkable(crateCell.X, crateCell.Z));
        // The low slab is not ground: the ray meets it first, so its own top is not walkable, but it blocks nothing around it.
        var beside = grid.CellOf(new Vector3(2.5f, 0f, 2f));
        Assert.True(grid.IsWalkable(beside.X, beside.Z));
        Assert.False(grid.IsWalkable(under.X, under.Z));
    }

    [Fact]
    public void A_clear_path_is_its_two_ends_on_the_ground()
    {
        var grid = Bake(Floor());
        var path = new NavigationPath();

        // Both ends are given above the floor, at y = 1 and y = 0.5, and must come back dropped to
        // y = 0.
        Assert.True(grid.CalculatePath(new Vector3(-3f, 1f, -3f), new Vector3(3f, 0.5f, 2f), path));

        Assert.Equal(NavigationPathStatus.Complete, path.Status);
        // Exact equality also shows that x and z are kept as given and not moved to the middle of
        // a cell.
        Assert.Equal([new Vector3(-3f, 0f, -3f), new Vector3(3f, 0f, 2f)], path.Corners);
    }

    [Fact]
    public void A_path_round_a_wall_turns_only_at_its_ends_and_every_leg_keeps_off_it()
    {
        var floor = Floor();
        // Centred at z = −1 and 8 m long, the wall runs from z = −5, the floor's edge, to z = 3.
        // That leaves one way round, and the straight line at z = −2 is cut.
        Wall(new Vector3(0f, 0.5f, -1f), new Vector3(1f, 1f, 8f));
        var grid = Bake(floor);
        var path = new NavigationPath();

        Assert.True(grid.CalculatePath(new Vector3(-3f, 0f, -2f), new Vector3(3f, 0f, -2f), path));

        Assert.Equal(NavigationPathStatus.Complete, path.Status);
        // The two ends plus one or two turns at the wall's open end.
        Assert.InRange(path.Corners.Count, 3, 4);
        Assert.Equal(new Vector3(-3f, 0f, -2f), path.Corners[0]);
        Assert.Equal(new Vector3(3f, 0f, -2f), path.Corners[^1]);
        // The wall reaches z = 3 (plus the margin): the route goes round its open end.
        for (int i = 1; i < path.Corners.Count - 1; i++) Assert.True(path.Corners[i].Z > 3.2f, $"corner {i} at {path.Corners[i]}");
        // Each leg is sampled at 21 points, both ends included, so a leg that cuts the wall's
        // corner is caught even when its corners are themselves clear.
        for (int i = 1; i < path.Corners.Count; i++)
            for (int s = 0; s <= 20; s++)
            {
                var (x, z) = grid.CellOf(Vector3.Lerp(path.Corners[i - 1], path.Corners[i], s / 20f));
                Assert.True(grid.IsWalkable(x, z), $"leg {i} crosses a blocked cell");
            }
    }

    [Fact]
    public void A_walled_in_target_gives_a_partial_path_to_the_nearest_reachable_ground()
    {
        var floor = Floor();
        // A box round the corner x, z > 2, closed on both open sides.
        Wall(new Vector3(3.5f, 0.5f, 2f), new Vector3(3f, 1f, 0.4f));
        // The walls meet near (2, 2) and each runs on to the floor's edge at 5, so no gap is left
        // to slip through.
        Wall(new Vector3(2f, 0.5f, 3.5f), new Vector3(0.4f, 1f, 3f));
        var grid = Bake(floor);
        var path = new NavigationPath();

        // A partial path still returns true; only Status tells it from a complete one.
        Assert.True(grid.CalculatePath(new Vector3(-3f, 0f, -3f), new Vector3(4f, 0f, 4f), path));

        Assert.Equal(NavigationPathStatus.Partial, path.Status);
        Vector3 end = path.Corners[^1];
        // The walls' outer faces are at 1.8, so 2.2 m from the target is the least possible
        // outside them. The upper limit of 3.2 leaves 1 m for the agent's margin and the cell
        // size.
        Assert.True(Vector3.Distance(end, new Vector3(4f, 0f, 4f)) > 1f);
        Assert.True(Vector3.Distance(end, new Vector3(4f, 0f, 4f)) < 3.2f, $"ends at {end}");
    }

    [Fact]
    public void A_start_off_the_grid_has_no_path()
    {
        var grid = Bake(Floor());
        var path = new NavigationPath();

        // The floor ends at x = 5, so a start at x = 20 has no cell. The call returns false and
        // leaves the path without corners.
        Assert.False(grid.CalculatePath(new Vector3(20f, 0f, 0f), Vector3.Zero, path));
        Assert.Equal(NavigationPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    [Fact]
    public void An_agent_stands_on_the_grid_only_over_its_ground_and_follows_its_object_when_off()
    {
        var surface = new GameObject("Navigation").AddComponent<NavigationSurface>();
        surface.Ground.Add(Floor());
        var agent = new GameObject("Walker").AddComponent<NavigationAgent>();
        agent.Transform.Position = new Vector3(0f, 1f, 0f);
        // The surface has its ground but nothing is baked yet, so the agent has no grid to stand
        // on.
        Assert.False(agent.IsOnNavMesh);

        surface.Bake();
        Assert.True(agent.IsOnNavMesh);
        // The object is at y = 1, yet the agent's position is the ground below it.
        Assert.Equal(new Vector3(0f, 0f, 0f), agent.Position);
        // A warp to x = 9, past the edge at 5, is refused. From then on Position gives the
        // object's own position and not the ground point.
        Assert.False(agent.Warp(new Vector3(9f, 0f, 0f)));
        Assert.Equal(agent.Transform.Position, agent.Position);

        // Moving the object over the floor is enough to put the agent back on; no warp or second
        // bake is needed.
        agent.Transform.Position = new Vector3(1f, 0.5f, 1f);
        Assert.True(agent.IsOnNavMesh);
        var path = new NavigationPath();
        Assert.True(agent.CalculatePath(new Vector3(-2f, 0f, 1f), path));
        Assert.Equal([new Vector3(1f, 0f, 1f), new Vector3(-2f, 0f, 1f)], path.Corners);
        // The agent never moves its object.
        Assert.Equal(new Vector3(1f, 0.5f, 1f), agent.Transform.Position);
    }
}
