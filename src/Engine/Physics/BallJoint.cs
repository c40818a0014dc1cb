using Jitter2.Dynamics.Constraints;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Sizzle.Engine.Physics;

/// <summary>
/// Pins its object's rigid body to <see cref="ConnectedBody"/> at <see cref="Anchor"/> (a point in this object's
/// space), each free to turn about it, like a shoulder or a hip. The two bodies' colliders stop colliding with each
/// other while joined, so a limb can overlap the body it hangs from. Joined when both bodies are in the simulation,
/// from the next fixed step.
/// </summary>
public sealed class BallJoint : Component
{
    BallSocket? socket;
    JitterBody? first;
    JitterBody? second;
    Rigidbody? joinedTo;

    public Rigidbody? ConnectedBody { get; set; }

    public Vector3 Anchor { get; set; }

    /// <summary>True while the bodies are held together.</summary>
    public bool IsJoined => socket is not null && first is not null && GetComponent<Rigidbody>()?.body?.Jitter == first && joinedTo?.body?.Jitter == second;

    protected internal override void OnEnable() => Join();

    protected internal override void FixedUpdate()
    {
        if (!IsJoined) Join();
    }

    protected internal override void OnDisable() => Part();

    void Join()
    {
        Part();
        if (GetComponent<Rigidbody>() is not { } own || ConnectedBody is not { IsAlive: true } other) return;
        socket = PhysicsWorld.Current.AddBallSocket(own, other, Transform.TransformPoint(Anchor));
        if (socket is null) return;
        (first, second, joinedTo) = (own.body!.Jitter, other.body!.Jitter, other);
        IgnorePair(own, other, true);
    }

    void Part()
    {
        if (socket is null) return;
        PhysicsWorld.Current.RemoveBallSocket(socket, first!, second!);
        if (GetComponent<Rigidbody>() is { } own && joinedTo is { IsAlive: true } other) IgnorePair(own, other, false);
        (socket, first, second, joinedTo) = (null, null, null, null);
    }

    static void IgnorePair(Rigidbody a, Rigidbody b, bool ignore)
    {
        foreach (var one in a.GetComponents<Collider>())
            foreach (var two in b.GetComponents<Collider>())
                Physics.IgnoreCollision(one, two, ignore);
    }
}
