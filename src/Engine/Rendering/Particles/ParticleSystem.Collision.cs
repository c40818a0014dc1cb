namespace Sizzle.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>How far off a surface a bounced particle is put, so the next step does not find it touching again.</summary>
    const float SurfaceGap = 1e-4f;

    static readonly List<ParticleSystem> delivering = new();
    static readonly List<ParticleSystem> stopping = new();
    static readonly List<IParticleCollisionHandler> handlers = new();

    [NonSerialized] readonly List<ParticleCollisionEvent> events = new();
    [NonSerialized] readonly List<GameObject?> eventOthers = new();

    /// <summary>Every collision of the last particle step (kept when the collision module sends messages).</summary>
    public IReadOnlyList<ParticleCollisionEvent> CollisionEvents => events;

    /// <summary>Fills <paramref name="output"/> with the last step's collisions against <paramref name="other"/> and returns how many.</summary>
    public int GetCollisionEvents(GameObject other, List<ParticleCollisionEvent> output)
    {
        output.Clear();
        for (int i = 0; i < events.Count; i++)
            if (ReferenceEquals(eventOthers[i], other)) output.Add(events[i]);
        return output.Count;
    }

    /// <summary>
    /// A particle meets at most one surface a step, so room for the whole pool keeps the event lists from growing
    /// (and allocating) on the first step busier than any before it.
    /// </summary>
    void ReserveCollisionEvents()
    {
        if (!Collision.Enabled || !Collision.SendCollisionMessages || events.Capacity >= particles.Length) return;
        events.Capacity = particles.Length;
        eventOthers.Capacity = particles.Length;
    }

    /// <summary>Bounces a particle that crossed a plane or met a collider on its step from <paramref name="from"/>.</summary>
    void Collide(ref Particle particle, Vector3 from, in Matrix4x4 toWorld, in Matrix4x4 toSimulation, bool local)
    {
        ParticleCollisionModule collision = Collision;
        Vector3 start = local ? toWorld.MultiplyPoint3x4(from) : from;
        Vector3 end = local ? toWorld.MultiplyPoint3x4(particle.Position) : particle.Position;
        float radius = particle.Size * 0.5f * collision.RadiusScale;
        if (!FindContact(collision, start, end, radius, out Vector3 centre, out Vector3 point, out Vector3 normal, out Component? collider)) return;

        Vector3 velocity = local ? toWorld.MultiplyVector(particle.Velocity) : particle.Velocity;
        if (collision.SendCollisionMessages)
        {
            events.Add(new ParticleCollisionEvent(point, normal, velocity, collider));
            eventOthers.Add(collider is { IsAlive: true } ? collider.GameObject : null);
        }
        float into = Vector3.Dot(velocity, normal);
        if (into < 0f) velocity -= normal * (into * (1f + collision.Bounce));
        velocity *= 1f - Mathf.Clamp01(collision.Dampen);
        Vector3 placed = centre + normal * SurfaceGap;
        particle.Position = local ? toSimulation.MultiplyPoint3x4(placed) : placed;
        particle.Velocity = local ? toSimulation.MultiplyVector(velocity) : velocity;
        particle.RemainingLifetime -= particle.StartLifetime * collision.LifetimeLoss;
    }

    /// <summary>The first surface a ball of <paramref name="radius"/> meets going from start to end, in world space.</summary>
    static bool FindContact(ParticleCollisionModule collision, Vector3 start, Vector3 end, float radius,
        out Vector3 centre, out Vector3 point, out Vector3 normal, out Component? collider)
    {
        centre = point = normal = default;
        collider = null;
        if (collision.Type == ParticleCollisionType.World)
        {
            if (collision.ActiveQuery is not { } query || !query.Cast(start, end, radius, collision.CollidesWith, out ParticleCollisionHit hit)) return false;
            centre = Vector3.LerpUnclamped(start, end, hit.Fraction);
            point = hit.Point;
            normal = hit.Normal;
            collider = hit.Collider;
            return true;
        }
        float nearest = float.MaxValue;
        var planes = collision.Planes;
        for (int i = 0; i < planes.Count; i++)
        {
            Transform plane = planes[i];
            if (!plane.IsAlive) continue;
            Vector3 up = plane.Up, origin = plane.Position;
            float before = Vector3.Dot(start - origin, up) - radius, after = Vector3.Dot(end - origin, up) - radius;
            // Only a crossing from the up side counts; a particle already behind a plane is left alone.
            if (before < 0f || after >= 0f) continue;
            float fraction = before / (before - after);
            if (fraction >= nearest) continue;
            nearest = fraction;
            centre = Vector3.LerpUnclamped(start, end, fraction);
            normal = up;
            point = centre - up * radius;
            collider = plane;
        }
        return nearest < float.MaxValue;
    }

    /// <summary>After every system has stepped: collision messages, then stop actions.</summary>
    static void DeliverAfterStep(List<ParticleSystem> systems)
    {
        delivering.Clear();
        stopping.Clear();
        for (int i = 0; i < systems.Count; i++)
        {
            ParticleSystem system = systems[i];
            if (system.events.Count > 0 && system.Collision.SendCollisionMessages) delivering.Add(system);
            if (system.stopActionDue && !system.playing && system.count == 0)
            {
                system.stopActionDue = false;
                if (system.Main.StopAction != ParticleSystemStopAction.None) stopping.Add(system);
            }
        }
        for (int i = 0; i < delivering.Count; i++) delivering[i].SendMessages();
        for (int i = 0; i < stopping.Count; i++)
        {
            ParticleSystem system = stopping[i];
            if (!system.IsAlive) continue;
            if (system.Main.StopAction == ParticleSystemStopAction.Disable) system.GameObject.SetActive(false);
            else Destroy(system.GameObject);
        }
    }

    /// <summary>One message each way per object hit this step, in the order they were first hit.</summary>
    void SendMessages()
    {
        for (int i = 0; i < eventOthers.Count; i++)
        {
            GameObject? other = eventOthers[i];
            if (other is null || eventOthers.IndexOf(other) != i) continue;
            if (!IsAlive || !other.IsAlive) continue;
            Notify(GameObject, other);
            Notify(other, GameObject);
        }
    }

    static void Notify(GameObject receiver, GameObject other)
    {
        receiver.GetComponents(handlers);
        for (int i = 0; i < handlers.Count; i++)
        {
            if (handlers[i] is Component { IsActiveAndEnabled: false }) continue;
            try
            {
                handlers[i].OnParticleCollision(other);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, receiver);
            }
        }
        handlers.Clear();
    }
}
