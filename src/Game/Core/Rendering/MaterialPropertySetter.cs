using Sizzle.Engine.Rendering;

namespace Orvantis.Optimizations;

/// <summary>
/// Sets shader values on its object's mesh renderer through a property block, so objects sharing one material
/// can differ (a tint, a texture) without a material copy each.
/// </summary>
public partial class MaterialPropertySetter : Component
{
    public List<MaterialProperty> materialProperties = new();

    MeshRenderer? renderer;
    MaterialPropertyBlock? propertyBlock;

    /// <summary>The mesh renderer on this object, found on first use.</summary>
    public MeshRenderer? meshRenderer => renderer is { IsAlive: true } ? renderer : renderer = GetComponent<MeshRenderer>();

    /// <summary>The renderer's shared material.</summary>
    public Material? material => meshRenderer?.SharedMaterial;

    /// <summary>Sets one value on the renderer and records it, replacing the entry with the same id.</summary>
    public void UpdateProperty(MaterialProperty property)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (RequireRenderer() is not { } target) return;
        propertyBlock ??= new MaterialPropertyBlock();
        target.GetPropertyBlock(propertyBlock);
        int id = property.ResolveID();
        property.WriteTo(propertyBlock, id);
        target.SetPropertyBlock(propertyBlock);
        for (int i = 0; i < materialProperties.Count; i++)
        {
            if (materialProperties[i].propertyID != id) continue;
            materialProperties.RemoveAt(i);
            break;
        }
        materialProperties.Add(property);
    }

    public void UpdateProperties(IEnumerable<MaterialProperty> properties)
    {
        foreach (var property in properties) UpdateProperty(property);
    }

    public void UpdateProperties(MaterialProperty[] properties)
    {
        foreach (var property in properties) UpdateProperty(property);
    }

    protected override void Awake()
    {
        propertyBlock = new MaterialPropertyBlock();
        foreach (var property in materialProperties) property.WriteTo(propertyBlock, property.ResolveID());
        RequireRenderer()?.SetPropertyBlock(propertyBlock);
    }

    MeshRenderer? RequireRenderer()
    {
        if (meshRenderer is { } found) return found;
        Log.Error($"'{Name}' sets material properties but has no mesh renderer.", this);
        return null;
    }
}
