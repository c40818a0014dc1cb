namespace Sizzle.Engine.Physics;

/// <summary>Whether a cast or overlap query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.QueriesHitTriggers"/> (on unless changed).</summary>
    UseGlobal,
    Ignore,
    Collide,
}
