using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>The ordered cut laid on a board step's holder: centred over it, its underside at the holder's height.</summary>
public static class BoardMeat
{
    /// <summary>Shows the cut's mesh and materials on the filter's object and returns the mesh's own bounds.</summary>
    public static Bounds Lay(MeshFilter filter, MeshRenderer? renderer, JexStep.MeshData meshData, Mesh mesh)
    {
        filter.SharedMesh = mesh;
        if (renderer is not null && meshData.materials is { Count: > 0 } materials) renderer.SharedMaterials = materials.ToArray();
        var bounds = mesh.Bounds;
        filter.Transform.LocalPosition = new Vector3(-bounds.Center.X, -bounds.Min.Y, -bounds.Center.Z);
        return bounds;
    }
}
