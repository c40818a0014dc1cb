using Sizzle.Engine.Rendering;

namespace MG_RestaurantRenovation;

/// <summary>
/// The dissolve values of the shared materials under an object: the centre of the cut, which side goes, and the
/// keyword that switches the cut on. Shared materials are changed, so everything that uses one follows. The
/// materials are gathered once per model, since a transition sets them every frame.
/// </summary>
public sealed class RendererDissolve
{
    public const string CenterProperty = "_Center";
    public const string LeftProperty = "_isDissolveLeft";
    public const string Keyword = "ENABLE_DISSOLVE";

    readonly List<Material> materials = new();
    readonly List<Renderer> renderers = new();
    readonly List<Material?> scratch = new();

    public IReadOnlyList<Material> Materials => materials;

    /// <summary>Gathers the shared materials of every renderer under <paramref name="root"/>, each once; none without a root.</summary>
    public void Collect(GameObject? root)
    {
        materials.Clear();
        renderers.Clear();
        if (root is null) return;
        root.GetComponentsInChildren(true, renderers);
        foreach (var renderer in renderers)
        {
            renderer.GetSharedMaterials(scratch);
            foreach (var material in scratch)
                if (material is not null && !materials.Contains(material)) materials.Add(material);
        }
        renderers.Clear();
    }

    public void SetDissolveMaterial(float centre, bool isLeft)
    {
        foreach (var material in materials)
        {
            material.SetFloat(CenterProperty, centre);
            material.SetFloat(LeftProperty, isLeft ? 1f : 0f);
        }
    }

    public void EnableDissolve(bool isEnable)
    {
        foreach (var material in materials)
        {
            if (isEnable) material.EnableKeyword(Keyword);
            else material.DisableKeyword(Keyword);
        }
    }
}
