namespace Sizzle.Engine.Rendering;

/// <summary>Draws its object's <see cref="MeshFilter"/> mesh, sub-mesh i with material i, while enabled and active.</summary>
public sealed class MeshRenderer : Renderer
{
    [NonSerialized] MeshFilter? filter;

    internal override Mesh? DrawnMesh
    {
        get
        {
            if (filter is null || !filter.IsAlive) filter = GetComponent<MeshFilter>();
            return filter?.SharedMesh is { IsAlive: true } mesh ? mesh : null;
        }
    }
}
