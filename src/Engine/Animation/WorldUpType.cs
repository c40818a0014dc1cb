namespace Sizzle.Engine.Animation;

/// <summary>What an aim constraint keeps its up vector pointing toward.</summary>
public enum WorldUpType
{
    /// <summary>The world's +y.</summary>
    SceneUp,
    /// <summary>Toward the world-up object.</summary>
    ObjectUp,
    /// <summary>The world-up vector turned by the world-up object.</summary>
    ObjectRotationUp,
    /// <summary>The world-up vector as given.</summary>
    Vector,
    /// <summary>No up: the smallest turn from the rest rotation that aims.</summary>
    None,
}
