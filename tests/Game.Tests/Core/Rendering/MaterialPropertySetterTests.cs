/*
 * Checks how lists of typed shader properties reach the renderer and the global shader state.
 * MaterialPropertySetter puts its entries into a renderer's property block, either when its object
 * becomes active or through UpdateProperty and UpdateProperties, while
 * GlobalMaterialPropertySetter writes to the Shader globals. The activation tests fill the list
 * while the object is inactive and then switch it on.
 */
using Orvantis.Optimizations;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Tests.Core.Rendering;

public sealed class MaterialPropertySetterTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Fills the value fields from one number so that the type alone decides which is read: 0.5
    /// gives the float 0.5, the vector (0.5, 0.5, 0.5, 0.5) and the colour (0.5, 0, 0, 1). The
    /// property is named but gets no ID here.
    /// </summary>
    static MaterialPropertySetter.MaterialProperty Entry(MaterialPropertyType type, string name, float value) => new(type)
    {
        propertyName = name,
        floatValue = value,
        vectorValue = new Vector4(value, value, value, value),
        colorValue = new Color(value, 0f, 0f, 1f),
        texture = Texture2D.Black,
    };

    static MaterialPropertyBlock BlockOf(Renderer renderer)
    {
        // Reads back what the renderer holds, not the setter's own list, so an entry that was
        // stored but not applied is noticed.
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        return block;
    }

    [Fact]
    public void Entries_are_applied_by_kind_when_created_with_range_as_a_float()
    {
        var board = new GameObject("Board");
        // Keeps the setter from starting before its list is assigned; SetActive(true) below is
        // what applies the entries.
        board.SetActive(false);
        var renderer = board.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material();
        var setter = board.AddComponent<MaterialPropertySetter>();
        setter.materialProperties =
        [
            Entry(MaterialPropertyType.Color, "_Color", 0.5f),
            Entry(MaterialPropertyType.Vector, "_Offset", 2f),
            Entry(MaterialPropertyType.Float, "_Glossiness", 0.75f),
            Entry(MaterialPropertyType.Range, "_RimStrength", 0.25f),
            Entry(MaterialPropertyType.Texture, "_MainTex", 0f),
        ];

        board.SetActive(true);

        var block = BlockOf(renderer);
        Assert.Equal(new Color(0.5f, 0f, 0f, 1f), block.GetColor("_Color"));
        Assert.Equal(new Vector4(2f, 2f, 2f, 2f), block.GetVector("_Offset"));
        Assert.Equal(0.75f, block.GetFloat("_Glossiness"));
        Assert.Equal(0.25f, block.GetFloat("_RimStrength"));
        Assert.Same(Texture2D.Black, block.GetTexture("_MainTex"));
        // Entry set only the name, so this ID was filled in by the setter.
        Assert.Equal(Shader.PropertyToID("_Glossiness"), setter.materialProperties[2].propertyID);
        Assert.Same(renderer.SharedMaterial, setter.material);
    }

    [Fact]
    public void Updating_a_property_twice_keeps_one_entry_for_it_at_the_end_and_the_newest_value()
    {
        var board = new GameObject("Board");
        var renderer = board.AddComponent<MeshRenderer>();
        var setter = board.AddComponent<MaterialPropertySetter>();
        int gloss = Shader.PropertyToID("_Glossiness");
        // Identified by ID alone, with a null name, so the later replacement has to match on
        // propertyID.
        setter.UpdateProperty(new(MaterialPropertyType.Float, gloss, null, 0.1f, default, default));
        setter.UpdateProperty(Entry(MaterialPropertyType.Color, "_Color", 1f));
        var latest = new MaterialPropertySetter.MaterialProperty(MaterialPropertyType.Float, gloss, null, 0.9f, default, default);

        // The list goes from gloss, colour to colour, gloss: the old gloss entry is dropped and
        // the new one appended. The empty update that follows must change nothing.
        setter.UpdateProperties([latest]);
        setter.UpdateProperties(Array.Empty<MaterialPropertySetter.MaterialProperty>());

        Assert.Equal([Shader.PropertyToID("_Color"), gloss], setter.materialProperties.Select(p => p.propertyID));
        // The setter keeps the very object it was given, not a copy.
        Assert.Same(latest, setter.materialProperties[^1]);
        Assert.Equal(0.9f, BlockOf(renderer).GetFloat("_Glossiness"));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), BlockOf(renderer).GetColor("_Color"));
    }

    [Fact]
    public void Global_entries_are_set_for_every_material_by_kind()
    {
        var holder = new GameObject("Room look");
        // Inactive for the same reason as the board above: the globals are written on activation,
        // when the list must already be filled.
        holder.SetActive(false);
        var setter = holder.AddComponent<GlobalMaterialPropertySetter>();
        setter.materialProperties =
        [
            new() { propertyName = "_WarmTint", type = MaterialPropertyType.Color, color = new Color(1f, 0.8f, 0.6f, 1f) },
            new() { propertyName = "_Wind", type = MaterialPropertyType.Vector, vectorValue = new Vector4(1f, 0f, 2f, 0f) },
            new() { propertyName = "_Steam", type = MaterialPropertyType.Range, floatValue = 0.4f },
            new() { propertyName = "_Smudges", type = MaterialPropertyType.Texture, texture = Texture2D.White },
        ];

        holder.SetActive(true);

        Assert.Equal(new Color(1f, 0.8f, 0.6f, 1f), Shader.GetGlobalColor("_WarmTint"));
        Assert.Equal(new Vector4(1f, 0f, 2f, 0f), Shader.GetGlobalVector("_Wind"));
        Assert.Equal(0.4f, Shader.GetGlobalFloat("_Steam"));
        Assert.Same(Texture2D.White, Shader.GetGlobalTexture("_Smudges"));
    }
}
