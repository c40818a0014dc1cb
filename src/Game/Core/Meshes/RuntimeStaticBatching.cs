namespace Sizzle.Game.Core.Meshes;

/// <summary>Static-batches the still mesh objects under its object when it is created, and again when asked.</summary>
public class RuntimeStaticBatching : Component
{
    /// <summary>Batches every enabled mesh renderer in an active object under this one; returns the batched objects.</summary>
    public GameObject[] CombineMesh() => StaticMeshObjects.Batch(GameObject, []);

    protected override void Awake() => CombineMesh();
}
