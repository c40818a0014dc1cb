namespace Sizzle.Engine.Backend.Raylib;

internal static partial class ShaderSource
{
    /// <summary>
    /// Raw meat ("_Raw") browning towards the cooked look ("_MainTex" times "_CookedColor") as "_CookState" says,
    /// read at the mesh's own texture coordinates: red = doneness (0 raw, "_MaxCookState" done), green = sear and
    /// grill marks, blue = burn. "_CookStateFlag" red marks the crust that touched the heat: darker and drier.
    /// "ENABLE_NORMAL" adds the normal map's fibres. "_SeasoningState" lays spice over it all: its alpha is how
    /// thickly it lies, its colour the spices' premultiplied by that; thin layers break up into single grains, one a
    /// texel.
    /// </summary>
    static readonly string meat = Lit("""
        uniform sampler2D _Raw;
        uniform sampler2D _CookState;
        uniform sampler2D _CookStateFlag;
        uniform sampler2D _SeasoningState;
        uniform vec4 _CookedColor;
        uniform vec4 _SearColor;
        uniform vec4 _BurntColor;
        uniform float _MaxCookState;
        void main()
        {
            vec4 raw = texture(_Raw, fragMainUV) * fragColor * _Color;
            vec3 cookedLook = MAIN_TEXEL(fragMainUV).rgb;
            vec4 state = texture(_CookState, fragTexCoord);
            float crust = texture(_CookStateFlag, fragTexCoord).r;
            float done = clamp(state.r / max(_MaxCookState, 1e-4), 0.0, 1.0);
            // Raw red greys first, then browns: the middle of the way is the pink-grey of a medium steak.
            vec3 medium = mix(raw.rgb, vec3(luminance(raw.rgb)) * vec3(1.25, 0.95, 0.85), 0.6);
            vec3 colour = done < 0.5 ? mix(raw.rgb, medium, done * 2.0) : mix(medium, _CookedColor.rgb * cookedLook, done * 2.0 - 1.0);
            colour = mix(colour, colour * 0.8, crust * done);
            colour = mix(colour, _SearColor.rgb * cookedLook, clamp(state.g, 0.0, 1.0));
            colour = mix(colour, _BurntColor.rgb, clamp(state.b, 0.0, 1.0));
            vec4 spice = texture(_SeasoningState, fragTexCoord);
            vec2 grainCell = floor(fragTexCoord * vec2(textureSize(_SeasoningState, 0)));
            float grain = fract(sin(dot(grainCell, vec2(12.9898, 78.233))) * 43758.5453);
            float grains = smoothstep(1.0 - spice.a * 1.3, 1.05 - spice.a * 1.3, grain) * step(0.02, spice.a);
            vec3 spiceColour = spice.rgb / max(spice.a, 1e-3);
            colour = mix(colour, spiceColour * (0.8 + 0.4 * grain), clamp(grains + spice.a * 0.35, 0.0, 1.0));
            Surface s;
            s.albedo = colour;
        #ifdef ENABLE_NORMAL
            s.normal = mappedNormal(fragMainUV);
        #else
            s.normal = geometricNormal();
        #endif
            s.gloss = _Glossiness * mix(1.0, 0.35, max(done, crust)) * (1.0 - clamp(state.b, 0.0, 1.0) * 0.8) * (1.0 - grains * 0.7);
            s.rim = _RimStrength;
            s.emission = emission(fragMainUV);
            finalColor = vec4(vignette(shade(s)), raw.a);
        }
        """);

    /// <summary>
    /// Spice grains where "_SeasoningState" red has coverage: "_PowderNoise" picks which texels are grains, and
    /// more of them show as coverage rises, up to "_GrainDensity" of the surface. Grains are matte.
    /// </summary>
    static readonly string powder = Lit("""
        uniform sampler2D _SeasoningState;
        uniform sampler2D _PowderNoise;
        uniform vec4 _PowderNoise_ST;
        uniform vec4 _PowderColor;
        uniform float _GrainDensity;
        void main()
        {
            vec4 albedo = MAIN_TEXEL(fragMainUV) * fragColor * _Color;
            float coverage = clamp(texture(_SeasoningState, fragTexCoord).r, 0.0, 1.0);
            float grain = texture(_PowderNoise, fragTexCoord * _PowderNoise_ST.xy + _PowderNoise_ST.zw).r;
            float threshold = 1.0 - coverage * _GrainDensity;
            float grains = smoothstep(threshold - 0.04, threshold + 0.04, grain) * step(0.001, coverage);
            Surface s = litSurface(albedo);
            s.albedo = mix(s.albedo, _PowderColor.rgb * (0.8 + 0.4 * grain), grains * _PowderColor.a);
            s.gloss *= 1.0 - grains;
            finalColor = vec4(vignette(shade(s)), albedo.a);
        }
        """);

    /// <summary>A glossy coloured layer where "_SauceMask" red has coverage, its edge softened.</summary>
    static readonly string sauce = Lit("""
        uniform sampler2D _SauceMask;
        uniform vec4 _SauceColor;
        uniform float _SauceGloss;
        void main()
        {
            vec4 albedo = MAIN_TEXEL(fragMainUV) * fragColor * _Color;
            float layer = smoothstep(0.08, 0.55, texture(_SauceMask, fragTexCoord).r) * _SauceColor.a;
            Surface s = litSurface(albedo);
            s.albedo = mix(s.albedo, _SauceColor.rgb, layer);
            s.gloss = mix(s.gloss, _SauceGloss, layer);
            s.rim += layer * 0.15;
            finalColor = vec4(vignette(shade(s)), albedo.a);
        }
        """);

    /// <summary>
    /// A cube whose faces brown apart: "_CookedStates" holds one vector per face of the object's own axes, in the
    /// order +x, −x, +y, −y, +z, −z; x is doneness (0..."_MaxCookState"), y is burn (0..1).
    /// </summary>
    static readonly string cubeDoneness = Lit("""
        uniform vec4 _CookedStates[6];
        uniform vec4 _CookedColor;
        uniform vec4 _BurntColor;
        uniform float _MaxCookState;
        void main()
        {
            vec3 n = mirrorZ(normalize(fragLocalNormal));
            vec4 state = _CookedStates[0];
            float best = dot(n, state.xyz);
            for (int i = 1; i < 6; i++)
            {
                float facing = dot(n, _CookedStates[i].xyz);
                if (facing > best) { best = facing; state = _CookedStates[i]; }
            }
            vec4 albedo = MAIN_TEXEL(fragMainUV) * fragColor * _Color;
            float threshold = max(_MaxCookState, 1e-4);
            float done = clamp(state.w / threshold, 0.0, 1.0);
            float burnt = clamp((state.w - threshold) / max(1.0 - threshold, 1e-4), 0.0, 1.0) * 0.7;
            Surface s = litSurface(albedo);
            s.albedo = mix(mix(albedo.rgb, _CookedColor.rgb, done), _BurntColor.rgb, burnt);
            s.gloss *= 1.0 - done * 0.6;
            finalColor = vec4(vignette(shade(s)), albedo.a);
        }
        """);

    /// <summary>Pushes the surface in along its normal by "_DisplacementTex" red (dents), shading the dents darker.</summary>
    const string displacementModifier = """
        uniform sampler2D _DisplacementTex;
        uniform float _DisplacementStrength;
        void modifyVertex(inout vec3 position, inout vec3 normal)
        {
            position -= normal * textureLod(_DisplacementTex, vertexTexCoord, 0.0).r * _DisplacementStrength;
        }
        """;

    static readonly string displacement = Lit("""
        uniform sampler2D _DisplacementTex;
        uniform float _DentShade;
        void main()
        {
            vec4 albedo = MAIN_TEXEL(fragMainUV) * fragColor * _Color;
            float dent = texture(_DisplacementTex, fragTexCoord).r;
            Surface s = litSurface(albedo);
            s.albedo *= mix(1.0, _DentShade, clamp(dent, 0.0, 1.0));
            finalColor = vec4(vignette(shade(s)), albedo.a);
        }
        """);
}
