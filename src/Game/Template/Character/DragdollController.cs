using Sizzle.Engine.Physics;

namespace Cindervale;

/// <summary>
/// Switches a ragdoll of eleven bodies between physics (enabled) and animation (disabled: kinematic, colliders off),
/// and pushes all of it with a force that fades with distance.
/// </summary>
public class DragdollController : Component
{
    public Rigidbody? pelvis;
    public Rigidbody? lHip;
    public Rigidbody? lKnee;
    public Rigidbody? rHip;
    public Rigidbody? rKnee;
    public Rigidbody? lArm;
    public Rigidbody? lElbow;
    public Rigidbody? rArm;
    public Rigidbody? rElbow;
    public Rigidbody? mSpine;
    public Rigidbody? head;

    public Rigidbody? RootRb => pelvis;

    /// <summary>The eleven bodies in their fixed order; a missing one is a rig error.</summary>
    public Rigidbody[] Bodies => [Need(pelvis, nameof(pelvis)), Need(lHip, nameof(lHip)), Need(lKnee, nameof(lKnee)),
        Need(rHip, nameof(rHip)), Need(rKnee, nameof(rKnee)), Need(lArm, nameof(lArm)), Need(lElbow, nameof(lElbow)),
        Need(rArm, nameof(rArm)), Need(rElbow, nameof(rElbow)), Need(mSpine, nameof(mSpine)), Need(head, nameof(head))];

    protected override void OnEnable() => Switch(physics: true);

    protected override void OnDisable() => Switch(physics: false);

    /// <summary>
    /// Pushes every body with <paramref name="force"/> at <paramref name="position"/>, scaled by 1 at the position
    /// down to 0 at <paramref name="falloff"/> away and beyond.
    /// </summary>
    public void AddForce(Vector3 force, Vector3 position, float falloff, ForceMode mode)
    {
        if (!(falloff > 0f)) throw new ArgumentOutOfRangeException(nameof(falloff), falloff, "the falloff distance must be above 0");
        foreach (var body in Bodies)
        {
            float factor = Mathf.Clamp01(1f - Vector3.Distance(body.Position, position) / falloff);
            body.AddForceAtPosition(force * factor, position, mode);
        }
    }

    void Switch(bool physics)
    {
        foreach (var body in Bodies)
        {
            body.IsKinematic = !physics;
            if (body.GetComponent<Collider>() is { } collider) collider.Enabled = physics;
        }
    }

    Rigidbody Need(Rigidbody? body, string name) => body ?? throw new InvalidOperationException($"ragdoll '{Name}' has no {name} body");
}
