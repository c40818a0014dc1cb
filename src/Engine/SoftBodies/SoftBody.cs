namespace Sizzle.Engine.SoftBodies;

/// <summary>
/// A body of particles held in shape by the clusters of its <see cref="Blueprint"/>, simulated by the
/// <see cref="SoftBodySolver"/> on its object or the nearest one among its ancestors. It is loaded into the solver
/// when it is enabled with a generated blueprint, or at once by <see cref="LoadIntoSolver"/>; its particles start
/// at the blueprint's rest pose placed by this object's transform. Disabling it takes its particles out.
/// </summary>
public sealed class SoftBody : Component
{
    [NonSerialized] SoftBodySolver? solver;
    [NonSerialized] ShapeMatchingClusters? clusters;
    [NonSerialized] int[] solverIndices = [];
    [NonSerialized] int firstIndex = -1;
    SoftBodyBlueprint? blueprint;

    /// <summary>The particles and clusters; setting another while loaded loads the new one in its place.</summary>
    public SoftBodyBlueprint? Blueprint
    {
        get => blueprint;
        set
        {
            if (ReferenceEquals(blueprint, value)) return;
            blueprint = value;
            if (IsLoaded)
            {
                RemoveFromSolver();
                LoadIntoSolver();
            }
        }
    }

    /// <summary>Friction and stickiness against colliders; none means no friction and no stickiness.</summary>
    public SoftBodyCollisionMaterial? CollisionMaterial { get; set; }

    /// <summary>Share of a cluster's way back to its matched shape taken each fixed step (0 limp, 1 as firm as the substeps allow).</summary>
    public float Stiffness { get; set; } = 1f;

    /// <summary>
    /// 0..1: how far clusters resist stretching and shearing. At 1 a cluster only turns and moves as one piece; below,
    /// it may take on a volume-keeping linear deformation.
    /// </summary>
    public float DeformationResistance { get; set; } = 1f;

    /// <summary>Strain (size of the stretch of a cluster, 0 for none) beyond which deformation becomes permanent.</summary>
    public float PlasticYield { get; set; }

    /// <summary>Share per second of the strain beyond the yield that a cluster's rest shape takes on.</summary>
    public float PlasticCreep { get; set; }

    /// <summary>Share per second by which a permanently deformed rest shape returns to the original.</summary>
    public float PlasticRecovery { get; set; }

    /// <summary>Share of the body's wobble (motion apart from moving and spinning as one piece) removed per fixed step.</summary>
    public float Damping { get; set; }

    /// <summary>The solver on this object or the nearest ancestor (inactive ones too), looked up when first needed.</summary>
    public SoftBodySolver? Solver
    {
        get
        {
            if (solver is null || !solver.IsAlive) solver = GetComponentInParent<SoftBodySolver>(includeInactive: true);
            return solver;
        }
    }

    public bool IsLoaded => firstIndex >= 0;

    /// <summary>Particles of the loaded blueprint (0 when not loaded).</summary>
    public int ParticleCount => IsLoaded ? solverIndices.Length : 0;

    /// <summary>Solver index of each blueprint particle, in blueprint order. Refreshed when other bodies leave the solver.</summary>
    public int[] SolverIndices => solverIndices;

    internal int FirstIndex => firstIndex;

    internal ShapeMatchingClusters? Clusters => clusters;

    /// <summary>
    /// Puts the blueprint's particles into the solver at their rest pose under this object's current transform,
    /// replacing them if already loaded. Returns false, with an error line, without a generated blueprint or a solver.
    /// </summary>
    public bool LoadIntoSolver()
    {
        if (blueprint is null || !blueprint.IsGenerated)
        {
            Log.Error($"soft body '{Name}' has no generated blueprint to load", this);
            return false;
        }
        var target = Solver;
        if (target is null)
        {
            Log.Error($"soft body '{Name}' found no soft-body solver on its object or its ancestors", this);
            return false;
        }
        if (IsLoaded) RemoveFromSolver();
        int particleCount = blueprint.ParticleCount;
        firstIndex = target.Allocate(this, particleCount);
        solverIndices = new int[particleCount];
        var toSolver = target.Transform.WorldToLocalMatrix * Transform.LocalToWorldMatrix;
        var turn = Quaternion.Inverse(target.Transform.Rotation) * Transform.Rotation;
        var scale = Transform.LossyScale;
        float radiusScale = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var restPositions = new Vector3[particleCount];
        var restOrientations = new Quaternion[particleCount];
        for (int i = 0; i < particleCount; i++)
        {
            int index = firstIndex + i;
            solverIndices[i] = index;
            var position = toSolver.MultiplyPoint3x4(blueprint.RestPositions[i]);
            var orientation = turn * blueprint.RestOrientations[i];
            restPositions[i] = position;
            restOrientations[i] = orientation;
            target.Positions[index] = (Vector4)position;
            target.PreviousPositions[index] = (Vector4)position;
            target.RenderablePositions[index] = (Vector4)position;
            target.Velocities[index] = Vector4.Zero;
            target.AngularVelocities[index] = Vector4.Zero;
            target.ExternalForces[index] = Vector4.Zero;
            target.ExternalTorques[index] = Vector4.Zero;
            target.Orientations[index] = orientation;
            target.RenderableOrientations[index] = orientation;
            target.InverseMasses[index] = blueprint.InverseMasses[i];
            target.Radii[index] = blueprint.ParticleRadius * radiusScale;
        }
        clusters = new ShapeMatchingClusters(blueprint.Clusters, restPositions, restOrientations);
        clusters.UpdateMasses(target.InverseMasses, firstIndex);
        return true;
    }

    /// <summary>Takes this body's particles out of its solver; the solver indices of later bodies move down.</summary>
    public void RemoveFromSolver()
    {
        if (!IsLoaded) return;
        int particleCount = solverIndices.Length;
        int start = firstIndex;
        firstIndex = -1;
        solverIndices = [];
        clusters = null;
        solver?.Release(this, start, particleCount);
    }

    /// <summary>Takes changed particle properties (inverse masses) into the clusters' centres of mass and rest shapes.</summary>
    public void ApplyParticleProperties()
    {
        if (!IsLoaded) return;
        clusters!.UpdateMasses(solver!.InverseMasses, firstIndex);
    }

    internal void MoveFirstIndex(int by)
    {
        firstIndex += by;
        for (int i = 0; i < solverIndices.Length; i++) solverIndices[i] += by;
    }

    protected internal override void OnEnable()
    {
        if (!IsLoaded && blueprint is { IsGenerated: true } && Solver is not null) LoadIntoSolver();
    }

    protected internal override void OnDisable() => RemoveFromSolver();

    protected internal override void OnDestroy() => RemoveFromSolver();
}
