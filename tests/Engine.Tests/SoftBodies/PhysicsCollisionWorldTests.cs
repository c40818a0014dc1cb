/*
 * Drops the small slab of SoftBodyScene onto the engine's own colliders and checks where its
 * particles end up. The solver's ground is off in Drop, so only colliders can hold the slab,
 * except in the test that turns the ground back on. HeadlessHost.Wait advances the simulation,
 * after which the tests read particle heights, distances and positions from the scene. Height
 * limits are for particle centres, which rest one particle radius above a surface.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;
using Sizzle.Engine.SoftBodies;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.SoftBodies;

public class PhysicsCollisionWorldTests
{
    static readonly Vector3 slab = new(0.6f, 0.16f, 0.4f);

    static SoftBodyScene Drop(Vector3 from) => new(slab, from, resolution: 6, ground: false);

    [Fact]
    public void A_slab_lands_on_a_turned_box_collider_and_rests_on_its_top_face()
    {
        using var host = new HeadlessHost();
        var table = new GameObject("Table").AddComponent<BoxCollider>();
        table.Size = new Vector3(4f, 1f, 4f);
        // The box is 1 high and centred at -0.5, so its top is at y = 0, and the turn about y
        // keeps that face level. The lowest particle centre should therefore settle at the
        // particle radius.
        table.Transform.Position = new Vector3(0f, -0.5f, 0f);
        table.Transform.Rotation = Quaternion.Euler(0f, 30f, 0f);
        var scene = Drop(new Vector3(0f, 1f, 0f));
        host.Wait(1.5f);
        MathAssert.Close(scene.Blueprint.ParticleRadius, scene.LowestY(), 0.004f);
        Assert.True(scene.LargestDistanceChange() < 0.005f);
    }

    [Fact]
    public void A_slab_dropped_into_a_mesh_bowl_ends_at_its_floor_inside_its_rim()
    {
        using var host = new HeadlessHost();
        // A flat-bottomed pan 2 cm thick: inner floor at y = 0, walls up to 0.2, 0.5 across the floor.
        var pan = new GameObject("Pan");
        pan.Transform.Position = new Vector3(0f, -0.02f, 0f);
        // The outline starts on the axis, runs out under the base, up the outer wall, over the
        // rim, and down the inside back to the axis. The inner floor is at 0.02 here, which the
        // pan's own offset of -0.02 brings to y = 0.
        var profile = new List<Vector2> { new(0f, 0f), new(0.52f, 0f), new(0.57f, 0.22f), new(0.55f, 0.22f), new(0.5f, 0.02f), new(0f, 0.02f) };
        pan.AddComponent<MeshCollider>().SharedMesh = MeshBuilder.Lathe(profile, 32);
        var scene = Drop(new Vector3(0.1f, 0.8f, 0f));
        host.Wait(2f);
        MathAssert.Close(scene.Blueprint.ParticleRadius, scene.LowestY(), 0.006f);
        for (int i = 0; i < scene.Body.ParticleCount; i++)
        {
            var p = scene.Position(i);
            // 0.55 is the inner radius at the rim, so a particle that went through or over the
            // wall would be farther out than this.
            Assert.True(new Vector2(p.X, p.Z).Magnitude < 0.55f, $"particle {i} at {p} left the pan");
        }
    }

    [Fact]
    public void Particles_roll_off_a_sphere_collider_and_triggers_and_masked_layers_are_passed_through()
    {
        using var host = new HeadlessHost();
        var ball = new GameObject("Ball").AddComponent<SphereCollider>();
        ball.Radius = 0.3f;
        var trigger = new GameObject("Trigger").AddComponent<BoxCollider>();
        trigger.Size = new Vector3(4f, 0.2f, 4f);
        trigger.Transform.Position = new Vector3(0f, 0.6f, 0f);
        trigger.IsTrigger = true;
        // Starting 0.12 to the side of the ball's centre leaves the slab unbalanced, so it first
        // lands and later slides off.
        var scene = Drop(new Vector3(0.12f, 1f, 0f));
        var hidden = new GameObject("Hidden").AddComponent<BoxCollider>();
        hidden.Size = new Vector3(4f, 0.2f, 4f);
        hidden.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // Layer 4 is the one bit cleared from the mask. The hidden box spans y from -0.6 to -0.4,
        // so a lowest particle under -0.6 has gone right through it.
        hidden.GameObject.Layer = 4;
        ((PhysicsCollisionWorld)scene.Solver.CollisionWorld!).LayerMask = Layers.AllLayers & ~(1 << 4);
        host.Wait(0.45f);
        // It fell through the trigger and now lies on the ball.
        for (int i = 0; i < scene.Body.ParticleCount; i++)
            Assert.True(scene.Position(i).Magnitude > 0.3f + scene.Blueprint.ParticleRadius - 0.01f, $"particle {i} is inside the ball");
        // The centre is well below its start at y = 1, yet still up on the ball, whose top is at
        // 0.3. This has to be checked before the longer wait lets the slab drop away.
        Assert.True(scene.Centre().Y is > 0.2f and < 0.6f);
        host.Wait(1.5f);
        Assert.True(scene.LowestY() < -0.6f, $"the masked layer should not hold the slab, lowest {scene.LowestY()}");
    }

    [Fact]
    public void A_collider_on_the_soft_body_itself_is_left_out()
    {
        using var host = new HeadlessHost();
        var scene = Drop(new Vector3(0f, 1f, 0f));
        // This collider has the slab's own size and moves with it, so its particles lie inside it.
        // Were it not left out, contacts would push them outwards and spoil both the rest height
        // and the distances checked below.
        scene.Body.GameObject.AddComponent<BoxCollider>().Size = slab;
        scene.Solver.CollideWithGround = true;
        host.Wait(1f);
        MathAssert.Close(scene.Blueprint.ParticleRadius, scene.LowestY(), 0.004f);
        Assert.True(scene.LargestDistanceChange() < 0.005f);
    }

    [Fact]
    public void A_capsule_collider_holds_the_slab_up_along_its_length()
    {
        using var host = new HeadlessHost();
        var rod = new GameObject("Rod").AddComponent<CapsuleCollider>();
        rod.Radius = 0.05f;
        rod.Height = 2f;
        rod.Direction = 0;
        var scene = Drop(new Vector3(0f, 0.5f, 0f));
        host.Wait(0.3f);
        // The rod's axis is at y = 0 and its radius is 0.05, so a lowest particle above 0.05 is
        // still on top of it. With the ground off, nothing else could hold the slab.
        Assert.True(scene.LowestY() > 0.05f, $"the slab should be caught by the rod, lowest {scene.LowestY()}");
    }
}
