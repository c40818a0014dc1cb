namespace Sizzle.Engine.Backend.Raylib;

internal static partial class ShaderSource
{
    /// <summary>
    /// Liquid filling its mesh from the mesh's origin up to "_HeightMax" (object space), the level rocking in waves
    /// ("_T" is the time, "_WaveSpeed", "_WaveLength", "_WaveHeight"). The body goes from "_BottomColor" to
    /// "_SurfaceColor" with height; "_BlendValue" (0 to 1) is how well it is mixed, flattening that gradient until the
    /// whole body is the bottom colour and only the top shows the surface colour. It is tinted by "_MainColor",
    /// with a foam band of "_Offset" in "_OffsetColor" under the level. Culling is off: the inside faces seen over
    /// the rim read as the flat top of the liquid.
    /// </summary>
    static readonly string liquid = Lit("""
        uniform vec4 _MainColor;
        uniform vec4 _BottomColor;
        uniform vec4 _SurfaceColor;
        uniform vec4 _OffsetColor;
        uniform float _Offset;
        uniform float _HeightMax;
        uniform float _T;
        uniform float _WaveSpeed;
        uniform float _WaveLength;
        uniform float _WaveHeight;
        uniform float _BlendValue;
        void main()
        {
            float phase = _T * _WaveSpeed;
            float wave = sin(fragLocal.x * _WaveLength + phase) * _WaveHeight + cos(fragLocal.z * _WaveLength * 0.8 + phase * 1.3) * _WaveHeight * 0.5;
            float level = _HeightMax + wave;
            if (fragLocal.y > level) discard;
            float height = clamp(fragLocal.y / max(_HeightMax, 1e-4), 0.0, 1.0);
            vec3 body = mix(_BottomColor.rgb, _SurfaceColor.rgb, height * (1.0 - clamp(_BlendValue, 0.0, 1.0))) * _MainColor.rgb;
            body = mix(body, _OffsetColor.rgb, smoothstep(level - max(_Offset, 1e-4), level, fragLocal.y));
            Surface s = litSurface(vec4(body, 1.0));
            if (!gl_FrontFacing)
            {
                s.albedo = mix(_SurfaceColor.rgb, _OffsetColor.rgb, 0.25) * _MainColor.rgb;
                s.normal = vec3(0.0, 1.0, 0.0);
            }
            finalColor = vec4(vignette(shade(s)), 1.0);
        }
        """);

    /// <summary>A falling stream along v (1 at the top): thinner towards the bottom by "_DownScaleInterpolation".</summary>
    const string streamModifier = """
        uniform float _DownScaleInterpolation;
        void modifyVertex(inout vec3 position, inout vec3 normal)
        {
            position.xz *= mix(1.0, 1.0 - _DownScaleInterpolation, 1.0 - vertexTexCoord.y);
        }
        """;

    /// <summary>Shows the stream from its top down to "_Height" of its length, in "_MainColor".</summary>
    static readonly string stream = Lit("""
        uniform vec4 _MainColor;
        uniform float _Height;
        void main()
        {
            if (fragTexCoord.y < 1.0 - _Height) discard;
            Surface s = litSurface(_MainColor * fragColor);
            finalColor = vec4(vignette(shade(s)), _MainColor.a);
        }
        """);

    /// <summary>
    /// Particle quads built on the CPU as four vertices at the particle's centre, each with its corner's offset in
    /// view-plane units (x right, y up; size and spin already applied) in the second texture coordinates.
    /// The offset is added in view space, so the quads face the camera whatever draws them. Each corner also carries
    /// its signed distance above "_SoftFadePlane" (a world plane: normal in xyz, the normal's dot with a point of it
    /// in w), which is exact anywhere on the quad once interpolated, since it is linear in position.
    /// </summary>
    const string particleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec4 _MainTex_ST;
        uniform vec4 _SoftFadePlane;
        out vec2 fragTexCoord;
        out vec2 fragMainUV;
        out vec4 fragColor;
        out float fragPlaneDistance;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec4 centre = matView * world;
            centre.xy += vertexTexCoord2;
            // The view's right and up in the world are the first two rows of its rotation.
            vec3 right = vec3(matView[0][0], matView[1][0], matView[2][0]);
            vec3 up = vec3(matView[0][1], matView[1][1], matView[2][1]);
            vec3 corner = world.xyz + right * vertexTexCoord2.x + up * vertexTexCoord2.y;
            fragPlaneDistance = dot(corner, vec3(_SoftFadePlane.x, _SoftFadePlane.y, -_SoftFadePlane.z)) - _SoftFadePlane.w;
            fragTexCoord = vertexTexCoord;
            fragMainUV = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragColor = vertexColor;
            gl_Position = matProjection * centre;
        }
        """;

    /// <summary>
    /// "_RoundMask" 1 fades each quad to a soft disc, for sparks and smoke without a texture. With
    /// "_SoftFadeDistance" above 0 a quad fades out over that distance as it nears its fade plane, so where it
    /// crosses a surface lying there it melts into it instead of ending in a straight edge.
    /// </summary>
    static readonly string particles = """
        #version 330
        in vec2 fragTexCoord;
        in vec2 fragMainUV;
        in vec4 fragColor;
        in float fragPlaneDistance;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform float _RoundMask;
        uniform float _SoftFadeDistance;
        out vec4 finalColor;
        """ + "\n" + Common + "\n" + """
        void main()
        {
            vec4 colour = MAIN_TEXEL(fragMainUV) * fragColor * _Color;
            float radius = length(fragTexCoord * 2.0 - 1.0);
            colour.a *= mix(1.0, 1.0 - smoothstep(0.35, 1.0, radius), clamp(_RoundMask, 0.0, 1.0));
            if (_SoftFadeDistance > 0.0) colour.a *= clamp(fragPlaneDistance / _SoftFadeDistance, 0.0, 1.0);
            if (colour.a < 0.004) discard;
            finalColor = vec4(vignette(colour.rgb), colour.a);
        }
        """;

    /// <summary>
    /// Oil: "_Color" as the thin film, and around "_ObjectPosition" (world, y ignored) a ring from "_PoolRadius" out
    /// over "_PoolWidth" where the oil gathers in "_PoolColor", with small bubbles that the film's own ripples make
    /// glint. The film grows clear towards the rim of its mesh (one unit across its middle in object space, scaled by
    /// its transform) so it never ends in an edge.
    /// </summary>
    static readonly string oil = Lit("""
        uniform vec4 _ObjectPosition;
        uniform vec4 _PoolColor;
        uniform float _PoolRadius;
        uniform float _PoolWidth;
        void main()
        {
            vec2 offset = fragPosition.xz - mirrorZ(_ObjectPosition.xyz).xz;
            float distance = length(offset);
            float ring = clamp((distance - _PoolRadius) / max(_PoolWidth, 1e-4), 0.0, 1.0);
            float pool = (1.0 - ring) * smoothstep(_PoolRadius - 0.08, _PoolRadius, distance);
            // Scattered bubbles: one chance a cell, each at its own place in the cell and of its own size.
            vec2 grid = offset * 18.0;
            float seed = fract(sin(dot(floor(grid), vec2(12.9898, 78.233))) * 43758.5453);
            vec2 centre = vec2(seed, fract(seed * 17.13)) * 0.6 + 0.2;
            float size = 0.07 + 0.09 * fract(seed * 7.7);
            float bubble = pool * step(0.78, fract(seed * 3.3)) * smoothstep(size, size * 0.4, length(fract(grid) - centre));
            float rim = smoothstep(0.75, 1.0, length(fragLocal.xz));
            vec4 albedo = mix(_Color, _PoolColor, pool);
            albedo.rgb += bubble * 0.25;
            Surface s = litSurface(albedo);
            float alpha = clamp(albedo.a + bubble * 0.2, 0.0, 1.0) * (1.0 - rim);
            finalColor = vec4(vignette(shade(s)), alpha);
        }
        """);

    /// <summary>
    /// Dims everything by "_Color" except where "_HightLightInput" alpha is set (softened by "_Softness", and by a
    /// small blur of the mask so a sharp silhouette leaves a soft-edged hole).
    /// </summary>
    static readonly string highlight = Unlit("""
        uniform vec4 _Color;
        uniform sampler2D _HightLightInput;
        uniform float _Softness;
        void main()
        {
            // A mask painted sharp (a silhouette) is averaged over a few texels round the pixel, so the hole has a soft rim.
            vec2 texel = 3.0 / vec2(textureSize(_HightLightInput, 0));
            float mask = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    mask += texture(_HightLightInput, fragTexCoord + vec2(x, y) * texel).a;
            mask /= 9.0;
            finalColor = vec4(vignette(_Color.rgb), _Color.a * (1.0 - smoothstep(0.0, max(_Softness, 1e-3), mask)));
        }
        """);
}
