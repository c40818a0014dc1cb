/*
 * Checks when collision and trigger callbacks come, in what order and to whom, and which settings
 * silence them. ContactLog writes each callback as text into a list shared by the loggers of a
 * test, so comparing that list checks count and order together. Most tests build a scene, attach
 * logs, run a number of steps and compare, clearing the list before a new phase. The last tests
 * turn to the clock, to stepping by hand and to materials, where positions are checked too.
 */
using Sizzle.Engine.Physics;

namespace Sizzle.Engine.Tests.Physics;

using Physics = Sizzle.Engine.Physics.Physics;

public class ContactCallbackTests
{
    [Fact]
    public void A_landing_reports_enter_inside_the_fixed_step_with_an_upward_normal_on_the_falling_side()
    {
        using var scene = new PhysicsScene();
        var entries = new List<string>();
        var ground = scene.Ground();
        var ball = scene.Ball("Ball", new Vector3(0f, 2f, 0f));
        // The ball's log is added before the ground's, yet the ground is told first below, so the
        // order does not come from the logs.
        var ballLog = ContactLog.On(ball, entries, "ball");
        var groundLog = ContactLog.On(ground, entries, "ground");
        // Stops at the first entry, so finding both in the list shows that the two sides are told
        // together.
        scene.Host.RunUntil(() => entries.Count > 0, 200);

        Assert.Equal(["ground.CollisionEnter(Ball)", "ball.CollisionEnter(Ground)"], entries);
        Assert.True(ballLog.AllInsideFixedStep && groundLog.AllInsideFixedStep);
        // Each side gets the normal that points toward itself: up for the ball, down for the
        // ground.
        Assert.True(Vector3.Angle(ballLog.EnterNormal, Vector3.Up) < 5f, $"ball normal {ballLog.EnterNormal}");
        Assert.True(Vector3.Angle(groundLog.EnterNormal, Vector3.Down) < 5f, $"ground normal {groundLog.EnterNormal}");
        // The ground, still, moves up toward the falling ball.
        Assert.True(ballLog.EnterRelativeVelocity.Y > 4f, $"relative velocity {ballLog.EnterRelativeVelocity}");
        // A collision names the other party. Its Rigidbody is null for the ground, which has no
        // body.
        Assert.Same(ground.GameObject, ballLog.LastEnter!.GameObject);
        Assert.Null(ballLog.LastEnter.Rigidbody);
        Assert.Same(ball, groundLog.LastEnter!.Rigidbody);
        var contact = ballLog.LastEnter.GetContact(0);
        Assert.InRange(contact.Point.Y, -0.05f, 0.05f);
        Assert.True(contact.Separation < 0.05f);

        // A bounce off the ground, then a lift away, ends with an exit on both sides.
        entries.Clear();
        // The list was cleared before these steps, so the exact comparison below also shows that
        // the ball neither left nor touched anew while it settled.
        scene.Steps(20);
        // Fast enough upward to part the two within the five steps that follow.
        ball.Velocity = new Vector3(0f, 8f, 0f);
        scene.Steps(5);
        Assert.Equal(["ground.CollisionExit(Ball)", "ball.CollisionExit(Ground)"], entries);
    }

    [Fact]
    public void Stay_comes_every_step_while_touching_and_stops_while_asleep()
    {
        using var scene = new PhysicsScene();
        var entries = new List<string>();
        scene.Ground();
        // With its centre at 0.5 the box starts out resting on the ground, so the contact begins
        // almost at once.
        var box = scene.Box("Box", new Vector3(0f, 0.5f, 0f));
        ContactLog.On(box, entries, "box", stayToo: true);
        scene.Steps(2);
        // The enter takes the place of a stay in its step. The ten steps after it give exactly ten
        // stays.
        Assert.Equal(["box.CollisionEnter(Ground)"], entries);
        scene.Steps(10);
        Assert.Equal(Enumerable.Repeat("box.CollisionStay(Ground)", 10), entries.Skip(1));
        // Long enough for the resting box to fall asleep; the contact is still there, but no stay
        // is reported.
        scene.Steps(150);
        Assert.True(box.IsSleeping());
        entries.Clear();
        scene.Steps(10);
        Assert.Empty(entries);
    }

    [Fact]
    public void A_body_through_a_trigger_gets_enter_stay_and_exit_in_order_on_both_sides()
    {
        using var scene = new PhysicsScene();
        var entries = new List<string>();
        var trigger = scene.TriggerBox("Heat", new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f));
        var ball = scene.Ball("Meat", new Vector3(0f, 2f, 0f), 0.25f);
        // Without gravity the ball crosses at a steady speed, so any change in velocity could only
        // come from the trigger.
        ball.UseGravity = false;
        ball.Velocity = new Vector3(0f, -5f, 0f);
        ContactLog.On(trigger, entries, "heat", stayToo: true);
        ContactLog.On(ball, entries, "meat", stayToo: true);
        scene.Steps(40);

        // Keeps one side's entries and cuts off the five characters of "heat.", leaving the bare
        // callback text.
        var heat = entries.Where(e => e.StartsWith("heat.")).Select(e => e[5..]).ToList();
        // All but the first and last entries, which must be the enter and the exit. With 12
        // entries, 10 would have to be stays.
        int stays = heat.Count - 2;
        Assert.Equal("TriggerEnter(Meat)", heat[0]);
        Assert.True(stays >= 5, $"{stays} stays");
        Assert.All(heat.Skip(1).Take(stays), entry => Assert.Equal("TriggerStay(Meat)", entry));
        Assert.Equal("TriggerExit(Meat)", heat[^1]);
        // Both sides must get the same number of callbacks.
        Assert.Equal(heat.Count, entries.Count(e => e.StartsWith("meat.")));
        Assert.Equal(["heat.TriggerEnter(Meat)", "meat.TriggerEnter(Heat)"], entries.Take(2));
        // The speed is unchanged, so a trigger does not push what passes through it.
        Assert.Equal(-5f, ball.Velocity.Y, 3);
    }

    [Fact]
    public void A_trigger_reports_each_collider_of_a_compound_and_tells_the_body_too()
    {
        using var scene = new PhysicsScene();
        var entries = new List<string>();
        var trigger = scene.TriggerBox("Blade", Vector3.Zero, new Vector3(4f, 4f, 4f));
        var fruit = new GameObject("Fruit");
        fruit.Transform.Position = new Vector3(0f, 0f, 0f);
        var body = fruit.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // The collider is added before it is put under the fruit, so it has to join the fruit's
        // body by the time of the step for the body to be told.
        var left = new GameObject("Left").AddComponent<SphereCollider>();
        left.Transform.SetParent(fruit.Transform, false);
        left.Transform.LocalPosition = new Vector3(-0.5f, 0f, 0f);
        var right = new GameObject("Right").AddComponent<SphereCollider>();
        right.Transform.SetParent(fruit.Transform, false);
        right.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        ContactLog.On(trigger, entries, "blade");
        ContactLog.On(body, entries, "fruit");
        // Only the left part has a log, which is why the right one gives two entries below and not
        // three.
        ContactLog.On(left, entries, "left");
        scene.Steps(1);
        // For each part the order is trigger, part, body. The body is told once for each of its
        // colliders, so it appears twice.
        Assert.Equal(
        [
            "blade.TriggerEnter(Left)", "left.TriggerEnter(Blade)", "fruit.TriggerEnter(Blade)",
            "blade.TriggerEnter(Right)", "fruit.TriggerEnter(Blade)",
        ], entries);
    }

    [Fact]
    public void A_static_trigger_and_a_static_collider_report_nothing_but_a_kinematic_body_does()
    {
        using var scene = new PhysicsScene();
        var entries = new List<string>();
        var trigger = scene.TriggerBox("Zone", Vector3.Zero, Vector3.One);
        // Overlaps the trigger at the origin but has no body, so the pair is static on both sides
        // and must leave no entry.
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        var crate = scene.Box("Crate", new Vector3(0.3f, 0f, 0f));
        // Keeps the crate in place inside the zone, and shows that a kinematic body is enough for
        // a trigger to report.
        crate.IsKinematic = true;
        ContactLog.On(trigger, entries, "zone");
        scene.Steps(2);
        Assert.Equal(["zone.TriggerEnter(Crate)"], entries);
        Assert.NotNull(wall);
    }

    /// <summary>
    /// Chooses how the switch below takes the potato out of the trigger.
    /// </summary>
    public enum Removal { Destroy, Deactivate, DisableCollider, DisableBody }

    [Theory]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.DisableCollider)]
    public void A_collider_removed_while_inside_a_trigger_gets_no_exit(Removal removal)
    {
        using var scene = new PhysicsScene();
        var entries = new List<string>();
        var trigger = scene.TriggerBox("Oil", Vector3.Zero, new Vector3(4f, 4f, 4f));
        var potato = scene.Ball("Potato", Vector3.Zero);
        // Without gravity the potato stays at the centre, so an exit could only come from its
        // removal.
        potato.UseGravity = false;
        ContactLog.On(trigger, entries, "oil");
        ContactLog.On(potato, entries, "potato");
        scene.Steps(2);
        Assert.Equal(["oil.TriggerEnter(Potato)", "potato.TriggerEnter(Oil)"], entries);
        // Cleared after the enters, so that a single exit on either side would fail the check
        // below.
        entries.Clear();
        switch (removal)
        {
            case Removal.Destroy:
                EngineObject.Destroy(potato.GameObject);
                break;
            case Removal.Deactivate:
                potato.GameObject.SetActive(false);
                break;
            // Of the values the theory passes, only DisableCollider gets here. The body stays
            // active and loses just its shape.
            default:
                potato.GetComponent<SphereCollider>()!.Enabled = false;
                break;
        }
        scene.Steps(5);
        Assert.Empty(entries);
        // Only the disabled collider goes on to be switched back on; the other two cases end here.
        if (removal != Removal.DisableCollider) return;
        // Enabled again inside: a fresh enter.
        potato.GetComponent<SphereCollider>()!.Enabled = true;
        // One step is enough for both sides to hear an enter again, although the potato never
        // moved.
        scene.Steps(1);
        Assert.Equal(["oil.TriggerEnter(Potato)", "potato.TriggerEnter(Oil)"], entries);
    }

    [Fact]
    public void A_body_destroyed_while_touching_gets_no_exit_and_the_other_side_none_either()
    {
        using var scene = new PhysicsScene();
        var entries = new List<string>();
        var ground = scene.Ground();
        var box = scene.Box("Box", new Vector3(0f, 0.5f, 0f));
        ContactLog.On(ground, entries, "ground");
        // The box starts in contact at y = 0.5, so a few steps are enough for the enter.
        scene.Steps(3);
        Assert.Equal(["ground.CollisionEnter(Box)"], entries);
        entries.Clear();
        // Takes away the box with its collider and body while it still touches; the ground must
        // not hear of an exit.
        EngineObject.Destroy(box.GameObject);
        scene.Steps(5);
        Assert.Empty(entries);
    }

    [Fact]
    public void Callbacks_come_in_a_stable_order_and_reach_disabled_components()
    {
        using var scene = new PhysicsScene();
        var entries = new List<string>();
        // Reaches from y = −1 to 1, so it holds the boxes and the ground's surface. The ground is
        // static and so is never reported by the zone.
        var zone = scene.TriggerBox("Zone", Vector3.Zero, new Vector3(20f, 2f, 20f));
        var ground = scene.Ground();
        var boxes = new List<Rigidbody>();
        // Places the boxes at x = 6, 4, 2 and 0. They are made in the opposite order to their x,
        // so an order sorted by position would not pass for the order of making.
        for (int i = 0; i < 4; i++) boxes.Add(scene.Box($"Box{i}", new Vector3(6f - i * 2f, 0.5f, 0f)));
        ContactLog.On(zone, entries, "zone");
        ContactLog.On(ground, entries, "ground");
        // Disabling the log does not silence it: physics callbacks reach disabled components as
        // well.
        ContactLog.On(boxes[2], entries, "box2").Enabled = false;
        // Waits until the ground has heard of all four boxes, so that the whole order is there to
        // compare.
        scene.Host.RunUntil(() => entries.Count(e => e.StartsWith("ground.")) == 4, 10);
        // Triggers first, then solid contacts; each in the order the colliders were made.
        Assert.Equal(
        [
            "zone.TriggerEnter(Box0)", "zone.TriggerEnter(Box1)", "zone.TriggerEnter(Box2)", "box2.TriggerEnter(Zone)",
            "zone.TriggerEnter(Box3)",
        ], entries.Take(5));
        // The disabled component hears its collision right after the ground does.
        int groundHears = entries.IndexOf("ground.CollisionEnter(Box2)");
        // The body on the other side is told straight after the ground, before the next pair is
        // reported.
        Assert.Equal("box2.CollisionEnter(Ground)", entries[groundHears + 1]);
    }

    [Fact]
    public void Ignored_pairs_and_layers_pass_through_each_other()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var ghost = scene.Box("Ghost", new Vector3(-3f, 1f, 0f));
        var heavy = scene.Box("Heavy", new Vector3(3f, 1f, 0f));
        var solid = scene.Box("Solid", new Vector3(0f, 1f, 0f));
        // Three boxes start at the same height: one ignores the ground as a pair, one by its
        // layer, and the third is the control that must land.
        Physics.IgnoreCollision(ghost.GetComponent<BoxCollider>()!, ground);
        heavy.GameObject.Layer = 9;
        Physics.IgnoreLayerCollision(9, Layers.Default);
        // Asked with the arguments the other way round, which shows that ignoring works in both
        // directions. The layer query below does the same.
        Assert.True(Physics.GetIgnoreCollision(ground, ghost.GetComponent<BoxCollider>()!));
        Assert.True(Physics.GetIgnoreLayerCollision(Layers.Default, 9));
        scene.Steps(60);
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.True(heavy.Transform.Position.Y < -2f);
        // The control rests with its centre half a metre up, so the ground itself is still solid.
        Assert.InRange(solid.Transform.Position.Y, 0.45f, 0.55f);

        // Ignoring a pair that already touches lets it fall through from the next step.
        Physics.IgnoreCollision(solid.GetComponent<BoxCollider>()!, ground);
        scene.Steps(30);
        Assert.True(solid.Transform.Position.Y < 0f);
    }

    [Fact]
    public void With_time_scale_zero_nothing_moves_and_no_callback_comes()
    {
        using var scene = new PhysicsScene();
        var entries = new List<string>();
        scene.TriggerBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var ball = scene.Ball("Ball", new Vector3(0f, 3f, 0f));
        ContactLog.On(ball, entries, "ball", stayToo: true);
        // The scene is still stepped 100 times; it is the scaled time that stands still.
        Time.TimeScale = 0f;
        scene.Steps(100);
        // Compared exactly, since even one step of gravity would move the ball.
        Assert.Equal(3f, ball.Transform.Position.Y);
        Assert.Empty(entries);
        Time.TimeScale = 1f;
        // Time runs again and the ball falls from y = 3 into the zone, whose top is at 1. That
        // shows that the log worked all along and was empty for the right reason.
        scene.Steps(30);
        Assert.Contains("ball.TriggerEnter(Zone)", entries);
    }

    /// <summary>
    /// Counts fixed updates, so that a test can tell whether they go on while the bodies are still.
    /// </summary>
    sealed class FixedCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void With_automatic_simulation_off_fixed_update_runs_but_bodies_and_callbacks_stop()
    {
        using var scene = new PhysicsScene();
        var entries = new List<string>();
        scene.TriggerBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var ball = scene.Ball("Ball", new Vector3(0f, 3f, 0f));
        var counter = ball.GameObject.AddComponent<FixedCounter>();
        ContactLog.On(ball, entries, "ball", stayToo: true);
        // Gets the ball falling first, so that a body frozen in mid-fall is tested and not one at
        // rest.
        scene.Steps(5);
        float height = ball.Transform.Position.Y;
        Physics.AutoSimulation = false;
        int before = counter.Steps;
        scene.Steps(100);
        // One fixed update for each of the 100 steps, although the simulation is off.
        Assert.Equal(before + 100, counter.Steps);
        Assert.Equal(height, ball.Transform.Position.Y);
        Assert.Empty(entries);

        // Simulate moves the bodies by hand while automatic simulation is off.
        Physics.Simulate(0.02f);
        Assert.True(ball.Transform.Position.Y < height, "a hand-made step moves it");
        // Switched back on so that the steps below simulate by themselves and the ball reaches the
        // zone.
        Physics.AutoSimulation = true;
        scene.Steps(30);
        Assert.Contains("ball.TriggerEnter(Zone)", entries);
    }

    [Fact]
    public void Frictionless_material_slides_and_bouncy_material_bounces_and_both_clear_back()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        // Minimum lets the lower friction of the two surfaces win, so the ice's 0 counts whatever
        // the ground has.
        var ice = new PhysicsMaterial("Ice") { DynamicFriction = 0f, StaticFriction = 0f, FrictionCombine = PhysicsMaterialCombine.Minimum };
        var sliding = scene.Box("Sliding", new Vector3(-4f, 0.5f, 0f));
        var gripping = scene.Box("Gripping", new Vector3(4f, 0.5f, 0f));
        sliding.GetComponent<BoxCollider>()!.Material = ice;
        // Lets both boxes settle on the ground before they are pushed, so that friction acts from
        // the start.
        scene.Steps(5);
        // Both get the same push, so the difference in distance comes from the material alone.
        sliding.Velocity = gripping.Velocity = new Vector3(0f, 0f, 3f);
        scene.Steps(50);
        Assert.True(sliding.Transform.Position.Z > 2.5f, $"ice slides: {sliding.Transform.Position.Z}");
        Assert.True(gripping.Transform.Position.Z < 1.5f, $"default grips: {gripping.Transform.Position.Z}");

        // Cleared while touching: it grips again.
        sliding.GetComponent<BoxCollider>()!.Material = null;
        sliding.Velocity = new Vector3(0f, 0f, 3f);
        // Measured from here, because the box has already slid more than 2.5 m.
        float start = sliding.Transform.Position.Z;
        scene.Steps(50);
        Assert.True(sliding.Transform.Position.Z - start < 1.5f);

        // Maximum lets the higher bounciness win, so the ball's 1 counts even against a ground
        // that does not bounce.
        var rubber = new PhysicsMaterial("Rubber") { Bounciness = 1f, BounceCombine = PhysicsMaterialCombine.Maximum };
        var ball = scene.Ball("Ball", new Vector3(0f, 3f, 4f));
        ball.GetComponent<SphereCollider>()!.Material = rubber;
        // The ground has no material of its own, so the bounce comes from the ball's.
        ground.Material = null;
        float highest = 0f;
        bool landed = false;
        // Steps one at a time so that the top of the bounce is seen. Heights count only once the
        // ball has been below 0.7; otherwise its start at y = 3 would pass as the bounce.
        for (int i = 0; i < 150; i++)
        {
            scene.Steps(1);
            landed |= ball.Transform.Position.Y < 0.7f;
            if (landed) highest = MathF.Max(highest, ball.Transform.Position.Y);
        }
        Assert.True(highest > 2f, $"bounced back to {highest}");
    }
}
