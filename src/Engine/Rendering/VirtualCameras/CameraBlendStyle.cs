namespace Sizzle.Engine.Rendering;

/// <summary>How the brain moves from one virtual camera to the next.</summary>
public enum CameraBlendStyle
{
    /// <summary>At once.</summary>
    Cut,
    /// <summary>Slow at both ends (smoothstep of the time).</summary>
    EaseInOut,
    /// <summary>At an even pace.</summary>
    Linear,
}
