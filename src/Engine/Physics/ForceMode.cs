namespace Sizzle.Engine.Physics;

/// <summary>How a force or torque given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons over the step: mass matters.</summary>
    Force,
    /// <summary>A continuous acceleration over the step, whatever the mass.</summary>
    Acceleration,
    /// <summary>An instant push in newton-seconds: mass matters.</summary>
    Impulse,
    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
