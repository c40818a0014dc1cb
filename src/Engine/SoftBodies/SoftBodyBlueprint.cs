using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.SoftBodies;

/// <summary>
/// The particles and shape-matching clusters a <see cref="SoftBody"/> is made of, in the space of the mesh it was
/// generated from. Keep one as a template with the generation settings, copy it per piece with
/// <c>Instantiate(template)</c>, give the copy its <see cref="InputMesh"/> and <see cref="Generate"/> it.
/// </summary>
public class SoftBodyBlueprint : DataAsset
{
    /// <summary>The mesh the particles are sampled from.</summary>
    [RuntimeField] public Mesh? InputMesh;

    /// <summary>Particles across the mesh's longest side.</summary>
    public int Resolution = 10;

    /// <summary>
    /// How far a cluster reaches from the particle it is grown around, in particle spacings: 1 takes the six face
    /// neighbours, 1.8 (the default) all 26 neighbours of the grid.
    /// </summary>
    public float ClusterRadius = 1.8f;

    /// <summary>Mass of each particle in kilograms.</summary>
    public float ParticleMass = 1f;

    /// <summary>Rest position of each particle, in the input mesh's space.</summary>
    [RuntimeField] public Vector3[] RestPositions = [];

    /// <summary>Rest orientation of each particle, in the input mesh's space.</summary>
    [RuntimeField] public Quaternion[] RestOrientations = [];

    [RuntimeField] public float[] InverseMasses = [];

    /// <summary>Collision radius of every particle: half the grid spacing.</summary>
    [RuntimeField] public float ParticleRadius;

    /// <summary>Distance between neighbouring particles of the grid.</summary>
    [RuntimeField] public float ParticleSpacing;

    [RuntimeField] public SoftBodyClusterList Clusters = new();

    public SoftBodyBlueprint() : base("Soft Body Blueprint")
    {
    }

    public int ParticleCount => RestPositions.Length;

    /// <summary>True once particles exist.</summary>
    public bool IsGenerated => RestPositions.Length > 0;

    /// <summary>Samples <see cref="InputMesh"/> into particles and grows one cluster around each particle.</summary>
    public void Generate()
    {
        var mesh = InputMesh ?? throw new InvalidOperationException($"blueprint '{Name}' has no input mesh");
        if (Resolution < 1) throw new InvalidOperationException($"blueprint '{Name}': resolution {Resolution} must be at least 1");
        if (ParticleMass <= 0f) throw new InvalidOperationException($"blueprint '{Name}': particle mass {ParticleMass} must be above 0");
        var points = MeshSampler.Sample(mesh, Resolution, out float spacing);
        int count = points.Count;
        RestPositions = points.ToArray();
        RestOrientations = new Quaternion[count];
        InverseMasses = new float[count];
        for (int i = 0; i < count; i++)
        {
            RestOrientations[i] = Quaternion.Identity;
            InverseMasses[i] = 1f / ParticleMass;
        }
        ParticleSpacing = spacing;
        ParticleRadius = spacing > 0f ? spacing * 0.5f : 0.01f;
        Clusters = GrowClusters(RestPositions, spacing * MathF.Max(0f, ClusterRadius) * 1.0001f);
    }

    /// <summary>Sets the input mesh and generates.</summary>
    public void GenerateFromMesh(Mesh mesh)
    {
        InputMesh = mesh;
        Generate();
    }

    /// <summary>Sets the input mesh and the generation settings, and generates.</summary>
    public void GenerateFromMesh(Mesh mesh, int resolution, float clusterRadius)
    {
        Resolution = resolution;
        ClusterRadius = clusterRadius;
        GenerateFromMesh(mesh);
    }

    static SoftBodyClusterList GrowClusters(Vector3[] positions, float reach)
    {
        int count = positions.Length;
        var first = new int[count];
        var sizes = new int[count];
        var indices = new List<int>(count * 27);
        float reachSquared = reach * reach;
        for (int i = 0; i < count; i++)
        {
            first[i] = indices.Count;
            indices.Add(i);
            for (int j = 0; j < count; j++)
                if (j != i && (positions[j] - positions[i]).SqrMagnitude <= reachSquared) indices.Add(j);
            sizes[i] = indices.Count - first[i];
        }
        return new SoftBodyClusterList { ActiveCount = count, FirstIndex = first, IndexCount = sizes, ParticleIndices = indices.ToArray() };
    }
}
