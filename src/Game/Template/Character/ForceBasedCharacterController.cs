using Sizzle.Engine.Animation;
using Sizzle.Engine.Physics;

namespace Cindervale;

/// <summary>
/// Walks a character by pushing its rigid body with forces toward a wished horizontal velocity and turning it toward
/// where it goes at a limited rate; the character's object (its model and animator) follows the body through a
/// parent constraint. Callers only say where to go (<see cref="SetMoveDirection"/>) or which way to face.
/// </summary>
public partial class ForceBasedCharacterController : Component
{
    const float GroundProbeRadius = 0.2f;
    const float GroundProbeLift = 0.3f;
    const float GroundProbeReach = 0.2f;

    public Rigidbody? rb;

    /// <summary>Full speed in metres a second, asked for by a move vector of length 1.</summary>
    public float speed = 10f;

    public float adaptiveForceMultiplierMax = 5f;

    public float adaptiveForceIncreaseSpeed = 2f;

    /// <summary>Turning rate in degrees a second.</summary>
    public float rotationSpeed = 360f;

    public float currentAdaptiveForceMultiplier = 1f;

    public Vector3 targetXZVelocity;

    public ParentConstraint? constraint;

    Rigidbody Body => rb ?? throw new InvalidOperationException($"character '{Name}' has no rigid body to push");

    protected override void Awake()
    {
        var body = Body;
        body.Transform.SetParent(Transform.Parent, worldPositionStays: true);
        body.GameObject.AddComponent<Link>().Controller = this;
        body.GameObject.Name = GameObject.Name + "_" + body.GameObject.Name;
        constraint = GameObject.AddComponent<ParentConstraint>();
        constraint.AddSource(new ConstraintSource(body.Transform, 1f));
    }

    protected override void OnEnable() => Switch(on: true);

    protected override void OnDisable() => Switch(on: false);

    protected override void OnDestroy()
    {
        if (rb is { IsAlive: true }) Destroy(rb.GameObject);
    }

    void Switch(bool on)
    {
        if (constraint is null || rb is not { IsAlive: true } body) return;
        constraint.ConstraintActive = on;
        if (body.GetComponent<Collider>() is { } collider) collider.Enabled = on;
        body.IsKinematic = !on;
    }

    /// <summary>Asks for the horizontal part of <paramref name="moveVector"/> times <see cref="speed"/>; its length is the share of full speed.</summary>
    public void SetMoveDirection(Vector3 moveVector) => targetXZVelocity = Horizontal(moveVector);

    /// <summary>Turns the body at once, upright, to face the horizontal part of the orientation's forward.</summary>
    public void SetRotation(Quaternion rotation) => Body.Rotation = Quaternion.LookRotation(Horizontal(rotation * Vector3.Forward), Vector3.Up);

    /// <summary>True when a short sphere cast down from just above the character's feet meets anything.</summary>
    public bool OnGround()
    {
        Vector3 up = Transform.Up;
        return Physics.SphereCast(Transform.Position + up * GroundProbeLift, GroundProbeRadius, -up, out _, GroundProbeReach, Layers.DefaultRaycastLayers);
    }

    protected override void FixedUpdate()
    {
        var body = Body;
        float step = Time.FixedDeltaTime;
        Vector3 horizontal = Horizontal(body.Velocity);
        Vector3 wished = targetXZVelocity * speed;
        if (OnGround()) body.AddForce((wished - horizontal) * currentAdaptiveForceMultiplier / step);
        // Derived from the step length each step rather than built up, as the tuning expects.
        currentAdaptiveForceMultiplier = (horizontal - wished).SqrMagnitude < 1e-10f
            ? 1f
            : Mathf.Clamp(step * adaptiveForceIncreaseSpeed, 1f, adaptiveForceMultiplierMax);
        if (targetXZVelocity.Magnitude > 0.01f)
            body.Rotation = Quaternion.RotateTowards(body.Rotation, Quaternion.LookRotation(targetXZVelocity, Vector3.Up), rotationSpeed * step);
        body.AngularVelocity = Vector3.Zero;
    }

    static Vector3 Horizontal(Vector3 vector) => vector - Vector3.Project(vector, Vector3.Up);
}
