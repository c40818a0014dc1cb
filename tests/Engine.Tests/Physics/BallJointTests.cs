using Sizzle.Engine.Physics;

namespace Sizzle.Engine.Tests.Physics;

public sealed class BallJointTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_joined_box_hangs_from_its_anchor_swings_about_it_and_falls_once_parted()
    {
        scene.Ground();
        var hook = scene.Box("Hook", new Vector3(0f, 5f, 0f));
        hook.IsKinematic = true;
        var weight = scene.Box("Weight", new Vector3(0f, 4f, 0f));
        var joint = weight.GameObject.AddComponent<BallJoint>();
        joint.ConnectedBody = hook;
        joint.Anchor = new Vector3(0f, 0.5f, 0f);

        weight.AddForce(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);
        scene.Steps(60);

        Assert.True(joint.IsJoined);
        // Pinned half a metre below the hook and half a metre above its own centre, so never more than a metre away, though the boxes overlap as it swings.
        Assert.InRange(Vector3.Distance(hook.Position, weight.Position), 0.8f, 1.02f);
        Assert.True(weight.Position.Y > 3.5f);

        joint.Enabled = false;
        scene.Steps(100);
        Assert.True(weight.Position.Y < 1f, $"weight at {weight.Position}");
    }
}
