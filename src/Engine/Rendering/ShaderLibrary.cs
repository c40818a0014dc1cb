/*
 * Builds the fixed table of shaders once, when the class is first used, and answers lookups by
 * name from it. Build lists each shader with its properties, most lists starting from the shared
 * Lit set, and small helpers turn a name and a default into a ShaderProperty. The Shader
 * constructor then checks each entry and works out whether it casts shadows. Nothing changes the
 * table afterwards, so callers of Find and All share the same Shader instances.
 */
namespace Sizzle.Engine.Rendering;

/// <summary>
/// Our shader set as the CPU sees it: each shader's properties with their defaults, its keywords, queue and
/// blending. The backend's GLSL of the same name declares a uniform for every property listed here.
/// </summary>
internal static class ShaderLibrary
{
    /// <summary>
    /// Build runs inside the type initializer, so an exception from a bad entry surfaces as a
    /// TypeInitializationException at the first use of the class, and again at later uses. A static
    /// field declared below this one would still hold its default value while Build runs.
    /// </summary>
    static readonly Dictionary<string, Shader> byName = Build();

    /// <summary>
    /// A view over the table's values, not a copy, in no promised order.
    /// </summary>
    public static IEnumerable<Shader> All => byName.Values;

    /// <summary>
    /// The match is exact, including case: "Standard" is found, "standard" gives null. A null name
    /// throws rather than giving null.
    /// </summary>
    public static Shader? Find(string name) => byName.TryGetValue(name, out Shader? shader) ? shader : null;

    /// <summary>
    /// Constructs the whole set first and then indexes it by name. An entry must have a name of its
    /// own, declare no property twice and list at most 16 keywords, or building fails and no shader
    /// can be found.
    /// </summary>
    static Dictionary<string, Shader> Build()
    {
        // A property already in Lit cannot be declared again to change its default, because the
        // Shader constructor throws on a repeated id. That is why Liquid passes cull: 0 to Lit
        // instead of adding Cull(0). Entries with keywords or another queue call the constructor
        // directly. Dissolve names ENABLE_DISSOLVE twice: in the keyword list, where it gets bit 1
        // << 0 = 1, and as the cut keyword, which the constructor keeps only for queues below
        // OpaqueLimit. "_CookedStates" is built by hand because the helpers set an array length of
        // 0, and it needs 6, one vector per cube face.
        Shader[] shaders =
        [
            Opaque(ShaderNames.Standard, Lit()),
            Opaque(ShaderNames.Unlit, [ColorProperty("_Color", Color.White), .. MainTexture(), Cull(2)]),
            new(ShaderNames.Transparent, RenderQueue.Transparent, ShaderBlendMode.AlphaBlend, Lit(), []),
            new(ShaderNames.Meat, RenderQueue.Geometry, ShaderBlendMode.Opaque,
            [
                .. Lit(glossiness: 0.5f, rim: 0.3f),
                TextureProperty("_Raw", TextureDefault.White),
                TextureProperty("_CookState", TextureDefault.Black),
                TextureProperty("_CookStateFlag", TextureDefault.Black),
                TextureProperty("_SeasoningState", TextureDefault.Clear),
                ColorProperty("_CookedColor", new Color(0.50f, 0.27f, 0.13f)),
                ColorProperty("_SearColor", new Color(0.26f, 0.13f, 0.06f)),
                ColorProperty("_BurntColor", new Color(0.08f, 0.06f, 0.05f)),
                FloatProperty("_MaxCookState", 1f),
            ], ["ENABLE_NORMAL"]),
            Opaque(ShaderNames.Powder,
            [
                .. Lit(),
                TextureProperty("_SeasoningState", TextureDefault.Black),
                TextureProperty("_PowderNoise", TextureDefault.Grey),
                VectorProperty("_PowderNoise_ST", new Vector4(6f, 6f, 0f, 0f)),
                ColorProperty("_PowderColor", new Color(0.78f, 0.42f, 0.16f)),
                FloatProperty("_GrainDensity", 0.6f),
            ]),
            Opaque(ShaderNames.Sauce,
            [
                .. Lit(),
                TextureProperty("_SauceMask", TextureDefault.Black),
                ColorProperty("_SauceColor", new Color(0.55f, 0.13f, 0.05f)),
                FloatProperty("_SauceGloss", 0.85f),
            ]),
            new(ShaderNames.Dissolve, RenderQueue.AlphaTest, ShaderBlendMode.Opaque,
            [
                .. Lit(),
                FloatProperty("_Center", 0f),
                FloatProperty("_isDissolveLeft", 0f),
                FloatProperty("_DissolveWorld", 0f),
                FloatProperty("_DissolveEdge", 0.04f),
                ColorProperty("_DissolveEdgeColor", new Color(1f, 0.62f, 0.22f)),
            ], ["ENABLE_DISSOLVE"], castsShadows: false, cutKeyword: "ENABLE_DISSOLVE"),
            Cutaway(ShaderNames.Liquid,
            [
                .. Lit(glossiness: 0.6f, rim: 0.25f, cull: 0),
                ColorProperty("_MainColor", Color.White),
                ColorProperty("_BottomColor", new Color(0.85f, 0.45f, 0.20f)),
                ColorProperty("_SurfaceColor", new Color(0.98f, 0.70f, 0.38f)),
                ColorProperty("_OffsetColor", new Color(1f, 0.93f, 0.82f)),
                FloatProperty("_Offset", 0.02f),
                FloatProperty("_HeightMax", 0.5f),
                FloatProperty("_T", 0f),
                FloatProperty("_WaveSpeed", 1f),
                FloatProperty("_WaveLength", 6f),
                FloatProperty("_WaveHeight", 0.015f),
                FloatProperty("_BlendValue", 0f),
            ]),
            Cutaway(ShaderNames.Stream,
            [
                .. Lit(glossiness: 0.6f, rim: 0.25f, cull: 0),
                ColorProperty("_MainColor", new Color(0.95f, 0.62f, 0.25f)),
                FloatProperty("_Height", 1f),
                FloatProperty("_DownScaleInterpolation", 0.4f),
            ]),
            new(ShaderNames.Particles, RenderQueue.Transparent, ShaderBlendMode.AlphaBlend,
                [
                    ColorProperty("_Color", Color.White), .. MainTexture(), FloatProperty("_RoundMask", 0f),
                    VectorProperty("_SoftFadePlane", new Vector4(0f, 1f, 0f, 0f)), FloatProperty("_SoftFadeDistance", 0f), Cull(0),
                ], []),
            Cutaway(ShaderNames.PlaneClip,
            [
                .. Lit(cull: 0),
                VectorProperty("_SlicerKnifePosition", Vector4.Zero),
                VectorProperty("_SlicerKnifeRightDir", Vector4.Zero),
                ColorProperty("_CutColor", new Color(0.96f, 0.89f, 0.64f)),
            ]),
            Opaque(ShaderNames.CubeDoneness,
            [
                .. Lit(glossiness: 0.4f),
                new ShaderProperty("_CookedStates", ShaderPropertyType.VectorArray, Vector4.Zero, TextureDefault.White, 6),
                ColorProperty("_CookedColor", new Color(0.50f, 0.27f, 0.13f)),
                ColorProperty("_BurntColor", new Color(0.08f, 0.06f, 0.05f)),
                FloatProperty("_MaxCookState", 1f),
            ]),
            Opaque(ShaderNames.FaceBlend,
            [
                .. Lit(glossiness: 0.15f, rim: 0.2f),
                TextureProperty("_SecondTex", TextureDefault.White),
                FloatProperty("_Lerp", 0f),
                TextureProperty("_MaskTex", TextureDefault.Black),
                FloatProperty("_LerpFactor", 0f),
            ]),
            Opaque(ShaderNames.GreyscaleJar, [.. Lit(glossiness: 0.7f), FloatProperty("_GreyScale", 0f)]),
            Opaque(ShaderNames.Displacement,
            [
                .. Lit(),
                TextureProperty("_DisplacementTex", TextureDefault.Black),
                FloatProperty("_DisplacementStrength", 0.03f),
                FloatProperty("_DentShade", 0.7f),
            ]),
            new(ShaderNames.Glass, RenderQueue.Transparent, ShaderBlendMode.AlphaBlend,
            [
                .. Lit(glossiness: 0.92f, rim: 0.5f),
                FloatProperty("_FresnelPower", 3f),
            ], []),
            new(ShaderNames.Oil, RenderQueue.Transparent, ShaderBlendMode.AlphaBlend,
            [
                .. Lit(glossiness: 0.95f, rim: 0.2f),
                VectorProperty("_ObjectPosition", new Vector4(0f, 0f, 0f, 0f)),
                ColorProperty("_PoolColor", new Color(1f, 0.72f, 0.28f, 0.55f)),
                FloatProperty("_PoolRadius", 0.4f),
                FloatProperty("_PoolWidth", 0.3f),
            ], [], castsShadows: false),
            new(ShaderNames.Highlight, RenderQueue.Overlay, ShaderBlendMode.AlphaBlend,
            [
                ColorProperty("_Color", new Color(0f, 0f, 0f, 0.6f)),
                TextureProperty("_HightLightInput", TextureDefault.Black),
                FloatProperty("_Softness", 0.5f),
                Cull(0),
            ], []),
        ];
        // Ordinal comparison keeps lookups independent of culture, as KeywordBit does for
        // keywords.
        var table = new Dictionary<string, Shader>(StringComparer.Ordinal);
        // Add throws on a repeated name, where the indexer would silently replace the earlier
        // shader.
        foreach (var shader in shaders) table.Add(shader.Name, shader);
        return table;
    }

    /// <summary>
    /// The keyword list is empty, so KeywordBit gives 0 for whatever keyword a material asks about.
    /// Shadow casting stays at the constructor's default of true, which still counts only while the
    /// queue is below OpaqueLimit.
    /// </summary>
    static Shader Opaque(string name, ShaderProperty[] properties) => new(name, RenderQueue.Geometry, ShaderBlendMode.Opaque, properties, []);

    /// <summary>Opaque, but cutting parts of its mesh away, so it casts no shadow (the shadow map would show the whole mesh).</summary>
    static Shader Cutaway(string name, ShaderProperty[] properties) =>
        new(name, RenderQueue.Geometry, ShaderBlendMode.Opaque, properties, [], castsShadows: false);

    /// <summary>What every lit shader reads: tint, texture, normal map, emission, rim, glossiness, culling and the ambient probe.</summary>
    static ShaderProperty[] Lit(float glossiness = 0.25f, float rim = 0.35f, int cull = 2)
    {
        // List order becomes the index in Shader.Properties. These eight entries come first, then
        // two for the main texture, then the ambient probe, so a shader's own additions after Lit
        // start at index 10 plus the number of probe names.
        var list = new List<ShaderProperty>
        {
            ColorProperty("_Color", Color.White),
            FloatProperty("_Glossiness", glossiness),
            FloatProperty("_RimStrength", rim),
            ColorProperty("_EmissionColor", new Color(0f, 0f, 0f, 0f)),
            TextureProperty("_EmissionMap", TextureDefault.White),
            TextureProperty("_BumpMap", TextureDefault.Normal),
            FloatProperty("_BumpScale", 1f),
            Cull(cull),
        };
        // Since the main texture is already included here, a shader that spreads Lit must not
        // spread MainTexture as well.
        list.AddRange(MainTexture());
        // The names come from the shared constants, so a name added there reaches every shader
        // built on Lit. They default to zero, which is what a shader reads until a material,
        // renderer or global supplies the probe.
        foreach (string name in AmbientProbeConstants.Names) list.Add(VectorProperty(name, Vector4.Zero));
        return [.. list];
    }

    /// <summary>
    /// Kept apart from Lit for shaders that take a texture but none of the lighting inputs, such as
    /// Unlit and Particles.
    /// </summary>
    static ShaderProperty[] MainTexture() =>
        [TextureProperty("_MainTex", TextureDefault.White), VectorProperty("_MainTex_ST", new Vector4(1f, 1f, 0f, 0f))];

    /// <summary>"_CullMode": which faces are skipped, 0 none, 1 front, 2 back.</summary>
    static ShaderProperty Cull(int mode) => FloatProperty("_CullMode", mode);

    /// <summary>
    /// The number sits in x with the rest zero, so 0.25 becomes (0.25, 0, 0, 0), and Cull(2)
    /// becomes (2, 0, 0, 0). White only fills the texture slot, which means nothing for this kind;
    /// check Type before reading DefaultTexture.
    /// </summary>
    static ShaderProperty FloatProperty(string name, float value) =>
        new(name, ShaderPropertyType.Float, new Vector4(value, 0f, 0f, 0f), TextureDefault.White, 0);

    /// <summary>
    /// The colour converts to a Vector4 for storage, so only the type tells it apart from a plain
    /// vector.
    /// </summary>
    static ShaderProperty ColorProperty(string name, Color value) => new(name, ShaderPropertyType.Color, value, TextureDefault.White, 0);

    static ShaderProperty VectorProperty(string name, Vector4 value) => new(name, ShaderPropertyType.Vector, value, TextureDefault.White, 0);

    /// <summary>
    /// The reverse of the other helpers: the fallback texture carries the default, and the zero
    /// vector is filler.
    /// </summary>
    static ShaderProperty TextureProperty(string name, TextureDefault fallback) =>
        new(name, ShaderPropertyType.Texture, Vector4.Zero, fallback, 0);
}
