using Jitter2.Dynamics.Constraints;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Sizzle.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Pins two bodies together at a world point, each free to turn about it; null while either body is not in the
    /// simulation yet.
    /// </summary>
    public BallSocket? AddBallSocket(Rigidbody a, Rigidbody b, Vector3 worldAnchor)
    {
        SyncTransforms();
        if (a.body is not { } first || b.body is not { } second) return null;
        var socket = world.CreateConstraint<BallSocket>(first.Jitter, second.Jitter);
        socket.Initialize(JitterMath.ToJitter(worldAnchor));
        return socket;
    }

    /// <summary>Takes a socket out, unless removing one of its bodies has already taken it with it.</summary>
    public void RemoveBallSocket(BallSocket socket, JitterBody first, JitterBody second)
    {
        if (!bodies.Exists(body => ReferenceEquals(body.Jitter, first)) || !bodies.Exists(body => ReferenceEquals(body.Jitter, second))) return;
        world.Remove(socket);
    }
}
