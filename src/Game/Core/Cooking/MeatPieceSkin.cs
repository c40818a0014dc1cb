using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Core.Cooking;

/// <summary>
/// Dresses a spawned meat piece in its mesh: a skinned renderer wearing copies of the mesh data's materials (the
/// step paints and changes its own copies), and the extra objects attached to the piece wearing them too.
/// </summary>
public static class MeatPieceSkin
{
    public static SkinnedMeshRenderer Dress(GameObject piece, Mesh mesh, JexStep.MeshData meshData, List<SubObject> subObjects, out List<Material> materials)
    {
        materials = new List<Material>();
        if (meshData.materials is not null)
            foreach (var material in meshData.materials) materials.Add(new Material(material));
        var materialArray = materials.ToArray();
        foreach (var sub in subObjects)
        {
            if (sub.obj is null) continue;
            sub.obj.Transform.SetParent(piece.Transform, false);
            sub.obj.Transform.LocalPosition = sub.localPosition;
            sub.obj.Transform.LocalEulerAngles = sub.rotationEuler;
            sub.obj.Transform.LocalScale = sub.localScale;
            if (sub.obj.GetComponent<Renderer>() is { } subRenderer) subRenderer.SharedMaterials = materialArray;
        }
        var renderer = piece.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterials = materialArray;
        return renderer;
    }
}
