namespace Sizzle.Engine.SoftBodies;

/// <summary>
/// Simulates the particles of every <see cref="SoftBody"/> below it, once per fixed step (inside the step, after
/// FixedUpdate, in the order solvers were enabled). Particle data lives in arrays addressed by solver index, in this
/// object's space ("solver space"); a body's <see cref="SoftBody.SolverIndices"/> name its particles. Write to the
/// arrays directly; they are replaced when bodies come and go, so read the array property again after that rather
/// than keeping it. Disabling the component freezes the particles where they are.
/// </summary>
public sealed partial class SoftBodySolver : Component
{
    [NonSerialized] Action? stepHook;
    int substeps = 4;

    /// <summary>World-space acceleration applied to every particle that has mass.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Share of every particle's velocity lost per second (0 keeps it all, 1 stops a particle within the second).</summary>
    public float Damping { get; set; }

    /// <summary>How many times each fixed step is split; more substeps make bodies stiffer and contacts steadier.</summary>
    public int Substeps
    {
        get => substeps;
        set => substeps = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "substeps must be at least 1");
    }

    /// <summary>When set, particles rest on the horizontal plane at <see cref="GroundHeight"/> (world space).</summary>
    public bool CollideWithGround { get; set; }

    public float GroundHeight { get; set; }

    /// <summary>
    /// The colliders particles are pushed out of: the scene's physics colliders (<see cref="PhysicsCollisionWorld"/>)
    /// unless replaced; null for none.
    /// </summary>
    [field: NonSerialized]
    public ISoftBodyCollisionWorld? CollisionWorld { get; set; } = new PhysicsCollisionWorld();

    /// <summary>Particles in use; solver indices run from 0 to this.</summary>
    public int ParticleCount => count;

    /// <summary>Bodies loaded into this solver, in loading order.</summary>
    public IReadOnlyList<SoftBody> Bodies => bodies;

    /// <summary>Fixed steps simulated since the solver was created.</summary>
    public long StepCount { get; private set; }

    protected internal override void Awake() => stepHook = StepFromHook;

    protected internal override void OnEnable() => EngineHooks.Add(FramePhase.FixedStep, stepHook!);

    protected internal override void OnDisable() => EngineHooks.Remove(FramePhase.FixedStep, stepHook!);

    protected internal override void OnDestroy()
    {
        for (int i = bodies.Count - 1; i >= 0; i--) bodies[i].RemoveFromSolver();
    }

    void StepFromHook() => Step(Time.FixedDeltaTime);
}
