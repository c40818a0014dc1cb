using Sizzle.Engine.Physics;

namespace Sizzle.Bench;

/// <summary>The physics benchmarks' scene: a walled tray with boxes and balls raining into it from staggered heights.</summary>
public static class PhysicsTray
{
    /// <param name="decorate">Called with each body and its index, to add what a benchmark needs on it.</param>
    public static void Build(int bodyCount, int seed, Action<GameObject, int>? decorate = null)
    {
        Wall(new Vector3(0f, -0.5f, 0f), new Vector3(12f, 1f, 12f));
        Wall(new Vector3(-6f, 1.5f, 0f), new Vector3(0.5f, 4f, 12f));
        Wall(new Vector3(6f, 1.5f, 0f), new Vector3(0.5f, 4f, 12f));
        Wall(new Vector3(0f, 1.5f, -6f), new Vector3(12f, 4f, 0.5f));
        Wall(new Vector3(0f, 1.5f, 6f), new Vector3(12f, 4f, 0.5f));
        var random = new RandomSource(seed);
        for (int i = 0; i < bodyCount; i++)
        {
            var item = new GameObject($"body {i}");
            item.Transform.Position = new Vector3(random.Range(-4.5f, 4.5f), 1f + i * 0.08f, random.Range(-4.5f, 4.5f));
            item.Transform.Rotation = Quaternion.Euler(random.Range(0f, 360f), random.Range(0f, 360f), 0f);
            item.AddComponent<Rigidbody>();
            if (i % 3 == 0) item.AddComponent<SphereCollider>().Radius = 0.35f;
            else item.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.4f, 0.6f);
            decorate?.Invoke(item, i);
        }
    }

    static void Wall(Vector3 position, Vector3 size)
    {
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        wall.Size = size;
        wall.Transform.Position = position;
    }
}
