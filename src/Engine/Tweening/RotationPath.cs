namespace Sizzle.Engine;

/// <summary>How a rotation tween given Euler angles turns.</summary>
public enum RotationPath
{
    /// <summary>The shortest way between the two orientations; 360 degrees apart is no turn at all.</summary>
    Shortest,
    /// <summary>Each Euler angle is tweened as a number, so 0 to 360 is one full turn.</summary>
    EulerAngles,
}
