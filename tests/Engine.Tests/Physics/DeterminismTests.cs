/*
 * Builds the same pile of spinning boxes and a ball in two scenes, one after the other, steps each
 * 150 times and compares the final poses without tolerance, so a result that depends on timing or
 * thread order fails.
 */
using Sizzle.Engine.Physics;

namespace Sizzle.Engine.Tests.Physics;

public class DeterminismTests
{
    static List<(Vector3 Position, Quaternion Rotation)> Run(int count)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < count; i++)
        {
            // Each group of 24 stands 3 further along x, as i / 24 is an integer division. Box 25
            // starts at x = 0.7 - 1 + 3 = 2.7, y = 1.6, z = 0.4.
            var box = scene.Box($"Box{i}", new Vector3((i % 4) * 0.7f - 1f + (i / 24) * 3f, 1f + (i % 24) * 0.6f, (i % 3) * 0.4f), new Vector3(0.5f, 0.3f, 0.6f));
            box.Transform.Rotation = Quaternion.Euler(i * 17f, i * 31f, i * 7f);
            box.AngularVelocity = new Vector3(0.3f * i, 0f, -0.2f * i);
            bodies.Add(box);
        }
        bodies.Add(scene.Ball("Ball", new Vector3(0.2f, 20f, 0.1f), 0.4f));
        scene.Steps(150);
        return bodies.ConvertAll(b => (b.Transform.Position, b.Transform.Rotation));
    }

    // A large world is solved on several threads: it must repeat just as well.
    [Theory]
    [InlineData(24)]
    [InlineData(144)]
    public void The_same_scene_stepped_twice_ends_in_the_same_poses_to_the_bit(int count)
    {
        var first = Run(count);
        var second = Run(count);
        for (int i = 0; i < first.Count; i++)
        {
            Assert.True(first[i].Position.Equals(second[i].Position), $"body {i}: {first[i].Position} vs {second[i].Position}");
            Assert.True(first[i].Rotation.Equals(second[i].Rotation), $"body {i}: {first[i].Rotation} vs {second[i].Rotation}");
        }
        // Every body starts at y = 1 or higher, so this proves that something fell and two idle
        // runs cannot pass.
        Assert.Contains(first, pose => pose.Position.Y < 1f);
    }
}
