namespace Sizzle.Engine.Rendering.Particles;

/// <summary>
/// Emits, moves and retires particles each frame after Update and the routines: born on a shape at a rate and in
/// bursts, pulled by gravity, coloured and sized over their lives, bouncing off planes or colliders. The particles
/// live in a pool sized by <see cref="ParticleMainModule.MaxParticles"/>; a steady frame allocates nothing.
/// A <see cref="ParticleSystemRenderer"/> comes with it and draws them.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    const float Gravity = 9.81f;

    static readonly EnabledComponents<ParticleSystem> enabledSystems = new();
    static readonly PerHostHook stepHook = new(FramePhase.AfterRoutines, StepAll);

    // The live state of a copy starts fresh; the settings (the modules) are copied.
    [NonSerialized] Particle[] particles = [];
    [NonSerialized] int count;
    [NonSerialized] bool playing;
    [NonSerialized] bool emitting;
    [NonSerialized] float time;
    [NonSerialized] float rateRemainder;
    [NonSerialized] RandomSource? random;
    [NonSerialized] ParticleShapeSampler? sampler;

    public ParticleMainModule Main { get; private set; } = new();

    public ParticleEmissionModule Emission { get; private set; } = new();

    public ParticleShapeModule Shape { get; private set; } = new();

    public ParticleColorOverLifetimeModule ColorOverLifetime { get; private set; } = new();

    public ParticleSizeOverLifetimeModule SizeOverLifetime { get; private set; } = new();

    public ParticleCollisionModule Collision { get; private set; } = new();

    /// <summary>Seeds the draws of a system that does not pick its own seed; the same seed replays the same particles.</summary>
    public int RandomSeed { get; set; }

    /// <summary>When true (the default) the seed comes from the system's instance id, so copies differ.</summary>
    public bool UseAutoRandomSeed { get; set; } = true;

    /// <summary>Playing: emitting, or a finished cycle's particles still alive. False once stopped.</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;

    /// <summary>Not playing and no particles left.</summary>
    public bool IsStopped => !playing && count == 0;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    /// <summary>True while particles are alive or more will be born.</summary>
    public bool IsRunning => count > 0 || emitting;

    /// <summary>Starts emitting from the start of a cycle (keeping particles already alive); nothing when already playing.</summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren)
        {
            foreach (var system in GetComponentsInChildren<ParticleSystem>()) system.Play(withChildren: false);
            return;
        }
        if (playing) return;
        playing = true;
        emitting = true;
        time = 0f;
        rateRemainder = 0f;
        stopActionDue = false;
    }

    /// <summary>Stops emitting; the live particles finish their lives unless the behaviour clears them.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior behavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (withChildren)
        {
            foreach (var system in GetComponentsInChildren<ParticleSystem>(includeInactive: true)) system.Stop(false, behavior);
            return;
        }
        bool wasRunning = playing || count > 0;
        playing = false;
        emitting = false;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear) count = 0;
        if (wasRunning) stopActionDue = true;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear(bool withChildren = true)
    {
        if (withChildren)
        {
            foreach (var system in GetComponentsInChildren<ParticleSystem>(includeInactive: true)) system.Clear(false);
            return;
        }
        count = 0;
    }

    /// <summary>Emits <paramref name="particleCount"/> particles now from the shape, whether or not the system plays.</summary>
    public void Emit(int particleCount)
    {
        for (int i = 0; i < particleCount; i++) Spawn(hasPosition: false, default);
    }

    /// <summary>Emits particles now at a world position, heading as the shape sends them.</summary>
    public void Emit(Vector3 worldPosition, int particleCount = 1)
    {
        for (int i = 0; i < particleCount; i++) Spawn(hasPosition: true, worldPosition);
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/> (as many as fit) and returns how many it copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int copied = Math.Min(count, buffer.Length);
        Array.Copy(particles, buffer, copied);
        return copied;
    }

    /// <summary>The live particles, in simulation space, for drawing and brushes.</summary>
    internal ReadOnlySpan<Particle> LiveParticles => particles.AsSpan(0, count);

    /// <summary>Takes particles from simulation space into the world.</summary>
    internal Matrix4x4 SimulationToWorld =>
        Main.SimulationSpace == ParticleSystemSimulationSpace.World ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;

    protected internal override void Awake()
    {
        if (GetComponent<ParticleSystemRenderer>() is null) GameObject.AddComponent<ParticleSystemRenderer>();
    }

    protected internal override void OnEnable()
    {
        enabledSystems.Add(this);
        stepHook.EnsureAdded();
        if (Main.PlayOnAwake) Play(withChildren: false);
    }

    protected internal override void OnDisable()
    {
        enabledSystems.Remove(this);
        playing = false;
        emitting = false;
        count = 0;
        stopActionDue = false;
    }

    RandomSource Random => random ??= new RandomSource(UseAutoRandomSeed ? InstanceId * 7919 + 1 : RandomSeed);
}
