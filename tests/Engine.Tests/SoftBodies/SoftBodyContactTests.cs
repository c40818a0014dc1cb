/*
 * Checks what happens where a soft body touches something: resting contact, friction, stickiness
 * and lasting dents. BoxWorld stands in for the physics colliders through ISoftBodyCollisionWorld,
 * so the solver's handling of contacts is tested without them; the other tests use the solver's
 * own ground at y = 0. Tests set material or body values, drive particles by writing velocities or
 * forces into the solver at the body's SolverIndices, and then measure the shape or position
 * through SoftBodyScene.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.SoftBodies;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.SoftBodies;

public class SoftBodyContactTests
{
    static readonly Vector3 slab = new(0.8f, 0.2f, 0.56f);

    /// <summary>One axis-aligned box, reporting the face nearest to a sphere that touches or enters it.</summary>
    sealed class BoxWorld(Bounds box) : ISoftBodyCollisionWorld
    {
        /// <summary>
        /// Counts BeginStep calls, which must match the solver's StepCount: one call to a step.
        /// </summary>
        public int Steps;
        public Bounds LastBounds;

        public void BeginStep(SoftBodySolver solver, Bounds particleBounds)
        {
            Steps++;
            LastBounds = particleBounds;
        }

        /// <summary>
        /// Returns how many contacts it wrote, 0 or 1, so the span needs room for one. The normal
        /// points out of the box, and the distance runs from the sphere's centre to the surface,
        /// negative when the centre is inside.
        /// </summary>
        public int Collide(Vector3 center, float radius, float margin, Span<SoftBodyContact> contacts)
        {
            // Both sides are squared, which avoids a root. A sphere whose centre is exactly radius
            // + margin away still gets a contact.
            if (box.SqrDistance(center) > (radius + margin) * (radius + margin)) return 0;
            if (!box.Contains(center))
            {
                var closest = box.ClosestPoint(center);
                var away = center - closest;
                contacts[0] = new SoftBodyContact(away.Normalized, away.Magnitude);
                return 1;
            }
            // Inside: out through the nearest face.
            var min = box.Min;
            var max = box.Max;
            // The order of the depths must match the cases of the switch below: low then high
            // side, for x, y and z. With the box from y = 0 to 0.5 used below, a centre at y =
            // 0.48 near the middle has its least depth, 0.02, at index 3, giving Up and -0.02. A
            // tie keeps the lower index.
            Span<float> depth = [center.X - min.X, max.X - center.X, center.Y - min.Y, max.Y - center.Y, center.Z - min.Z, max.Z - center.Z];
            int face = 0;
            for (int i = 1; i < 6; i++) if (depth[i] < depth[face]) face = i;
            var normal = face switch
            {
                0 => Vector3.Left, 1 => Vector3.Right, 2 => Vector3.Down, 3 => Vector3.Up, 4 => Vector3.Back, _ => Vector3.Forward,
            };
            contacts[0] = new SoftBodyContact(normal, -depth[face]);
            return 1;
        }
    }

    [Fact]
    public void A_slab_dropped_on_a_collider_comes_to_rest_on_its_top()
    {
        using var host = new HeadlessHost();
        var scene = new SoftBodyScene(slab, new Vector3(0f, 1.5f, 0f), resolution: 8, ground: false);
        var table = new BoxWorld(Bounds.FromMinMax(new Vector3(-2f, 0f, -2f), new Vector3(2f, 0.5f, 2f)));
        scene.Solver.CollisionWorld = table;
        host.Wait(2f);
        MathAssert.Close(0.5f + scene.Blueprint.ParticleRadius, scene.LowestY(), 0.004f);
        Assert.True(scene.LargestDistanceChange() < 0.005f);
        Assert.Equal(scene.Solver.StepCount, table.Steps);
        for (int i = 0; i < scene.Body.ParticleCount; i++)
        {
            var p = scene.Position(i);
            // Positions are read after the last step, so the bounds given at its start must also
            // cover where the particles went during it.
            Assert.True(table.LastBounds.Contains(p), $"the step's bounds miss particle {i} at {p}");
        }
    }

    [Theory]
    [InlineData(0f, 0f, 1.5f)]   // no material: it keeps sliding
    [InlineData(1f, 1f, 0.05f)]  // rough: it stops within a few centimetres
    public void Friction_of_the_collision_material_slows_a_slab_sliding_on_the_ground(float staticFriction, float dynamicFriction, float maxTravel)
    {
        using var host = new HeadlessHost();
        var scene = new SoftBodyScene(slab, new Vector3(0f, slab.Y * 0.5f + 0.02f, 0f), resolution: 8);
        // The row with zero friction leaves CollisionMaterial unset, so it covers a body without
        // any material.
        if (staticFriction > 0f) scene.Body.CollisionMaterial = new SoftBodyCollisionMaterial { StaticFriction = staticFriction, DynamicFriction = dynamicFriction };
        host.Wait(0.3f); // settle
        float start = scene.Centre().X;
        // Set after settling, so that the landing does not affect the slide. At 1 m/s for one
        // second a free slab goes about 1, which lies between the limits of 0.9 and 1.5.
        foreach (int index in scene.Body.SolverIndices) scene.Solver.Velocities[index] = new Vector4(1f, 0f, 0f, 0f);
        host.Wait(1f);
        float travel = scene.Centre().X - start;
        Assert.True(travel <= maxTravel, $"travelled {travel}");
        if (staticFriction == 0f) Assert.True(travel > 0.9f, $"without friction it should keep about its speed, travelled {travel}");
    }

    [Fact]
    public void Stickiness_holds_particles_that_would_leave_the_surface()
    {
        float Lift(float stickiness)
        {
            // The host belongs to the call, so the free and the sticky run share no objects.
            using var host = new HeadlessHost();
            var scene = new SoftBodyScene(slab, new Vector3(0f, slab.Y * 0.5f, 0f), resolution: 6);
            scene.Body.CollisionMaterial = new SoftBodyCollisionMaterial { Stickiness = stickiness, StickDistance = 0.05f };
            host.Wait(0.3f);
            foreach (int index in scene.Body.SolverIndices) scene.Solver.Velocities[index] = new Vector4(0f, 0.5f, 0f, 0f);
            // Stepping the solver directly gives one step of 0.02 s. At 0.5 m/s a free slab rises
            // about 0.01 in it, which is why the limit below is 0.008.
            scene.Solver.Step(0.02f);
            return scene.LowestY() - scene.Blueprint.ParticleRadius;
        }

        float free = Lift(0f);
        float held = Lift(1f);
        Assert.True(free > 0.008f, $"a free slab lifts off: {free}");
        Assert.True(held < free * 0.25f, $"a sticky slab stays down: {held} against {free}");
    }

    [Fact]
    public void Plastic_creep_keeps_a_dent_and_plastic_recovery_takes_it_back_out()
    {
        float DentAfterRelease(float creep, float recovery)
        {
            using var host = new HeadlessHost();
            var scene = new SoftBodyScene(new Vector3(0.6f, 0.3f, 0.6f), new Vector3(0f, 0.15f, 0f), resolution: 6);
            scene.Body.PlasticCreep = creep;
            scene.Body.PlasticRecovery = recovery;
            scene.Body.PlasticYield = 0.1f;
            scene.Body.Stiffness = 0.5f;
            // Press the top layers down for half a second, far harder than the body's own weight.
            for (int frame = 0; frame < 30; frame++)
            {
                // The spacing is 0.6 / 6 = 0.1, so at first only the top layer, near y = 0.25, is
                // above 0.2. Heights are read afresh each frame, and a particle pressed below 0.2
                // gets no new force until it rises again.
                foreach (int index in scene.Body.SolverIndices)
                    if (scene.Solver.Positions[index].Y > 0.2f) scene.Solver.ExternalForces[index] = new Vector4(0f, -150f, 0f, 0f);
                host.Step();
            }
            // No more force is written from here on, so what remains after two seconds is the
            // lasting change of shape.
            host.Wait(2f);
            return scene.LargestDistanceChange();
        }

        float elastic = DentAfterRelease(0f, 0f);
        float plastic = DentAfterRelease(5f, 0f);
        // The three runs differ only in creep and recovery. A recovered dent must meet the same
        // limit as a body that never crept, while the plastic dent has to exceed half the particle
        // spacing of 0.1.
        float recovered = DentAfterRelease(5f, 2f);
        Assert.True(elastic < 0.012f, $"without creep the shape comes back: {elastic}");
        Assert.True(plastic > 0.06f, $"with creep a dent stays: {plastic}");
        Assert.True(recovered < 0.012f, $"recovery takes the dent out: {recovered}");
    }
}
