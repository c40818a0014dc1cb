using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Meshes;

/// <summary>
/// Fewer draws for scenery and served dishes: splits every multi-material mesh under its object into one object
/// per sub-mesh, each with one material, then static-batches the mesh objects under it.
/// </summary>
public class RuntimeMeshCombine : Component
{
    /// <summary>Merge as soon as the component is created.</summary>
    public bool isInitInAwake;

    // A copy of an object that merges itself when created would merge again inside the copy, and so on.
    static bool copying;

    /// <summary>
    /// Splits, then batches; objects named in <paramref name="ignoredObjectName"/> take part in neither.
    /// Returns the batched objects (the split copies included).
    /// </summary>
    public GameObject[] MergeMesh(params string[] ignoredObjectName)
    {
        foreach (var renderer in StaticMeshObjects.Eligible(GameObject, ignoredObjectName))
            if (renderer.MaterialCount >= 2) Split(renderer);
        return StaticMeshObjects.Batch(GameObject, ignoredObjectName);
    }

    protected override void Awake()
    {
        if (isInitInAwake && !copying) MergeMesh();
    }

    static void Split(MeshRenderer renderer)
    {
        var filter = renderer.GetComponent<MeshFilter>();
        if (filter?.SharedMesh is not { IsAlive: true } mesh) return;
        Material?[] materials = renderer.SharedMaterials;
        // A sub-mesh without a material is not drawn, so it has nothing to become.
        int pieces = Math.Min(mesh.SubMeshCount, materials.Length);
        Transform source = renderer.Transform;
        for (int k = 1; k < pieces; k++)
        {
            GameObject copy;
            copying = true;
            try
            {
                copy = Instantiate(renderer.GameObject, source.Parent);
            }
            finally
            {
                copying = false;
            }
            copy.Transform.LocalPosition = source.LocalPosition;
            copy.Transform.LocalRotation = source.LocalRotation;
            copy.Transform.LocalScale = source.LocalScale;
            // The copy stands for one sub-mesh of this object, not for its children, which keep their own draws.
            for (int child = copy.Transform.ChildCount - 1; child >= 0; child--) DestroyImmediate(copy.Transform.GetChild(child).GameObject);
            if (copy.GetComponent<MeshCollider>() is { } collider) DestroyImmediate(collider);
            copy.GetComponent<MeshFilter>()!.SharedMesh = mesh.GetSubmesh(k);
            copy.GetComponent<MeshRenderer>()!.SharedMaterials = [materials[k]];
        }
        filter.SharedMesh = mesh.GetSubmesh(0);
        renderer.SharedMaterials = [materials[0]];
    }
}
