namespace Sizzle.Engine.Rendering.Particles;

/// <summary>Where particles are born, in the system's space, and which way they set off.</summary>
[Serializable]
public sealed class ParticleShapeModule
{
    /// <summary>Off: born at the origin heading along +z.</summary>
    public bool Enabled { get; set; } = true;

    public ParticleShapeType ShapeType { get; set; } = ParticleShapeType.Cone;

    /// <summary>Of the sphere, the hemisphere and the cone's base.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>Share of the radius, from the rim inward, that particles are born in: 0 on the surface, 1 the whole volume.</summary>
    public float RadiusThickness { get; set; } = 1f;

    /// <summary>Degrees the cone opens from its axis at the rim.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>The box's size.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>The mesh of <see cref="ParticleShapeType.Mesh"/>, in the system's space.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The renderer of <see cref="ParticleShapeType.SkinnedMeshRenderer"/>, read in its current pose.</summary>
    public SkinnedMeshRenderer? SkinnedMeshRenderer { get; set; }
}
