/*
 * Checks how a Material stores properties, keywords and its render queue on top of the defaults
 * its Shader declares. A read returns the value set on the material, else the shader's default,
 * else zero; names and the ids from Shader.PropertyToID reach the same slot. Copies and arrays are
 * tested by changing one side and reading the other. Global shader values are static and tied to
 * the running host, so only that test opens a HeadlessHost.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Unset_properties_read_as_the_shaders_defaults_and_unknown_ones_as_zero()
    {
        var material = new Material();
        Assert.Equal(ShaderNames.Standard, material.ShaderName);
        Assert.Equal(Color.White, material.Color);
        Assert.Equal(0.25f, material.GetFloat("_Glossiness"));
        Assert.Equal(1f, material.GetFloat("_BumpScale"));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), material.GetColor("_EmissionColor"));
        Assert.Equal(new Vector2(1f, 1f), material.MainTextureScale);
        Assert.Null(material.MainTexture);
        Assert.True(material.HasProperty("_EmissionColor"));

        // An undeclared name reads as zero and is reported as missing, yet setting it is allowed
        // and makes it exist.
        Assert.Equal(0f, material.GetFloat("_NotAProperty"));
        Assert.False(material.HasProperty("_NotAProperty"));
        material.SetFloat("_NotAProperty", 2f);
        Assert.True(material.HasProperty("_NotAProperty"));
        Assert.Equal(2f, material.GetFloat("_NotAProperty"));

        // Defaults belong to the shader: the same _Glossiness reads 0.25 on Standard and 0.5 here.
        var meat = new Material(ShaderNames.Meat);
        Assert.Equal(0.5f, meat.GetFloat("_Glossiness"));
        Assert.Equal(1f, meat.GetFloat("_MaxCookState"));
        // An unset array reads at its declared length of six, not as null or empty.
        Assert.Equal(new Vector4[6], new Material(ShaderNames.CubeDoneness).GetVectorArray("_CookedStates"));
    }

    [Fact]
    public void Colours_and_vectors_share_a_slot_and_ints_round_through_floats()
    {
        var material = new Material(ShaderNames.PlaneClip);
        material.SetVector("_SlicerKnifePosition", new Vector4(1f, 2f, 3f, 0f));
        // The vector's x, y, z and w come back as r, g, b and a without conversion.
        Assert.Equal(new Color(1f, 2f, 3f, 0f), material.GetColor("_SlicerKnifePosition"));
        material.SetColor(Shader.PropertyToID("_CutColor"), Color.Red);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), material.GetVector("_CutColor"));
        material.SetInt("_CullMode", 1);
        Assert.Equal(1f, material.GetFloat("_CullMode"));
        // The int is read by rounding the stored float: 1.6 gives 2, where truncation would give
        // 1.
        material.SetFloat("_CullMode", 1.6f);
        Assert.Equal(2, material.GetInt("_CullMode"));

        material.MainTextureScale = new Vector2(4f, 2f);
        material.MainTextureOffset = new Vector2(0.5f, 0.25f);
        // Scale and offset share one vector, with scale in x and y and offset in z and w.
        Assert.Equal(new Vector4(4f, 2f, 0.5f, 0.25f), material.GetVector("_MainTex_ST"));
        Assert.Equal(new Vector2(4f, 2f), material.GetTextureScale("_MainTex"));
    }

    [Fact]
    public void A_copy_starts_equal_and_then_goes_its_own_way()
    {
        var texture = new Texture2D(2, 2);
        var original = new Material(ShaderNames.Unlit, "Sauce") { Color = Color.Red, MainTexture = texture, RenderQueue = 2100 };
        original.SetFloat("_Glossiness", 0.7f);
        original.SetVectorArray("_CookedStates", [new Vector4(1f, 0f, 0f, 0f)]);
        original.EnableKeyword("ENABLE_NORMAL");

        // The copy constructor and Instantiate must behave alike, so both copies go through the
        // same checks.
        foreach (var copy in new[] { new Material(original), EngineObject.Instantiate(original) })
        {
            Assert.Equal(ShaderNames.Unlit, copy.ShaderName);
            Assert.Equal(Color.Red, copy.Color);
            Assert.Same(texture, copy.MainTexture);
            Assert.Equal(2100, copy.RenderQueue);
            Assert.True(copy.IsKeywordEnabled("ENABLE_NORMAL"));
            Assert.Equal([new Vector4(1f, 0f, 0f, 0f)], copy.GetVectorArray("_CookedStates"));

            // These writes touch floats, colours, textures, arrays and keywords in turn; the
            // asserts after the loop show that none of them reached the original.
            copy.SetFloat("_Glossiness", 0.1f);
            copy.Color = Color.Black;
            copy.MainTexture = null;
            copy.SetVectorArray("_CookedStates", [new Vector4(9f, 9f, 9f, 9f)]);
            copy.DisableKeyword("ENABLE_NORMAL");
            Assert.NotEqual(original.InstanceId, copy.InstanceId);
        }
        Assert.Equal(0.7f, original.GetFloat("_Glossiness"));
        Assert.Equal(Color.Red, original.Color);
        Assert.Same(texture, original.MainTexture);
        Assert.Equal([new Vector4(1f, 0f, 0f, 0f)], original.GetVectorArray("_CookedStates"));
        Assert.True(original.IsKeywordEnabled("ENABLE_NORMAL"));
    }

    [Fact]
    public void Arrays_are_copied_in_and_out()
    {
        var material = new Material(ShaderNames.CubeDoneness);
        Vector4[] states = [new(0.5f, 0f, 0f, 0f), new(1f, 0.2f, 0f, 0f)];
        material.SetVectorArray("_CookedStates", states);
        // Changes the caller's array after the call; the material must still hold 0.5.
        states[0] = Vector4.One;
        Vector4[] read = material.GetVectorArray("_CookedStates");
        Assert.Equal(new Vector4(0.5f, 0f, 0f, 0f), read[0]);
        // The array handed out is a copy too, so this write must not show in the next read.
        read[1] = Vector4.Zero;
        Assert.Equal(new Vector4(1f, 0.2f, 0f, 0f), material.GetVectorArray("_CookedStates")[1]);
    }

    [Fact]
    public void Keywords_pick_variants_only_among_the_shaders_own()
    {
        var meat = new Material(ShaderNames.Meat);
        // The mask has bits only for keywords the shader declares. ENABLE_NORMAL gives 1 on this
        // shader, while SOMETHING_ELSE is remembered as enabled but adds nothing.
        Assert.Equal(0, meat.KeywordMask);
        meat.EnableKeyword("ENABLE_NORMAL");
        meat.EnableKeyword("SOMETHING_ELSE");
        Assert.True(meat.IsKeywordEnabled("SOMETHING_ELSE"));
        Assert.Equal(1, meat.KeywordMask);
        meat.DisableKeyword("ENABLE_NORMAL");
        Assert.False(meat.IsKeywordEnabled("ENABLE_NORMAL"));
        Assert.Equal(0, meat.KeywordMask);

        meat.ShaderKeywords = ["ENABLE_NORMAL"];
        Assert.Equal(["ENABLE_NORMAL"], meat.ShaderKeywords);
        // Keywords survive a change of shader, but the mask follows the new shader, which gives
        // ENABLE_NORMAL no bit.
        meat.Shader = Shader.Find(ShaderNames.Standard)!;
        Assert.Equal(0, meat.KeywordMask);
        Assert.True(meat.IsKeywordEnabled("ENABLE_NORMAL"));
    }

    [Theory]
    [InlineData(ShaderNames.Standard, RenderQueue.Geometry)]
    [InlineData(ShaderNames.Transparent, RenderQueue.Transparent)]
    [InlineData(ShaderNames.Particles, RenderQueue.Transparent)]
    [InlineData(ShaderNames.Dissolve, RenderQueue.AlphaTest)]
    [InlineData(ShaderNames.Highlight, RenderQueue.Overlay)]
    public void The_queue_follows_the_shader_until_set(string shader, int queue)
    {
        var material = new Material(shader);
        Assert.Equal(queue, material.RenderQueue);
        material.RenderQueue = 2600;
        Assert.Equal(2600, material.RenderQueue);
        // Minus one removes the override, so the shader's own queue shows again.
        material.RenderQueue = -1;
        Assert.Equal(queue, material.RenderQueue);
    }

    [Theory]
    [InlineData(ShaderNames.Standard, true)]
    [InlineData(ShaderNames.Meat, true)]
    [InlineData(ShaderNames.Transparent, false)]
    [InlineData(ShaderNames.Glass, false)]
    [InlineData(ShaderNames.PlaneClip, false)]
    [InlineData(ShaderNames.Dissolve, false)]
    [InlineData(ShaderNames.Liquid, false)]
    public void Only_whole_opaque_surfaces_cast_shadows(string shader, bool casts)
    {
        // This is the shader's own flag; a material may answer differently, as the dissolve test
        // below shows.
        Assert.Equal(casts, Shader.Find(shader)!.CastsShadows);
    }

    [Fact]
    public void A_dissolve_material_casts_shadows_while_its_cut_is_off_and_cuts_along_its_own_x_by_default()
    {
        var dissolve = new Material(ShaderNames.Dissolve);
        // The Dissolve shader itself reports false, but the material casts as long as
        // ENABLE_DISSOLVE is off.
        Assert.True(dissolve.CastsShadows);
        Assert.Equal(0f, dissolve.GetFloat("_DissolveWorld"));

        dissolve.EnableKeyword("ENABLE_DISSOLVE");
        Assert.False(dissolve.CastsShadows);
        dissolve.DisableKeyword("ENABLE_DISSOLVE");
        // The keyword is turned off first, so the transparent queue alone is what stops the shadow
        // here.
        dissolve.RenderQueue = RenderQueue.Transparent;
        Assert.False(dissolve.CastsShadows);
        Assert.False(new Material(ShaderNames.PlaneClip).CastsShadows);
        Assert.True(new Material(ShaderNames.Standard).CastsShadows);
    }

    [Fact]
    public void An_unknown_shader_name_is_refused_and_find_returns_null()
    {
        Assert.Null(Shader.Find("Legacy Shaders/VertexLit"));
        // Find reports an unknown name with null, whereas the constructor throws and quotes the
        // name in its message.
        var refusal = Assert.Throws<ArgumentException>(() => new Material("Nope"));
        Assert.Contains("'Nope'", refusal.Message);
    }

    [Fact]
    public void Property_ids_are_the_same_for_a_name_all_run_long()
    {
        int id = Shader.PropertyToID("_CookState");
        Assert.Equal(id, Shader.PropertyToID("_CookState"));
        // A name that merely begins with another one still gets its own id.
        Assert.NotEqual(id, Shader.PropertyToID("_CookStateFlag"));
        var material = new Material(ShaderNames.Meat);
        material.SetFloat(id, 3f);
        Assert.Equal(3f, material.GetFloat("_CookState"));
    }

    [Fact]
    public void Global_values_belong_to_the_running_host()
    {
        using (new HeadlessHost())
        {
            Shader.SetGlobalFloat("_CookSpeed", 2f);
            Shader.SetGlobalColor("_Tint", Color.Blue);
            Assert.Equal(2f, Shader.GetGlobalFloat("_CookSpeed"));
            Assert.Equal(Color.Blue, Shader.GetGlobalColor("_Tint"));
        }
        // A new host must not see the values set under the disposed one: the float is back to
        // zero, and a texture never set reads as null.
        using var next = new HeadlessHost();
        Assert.Equal(0f, Shader.GetGlobalFloat("_CookSpeed"));
        Assert.Null(Shader.GetGlobalTexture("_CustomCameraDepthTexture"));
    }
}
