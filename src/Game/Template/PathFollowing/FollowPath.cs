using Sizzle.Engine.Navigation;

namespace Cindervale.StateMachine;

/// <summary>
/// A state machine behaviour that walks a mover along a poly path's points measured on the ground, round obstacles
/// when the agent stands on a walkable grid. It moves nothing itself: each update it hands the actor a move vector.
/// </summary>
[Serializable]
public class FollowPath : StateMachine.Behaviour
{
    /// <summary>The mover: takes a move vector of length at most 1 (a share of full speed) and tells where it is.</summary>
    public interface IMovingActor
    {
        void SetMoveDirection(Vector3 velocity);

        Vector3 GetPosition();
    }

    IMovingActor? movingActor;
    public PolyPath? movingPath;
    public float targetReachThreshold = 0.4f;
    public NavigationAgent? navMeshAgent;
    public bool loop;
    Vector3 targetPosition;
    NavigationPath? navMeshPath;
    bool foundPath = true;
    bool canRun = true;

    public Vector3 TargetPosition => targetPosition;

    public PolyPath? MovingPath => movingPath;

    public NavigationAgent? NavMeshAgent => navMeshAgent;

    public bool FoundPath => foundPath;

    public bool CanRun => canRun;

    public void Init(IMovingActor actor)
    {
        movingActor = actor;
        navMeshPath = new NavigationPath();
    }

    public override void Enable()
    {
        base.Enable();
        ChooseTarget();
    }

    public override void Disable()
    {
        base.Disable();
        Actor.SetMoveDirection(Vector3.Zero);
    }

    public override void Update()
    {
        if (ReachCurrentTarget()) ChooseTarget();
        Vector3 goal = targetPosition;
        foundPath = true;
        Vector3 position = Actor.GetPosition();
        if (navMeshAgent is { } agent && agent.IsOnNavMesh)
        {
            foundPath = false;
            var path = navMeshPath ??= new NavigationPath();
            if (agent.Warp(position) && agent.CalculatePath(targetPosition, path))
            {
                if (path.Corners.Count > 1) goal = path.Corners[1];
                foundPath = Vector3.Distance(path.Corners[^1], targetPosition) <= 0.01f;
            }
        }
        Actor.SetMoveDirection(GroundSteering.MoveVector(position, goal, out canRun));
    }

    public bool ReachCurrentTarget() =>
        Vector3.Distance(GroundSteering.Project(Actor.GetPosition()), GroundSteering.Project(targetPosition)) < targetReachThreshold;

    void ChooseTarget()
    {
        if (movingPath is null) return;
        Vector3 at = GroundSteering.Project(Actor.GetPosition());
        var route = movingPath.GetWorldPosition();
        if (route.Count == 0) return;
        int nearest = 0;
        for (int i = 0; i < route.Count; i++)
        {
            route[i] = GroundSteering.Project(route[i]);
            if (Vector3.Distance(route[i], at) < Vector3.Distance(route[nearest], at)) nearest = i;
        }
        if (Vector3.Distance(route[nearest], at) < targetReachThreshold)
            nearest = loop ? (nearest + 1) % route.Count : Math.Min(nearest + 1, route.Count - 1);
        targetPosition = route[nearest];
    }

    IMovingActor Actor => movingActor ?? throw new InvalidOperationException("the path follower was used before Init gave it an actor");
}
