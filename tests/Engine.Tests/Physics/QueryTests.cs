/*
 * Checks raycasts, shape casts and overlaps against a small fixed world, mostly the one that Row
 * lays out: a floor with three unit boxes at x = -3, 0 and 3, told apart by layer and by being a
 * trigger. A test picks its target through x, the layer mask and the trigger choice, then compares
 * the collider found with the one expected. Most queries run before any step, so they also rely on
 * new colliders being visible at once.
 */
using Sizzle.Engine.Physics;

namespace Sizzle.Engine.Tests.Physics;

using Physics = Sizzle.Engine.Physics.Physics;

public class QueryTests
{
    /// <summary>A floor, a solid box on the "Seasoning" layer, a trigger box and a box on "Ignore Raycast", in a row along x.</summary>
    static (BoxCollider Floor, BoxCollider Solid, BoxCollider Trigger, BoxCollider Hidden) Row(PhysicsScene scene)
    {
        var floor = scene.Ground();
        floor.Name = "Floor";
        // The theory below selects this box with the mask 1 << 14, so the layer name must resolve
        // to index 14.
        var solid = new GameObject("Solid") { Layer = Layers.NameToIndex("Seasoning") }.AddComponent<BoxCollider>();
        // The unit boxes are centred at y = 0.5, so they stand on the floor and their tops are at
        // y = 1.
        solid.Transform.Position = new Vector3(-3f, 0.5f, 0f);
        var trigger = scene.TriggerBox("Trigger", new Vector3(0f, 0.5f, 0f), Vector3.One);
        // DefaultRaycastLayers leaves this layer out, so a default cast at x = 3 goes on to the
        // floor.
        var hidden = new GameObject("Hidden") { Layer = Layers.IgnoreRaycast }.AddComponent<BoxCollider>();
        hidden.Transform.Position = new Vector3(3f, 0.5f, 0f);
        return (floor, solid, trigger, hidden);
    }

    public enum Cast { Ray, Sphere, Box }

    static bool CastDown(Cast cast, float x, out RaycastHit hit, int mask, QueryTriggerInteraction triggers)
    {
        var origin = new Vector3(x, 5f, 0f);
        // The box is given by half extents, so it reaches 0.2 below its centre just as the sphere
        // does. Its turn about the vertical axis leaves that reach unchanged.
        return cast switch
        {
            Cast.Ray => Physics.Raycast(origin, Vector3.Down, out hit, 100f, mask, triggers),
            Cast.Sphere => Physics.SphereCast(origin, 0.2f, Vector3.Down, out hit, 100f, mask, triggers),
            _ => Physics.BoxCast(origin, new Vector3(0.2f, 0.2f, 0.2f), Vector3.Down, out hit, Quaternion.Euler(0f, 30f, 0f), 100f, mask, triggers),
        };
    }

    /// <summary>
    /// The mask 1 &lt;&lt; 14 admits Solid alone, and its complement admits all the other layers.
    /// An expected null means that the cast must hit nothing.
    /// </summary>
    [Theory]
    [InlineData(Cast.Ray, -3f, Layers.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Solid")]
    [InlineData(Cast.Ray, 0f, Layers.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Trigger")]
    [InlineData(Cast.Ray, 0f, Layers.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "Floor")]
    [InlineData(Cast.Ray, 0f, Layers.DefaultRaycastLayers, QueryTriggerInteraction.Collide, "Trigger")]
    [InlineData(Cast.Ray, 3f, Layers.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Floor")]
    [InlineData(Cast.Ray, 3f, Layers.AllLayers, QueryTriggerInteraction.UseGlobal, "Hidden")]
    [InlineData(Cast.Ray, 0f, 1 << 14, QueryTriggerInteraction.UseGlobal, null)]
    [InlineData(Cast.Ray, -3f, 1 << 14, QueryTriggerInteraction.UseGlobal, "Solid")]
    [InlineData(Cast.Ray, -3f, ~(1 << 14), QueryTriggerInteraction.UseGlobal, "Floor")]
    [InlineData(Cast.Sphere, -3f, 1 << 14, QueryTriggerInteraction.UseGlobal, "Solid")]
    [InlineData(Cast.Sphere, 0f, Layers.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Trigger")]
    [InlineData(Cast.Sphere, 0f, Layers.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "Floor")]
    [InlineData(Cast.Sphere, 3f, Layers.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Floor")]
    [InlineData(Cast.Box, -3f, 1 << 14, QueryTriggerInteraction.UseGlobal, "Solid")]
    [InlineData(Cast.Box, 0f, Layers.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "Floor")]
    [InlineData(Cast.Box, 3f, Layers.AllLayers, QueryTriggerInteraction.UseGlobal, "Hidden")]
    public void Casts_hit_the_first_collider_their_mask_and_trigger_choice_allow(Cast cast, float x, int mask, QueryTriggerInteraction triggers, string? expected)
    {
        using var scene = new PhysicsScene();
        Row(scene);
        bool found = CastDown(cast, x, out var hit, mask, triggers);
        Assert.Equal(expected, found ? hit.Collider!.Name : null);
        if (!found) return;
        float top = expected == "Floor" ? 0f : 1f;
        float reach = cast == Cast.Ray ? 0f : 0.2f;
        // Distance is how far the centre of the shape travels, so a sphere or box stops 0.2 before
        // a ray would. Over Solid a ray gives 5 - 1 = 4 and a sphere 5 - 1 - 0.2 = 3.8. Point lies
        // on the surface hit, so it needs no such correction.
        Assert.Equal(5f - top - reach, hit.Distance, 2);
        Assert.Equal(top, hit.Point.Y, 2);
        Assert.True(Vector3.Angle(hit.Normal, Vector3.Up) < 2f, $"normal {hit.Normal}");
    }

    [Fact]
    public void Triggers_can_be_left_out_of_every_query_at_once()
    {
        using var scene = new PhysicsScene();
        Row(scene);
        // This static setting decides for calls that leave the trigger choice open. The explicit
        // Collide further down overrides it and finds the trigger again.
        Physics.QueriesHitTriggers = false;
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.Down, out var hit));
        Assert.Equal("Floor", hit.Collider!.Name);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.Down, out hit, 100f, Layers.DefaultRaycastLayers, QueryTriggerInteraction.Collide));
        Assert.Equal("Trigger", hit.Collider!.Name);
    }

    [Fact]
    public void Casts_stop_at_their_length_and_skip_what_they_start_inside()
    {
        using var scene = new PhysicsScene();
        var (_, solid, _, _) = Row(scene);
        // The top of Solid is 4 below the origin, so 3.9 falls short and 4.1 reaches it.
        Assert.False(Physics.Raycast(new Vector3(-3f, 5f, 0f), Vector3.Down, 3.9f));
        Assert.True(Physics.Raycast(new Vector3(-3f, 5f, 0f), Vector3.Down, 4.1f));
        // The ray starts at the centre of Solid, which is therefore skipped in favour of the
        // floor.
        Assert.True(Physics.Raycast(new Vector3(-3f, 0.5f, 0f), Vector3.Down, out var hit));
        Assert.Equal("Floor", hit.Collider!.Name);
        // The sphere reaches down to y = 0.8 and so already overlaps Solid, which counts as
        // starting inside.
        Assert.True(Physics.SphereCast(new Vector3(-3f, 1.1f, 0f), 0.3f, Vector3.Down, out hit, 10f));
        Assert.Equal("Floor", hit.Collider!.Name);
        // A zero direction yields a miss, not an exception.
        Assert.False(Physics.Raycast(new Vector3(-3f, 5f, 0f), Vector3.Zero));
        // The collider's own Raycast tests only that collider, so the ray at x = 0 misses although
        // other colliders lie below it.
        Assert.True(solid.Raycast(new Ray(new Vector3(-3f, 5f, 0f), Vector3.Down), out hit, 10f));
        Assert.False(solid.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.Down), out _, 10f));
    }

    [Fact]
    public void Raycast_all_lists_every_collider_once_nearest_first()
    {
        using var scene = new PhysicsScene();
        Row(scene);
        var stacked = new GameObject("Stacked").AddComponent<BoxCollider>();
        stacked.Transform.Position = new Vector3(0f, 2.5f, 0f);
        var hits = Physics.RaycastAll(new Ray(new Vector3(0f, 5f, 0f), Vector3.Down));
        Assert.Equal(["Stacked", "Trigger", "Floor"], hits.Select(h => h.Collider!.Name));
        // The tops lie at y = 3, 1 and 0, seen from y = 5. With a length of 3 the ray ends at y =
        // 2, so only Stacked remains.
        Assert.Equal([2f, 4f, 5f], hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal(["Stacked"], Physics.RaycastAll(new Ray(new Vector3(0f, 5f, 0f), Vector3.Down), 3f).Select(h => h.Collider!.Name));
    }

    [Fact]
    public void Overlaps_find_what_they_touch_by_mask_and_trigger_choice()
    {
        using var scene = new PhysicsScene();
        var (floor, solid, trigger, hidden) = Row(scene);
        // The sphere reaches down to y = -0.1 and so touches the floor too. The comparison also
        // fixes the order of the results.
        Assert.Equal([floor, solid], Physics.OverlapSphere(new Vector3(-3f, 0.5f, 0f), 0.6f));
        Assert.Equal([floor, trigger], Physics.OverlapSphere(new Vector3(0f, 0.5f, 0f), 0.6f));
        Assert.Equal([floor], Physics.OverlapSphere(new Vector3(0f, 0.5f, 0f), 0.6f, Layers.AllLayers, QueryTriggerInteraction.Ignore));
        // Called without a mask, the overlap finds Hidden although default casts pass it by. The
        // box covers y from 0.8 to 1.2, so it stays clear of the floor.
        Assert.Equal([hidden], Physics.OverlapBox(new Vector3(3f, 1f, 0f), new Vector3(0.2f, 0.2f, 0.2f)));
        Assert.Empty(Physics.OverlapBox(new Vector3(3f, 2f, 0f), new Vector3(0.2f, 0.2f, 0.2f)));
        // A thin box off the trigger's corner reaches it turned toward it, not turned across.
        Assert.Equal([trigger], Physics.OverlapBox(new Vector3(0.9f, 0.5f, 0.9f), new Vector3(0.7f, 0.1f, 0.05f), Quaternion.Euler(0f, -45f, 0f)));
        // The trigger's corner at (0.5, 0.5) is about 0.57 from the centre of the thin box. Its
        // half length of 0.7 covers that distance, its half thickness of 0.05 does not.
        Assert.Empty(Physics.OverlapBox(new Vector3(0.9f, 0.5f, 0.9f), new Vector3(0.7f, 0.1f, 0.05f), Quaternion.Euler(0f, 45f, 0f)));
        // The gap to the top of Solid is 0.2 here and 0.4 on the next line, against a radius of
        // 0.3.
        Assert.True(Physics.CheckSphere(new Vector3(-3f, 1.2f, 0f), 0.3f));
        Assert.False(Physics.CheckSphere(new Vector3(-3f, 1.4f, 0f), 0.3f));
        // The gap is 0.2 here as well, yet Hidden is not reported: the default mask of CheckSphere
        // excludes its layer, unlike that of OverlapBox.
        Assert.False(Physics.CheckSphere(new Vector3(3f, 1.2f, 0f), 0.3f));
    }

    [Fact]
    public void Queries_see_colliders_moved_since_the_last_step()
    {
        using var scene = new PhysicsScene();
        var (_, solid, _, _) = Row(scene);
        scene.Steps(1);
        // No step follows the move, so the query itself has to take up the new transform.
        solid.Transform.Position = new Vector3(10f, 0.5f, 0f);
        Assert.True(Physics.Raycast(new Vector3(10f, 5f, 0f), Vector3.Down, out var hit));
        Assert.Same(solid, hit.Collider);
        Assert.Equal(new Vector3(10f, 0.5f, 0f), solid.Bounds.Center);
        solid.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        Assert.Equal(new Vector3(2f, 1f, 1f), solid.Bounds.Size);
        // At double width the box covers x from 9 to 11. At its old width it would end at 10.5 and
        // the ray would miss.
        Assert.True(Physics.Raycast(new Vector3(10.8f, 5f, 0f), Vector3.Down, out hit));
        Assert.Same(solid, hit.Collider);
    }

    [Fact]
    public void Sleeping_bodies_are_still_found_by_casts_overlaps_and_triggers()
    {
        using var scene = new PhysicsScene();
        var entries = new List<string>();
        scene.Ground();
        var zone = scene.TriggerBox("Zone", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
        var box = scene.Box("Box", new Vector3(0f, 0.5f, 0f));
        scene.Steps(150);
        Assert.True(box.IsSleeping());
        // The log is attached once the box is asleep inside the zone, so the entry goes unrecorded
        // and the single step adds exactly one Stay.
        ContactLog.On(zone, entries, "zone", stayToo: true);
        scene.Steps(1);
        Assert.Equal(["zone.TriggerStay(Box)"], entries);
        // The top of the zone is level with the top of the box, so triggers are ignored to make
        // the box the only candidate there.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.Down, out var hit, 10f, Layers.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(box, hit.Rigidbody);
        Assert.True(Physics.SphereCast(new Vector3(0f, 5f, 0f), 0.2f, Vector3.Down, out hit, 10f, Layers.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(box, hit.Rigidbody);
        Assert.Contains(box.GetComponent<BoxCollider>()!, Physics.OverlapSphere(new Vector3(0f, 1.1f, 0f), 0.2f));
        Assert.True(box.IsSleeping(), "queries do not wake it");
    }
}
