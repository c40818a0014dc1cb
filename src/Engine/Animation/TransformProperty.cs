namespace Sizzle.Engine.Animation;

/// <summary>Which local value of a transform a clip's curves drive.</summary>
public enum TransformProperty
{
    LocalPosition,
    /// <summary>A quaternion, curve by curve (x, y, z, w).</summary>
    LocalRotation,
    /// <summary>Euler angles in degrees, turned into the same rotation a quaternion curve would drive.</summary>
    LocalEulerAngles,
    LocalScale,
}
