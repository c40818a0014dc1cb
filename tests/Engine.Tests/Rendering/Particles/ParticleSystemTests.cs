/*
 * Checks the simulation side of particle systems: emission, lifetimes, playback state, movement,
 * collisions, shapes, skinned surfaces and random seeds. Most tests start from a silent system,
 * switch on the one or two modules they need, then either emit by hand or call Play and step a
 * headless host. The host advances a fixed 1/60 second per step, which is why expected counts and
 * positions can be worked out in whole frames. Particles are read by copying them into an array,
 * in simulation space, so tests that need world positions convert them through the system's
 * matrix. Small helper components and a stand-alone wall query take the place of real collision
 * listeners and world geometry.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Rendering.Particles;

public class ParticleSystemTests
{
    /// <summary>A system that emits nothing by itself, still particles, no gravity: each test sets what it needs.</summary>
    static ParticleSystem Quiet(string name = "sparks")
    {
        var system = new GameObject(name).AddComponent<ParticleSystem>();
        // Stopping and clearing comes before the settings, so they apply to an empty system that
        // stays idle until a test calls Play or Emit.
        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        system.Emission.RateOverTime = 0f;
        system.Main.StartSpeed = 0f;
        // Ten seconds is 600 steps, longer than the tests that keep this value run, so particles
        // there do not die of age.
        system.Main.StartLifetime = 10f;
        system.Main.StartSize = 0f;
        system.Shape.ShapeType = ParticleShapeType.Point;
        return system;
    }

    [Fact]
    public void A_burst_lives_exactly_its_lifetime_on_a_fixed_clock()
    {
        using var host = new HeadlessHost();
        ParticleSystem system = Quiet();
        system.Main.StartLifetime = 0.5f;
        system.Emission.SetBursts(new ParticleBurst(0f, 5));
        system.Play();
        host.Step();
        Assert.Equal(5, system.ParticleCount);
        // Half a second is 30 steps, and the step of birth does not age the particle. After 1 + 29
        // steps it has 0.5 - 29 / 60 = 0.017 s left, and the next step ends it.
        host.Step(29);
        Assert.Equal(5, system.ParticleCount);
        var alive = new Particle[8];
        // The array is larger than the burst; the return value tells how many entries were filled.
        Assert.Equal(5, system.GetParticles(alive));
        MathAssert.Close(0.5f - 29f / 60f, alive[0].RemainingLifetime, 1e-5f);
        host.Step();
        Assert.Equal(0, system.ParticleCount);
        // The cycle goes on (looping, five seconds): the burst comes again at the start of the next one.
        host.Step(270);
        // That makes 1 + 29 + 1 + 270 = 301 steps. Five seconds is 300 steps, so step 301 opens
        // the second cycle just as step 1 opened the first.
        Assert.Equal(5, system.ParticleCount);
    }

    [Theory]
    [InlineData(30f, 10f, 60, 30)]   // half a particle a frame: one every other frame
    [InlineData(30f, 0.5f, 120, 15)] // steady state: born and dying at the same rate
    [InlineData(600f, 10f, 60, 7)]   // capped by the pool
    public void The_rate_fills_the_pool_up_to_its_maximum(float rate, float lifetime, int frames, int expected)
    {
        using var host = new HeadlessHost();
        ParticleSystem system = Quiet();
        system.Emission.RateOverTime = rate;
        system.Main.StartLifetime = lifetime;
        // Only the row with rate 600 gets the small pool. It would emit ten particles a step, so
        // the cap is reached in the first one and the count stays at 7.
        if (rate > 100f) system.Main.MaxParticles = 7;
        system.Play();
        host.Step(frames);
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void A_one_shot_system_stops_after_its_last_particle_and_deactivates_its_object()
    {
        using var host = new HeadlessHost();
        ParticleSystem system = Quiet();
        system.Main.Loop = false;
        system.Main.Duration = 1f;
        system.Main.StartLifetime = 0.5f;
        system.Main.StopAction = ParticleSystemStopAction.Disable;
        system.Emission.RateOverTime = 30f;
        system.Play();
        // The duration of 1 s is 60 steps: 30 steps are well inside it, and the 31 that follow
        // bring the total to 61, just past the end of emission.
        host.Step(30);
        Assert.True(system.IsPlaying && system.IsEmitting);
        host.Step(31);
        Assert.False(system.IsEmitting);
        // A system counts as playing while particles remain, even after it has ceased to emit, so
        // the stop action must wait for them.
        Assert.True(system.IsPlaying);
        Assert.True(system.ParticleCount > 0);
        // The Disable stop action switches the object off, and that is what ends this wait; 60
        // steps is the upper limit.
        host.RunUntil(() => !system.GameObject.ActiveSelf, 60);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsStopped);
        // The last particle lives 30 steps, so 31 steps beyond the 61 already run are enough for
        // the system to finish.
        Assert.True(host.FrameCount <= 1 + 61 + 31, $"frame {host.FrameCount}");

        // Pools reuse it: active again, it plays from the start.
        system.GameObject.SetActive(true);
        Assert.True(system.IsPlaying && system.IsEmitting);
        // A time of zero shows that the cycle starts over instead of resuming at its old end.
        Assert.Equal(0f, system.Time);
    }

    [Fact]
    public void Stopping_lets_particles_finish_or_clears_them_and_emission_can_be_switched_off()
    {
        using var host = new HeadlessHost();
        ParticleSystem system = Quiet();
        system.Emission.RateOverTime = 60f;
        system.Main.StartLifetime = 0.25f;
        system.Play();
        // At rate 60 one particle is born per step, and a lifetime of 0.25 s is 15 steps, so none
        // has died after ten.
        host.Step(10);
        Assert.Equal(10, system.ParticleCount);
        system.Emission.Enabled = false;
        // With emission off no new ones come, and after 15 steps in all the oldest is 14 steps
        // old, so the count holds at ten.
        host.Step(5);
        Assert.Equal(10, system.ParticleCount);
        system.Emission.Enabled = true;
        system.Stop();
        Assert.False(system.IsPlaying);
        // A stopped system goes on simulating what is alive. By now the earliest particles have
        // passed 15 steps and gone while later ones remain, hence a range and not an exact count.
        host.Step(5);
        Assert.InRange(system.ParticleCount, 1, 10);
        host.Step(15);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        host.Step(10);
        // Clearing takes effect within the call, with no step in between.
        system.Stop(behavior: ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.ParticleCount);
        // Emitting by hand works on a stopped system and adds the particles at once.
        system.Emit(3);
        Assert.Equal(3, system.ParticleCount);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Play_and_stop_reach_the_children_unless_told_not_to()
    {
        using var host = new HeadlessHost();
        ParticleSystem parent = Quiet("parent"), child = Quiet("child");
        child.Transform.SetParent(parent.Transform);
        parent.Play(withChildren: false);
        Assert.True(parent.IsPlaying);
        Assert.False(child.IsPlaying);
        // The parent is already playing here; the call must still pass on to the child.
        parent.Play();
        Assert.True(child.IsPlaying);
        parent.Stop();
        Assert.False(child.IsPlaying);
        // The search includes the object it starts from, so index 0 is the parent and index 1 the
        // child.
        Assert.Same(child, parent.GameObject.GetComponentsInChildren<ParticleSystem>()[1]);
        // Adding a ParticleSystem brings its renderer along: the helper never adds one itself.
        Assert.NotNull(child.GetComponent<ParticleSystemRenderer>());
    }

    [Fact]
    public void A_copied_system_has_its_own_settings_and_no_particles()
    {
        using var host = new HeadlessHost();
        ParticleSystem system = Quiet();
        var ground = new GameObject("ground");
        // The ground has to be a child of the system, so that copying the system copies the ground
        // and the reference to it can be redirected.
        ground.Transform.SetParent(system.Transform);
        system.Collision.AddPlane(ground.Transform);
        system.Emission.SetBursts(new ParticleBurst(0.5f, 3));
        system.Emit(4);
        ParticleSystem copy = EngineObject.Instantiate(system);
        // The settings are objects, so a shared one would let the copy's new lifetime of 1 leak
        // into the system it was copied from.
        Assert.NotSame(system.Main, copy.Main);
        copy.Main.StartLifetime = 1f;
        Assert.Equal(10f, system.Main.StartLifetime.Constant);
        Assert.Equal(3, copy.Emission.Bursts[0].Count);
        // The copied plane must point to the copy's own ground; pointing to the first one would
        // tie the two systems together.
        Assert.Same(copy.Transform.GetChild(0), copy.Collision.GetPlane(0));
        Assert.Equal(0, copy.ParticleCount);
        Assert.Equal(4, system.ParticleCount);
    }

    [Fact]
    public void Gravity_and_speed_move_particles_in_their_simulation_space()
    {
        using var host = new HeadlessHost();
        ParticleSystem falling = Quiet("falling");
        falling.Main.GravityModifier = 1f;
        falling.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        falling.Emit(1);
        // Sixty steps give -9.81 / 3600 * 1830 = -4.987. The continuous formula would give -4.905,
        // and a tolerance of 1e-3 tells the two apart.
        host.Step(60);
        var particle = new Particle[1];
        falling.GetParticles(particle);
        // Each frame adds g dt to the speed, then moves by the speed: y = -g dt² n(n + 1) / 2.
        MathAssert.Close(-9.81f / 3600f * 60f * 61f / 2f, particle[0].Position.Y, 1e-3f);

        ParticleSystem local = Quiet("local"), world = Quiet("world");
        world.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        local.Main.StartSpeed = world.Main.StartSpeed = 1f;
        local.Shape.ShapeType = world.Shape.ShapeType = ParticleShapeType.Box;
        // A box of zero size narrows the birth place to one point while the heading stays along
        // +z, so the expected path is exact.
        local.Shape.Scale = world.Shape.Scale = Vector3.Zero;
        local.Emit(1);
        world.Emit(1);
        // The systems move after the particles are born at the origin, which is what separates the
        // two simulation spaces.
        local.Transform.Position = world.Transform.Position = new Vector3(5f, 0f, 0f);
        host.Step(60);
        local.GetParticles(particle);
        // Heading along +z for a second; the local one moved with its system, the world one stayed where it was born.
        MathAssert.Close(new Vector3(0f, 0f, 1f), particle[0].Position, 1e-3f);
        MathAssert.Close(new Vector3(5f, 0f, 1f), local.SimulationToWorld.MultiplyPoint3x4(particle[0].Position), 1e-3f);
        world.GetParticles(particle);
        MathAssert.Close(new Vector3(0f, 0f, 1f), particle[0].Position, 1e-3f);

        // Emitting at a world point puts the particle there, whatever the space.
        local.Clear();
        // The local system now stands unrotated at (5, 0, 0), so this particle is held as (-4, 2,
        // 3) and the matrix brings it back to (1, 2, 3).
        local.Emit(new Vector3(1f, 2f, 3f));
        local.GetParticles(particle);
        MathAssert.Close(new Vector3(1f, 2f, 3f), local.SimulationToWorld.MultiplyPoint3x4(particle[0].Position));
    }

    /// <summary>
    /// Records whom it was told about, in order. One sits on the system and one on the floor, to
    /// show that both sides of a contact are told about the other.
    /// </summary>
    sealed class Listener : Component, IParticleCollisionHandler
    {
        public readonly List<GameObject> Heard = new();

        public void OnParticleCollision(GameObject other) => Heard.Add(other);
    }

    [Fact]
    public void Particles_bounce_off_a_plane_and_report_where_they_touched()
    {
        using var host = new HeadlessHost();
        ParticleSystem system = Quiet();
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        system.Main.GravityModifier = 1f;
        system.Main.StartSize = 0.2f;
        system.Transform.Position = new Vector3(0.5f, 1f, 0f);
        var floor = new GameObject("floor");
        system.Collision.Enabled = true;
        system.Collision.AddPlane(floor.Transform);
        system.Collision.Bounce = 0.5f;
        // Without messages switched on, the listeners could not be expected to hear anything.
        system.Collision.SendCollisionMessages = true;
        var onSystem = system.GameObject.AddComponent<Listener>();
        var onFloor = floor.AddComponent<Listener>();
        system.Emit(1);

        // The ball of radius 0.1 touches y = 0 once its centre falls below 0.1: 1 - g dt² n(n + 1) / 2 < 0.1 at n = 26.
        int frames = host.RunUntil(() => system.CollisionEvents.Count > 0, 60);
        // With g dt² = 9.81 / 3600, the centre is at 1 - 0.886 = 0.114 after 25 steps and would be
        // at 1 - 0.956 = 0.044 after 26.
        Assert.Equal(26, frames);
        var hits = new List<ParticleCollisionEvent>();
        Assert.Equal(1, system.GetCollisionEvents(floor, hits));
        ParticleCollisionEvent hit = hits[0];
        // The contact lies on the plane at y = 0, not at the ball's centre, which is a radius
        // higher.
        MathAssert.Close(new Vector3(0.5f, 0f, 0f), hit.Intersection, 1e-5f);
        MathAssert.Close(Vector3.Up, hit.Normal);
        Assert.Same(floor.Transform, hit.Collider);
        // The event holds the velocity from before the bounce, about 26 * 9.81 / 60 = 4.25
        // downward; the rebound check below relies on that.
        Assert.True(hit.Velocity.Y < -2f);
        Assert.Equal([floor], onSystem.Heard);
        Assert.Equal([system.GameObject], onFloor.Heard);

        // Half the downward speed comes back up, and the particle never sinks below the plane.
        var particle = new Particle[1];
        system.GetParticles(particle);
        MathAssert.Close(-hit.Velocity.Y * 0.5f, particle[0].Velocity.Y, 1e-4f);
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            system.GetParticles(particle);
            // The lowest allowed centre is one radius above the plane, with a little slack for
            // rounding.
            Assert.True(particle[0].Position.Y >= 0.1f - 1e-4f, $"frame {frame}: {particle[0].Position}");
        }
        host.Step();
        Assert.Empty(new List<ParticleCollisionEvent>(system.CollisionEvents).FindAll(e => e.Collider != floor.Transform));
    }

    /// <summary>
    /// Counts contacts without storing them, so the listener itself allocates nothing while the
    /// allocation test measures.
    /// </summary>
    sealed class Counter : Component, IParticleCollisionHandler
    {
        public int Heard;

        public void OnParticleCollision(GameObject other) => Heard++;
    }

    /// <summary>
    /// Stands in for a physics world. The module passes it the path and radius of a particle, and
    /// it answers with a hit on one endless wall, naming the Collider it was given.
    /// </summary>
    sealed class Wall : IParticleCollisionQuery
    {
        public Component? Collider;
        public int Casts;

        /// <summary>A wall at x = 1 facing -x.</summary>
        public bool Cast(Vector3 from, Vector3 to, float radius, int layerMask, out ParticleCollisionHit hit)
        {
            // Counted before the early return, so misses are included too.
            Casts++;
            hit = default;
            // A miss is a path that starts past the wall or ends short of it. What is left has
            // from.X at or before 1 - radius and to.X beyond it, so the division below never has a
            // zero divisor.
            if (from.X + radius > 1f || to.X + radius <= 1f) return false;
            // The share of the path covered when the ball's front touches: with radius 0, going
            // from 0.98 to 1.03 gives 0.02 / 0.05 = 0.4.
            float fraction = (1f - radius - from.X) / (to.X - from.X);
            Vector3 centre = Vector3.LerpUnclamped(from, to, fraction);
            // The hit point is on the wall itself, while the centre stops a radius short of it;
            // the two share y and z.
            hit = new ParticleCollisionHit(new Vector3(1f, centre.Y, centre.Z), Vector3.Left, fraction, Collider);
            return true;
        }
    }

    [Fact]
    public void World_collisions_go_through_the_installed_query_and_lifetime_loss_can_kill()
    {
        using var host = new HeadlessHost();
        var wall = new Wall { Collider = new GameObject("wall").Transform };
        // The default query is static and so outlives this test's systems, which is why the last
        // line sets it back to null.
        ParticleCollisionModule.SetDefaultQuery(wall);
        ParticleSystem system = Quiet();
        system.Main.StartSpeed = 3f;
        system.Shape.ShapeType = ParticleShapeType.Box;
        system.Shape.Scale = Vector3.Zero;
        // Emission heads along the system's own +z, which this turns to world +x, straight at the
        // wall.
        system.Transform.Rotation = Quaternion.LookRotation(Vector3.Right);
        system.Collision.Enabled = true;
        system.Collision.Type = ParticleCollisionType.World;
        system.Collision.SendCollisionMessages = true;
        // A loss of 1 takes the whole lifetime at the first contact.
        system.Collision.LifetimeLoss = 1f;
        system.Emit(1);
        // At speed 3 the wall is about 20 steps away. The lifetime of ten seconds is 600 steps, so
        // an empty system within 60 can only come from the collision.
        host.RunUntil(() => system.ParticleCount == 0, 60);
        Assert.True(wall.Casts > 0);
        // The event can still be read after the particle that caused it has died.
        Assert.Single(system.CollisionEvents);
        MathAssert.Close(1f, system.CollisionEvents[0].Intersection.X);
        ParticleCollisionModule.SetDefaultQuery(null);
    }

    [Fact]
    public void Shapes_place_and_aim_their_particles()
    {
        using var host = new HeadlessHost();
        ParticleSystem system = Quiet();
        system.Main.StartSpeed = 1f;
        system.Main.MaxParticles = 200;
        var particles = new Particle[200];

        // Clears first, because the pool holds 200 and would otherwise have no room. No step
        // follows, so the array shows particles exactly as they were born.
        void EmitFrom(ParticleShapeType type)
        {
            system.Clear();
            system.Shape.ShapeType = type;
            system.Emit(200);
            Assert.Equal(200, system.GetParticles(particles));
        }

        system.Shape.Radius = 2f;
        // A thickness of 0 keeps births on the shell: the distance is the radius, 2, and the
        // velocity at speed 1 is the position divided by 2.
        system.Shape.RadiusThickness = 0f;
        EmitFrom(ParticleShapeType.Sphere);
        foreach (var p in particles)
        {
            MathAssert.Close(2f, p.Position.Magnitude, 1e-4f);
            MathAssert.Close(p.Position / 2f, p.Velocity, 1e-4f);
        }
        EmitFrom(ParticleShapeType.Hemisphere);
        // The dome opens along +z, the same axis the cone is aimed along.
        Assert.All(particles, p => Assert.True(p.Position.Z >= 0f));

        // A radius of 0 makes the cone start from a single point, which leaves the angle limit as
        // the only thing to check.
        system.Shape.Radius = 0f;
        system.Shape.Angle = 30f;
        EmitFrom(ParticleShapeType.Cone);
        Assert.All(particles, p => Assert.InRange(Vector3.Angle(Vector3.Forward, p.Velocity), 0f, 30.01f));
        system.Shape.Radius = 1f;
        // A thickness of 1 fills the base disc right to its middle. The lean grows evenly with
        // distance: half a radius out it is 15 degrees, at the rim the full 30.
        system.Shape.RadiusThickness = 1f;
        EmitFrom(ParticleShapeType.Cone);
        Assert.All(particles, p => Assert.True(p.Position.Z == 0f && new Vector2(p.Position.X, p.Position.Y).Magnitude <= 1.0001f));
        // The further out on the disc, the more the particle leans out.
        Assert.All(particles, p => MathAssert.Close(30f * new Vector2(p.Position.X, p.Position.Y).Magnitude, Vector3.Angle(Vector3.Forward, p.Velocity), 0.05f));

        system.Shape.Scale = new Vector3(1f, 2f, 3f);
        EmitFrom(ParticleShapeType.Box);
        // The scale gives full side lengths, so the limits are half of 1, 2 and 3.
        Assert.All(particles, p => Assert.True(MathF.Abs(p.Position.X) <= 0.5f && MathF.Abs(p.Position.Y) <= 1f && MathF.Abs(p.Position.Z) <= 1.5f));

        system.Shape.Mesh = MeshBuilder.Plane(new Vector2(2f, 1f));
        EmitFrom(ParticleShapeType.Mesh);
        // The limits are the half sizes of the 2 by 1 plane, although the box's scale of (1, 2, 3)
        // is still set.
        Assert.All(particles, p => Assert.True(p.Position.Y == 0f && MathF.Abs(p.Position.X) <= 1f && MathF.Abs(p.Position.Z) <= 0.5f));
        Assert.All(particles, p => MathAssert.Close(Vector3.Up, p.Velocity));
        // Area-weighted: about half land on each half of the plane.
        Assert.InRange(Array.FindAll(particles, p => p.Position.X < 0f).Length, 70, 130);
    }

    [Fact]
    public void A_skinned_surface_emits_from_where_it_is_posed_now()
    {
        using var host = new HeadlessHost();
        Mesh plate = MeshBuilder.Plane(Vector2.One);
        plate.BoneWeights = [BoneWeight.Single(0), BoneWeight.Single(0), BoneWeight.Single(0), BoneWeight.Single(0)];
        var bone = new GameObject("bone").Transform;
        // The bind pose is taken while the bone is still at the origin. Taking it after the move
        // below would cancel the lift of 3.
        plate.BindPoses = [bone.WorldToLocalMatrix];
        var renderer = new GameObject("skin").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = plate;
        renderer.Bones = [bone];
        bone.Position = new Vector3(0f, 3f, 0f);

        ParticleSystem system = Quiet();
        // The system is placed far from the skin, so particles born around the system instead of
        // on the surface would fail the x range.
        system.Transform.Position = new Vector3(10f, 0f, 0f);
        system.Shape.ShapeType = ParticleShapeType.SkinnedMeshRenderer;
        system.Shape.SkinnedMeshRenderer = renderer;
        system.Main.StartSpeed = 1f;
        // There is no step between moving the bone and emitting, so the pose has to be read at the
        // moment of emission.
        system.Emit(20);
        var particles = new Particle[20];
        system.GetParticles(particles);
        foreach (var p in particles)
        {
            Vector3 world = system.SimulationToWorld.MultiplyPoint3x4(p.Position);
            MathAssert.Close(3f, world.Y, 1e-4f);
            Assert.InRange(world.X, -0.5f, 0.5f);
            MathAssert.Close(Vector3.Up, p.Velocity);
        }
    }

    [Fact]
    public void Colour_and_size_follow_the_life_and_random_ranges_stay_in_range()
    {
        using var host = new HeadlessHost();
        ParticleSystem system = Quiet();
        system.Main.StartLifetime = 1f;
        system.Main.StartSize = new MinMaxCurve(0.5f, 1.5f);
        system.Main.StartColor = new MinMaxGradient(Color.Red, Color.Blue);
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.Black, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = fade;
        system.SizeOverLifetime.Enabled = true;
        // The curve falls from 1 to 0 over the life, so after 30 of 60 steps it reads 0.5, as does
        // the alpha of the fade.
        system.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0f));
        system.Emit(50);
        host.Step(30);
        var particles = new Particle[50];
        system.GetParticles(particles);
        bool differ = false;
        foreach (var p in particles)
        {
            Assert.InRange(p.StartSize, 0.5f, 1.5f);
            MathAssert.Close(p.StartSize * 0.5f, p.Size, 1e-4f);
            MathAssert.Close(0.5f, p.Color.A / p.StartColor.A, 1e-3f);
            // A colour picked between red and blue is a mix of the two, so its red and blue shares
            // add up to 1.
            MathAssert.Close(1f, p.StartColor.R + p.StartColor.B, 1e-4f);
            // The range check alone would pass if one draw served the whole batch; at least one
            // size must differ from the first.
            differ |= p.StartSize != particles[0].StartSize;
        }
        Assert.True(differ);
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles()
    {
        using var host = new HeadlessHost();
        // Builds a fresh system for each run. The seed is fixed before emitting, and the sphere
        // shape and the speed range both draw on it.
        Particle[] Run()
        {
            ParticleSystem system = Quiet();
            system.UseAutoRandomSeed = false;
            system.RandomSeed = 42;
            system.Shape.ShapeType = ParticleShapeType.Sphere;
            system.Main.StartSpeed = new MinMaxCurve(1f, 4f);
            system.Emit(10);
            var particles = new Particle[10];
            system.GetParticles(particles);
            return particles;
        }
        Particle[] first = Run(), second = Run();
        for (int i = 0; i < first.Length; i++)
        {
            // Compared without a tolerance: a replay must match to the last bit.
            Assert.Equal(first[i].Position, second[i].Position);
            Assert.Equal(first[i].Velocity, second[i].Velocity);
        }
    }

    /// <summary>
    /// The seeds are pinned: an automatic one comes from the instance id, and so from whatever ran before. With 268
    /// and 1104 a step after the warm-up has more collisions than any step before it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(268)]
    [InlineData(1104)]
    public void Steady_frames_with_collisions_allocate_nothing(int seed)
    {
        using var host = new HeadlessHost();
        ParticleSystem system = Quiet();
        system.UseAutoRandomSeed = false;
        system.RandomSeed = seed;
        // The rate would sustain 400 particles over a one-second life, so the pool of 200 stays
        // full and is constantly refilled.
        system.Main.MaxParticles = 200;
        system.Main.StartLifetime = 1f;
        system.Main.StartSpeed = new MinMaxCurve(1f, 3f);
        system.Main.GravityModifier = 1f;
        system.Main.StartSize = 0.05f;
        system.Shape.ShapeType = ParticleShapeType.Hemisphere;
        // Tips the hemisphere's +z axis upward, so particles rise and then fall onto the floor.
        // Even one shot straight up at 3 lands after about 0.7 s, inside its life of 1 s.
        system.Transform.Rotation = Quaternion.Euler(-90f, 0f, 0f);
        system.Emission.RateOverTime = 400f;
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.3f, 0f);
        system.Collision.Enabled = true;
        system.Collision.AddPlane(floor.Transform);
        system.Collision.SendCollisionMessages = true;
        var counter = floor.AddComponent<Counter>();
        system.Play();
        // Two seconds cover two lifetimes, enough for births, deaths and contacts to settle before
        // measuring starts.
        host.Step(120);
        Assert.Equal(200, system.ParticleCount);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int heard = counter.Heard;
        host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that contacts did occur in the measured steps; without them, zero allocation
        // would say nothing about collisions.
        Assert.True(counter.Heard > heard);
    }
}
