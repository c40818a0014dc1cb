/*
 * Checks two behaviours of the component state machine, Patrol and Chasing, by calling their
 * callbacks directly, without a controller or host steps. Route and Patroller build a path and a
 * walker for the patrol tests, which place the walker by hand and read TargetPosition after
 * UpdateBehaviour. The chase test feeds its vision trigger by hand and looks at which target was
 * picked.
 */
#pragma warning disable CS0618 // the component machine is kept for old scenes; these tests pin its behaviour
using Cindervale.StateMachineBehaviour;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;

namespace Sizzle.Game.Tests.TemplateKit.StateMachines;

public sealed class ComponentBehaviourTests : IDisposable
{
    readonly HeadlessHost host = new(frameTime: 0.02f);

    public void Dispose() => host.Dispose();

    static PolyPath Route(params Vector3[] points)
    {
        var route = new GameObject("Route").AddComponent<PolyPath>();
        route.points = [.. Array.ConvertAll(points, p => new PolyPath.Point(p))];
        return route;
    }

    static Patrol Patroller(Vector3 at, PolyPath route, float threshold = 1f)
    {
        var walker = new GameObject("Walker");
        walker.Transform.Position = at;
        var patrol = walker.AddComponent<Patrol>();
        (patrol.patrolRoute, patrol.reachCheckPointThreshold) = (route, threshold);
        return patrol;
    }

    [Fact]
    public void A_patrol_starts_on_itself_then_takes_the_point_after_the_nearest_once_there()
    {
        // The first target is the walker's own position, so it counts as reached at the first
        // update. The nearest point is then the origin, 0.3 away, and the one after it is taken.
        var patrol = Patroller(new Vector3(0.3f, 0f, 0f), Route(Vector3.Zero, new Vector3(5f, 0f, 0f), new Vector3(5f, 0f, 5f)));
        Assert.Equal(new Vector3(0.3f, 0f, 0f), patrol.TargetPosition);

        patrol.UpdateBehaviour();
        Assert.Equal(new Vector3(5f, 0f, 0f), patrol.TargetPosition);

        // Far from the target the target holds, even past other points.
        patrol.Transform.Position = new Vector3(4.5f, 0f, 4.5f);
        // The target is about 4.5 away, beyond the threshold of 1, so it is kept although the last
        // point is only about 0.7 away.
        patrol.UpdateBehaviour();
        Assert.Equal(new Vector3(5f, 0f, 0f), patrol.TargetPosition);
        patrol.Transform.Position = new Vector3(5f, 0f, 4.5f);
        // Setting the target to the walker's own position makes it count as reached, so the next
        // update has to choose again.
        patrol.TargetPosition = patrol.Transform.Position;
        patrol.UpdateBehaviour();
        // The route is walked as closed: after the last point comes the first.
        Assert.Equal(Vector3.Zero, patrol.TargetPosition);
    }

    [Fact]
    public void A_one_point_route_or_one_all_within_reach_keeps_the_nearest_point()
    {
        // With one point, the nearest is also the one that follows it, so it is chosen even at 1.5
        // away, beyond the threshold.
        var single = Patroller(new Vector3(0.5f, 0f, 0f), Route(new Vector3(2f, 0f, 0f)));
        single.TargetPosition = single.Transform.Position;
        single.UpdateBehaviour();
        Assert.Equal(new Vector3(2f, 0f, 0f), single.TargetPosition);

        // The points are 0.2, 0.1 and 0.3 away, all under the threshold of 1. No point further
        // along the route is out of reach, so the choice stays with the nearest.
        var crowded = Patroller(Vector3.Zero, Route(new Vector3(0.2f, 0f, 0f), new Vector3(0.1f, 0f, 0f), new Vector3(-0.3f, 0f, 0f)));
        crowded.UpdateBehaviour();
        Assert.Equal(new Vector3(0.1f, 0f, 0f), crowded.TargetPosition);
    }

    [Fact]
    public void A_chase_picks_its_target_on_entry_only_and_without_one_stands_still()
    {
        var vision = new GameObject("Vision").AddComponent<TriggerEvent>();
        var chase = new GameObject("Chaser").AddComponent<Chasing>();
        (chase.visionTrigger, chase.enemyTag) = (vision, "Player");
        var meat = new GameObject("Steak") { Tag = "Meat" }.AddComponent<SphereCollider>();
        vision.OnTriggerEnter(meat);

        // Only the steak is in the trigger's list, and its tag is not the enemy tag, so no target
        // is set.
        chase.OnBehaviourEnable();
        Assert.Null(chase.target);
        var player = new GameObject("Player") { Tag = "Player" }.AddComponent<SphereCollider>();
        vision.OnTriggerEnter(player);
        // The player is listed by now, but an update does not search again; only the next
        // OnBehaviourEnable picks it up.
        chase.UpdateBehaviour();
        Assert.Null(chase.target);

        chase.OnBehaviourEnable();
        Assert.Same(player.Transform, chase.target);
    }
}
