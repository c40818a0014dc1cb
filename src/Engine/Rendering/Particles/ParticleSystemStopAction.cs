namespace Sizzle.Engine.Rendering.Particles;

/// <summary>What happens to a system's object once it has stopped and its last particle has died.</summary>
public enum ParticleSystemStopAction
{
    None,
    /// <summary>The object is deactivated (pools use that as "free again").</summary>
    Disable,
    /// <summary>The object is destroyed.</summary>
    Destroy,
}
