namespace Sizzle.Engine.Geometry;

/// <summary>
/// Combining still objects under a root into fewer draws. Our scenes draw few enough meshes that it does not pay,
/// and combined objects could no longer be moved or hidden one by one, so the objects are left as they are: the
/// calls exist so content that asks for batching runs unchanged and looks the same.
/// </summary>
public static class StaticBatching
{
    /// <summary>Batches the still objects under <paramref name="staticBatchRoot"/> (left as they are).</summary>
    public static void Combine(GameObject staticBatchRoot) => ArgumentNullException.ThrowIfNull(staticBatchRoot);

    /// <summary>Batches <paramref name="gameObjects"/> relative to <paramref name="staticBatchRoot"/> (left as they are).</summary>
    public static void Combine(GameObject[] gameObjects, GameObject? staticBatchRoot)
    {
        ArgumentNullException.ThrowIfNull(gameObjects);
    }
}
