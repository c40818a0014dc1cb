using Sizzle.Engine.Animation;

namespace Sizzle.Game.Customers.Customer;

/// <summary>
/// Makes the customer's right hand reach for the fork or the glass and bring it to the mouth: the clips drive how
/// strongly the hand follows its IK target and how far the target has travelled from the start point (at the table)
/// to the end point (at the mouth). The target and elbow hint are the seat's.
/// </summary>
public class AnimationRetarget : Component
{
    public bool enableRetarget = true;
    public Animator? animator;
    public TwoBoneIKConstraint? constraint;
    public Transform? target;
    public Transform? startPoint;
    public Transform? endPoint;
    public string weightParamName = "RightHandIK_Weight";
    public string targetParamName = "Lerp_Target";

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        if (GetComponentInParent<CustomerManager>() is { } seat)
        {
            target = seat.Target ?? target;
            if (constraint is not null)
            {
                constraint.Target = target;
                constraint.Hint = seat.Hint ?? constraint.Hint;
            }
        }
        // The re-pointed constraint takes effect once the rig is collected again: this customer's own rig, since every
        // seated copy has one.
        (GetComponent<RigBuilder>() ?? FindObjectOfType<RigBuilder>())?.Build();
        animator?.Rebind();
    }

    protected override void Start()
    {
        if (constraint is not null) enableRetarget = true;
        if (constraint is not null) constraint.Weight = 0f;
    }

    public void SetStartPoint(Transform startPoint) => this.startPoint = startPoint;

    public void SetEndPoint(Transform endPoint) => this.endPoint = endPoint;

    protected override void Update()
    {
        if (!enableRetarget || startPoint is null || endPoint is null || animator is null) return;
        if (constraint is not null) constraint.Weight = animator.GetFloat(weightParamName);
        if (target is null) return;
        float f = Mathf.Clamp01(animator.GetFloat(targetParamName));
        target.Position = startPoint.Position + (endPoint.Position - startPoint.Position) * f;
        target.Rotation = Quaternion.Slerp(startPoint.Rotation, endPoint.Rotation, f);
    }
}
