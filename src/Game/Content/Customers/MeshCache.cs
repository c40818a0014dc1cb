using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Customers;

/// <summary>
/// Meshes made once and shared by every customer built after: a customer is built again for each level, and its
/// bodies, tops and hair are the same every time. A mesh whose engine has gone is made again.
/// </summary>
internal sealed class MeshCache<TKey> where TKey : notnull
{
    readonly Dictionary<TKey, Mesh> meshes = new();

    public Mesh Get(TKey key, Func<Mesh> make)
    {
        lock (meshes)
        {
            if (meshes.TryGetValue(key, out var mesh) && mesh.IsAlive) return mesh;
            return meshes[key] = make();
        }
    }
}
