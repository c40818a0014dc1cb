namespace Sizzle.Engine.Rendering;

/// <summary>Draws its object's <see cref="MeshFilter"/> mesh with <see cref="Material"/> while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    static readonly EnabledComponents<MeshRenderer> enabledMeshRenderers = new();

    MeshFilter? filter;

    public Material? Material { get; set; }

    /// <summary>Renderers currently enabled in active objects, in the order they were enabled.</summary>
    internal static IReadOnlyList<MeshRenderer> AllEnabled => enabledMeshRenderers.Current;

    /// <summary>The mesh to draw, found on the same object (looked up once and kept while it lives).</summary>
    internal Mesh? Mesh
    {
        get
        {
            if (filter is null || !filter.IsAlive) filter = GetComponent<MeshFilter>();
            return filter?.Mesh;
        }
    }

    protected internal override void OnEnable() => enabledMeshRenderers.Add(this);

    protected internal override void OnDisable() => enabledMeshRenderers.Remove(this);
}
