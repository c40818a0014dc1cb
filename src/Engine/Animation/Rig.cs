namespace Sizzle.Engine.Animation;

/// <summary>A group of rig constraints (the <see cref="IRigConstraint"/> components on this object and below it), with one weight over them all.</summary>
public sealed class Rig : Component
{
    /// <summary>0..1, multiplied into every constraint of the rig.</summary>
    public float Weight { get; set; } = 1f;
}
