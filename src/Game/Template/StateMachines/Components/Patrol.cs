namespace Cindervale.StateMachineBehaviour;

/// <summary>
/// Walks a route, always treated as closed: once the current target is within the threshold, the next target is
/// the first point after the nearest one that is farther than the threshold.
/// </summary>
[Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
public class Patrol : NavigatingStateBehaviour
{
    public PolyPath? patrolRoute;

    public float reachCheckPointThreshold = 1f;

    public float PatrolSpeed = 0.2f;

    public Vector3 TargetPosition;

    public bool reachTarget;

    protected override void Awake() => TargetPosition = Transform.Position;

    public override void UpdateBehaviour()
    {
        UpdateTarget();
        MoveToward(TargetPosition, PatrolSpeed);
    }

    void UpdateTarget()
    {
        Vector3 position = Transform.Position;
        reachTarget = Vector3.Distance(position, TargetPosition) <= reachCheckPointThreshold;
        if (!reachTarget || patrolRoute is null) return;
        var route = patrolRoute.GetWorldPosition();
        if (route.Count == 0) return;
        int nearest = 0;
        for (int i = 1; i < route.Count; i++)
            if (Vector3.Distance(route[i], position) < Vector3.Distance(route[nearest], position)) nearest = i;
        int candidate = nearest;
        for (int tried = 0; tried < route.Count && Vector3.Distance(route[candidate], position) <= reachCheckPointThreshold; tried++)
            candidate = (candidate + 1) % route.Count;
        TargetPosition = route[candidate];
    }
}
