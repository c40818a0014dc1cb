using Sizzle.Engine.Physics;

/// <summary>What the path-following behaviours share: measuring on the ground and turning a goal into a move vector.</summary>
internal static class GroundSteering
{
    /// <summary>Straight down onto whatever is below; a point over nothing stays where it is.</summary>
    public static Vector3 Project(Vector3 position) =>
        Physics.Raycast(position, Vector3.Down, out RaycastHit hit, float.PositiveInfinity, Layers.DefaultRaycastLayers) ? hit.Point : position;

    /// <summary>
    /// Toward the goal, slowing over its last metre: the direction times min(distance, 1). Also tells whether that
    /// speed share is enough to run.
    /// </summary>
    public static Vector3 MoveVector(Vector3 from, Vector3 goal, out bool canRun)
    {
        Vector3 toGoal = goal - from;
        float distance = toGoal.Magnitude;
        float factor = MathF.Min(distance, 1f);
        canRun = factor > 0.1f;
        return distance > 1e-5f ? toGoal / distance * factor : Vector3.Zero;
    }
}
