/*
 * Gives each physics test its own headless host, a few ready-made bodies and a way to advance
 * time. Tests hold it in a using declaration, so the host is disposed when the test ends, even
 * after a failed assertion.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;

namespace Sizzle.Engine.Tests.Physics;

/// <summary>A headless host whose frames are exactly one fixed step, with helpers to build bodies.</summary>
public sealed class PhysicsScene : IDisposable
{
    /// <summary>
    /// At 0.02 seconds a frame, Steps(50) simulates one second.
    /// </summary>
    public PhysicsScene() => Host = new HeadlessHost(frameTime: 0.02f);

    public HeadlessHost Host { get; }

    public void Steps(int count) => Host.Step(count);

    /// <summary>A static slab whose top face is at y = 0.</summary>
    public BoxCollider Ground(float width = 20f)
    {
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(width, 1f, width);
        // The slab is 1 thick, so its centre lies half a unit below the top face.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        return ground;
    }

    public Rigidbody Box(string name, Vector3 position, Vector3? size = null)
    {
        var gameObject = new GameObject(name);
        // The position is set before the components are added, so the body begins at this pose and
        // is not moved there later.
        gameObject.Transform.Position = position;
        var body = gameObject.AddComponent<Rigidbody>();
        gameObject.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        return body;
    }

    public Rigidbody Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        var body = gameObject.AddComponent<Rigidbody>();
        gameObject.AddComponent<SphereCollider>().Radius = radius;
        return body;
    }

    public BoxCollider TriggerBox(string name, Vector3 position, Vector3 size)
    {
        // There is no Rigidbody here, so gravity does not move the trigger.
        var trigger = new GameObject(name).AddComponent<BoxCollider>();
        trigger.Transform.Position = position;
        trigger.Size = size;
        trigger.IsTrigger = true;
        return trigger;
    }

    public void Dispose() => Host.Dispose();
}
