using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Slicing;

/// <summary>
/// The two meshes a cut leaves: the lower hull behind the cutting plane and the upper hull in front of it, in the
/// space of the mesh that was cut. Each carries the source's sub-meshes and the cross section in
/// <see cref="CrossSectionSubMesh"/>.
/// </summary>
public sealed class SlicedHull
{
    public SlicedHull(Mesh lowerHull, Mesh upperHull, int crossSectionSubMesh)
    {
        LowerHull = lowerHull;
        UpperHull = upperHull;
        CrossSectionSubMesh = crossSectionSubMesh;
    }

    public Mesh LowerHull { get; }

    public Mesh UpperHull { get; }

    /// <summary>Which sub-mesh of both hulls holds the cut faces.</summary>
    public int CrossSectionSubMesh { get; }

    /// <summary>
    /// A new object at <paramref name="original"/>'s world pose and layer, with no parent, drawing the lower hull
    /// with the original's materials and <paramref name="crossSectionMaterial"/> on the cut faces.
    /// </summary>
    public GameObject CreateLowerHull(GameObject original, Material? crossSectionMaterial) =>
        CreateHull(original, LowerHull, crossSectionMaterial, " Lower");

    /// <summary>The same as <see cref="CreateLowerHull"/> for the upper hull.</summary>
    public GameObject CreateUpperHull(GameObject original, Material? crossSectionMaterial) =>
        CreateHull(original, UpperHull, crossSectionMaterial, " Upper");

    GameObject CreateHull(GameObject original, Mesh hull, Material? crossSectionMaterial, string suffix)
    {
        var piece = new GameObject(original.Name + suffix) { Layer = original.Layer };
        var from = original.Transform;
        piece.Transform.SetPositionAndRotation(from.Position, from.Rotation);
        piece.Transform.LocalScale = from.LossyScale;
        piece.AddComponent<MeshFilter>().SharedMesh = hull;
        var originalMaterials = original.GetComponent<Renderer>()?.SharedMaterials ?? [];
        var materials = new Material?[hull.SubMeshCount];
        for (int i = 0; i < materials.Length; i++) materials[i] = i < originalMaterials.Length ? originalMaterials[i] : null;
        materials[CrossSectionSubMesh] = crossSectionMaterial;
        piece.AddComponent<MeshRenderer>().SharedMaterials = materials;
        return piece;
    }
}
