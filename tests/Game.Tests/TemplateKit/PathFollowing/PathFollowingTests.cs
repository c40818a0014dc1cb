/*
 * Checks the two movement behaviours, FollowPath and GoToTargetPosition, by placing a fake actor
 * by hand and reading back the direction they give it. The constructor builds a floor that the
 * helpers share: Route makes the points to follow, Wall blocks parts of the floor, Agent bakes a
 * navigation surface over it, and Follower wires a FollowPath to the actor. Nothing here moves the
 * actor by itself, so a test sets Position, calls Update and then looks at Move and the
 * behaviour's flags. Walls have to be up before Agent is called, because the surface is baked
 * there.
 */
using Cindervale.StateMachine;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Navigation;
using Sizzle.Engine.Physics;

namespace Sizzle.Game.Tests.TemplateKit.PathFollowing;

public sealed class PathFollowingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the floor
    /// object is created.
    /// </summary>
    readonly HeadlessHost host = new(frameTime: 0.02f);
    readonly BoxCollider floor;
    readonly Mover mover = new();

    public PathFollowingTests()
    {
        // One unit high and centred at y -0.5, the floor has its top at y 0 and reaches from -5 to
        // 5 in x and z. The expected targets and the gaps beside the walls rest on these numbers.
        floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(10f, 1f, 10f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
    }

    public void Dispose() => host.Dispose();

    sealed class Mover : FollowPath.IMovingActor, GoToTargetPosition.IMoveActor
    {
        public Vector3 Position;
        /// <summary>
        /// Starts at a value no test expects, so a check for length 1 or zero passes only after
        /// SetMoveDirection has really been called.
        /// </summary>
        public Vector3 Move = new(9f, 9f, 9f);

        public void SetMoveDirection(Vector3 velocity) => Move = velocity;

        public Vector3 GetPosition() => Position;
    }

    /// <summary>
    /// Assigns the whole list instead of adding to it, because a new PolyPath already holds two
    /// points of its own.
    /// </summary>
    static PolyPath Route(params Vector3[] points)
    {
        var route = new GameObject("Route").AddComponent<PolyPath>();
        route.points = [.. Array.ConvertAll(points, p => new PolyPath.Point(p))];
        return route;
    }

    NavigationAgent Agent()
    {
        var surface = new GameObject("Navigation").AddComponent<NavigationSurface>();
        surface.Ground.Add(floor);
        surface.Bake();
        // The agent rides on the mover, away from the walls the tests put round the middle.
        var agent = new GameObject("Agent").AddComponent<NavigationAgent>();
        agent.Transform.Position = new Vector3(-3f, 0f, -3f);
        return agent;
    }

    static void Wall(Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        wall.Transform.Position = centre;
        wall.Size = size;
    }

    /// <summary>
    /// Init only hands over the mover; the tests call Enable afterwards to have a target chosen.
    /// Without an agent the behaviour works off the grid.
    /// </summary>
    FollowPath Follower(PolyPath route, bool loop = false, NavigationAgent? agent = null)
    {
        var follow = new FollowPath { movingPath = route, loop = loop, navMeshAgent = agent };
        follow.Init(mover);
        return follow;
    }

    [Fact]
    public void An_open_route_is_walked_point_by_point_and_the_mover_rests_on_its_last_point()
    {
        // The points lie at y 1 but the targets are expected at y 0, the top of the floor below
        // them. The mover starts beside the first point, so the second becomes the target.
        var follow = Follower(Route(new Vector3(0f, 1f, 0f), new Vector3(3f, 1f, 0f), new Vector3(3f, 1f, 3f)));
        mover.Position = new Vector3(0.2f, 0.5f, 0f);

        follow.Enable();
        Assert.Equal(new Vector3(3f, 0f, 0f), follow.TargetPosition);
        follow.Update();
        Assert.True(follow.CanRun);
        Assert.Equal(1f, mover.Move.Magnitude, 4);
        Assert.True(mover.Move.X > 0.98f);
        Assert.True(follow.FoundPath);

        // At 0.2 from the target the route moves on to its last point. At 0.05 from that one there
        // is nothing further, so the target stays, CanRun turns false and the move is no longer of
        // unit length: the limit of 0.06 just covers the remaining 0.05.
        mover.Position = new Vector3(2.8f, 0f, 0f);
        follow.Update();
        Assert.Equal(new Vector3(3f, 0f, 3f), follow.TargetPosition);
        mover.Position = new Vector3(3f, 0f, 2.95f);
        follow.Update();
        Assert.Equal(new Vector3(3f, 0f, 3f), follow.TargetPosition);
        Assert.False(follow.CanRun);
        Assert.True(mover.Move.Magnitude < 0.06f);
    }

    [Fact]
    public void A_looped_route_goes_on_with_its_first_point_and_a_point_over_a_hole_keeps_its_height()
    {
        // The second point, at x 20, is beyond the floor's edge at 5, so it keeps its height of 2,
        // while the first drops from 1 to 0. Each Enable picks the target afresh from where the
        // mover stands: next to the last point it wraps round to the first.
        var follow = Follower(Route(new Vector3(0f, 1f, 0f), new Vector3(20f, 2f, 0f)), loop: true);
        mover.Position = new Vector3(20f, 2f, 0.1f);
        follow.Enable();
        Assert.Equal(new Vector3(0f, 0f, 0f), follow.TargetPosition);

        mover.Position = new Vector3(0.1f, 0f, 0f);
        follow.Enable();
        Assert.Equal(new Vector3(20f, 2f, 0f), follow.TargetPosition);
    }

    [Fact]
    public void On_the_grid_the_mover_heads_for_the_next_corner_round_a_wall()
    {
        // The wall covers z -5 to 3 and so touches the floor's edge on one side, leaving a way
        // round only between z 3 and 5.
        Wall(new Vector3(0f, 0.5f, -1f), new Vector3(1f, 1f, 8f));
        var follow = Follower(Route(new Vector3(3f, 0f, -2f)), agent: Agent());
        mover.Position = new Vector3(-3f, 0f, -2f);
        follow.Enable();

        follow.Update();
        Assert.True(follow.FoundPath);
        // Straight at the target would be +x; round the wall's open end is up +z first.
        Assert.True(mover.Move.Z > 0.7f, mover.Move.ToString());
        Assert.Equal(1f, mover.Move.Magnitude, 4);
    }

    [Fact]
    public void A_walled_in_target_is_reported_unreachable_while_the_mover_still_heads_along_the_path()
    {
        // The first wall covers x 2 to 5 at z 2, the second z 2 to 5 at x 2. With the floor's
        // edges they close off the corner that holds the target at (4, 4), so the path has to end
        // outside it, more than 1 away.
        Wall(new Vector3(3.5f, 0.5f, 2f), new Vector3(3f, 1f, 0.4f));
        Wall(new Vector3(2f, 0.5f, 3.5f), new Vector3(0.4f, 1f, 3f));
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(4f, 0.5f, 4f);
        var go = new GoToTargetPosition { targetPosition = target, navMeshAgent = Agent() };
        go.Init(mover);
        mover.Position = new Vector3(-3f, 0f, -3f);

        go.Update();

        Assert.False(go.PathFound);
        Assert.False(go.IsClearPathFound());
        Assert.True(mover.Move.Magnitude > 0.9f);
        Assert.False(go.ReachTargetPosition);
        Vector3 end = go.GetNavMeshEndPoint();
        Assert.True(Vector3.Distance(end, new Vector3(4f, 0f, 4f)) > 1f);
    }

    [Fact]
    public void Off_the_grid_both_head_straight_and_report_a_path_and_disabling_stops_the_mover()
    {
        // No agent is set, so the direction is simply the unit vector to the target. The end point
        // reads zero and not the target's z 3, as there is no grid path. At z 2.7 the 0.3 left is
        // under the threshold of 0.4, which counts as reached.
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(0f, 0f, 3f);
        var go = new GoToTargetPosition { targetPosition = target, reachThreshold = 0.4f };
        go.Init(mover);
        mover.Position = Vector3.Zero;

        go.Update();
        Assert.True(go.PathFound);
        Assert.True(go.CanRun);
        Assert.Equal(new Vector3(0f, 0f, 1f), mover.Move);
        Assert.Equal(Vector3.Zero, go.GetNavMeshEndPoint());

        mover.Position = new Vector3(0f, 0f, 2.7f);
        go.Update();
        Assert.True(go.ReachTargetPosition);
        go.Disable();
        Assert.Equal(Vector3.Zero, mover.Move);
    }
}
