using Sizzle.Engine.Navigation;

namespace Cindervale.StateMachineBehaviour;

/// <summary>
/// A character behaviour that walks toward a goal round obstacles: the agent, moved to where this component is,
/// gives the next corner of a path; without the walkable grid under it, the character heads straight for the goal.
/// </summary>
[Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
public abstract class NavigatingStateBehaviour : CharacterStateBehaviour
{
    public NavigationAgent? navMeshAgent;

    public NavigationPath navMeshPath = new();

    /// <summary>Walks toward <paramref name="goal"/> at <paramref name="speed"/> of full speed this frame.</summary>
    protected void MoveToward(Vector3 goal, float speed)
    {
        Vector3 from = Transform.Position;
        Vector3 direction;
        if (navMeshAgent is { } agent && agent.IsOnNavMesh)
        {
            agent.Warp(from);
            // A failed or too short path stands the character still rather than walking it blindly.
            direction = agent.CalculatePath(goal, navMeshPath) && navMeshPath.Corners.Count >= 2 ? navMeshPath.Corners[1] - from : Vector3.Zero;
        }
        else
        {
            direction = goal - from;
        }
        Vector3 move = direction.Magnitude > 1e-5f ? direction.Normalized * speed : Vector3.Zero;
        Drive(move);
    }
}
