namespace Sizzle.Engine.Backend.Raylib;

internal static partial class ShaderSource
{
    static readonly string standard = Lit("""
        void main()
        {
            vec4 albedo = MAIN_TEXEL(fragMainUV) * fragColor * _Color;
            finalColor = vec4(vignette(shade(litSurface(albedo))), albedo.a);
        }
        """);

    static readonly string unlit = Unlit("""
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        void main()
        {
            vec4 colour = MAIN_TEXEL(fragMainUV) * fragColor * _Color;
            finalColor = vec4(vignette(colour.rgb), colour.a);
        }
        """);

    /// <summary>Mostly see-through, more opaque and brighter where the view grazes the surface.</summary>
    static readonly string glass = Lit("""
        uniform float _FresnelPower;
        void main()
        {
            vec4 albedo = MAIN_TEXEL(fragMainUV) * fragColor * _Color;
            Surface s = litSurface(albedo);
            float grazing = pow(1.0 - max(dot(s.normal, normalize(viewPosition - fragPosition)), 0.0), _FresnelPower);
            vec3 lit = shade(s);
            finalColor = vec4(vignette(lit + grazing * 0.25), clamp(albedo.a + grazing * (1.0 - albedo.a), 0.0, 1.0));
        }
        """);

    /// <summary>The lit result washed towards its own grey, so a locked jar reads as unavailable under warm light too.</summary>
    static readonly string greyscaleJar = Lit("""
        uniform float _GreyScale;
        void main()
        {
            vec4 albedo = MAIN_TEXEL(fragMainUV) * fragColor * _Color;
            vec3 lit = shade(litSurface(albedo));
            finalColor = vec4(vignette(mix(lit, vec3(luminance(lit)), clamp(_GreyScale, 0.0, 1.0))), albedo.a);
        }
        """);

    /// <summary>Two textures blended by "_Lerp", plus "_LerpFactor" more where "_MaskTex" is set.</summary>
    static readonly string faceBlend = Lit("""
        uniform sampler2D _SecondTex;
        uniform sampler2D _MaskTex;
        uniform float _Lerp;
        uniform float _LerpFactor;
        void main()
        {
            float t = clamp(_Lerp + _LerpFactor * texture(_MaskTex, fragTexCoord).r, 0.0, 1.0);
            vec4 albedo = mix(MAIN_TEXEL(fragMainUV), texture(_SecondTex, fragMainUV), t) * fragColor * _Color;
            finalColor = vec4(vignette(shade(litSurface(albedo))), albedo.a);
        }
        """);

    /// <summary>
    /// Drops what lies past the knife plane ("_SlicerKnifePosition" and "_SlicerKnifeRightDir", world space,
    /// w = 0; a zero direction cuts nothing). Culling is off, so the inside shows through the cut: it is drawn
    /// flat in "_CutColor", lit as if it faced the knife.
    /// </summary>
    static readonly string planeClip = Lit("""
        uniform vec4 _SlicerKnifePosition;
        uniform vec4 _SlicerKnifeRightDir;
        uniform vec4 _CutColor;
        void main()
        {
            vec3 direction = mirrorZ(_SlicerKnifeRightDir.xyz);
            if (dot(direction, direction) > 0.0 && dot(fragPosition - mirrorZ(_SlicerKnifePosition.xyz), direction) > 0.0) discard;
            vec4 albedo = MAIN_TEXEL(fragMainUV) * fragColor * _Color;
            Surface s = litSurface(albedo);
            if (!gl_FrontFacing)
            {
                s.albedo = _CutColor.rgb;
                s.normal = dot(direction, direction) > 0.0 ? normalize(direction) : s.normal;
                s.gloss *= 0.5;
            }
            finalColor = vec4(vignette(shade(s)), albedo.a);
        }
        """);

    /// <summary>
    /// With "ENABLE_DISSOLVE", everything on one side of "_Center" along the object's own x is gone (the right
    /// side, or the left when "_isDissolveLeft" is 1), behind a ragged glowing edge. With "_DissolveWorld" at 1 the
    /// cut runs along the world's x instead, so one sweep crosses many objects at once (a whole room).
    /// </summary>
    static readonly string dissolve = Lit("""
        uniform float _Center;
        uniform float _isDissolveLeft;
        uniform float _DissolveWorld;
        uniform float _DissolveEdge;
        uniform vec4 _DissolveEdgeColor;
        void main()
        {
            vec4 albedo = MAIN_TEXEL(fragMainUV) * fragColor * _Color;
            Surface s = litSurface(albedo);
        #ifdef ENABLE_DISSOLVE
            float side = _isDissolveLeft > 0.5 ? -1.0 : 1.0;
            float ragged = sin(fragLocal.y * 47.0 + fragLocal.z * 13.0) * sin(fragLocal.z * 39.0 - fragLocal.y * 7.0);
            float along = _DissolveWorld > 0.5 ? fragPosition.x : fragLocal.x;
            float past = (along - _Center) * side + ragged * _DissolveEdge * 0.5;
            if (past > 0.0) discard;
            float edge = 1.0 - smoothstep(0.0, max(_DissolveEdge, 1e-4), -past);
            s.emission += _DissolveEdgeColor.rgb * edge;
        #endif
            finalColor = vec4(vignette(shade(s)), albedo.a);
        }
        """);
}
