namespace Cindervale.StateMachineBehaviour;

/// <summary>
/// Chases the first collider tagged <see cref="enemyTag"/> that is inside the vision trigger when the state is
/// entered; with none it stands still for as long as the state lasts.
/// </summary>
[Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
public class Chasing : NavigatingStateBehaviour
{
    public TriggerEvent? visionTrigger;

    public string enemyTag = string.Empty;

    public float ChasingSpeed = 1f;

    public Transform? target;

    public override void OnBehaviourEnable()
    {
        target = null;
        if (visionTrigger is null) return;
        foreach (var seen in visionTrigger.GetEnteredObjects())
        {
            if (!seen.GameObject.CompareTag(enemyTag)) continue;
            target = seen.Transform;
            return;
        }
    }

    public override void UpdateBehaviour()
    {
        if (target is not { IsAlive: true } chased) Drive(Vector3.Zero);
        else MoveToward(chased.Position, ChasingSpeed);
    }
}
