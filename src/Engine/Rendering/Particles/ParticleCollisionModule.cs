using System.Runtime.CompilerServices;

namespace Sizzle.Engine.Rendering.Particles;

/// <summary>Makes particles bounce off planes or the world's colliders and reports where they touched.</summary>
[Serializable]
public sealed class ParticleCollisionModule
{
    static readonly ConditionalWeakTable<EngineRuntime, IParticleCollisionQuery> defaultQueries = new();

    readonly List<Transform> planes = new();

    public bool Enabled { get; set; }

    public ParticleCollisionType Type { get; set; } = ParticleCollisionType.Planes;

    /// <summary>Share of the speed into the surface that comes back out (0 sticks, 1 bounces fully).</summary>
    public float Bounce { get; set; } = 1f;

    /// <summary>Share of the whole speed lost at each touch.</summary>
    public float Dampen { get; set; }

    /// <summary>Share of its whole lifetime a particle loses at each touch (1 kills it).</summary>
    public float LifetimeLoss { get; set; }

    /// <summary>The collision ball's radius as a share of half the particle's size.</summary>
    public float RadiusScale { get; set; } = 1f;

    /// <summary>Layers a world collision can hit.</summary>
    public int CollidesWith { get; set; } = -1;

    /// <summary>Raise <see cref="IParticleCollisionHandler"/> messages and keep the events for reading.</summary>
    public bool SendCollisionMessages { get; set; }

    /// <summary>The world query of this system, or null to use the host's default.</summary>
    public IParticleCollisionQuery? Query { get; set; }

    /// <summary>The planes for <see cref="ParticleCollisionType.Planes"/>: each transform's position and up; particles stay on the up side.</summary>
    public IReadOnlyList<Transform> Planes => planes;

    public int PlaneCount => planes.Count;

    public void AddPlane(Transform plane) => planes.Add(plane);

    public void RemovePlane(Transform plane) => planes.Remove(plane);

    public Transform GetPlane(int index) => planes[index];

    /// <summary>Sets plane <paramref name="index"/>, adding it when it is the next one.</summary>
    public void SetPlane(int index, Transform plane)
    {
        if (index == planes.Count) planes.Add(plane);
        else planes[index] = plane;
    }

    /// <summary>The world query every system of the current host uses unless given its own (physics installs it).</summary>
    public static void SetDefaultQuery(IParticleCollisionQuery? query)
    {
        defaultQueries.Remove(EngineRuntime.Current);
        if (query is not null) defaultQueries.Add(EngineRuntime.Current, query);
    }

    internal IParticleCollisionQuery? ActiveQuery =>
        Query ?? (defaultQueries.TryGetValue(EngineRuntime.Current, out IParticleCollisionQuery? query) ? query : null);
}
