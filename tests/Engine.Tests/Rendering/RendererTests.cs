/*
 * Checks how mesh renderers and filters share assets, copy them on first read, layer property
 * values and report bounds. The tests build their objects through MakeRenderer after creating a
 * HeadlessHost. Several depend on order, because reading Material, Materials or Mesh replaces the
 * shared reference with a private copy, so the shared object has to be held before that read.
 * Shader globals are reached through the static Shader class rather than through a renderer.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Rendering;

public class RendererTests
{
    /// <summary>
    /// Builds an object with a filter and a renderer around a 2 × 1 × 4 box, the size the bounds
    /// test works from. The materials fill the slots in the order given.
    /// </summary>
    static MeshRenderer MakeRenderer(params Material?[] materials)
    {
        var gameObject = new GameObject("Slab");
        gameObject.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(2f, 1f, 4f));
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = materials;
        return renderer;
    }

    [Fact]
    public void Reading_materials_makes_this_renderers_own_copies_once()
    {
        using var host = new HeadlessHost();
        var top = new Material(ShaderNames.Meat, "Meat");
        var side = new Material(ShaderNames.Standard, "Fat");
        var renderer = MakeRenderer(top, side);
        var other = MakeRenderer(top);

        // This read swaps the copies into the renderer's slots, which is why SharedMaterials
        // returns them too further down.
        Material?[] own = renderer.Materials;
        Assert.NotSame(top, own[0]);
        Assert.NotSame(side, own[1]);
        Assert.Equal("Meat (Instance)", own[0]!.Name);
        // Equality here compares the elements, so the same copies must come back, though the array
        // holding them may differ.
        Assert.Equal(own, renderer.Materials);
        Assert.Equal(own, renderer.SharedMaterials);
        Assert.Same(own[0], renderer.Material);

        // The write lands on the copy only: the source still reads 1, and the other renderer still
        // holds the source itself.
        own[0]!.SetFloat("_MaxCookState", 4f);
        Assert.Equal(1f, top.GetFloat("_MaxCookState"));
        Assert.Same(top, other.SharedMaterial);

        // Handing over a material makes it the renderer's own; a shared one is copied again on the next read.
        var given = new Material(ShaderNames.Sauce);
        renderer.Material = given;
        Assert.Same(given, renderer.Material);
        renderer.SharedMaterial = top;
        Assert.NotSame(top, renderer.Material);
    }

    [Fact]
    public void An_instantiated_copy_shares_materials_until_it_reads_its_own()
    {
        using var host = new HeadlessHost();
        var shared = new Material(ShaderNames.Standard);
        var renderer = MakeRenderer(shared);
        // Reading Material first puts the private copy in the slot, so the clone below starts out
        // sharing that copy and not the material passed in.
        Material instance = renderer.Material!;

        var clone = EngineObject.Instantiate(renderer.GameObject).GetComponent<MeshRenderer>()!;
        Assert.Same(instance, clone.SharedMaterial);
        Material cloneOwn = clone.Material!;
        Assert.NotSame(instance, cloneOwn);
        Assert.Same(instance, renderer.Material);
    }

    [Fact]
    public void A_property_block_is_copied_in_and_overrides_the_material_then_globals_then_defaults()
    {
        using var host = new HeadlessHost();
        var material = new Material(ShaderNames.Standard);
        var renderer = MakeRenderer(material);
        int gloss = Shader.PropertyToID("_Glossiness"), rim = Shader.PropertyToID("_RimStrength");
        int tint = Shader.PropertyToID("_Color"), shAr = Shader.PropertyToID(AmbientProbeConstants.Names[0]);
        // The global and the fallback for this property differ (0.9 against 0.35), so the lookups
        // below show which layer answered.
        Shader.SetGlobalFloat("_RimStrength", 0.9f);
        Shader.SetGlobalVector(AmbientProbeConstants.Names[0], new Vector4(1f, 2f, 3f, 4f));
        material.SetFloat("_Glossiness", 0.6f);

        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.Green);
        block.SetFloat("_Glossiness", 0.1f);
        renderer.SetPropertyBlock(block);
        block.SetFloat("_Glossiness", 0.95f); // not seen until set again

        var globals = Shader.Globals;
        PropertyStore? overrides = renderer.PropertyOverrides;
        // Block 0.1, material 0.6 and fallback 0.25 all compete here, and the block wins.
        Assert.Equal(0.1f, PropertyLookup.Float(gloss, overrides, material.Values, globals, 0.25f));
        Assert.Equal(0.9f, PropertyLookup.Float(rim, overrides, material.Values, globals, 0.35f));
        Assert.Equal((Vector4)Color.Green, PropertyLookup.Vector(tint, overrides, material.Values, globals, Vector4.One));
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), PropertyLookup.Vector(shAr, overrides, material.Values, globals, Vector4.Zero));
        // With no overrides, an empty global store and nothing set on the material, the lookup
        // falls through to the 0.35 passed in.
        Assert.Equal(0.35f, PropertyLookup.Float(rim, null, material.Values, new PropertyStore(), 0.35f));

        var read = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(read);
        Assert.Equal(0.1f, read.GetFloat("_Glossiness"));
        Assert.Equal(Color.Green, read.GetColor("_Color"));

        var probe = new SphericalHarmonicsL2();
        probe.AddAmbientLight(new Color(0.5f, 0.5f, 0.5f));
        block.SetAmbientProbe(probe);
        // The probe writes its coefficients into the block under the same names as the globals, so
        // the block's value now hides the global (1, 2, 3, 4).
        renderer.SetPropertyBlock(block);
        Assert.NotEqual(new Vector4(1f, 2f, 3f, 4f), PropertyLookup.Vector(shAr, renderer.PropertyOverrides, material.Values, globals, Vector4.Zero));

        renderer.SetPropertyBlock(null);
        Assert.False(renderer.HasPropertyBlock);
        // The block still holds 0.1 and green from the earlier read, so getting from a renderer
        // without one must empty it.
        renderer.GetPropertyBlock(read);
        Assert.True(read.IsEmpty);
    }

    [Fact]
    public void World_bounds_follow_the_mesh_through_scale_and_rotation()
    {
        using var host = new HeadlessHost();
        var renderer = MakeRenderer(new Material());
        renderer.Transform.Position = new Vector3(1f, 2f, 3f);
        renderer.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        renderer.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        Bounds bounds = renderer.Bounds;
        // The box is centred on its own origin, so rotation and scale leave the centre at the
        // object's position.
        MathAssert.Close(new Vector3(1f, 2f, 3f), bounds.Center);
        // 2 × 1 × 4 scaled to 2 × 2 × 4, then turned a quarter about y: 4 × 2 × 2.
        MathAssert.Close(new Vector3(4f, 2f, 2f), bounds.Size);
        // Local bounds ignore the transform and stay at the mesh's own size.
        MathAssert.Close(new Vector3(2f, 1f, 4f), renderer.LocalBounds.Size);
    }

    [Fact]
    public void A_filter_copies_its_mesh_on_the_first_read_of_mesh()
    {
        using var host = new HeadlessHost();
        var renderer = MakeRenderer(new Material());
        var filter = renderer.GetComponent<MeshFilter>()!;
        // Taken before Mesh is read, since that read makes SharedMesh return the copy.
        Mesh shared = filter.SharedMesh!;
        Mesh own = filter.Mesh!;
        Assert.NotSame(shared, own);
        Assert.Same(own, filter.Mesh);
        Assert.Same(own, filter.SharedMesh);
        // Vertices exposes the mesh's own array, so this write would show in the shared mesh if
        // the two had a common one.
        own.Vertices[0] = new Vector3(9f, 9f, 9f);
        Assert.NotEqual(new Vector3(9f, 9f, 9f), shared.Vertices[0]);
        // The renderer draws whatever the filter now holds, so it follows the swap without being
        // told.
        Assert.Same(own, renderer.DrawnMesh);
    }

    [Fact]
    public void Renderers_of_any_kind_are_listed_while_enabled()
    {
        using var host = new HeadlessHost();
        var renderer = MakeRenderer(new Material());
        Assert.Contains(renderer, Renderer.AllEnabled);
        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, Renderer.AllEnabled);
    }
}
