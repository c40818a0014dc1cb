namespace Sizzle.Engine.Rendering.Particles;

public enum ParticleCollisionType
{
    /// <summary>Against the planes given to the module (each a transform's position and up).</summary>
    Planes,
    /// <summary>Against the world's colliders, through the module's query (physics provides it).</summary>
    World,
}
