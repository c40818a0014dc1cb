/*
 * Drops one particle onto a board on layer 9, once with a collision mask that holds this layer and
 * once with a mask that does not. Falling prepares the emitter, the test emits a single particle,
 * and Hits notes which object each collision message names, on the emitter as well as on the
 * board.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.Engine.Tests.Physics;

public class ParticleWorldCollisionTests
{
    sealed class Hits : Component, IParticleCollisionHandler
    {
        public readonly List<GameObject> Others = new();

        public void OnParticleCollision(GameObject other) => Others.Add(other);
    }

    static ParticleSystem Falling(int layerMask)
    {
        var system = new GameObject("grains").AddComponent<ParticleSystem>();
        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        // With no emission over time, Emit is the only source of particles, so the tests can count
        // on exactly one.
        system.Emission.RateOverTime = 0f;
        system.Main.StartSpeed = 0f;
        system.Main.StartLifetime = 5f;
        system.Main.StartSize = 0.02f;
        system.Main.GravityModifier = 1f;
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        system.Shape.ShapeType = ParticleShapeType.Point;
        system.Transform.Position = new Vector3(0.2f, 2f, 0f);
        system.Collision.Enabled = true;
        system.Collision.Type = ParticleCollisionType.World;
        system.Collision.CollidesWith = layerMask;
        system.Collision.SendCollisionMessages = true;
        // The first hit takes the whole lifetime, so a particle count of zero marks the landing.
        system.Collision.LifetimeLoss = 1f;
        return system;
    }

    [Fact]
    public void Falling_particles_land_on_the_physics_worlds_colliders_of_their_layers_and_tell_both_objects()
    {
        using var host = new HeadlessHost();
        var board = new GameObject("board") { Layer = 9 };
        board.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.2f, 2f);
        var boardHits = board.AddComponent<Hits>();
        var system = Falling(1 << 9);
        var systemHits = system.AddComponent<Hits>();
        system.Emit(1);
        host.RunUntil(() => system.ParticleCount == 0, 240);
        Assert.Single(system.CollisionEvents);
        // The board is 0.2 thick and centred on y = 0, so its top is at 0.1.
        Assert.InRange(system.CollisionEvents[0].Intersection.Y, 0.09f, 0.11f);
        Assert.Same(board.GetComponent<BoxCollider>(), system.CollisionEvents[0].Collider);
        Assert.Equal([board], systemHits.Others);
        Assert.Equal([system.GameObject], boardHits.Others);
    }

    [Fact]
    public void A_collider_on_a_layer_the_particles_do_not_collide_with_is_fallen_through()
    {
        using var host = new HeadlessHost();
        var board = new GameObject("board") { Layer = 9 };
        board.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.2f, 2f);
        var system = Falling(1 << 10);
        system.Emit(1);
        // One second of free fall covers about 4.9 units, which takes the particle from y = 2 to
        // well below the board, while its lifetime of 5 seconds keeps it alive to be counted.
        host.Wait(1f);
        Assert.Empty(system.CollisionEvents);
        Assert.Equal(1, system.ParticleCount);
    }
}
