using Cindervale;
using Cindervale.StateMachine;
using Sizzle.Engine.Navigation;
using Sizzle.Engine.Physics;

/// <summary>
/// A state machine behaviour that heads a mover for a target transform's ground point, round obstacles when the
/// agent stands on a walkable grid, and tells whether the target is reached and whether a path gets there.
/// </summary>
[Serializable]
public class GoToTargetPosition : StateMachine.Behaviour
{
    /// <summary>The mover: takes a move vector of length at most 1 (a share of full speed) and tells where it is.</summary>
    public interface IMoveActor
    {
        void SetMoveDirection(Vector3 vector);

        Vector3 GetPosition();
    }

    public InternalLogger? logger;
    IMoveActor? actor;
    public Transform? targetPosition;
    public NavigationAgent? navMeshAgent;
    public float reachThreshold = 0.4f;
    NavigationPath? navMeshPath;

    public bool ReachTargetPosition { get; private set; }

    public bool CanRun { get; private set; }

    public bool PathFound { get; private set; }

    /// <summary>The target's ground point, measured now.</summary>
    public Vector3 TargetPosition => GroundSteering.Project(Target.Position);

    public NavigationAgent? NavMeshAgent => navMeshAgent;

    public void Init(IMoveActor newActor)
    {
        actor = newActor;
        navMeshPath = new NavigationPath();
    }

    public override void Disable()
    {
        base.Disable();
        Actor.SetMoveDirection(Vector3.Zero);
    }

    public override void Update()
    {
        Vector3 target = TargetPosition;
        Vector3 goal = target;
        Vector3 position = Actor.GetPosition();
        PathFound = true;
        if (navMeshAgent is { } agent && agent.IsOnNavMesh)
        {
            PathFound = false;
            var path = Path;
            if (agent.Warp(position) && agent.CalculatePath(target, path) && path.Corners.Count > 1)
            {
                goal = path.Corners[1];
                if (EndsOn(path, target) is { } ends) PathFound = ends;
            }
        }
        Actor.SetMoveDirection(GroundSteering.MoveVector(position, goal, out bool canRun));
        ReachTargetPosition = Vector3.Distance(GroundSteering.Project(position), GroundSteering.Project(Target.Position)) < reachThreshold;
        CanRun = canRun;
    }

    /// <summary>False when the agent is switched off; true off the grid; otherwise whether a path reaches the target.</summary>
    public bool IsClearPathFound()
    {
        if (navMeshAgent is null || !navMeshAgent.Enabled) return false;
        if (!navMeshAgent.IsOnNavMesh) return true;
        Vector3 target = TargetPosition;
        return navMeshAgent.Warp(Actor.GetPosition()) && navMeshAgent.CalculatePath(target, Path) && EndsOn(Path, target) == true;
    }

    /// <summary>Where a path toward the target ends; the actor's position when there is none, zero without agent or actor.</summary>
    public Vector3 GetNavMeshEndPoint()
    {
        if (navMeshAgent is null) return Vector3.Zero;
        if (actor is null) return Vector3.Zero;
        Vector3 position = actor.GetPosition();
        if (navMeshAgent.IsOnNavMesh && navMeshAgent.Warp(position) && navMeshAgent.CalculatePath(TargetPosition, Path)) return Path.Corners[^1];
        return position;
    }

    /// <summary>Whether a ray down from just above the path's end lands on the target's ground point; null when it hits nothing.</summary>
    static bool? EndsOn(NavigationPath path, Vector3 target)
    {
        if (path.Corners.Count == 0) return null;
        if (!Physics.Raycast(path.Corners[^1] + new Vector3(0f, 0.1f, 0f), Vector3.Down, out RaycastHit hit, float.PositiveInfinity, Layers.DefaultRaycastLayers)) return null;
        return Vector3.Distance(hit.Point, target) <= 0.01f;
    }

    NavigationPath Path => navMeshPath ??= new NavigationPath();

    Transform Target => targetPosition ?? throw new InvalidOperationException("the go-to behaviour has no target");

    IMoveActor Actor => actor ?? throw new InvalidOperationException("the go-to behaviour was used before Init gave it an actor");
}
