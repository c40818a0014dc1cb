namespace Sizzle.Engine.Rendering.Particles;

/// <summary>Where in the system's space particles are born and which way they set off.</summary>
public enum ParticleShapeType
{
    /// <summary>At the origin, in any direction.</summary>
    Point,
    /// <summary>In (or on) a ball, outward.</summary>
    Sphere,
    /// <summary>In (or on) the +z half of a ball, outward.</summary>
    Hemisphere,
    /// <summary>On a disc across +z, spreading out to the cone's angle at the rim.</summary>
    Cone,
    /// <summary>In a box, along +z.</summary>
    Box,
    /// <summary>On a mesh's surface, along its normals.</summary>
    Mesh,
    /// <summary>On a skinned renderer's surface as it is posed now, along its normals.</summary>
    SkinnedMeshRenderer,
}
