/*
 * Advances the enabled particle systems by one frame: each ages, moves and collides its live
 * particles, then emits new ones, and messages and stop actions follow once all have stepped. Live
 * particles fill the first count slots of the pool in no fixed order, since a death moves the last
 * one into the gap. While playing is set the system still runs; emitting ends earlier, with the
 * last cycle, so remaining particles can die out before the stop action falls due.
 */
namespace Sizzle.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Set by Step when a system finishes; DeliverAfterStep clears it before acting, so one finish
    /// leads to one stop action.
    /// </summary>
    [NonSerialized] bool stopActionDue;

    static void StepAll()
    {
        var systems = enabledSystems.Current;
        for (int i = 0; i < systems.Count; i++) systems[i].Step();
        // Messages and stop actions run game code that may enable or disable systems, so they wait for the loop's end.
        DeliverAfterStep(systems);
    }

    void Step()
    {
        float delta = (Main.UseUnscaledTime ? Sizzle.Engine.Time.UnscaledDeltaTime : Sizzle.Engine.Time.DeltaTime) * Main.SimulationSpeed;
        // Cleared even when no time passes, or a paused system would have its old collisions
        // delivered again each frame.
        events.Clear();
        eventOthers.Clear();
        if (delta <= 0f) return;
        // Old particles move before new ones are born, so a newborn stays at its birth point until
        // the next step.
        if (count > 0)
        {
            ReserveCollisionEvents();
            Advance(delta);
        }
        if (playing) EmitOverStep(delta);
        if (playing && !emitting && count == 0)
        {
            // A finished cycle whose last particle has died.
            playing = false;
            stopActionDue = true;
        }
    }

    void Advance(float delta)
    {
        Matrix4x4 toWorld = SimulationToWorld;
        bool local = Main.SimulationSpace == ParticleSystemSimulationSpace.Local;
        Vector3 gravity = new Vector3(0f, -Gravity * Main.GravityModifier, 0f);
        // Particle velocities are in the system's space here, so world down is turned into that
        // space once for the whole loop.
        if (local) gravity = Transform.InverseTransformDirection(gravity);
        bool collide = Collision.Enabled;
        // Collide reads this matrix just for local simulation, so the inverse is skipped
        // otherwise.
        Matrix4x4 toSimulation = collide && local ? toWorld.Inverse : Matrix4x4.Identity;
        for (int i = 0; i < count; i++)
        {
            ref Particle particle = ref particles[i];
            particle.RemainingLifetime -= delta;
            // A hair of slack so a lifetime of n frames ends on frame n despite rounding.
            if (particle.RemainingLifetime <= 1e-5f)
            {
                // The last live particle fills the gap, and stepping i back makes the loop visit
                // it next. With count 3 and i 1, slot 2 moves to slot 1, count becomes 2 and i is
                // 1 again after the increment.
                particles[i--] = particles[--count];
                continue;
            }
            particle.Velocity += gravity * delta;
            Vector3 from = particle.Position;
            particle.Position += particle.Velocity * delta;
            if (collide) Collide(ref particle, from, toWorld, toSimulation, local);
            // Checked again because a collision can take lifetime away.
            if (particle.RemainingLifetime <= 1e-5f)
            {
                particles[i--] = particles[--count];
                continue;
            }
            UpdateLooks(ref particle);
        }
    }

    void UpdateLooks(ref Particle particle)
    {
        float age = particle.NormalizedAge;
        // Worked out from the start values each time, so factors do not pile up from step to step.
        // The particle's fixed RandomValue keeps its place between two curves steady for life.
        particle.Size = SizeOverLifetime.Enabled ? particle.StartSize * SizeOverLifetime.Size.Evaluate(age, particle.RandomValue) : particle.StartSize;
        particle.Color = ColorOverLifetime.Enabled ? particle.StartColor * ColorOverLifetime.Color.Evaluate(age, particle.RandomValue) : particle.StartColor;
    }

    /// <summary>Births for the span [time, time + delta) of the cycle: the rate, the bursts, and the cycle's end.</summary>
    void EmitOverStep(float delta)
    {
        // The floor avoids dividing by zero and lets the loop below finish, since each pass takes
        // one duration off the step.
        float duration = Math.Max(Main.Duration, 1e-4f);
        float from = time, to = time + delta;
        if (emitting && Emission.Enabled)
        {
            // The fraction carries over: at 10 a second, a step of 0.25 s gives 2.5, so 2 are born
            // and 0.5 waits; the next such step reaches 3.
            rateRemainder += Math.Max(Emission.RateOverTime.Evaluate(Mathf.Clamp01(from / duration), Random.Value), 0f) * delta;
            int born = (int)rateRemainder;
            rateRemainder -= born;
            for (int i = 0; i < born; i++) Spawn(hasPosition: false, default);
        }
        // A step may cross several cycles. With duration 1, a step from 0.9 to 1.1 covers bursts
        // in [0.9, 1) and then [0, 0.1).
        while (emitting)
        {
            float end = Math.Min(to, duration);
            if (Emission.Enabled) EmitBursts(from, end);
            if (to < duration)
            {
                time = to;
                return;
            }
            if (!Main.Loop)
            {
                time = duration;
                emitting = false;
                return;
            }
            // Into the next cycle with what is left of the step.
            from = 0f;
            to -= duration;
            time = 0f;
            if (to <= 0f) return;
        }
    }

    void EmitBursts(float from, float to)
    {
        var bursts = Emission.Bursts;
        for (int b = 0; b < bursts.Count; b++)
        {
            ParticleBurst burst = bursts[b];
            for (int cycle = 0; cycle < Math.Max(burst.Cycles, 1); cycle++)
            {
                float at = burst.Time + cycle * burst.Interval;
                // The end is excluded so that a burst on the border of two steps fires once. As
                // the span stops at the duration, a burst timed at or past it does not fire.
                if (at >= from && at < to) Emit(burst.Count);
            }
        }
    }

    /// <summary>One particle from the shape, or at a given world position; nothing when the pool is full.</summary>
    void Spawn(bool hasPosition, Vector3 worldPosition)
    {
        int capacity = Math.Max(Main.MaxParticles, 0);
        if (particles.Length != capacity)
        {
            // Only a changed maximum reallocates the pool.
            var resized = new Particle[capacity];
            // A smaller pool drops the particles in the last slots.
            count = Math.Min(count, capacity);
            Array.Copy(particles, resized, count);
            particles = resized;
        }
        if (count >= capacity) return;

        RandomSource draws = Random;
        sampler ??= new ParticleShapeSampler();
        // Sampled even when a position is given, because the direction still comes from the shape.
        sampler.Sample(Shape, draws, out Vector3 position, out Vector3 direction, out bool sampledInWorld);
        float cycle = Mathf.Clamp01(time / Math.Max(Main.Duration, 1e-4f));
        float speed = Main.StartSpeed.Evaluate(cycle, draws.Value);
        bool world = Main.SimulationSpace == ParticleSystemSimulationSpace.World;
        Transform frame = Transform;
        // Shapes sample in the system's space (a skinned surface in the world's); bring both into the simulation's.
        if (world && !sampledInWorld)
        {
            position = frame.TransformPoint(position);
            direction = frame.TransformDirection(direction);
        }
        else if (!world && sampledInWorld)
        {
            position = frame.InverseTransformPoint(position);
            direction = frame.InverseTransformDirection(direction);
        }
        if (hasPosition) position = world ? worldPosition : frame.InverseTransformPoint(worldPosition);

        ref Particle particle = ref particles[count++];
        particle.Position = position;
        particle.Velocity = direction * speed;
        // The floor lies above the 0.00001 s at which Advance counts a particle as dead.
        particle.StartLifetime = Math.Max(Main.StartLifetime.Evaluate(cycle, draws.Value), 1e-4f);
        particle.RemainingLifetime = particle.StartLifetime;
        particle.StartSize = Main.StartSize.Evaluate(cycle, draws.Value);
        particle.Rotation = Main.StartRotation.Evaluate(cycle, draws.Value);
        particle.StartColor = Main.StartColor.Evaluate(cycle, draws.Value);
        particle.RandomValue = draws.Value;
        // Sets size and colour now, as Advance will not reach this particle before the next step
        // and the slot may hold a dead one's values.
        UpdateLooks(ref particle);
    }
}
