namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Our GLSL 330 shaders, put together from small shared parts: one vertex stage (with an optional vertex
/// modifier), the lighting every lit shader shares, and a short fragment body per shader. Attribute names are
/// raylib's defaults, so raylib binds them to the locations its meshes upload to. Lighting runs in raylib's
/// mirrored, right-handed world; values that name engine-space positions or directions are mirrored back in GLSL.
/// </summary>
internal static partial class ShaderSource
{
    /// <summary>The vertex stage with a <c>modifyVertex</c> that changes nothing.</summary>
    public static readonly string Vertex = VertexWith(string.Empty);

    /// <summary>
    /// The vertex stage; <paramref name="modifier"/> may declare uniforms and must define
    /// <c>void modifyVertex(inout vec3 position, inout vec3 normal)</c>, or be empty.
    /// </summary>
    public static string VertexWith(string modifier) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexTangent;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 _MainTex_ST;
        out vec3 fragPosition;
        out vec3 fragLocal;
        out vec3 fragLocalNormal;
        out vec2 fragTexCoord;
        out vec2 fragMainUV;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec4 fragTangent;
        {{(modifier.Length > 0 ? modifier : "void modifyVertex(inout vec3 position, inout vec3 normal) { }")}}
        void main()
        {
            vec3 position = vertexPosition;
            vec3 normal = vertexNormal;
            modifyVertex(position, normal);
            fragLocal = position;
            fragLocalNormal = normal;
            fragPosition = vec3(matModel * vec4(position, 1.0));
            fragTexCoord = vertexTexCoord;
            fragMainUV = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(normal, 0.0)));
            fragTangent = vec4(mat3(matModel) * vertexTangent.xyz, vertexTangent.w);
            gl_Position = mvp * vec4(position, 1.0);
        }
        """;

    /// <summary>The header of every fragment stage: the varyings and the output.</summary>
    const string FragmentHeader = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragLocal;
        in vec3 fragLocalNormal;
        in vec2 fragTexCoord;
        in vec2 fragMainUV;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec4 fragTangent;
        out vec4 finalColor;
        vec3 toEngine(vec3 v) { return vec3(v.x, v.y, -v.z); }
        float luminance(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        """;

    /// <summary>
    /// What every lit shader shares: a warm key light with a soft shadow, a half-Lambert cool fill that never goes
    /// fully dark, order-2 spherical-harmonics ambient, a Blinn highlight and a rim that lifts silhouettes.
    /// </summary>
    const string Lighting = """
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform float _Glossiness;
        uniform float _RimStrength;
        uniform vec4 _EmissionColor;
        uniform sampler2D _EmissionMap;
        uniform sampler2D _BumpMap;
        uniform float _BumpScale;
        uniform vec4 _AmbientShAr;
        uniform vec4 _AmbientShAg;
        uniform vec4 _AmbientShAb;
        uniform vec4 _AmbientShBr;
        uniform vec4 _AmbientShBg;
        uniform vec4 _AmbientShBb;
        uniform vec4 _AmbientShC;
        uniform vec3 keyDirection;
        uniform vec3 keyColor;
        uniform vec3 fillDirection;
        uniform vec3 fillColor;
        uniform vec3 viewPosition;
        uniform sampler2D shadowMap;
        uniform mat4 shadowMatrix;
        // x: strength (0 = no shadow map), y: one texel in shadow-map units, z: depth bias, w: receives shadows.
        uniform vec4 shadowParams;
        // How far along the normal (world units) lookups start, more where the light grazes: no acne on slopes.
        uniform float shadowNormalOffset;

        struct Surface { vec3 albedo; vec3 normal; float gloss; float rim; vec3 emission; };

        vec3 geometricNormal()
        {
            vec3 n = normalize(fragNormal);
            return gl_FrontFacing ? n : -n;
        }

        vec3 mappedNormal(vec2 uv)
        {
            vec3 n = geometricNormal();
            vec3 t = fragTangent.xyz;
            if (dot(t, t) < 1e-8) return n;
            t = normalize(t - n * dot(n, t));
            vec3 b = cross(n, t) * fragTangent.w;
            vec3 m = texture(_BumpMap, uv).xyz * 2.0 - 1.0;
            m.xy *= _BumpScale;
            return normalize(t * m.x + b * m.y + n * max(m.z, 1e-3));
        }

        vec3 ambientLight(vec3 n)
        {
            vec4 e = vec4(toEngine(n), 1.0);
            vec3 linear = vec3(dot(_AmbientShAr, e), dot(_AmbientShAg, e), dot(_AmbientShAb, e));
            vec4 q = e.xyzz * e.yzzx;
            vec3 quadratic = vec3(dot(_AmbientShBr, q), dot(_AmbientShBg, q), dot(_AmbientShBb, q));
            return max(linear + quadratic + _AmbientShC.rgb * (e.x * e.x - e.y * e.y), 0.0);
        }

        // Four depth comparisons blended by position inside the texel: shadow edges without stair steps.
        float shadowTap(vec2 uv, float depth)
        {
            float texel = shadowParams.y;
            vec2 st = uv / texel - 0.5;
            vec2 f = fract(st);
            vec2 base = (floor(st) + 0.5) * texel;
            float a = step(depth, texture(shadowMap, base).r);
            float b = step(depth, texture(shadowMap, base + vec2(texel, 0.0)).r);
            float c = step(depth, texture(shadowMap, base + vec2(0.0, texel)).r);
            float d = step(depth, texture(shadowMap, base + vec2(texel, texel)).r);
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }

        float keyShadow(vec3 normal, float facing)
        {
            if (shadowParams.x <= 0.0 || shadowParams.w < 0.5) return 1.0;
            vec3 offset = normal * shadowNormalOffset * (1.5 - facing);
            vec4 clip = shadowMatrix * vec4(fragPosition + offset, 1.0);
            vec3 p = clip.xyz / clip.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float depth = p.z - shadowParams.z;
            float spread = shadowParams.y * 0.9;
            float lit = shadowTap(p.xy + vec2(-spread, -spread), depth) + shadowTap(p.xy + vec2(spread, -spread), depth)
                + shadowTap(p.xy + vec2(-spread, spread), depth) + shadowTap(p.xy + vec2(spread, spread), depth);
            return mix(1.0, lit * 0.25, shadowParams.x);
        }

        Surface litSurface(vec4 albedo)
        {
            Surface s;
            s.albedo = albedo.rgb;
            s.normal = mappedNormal(fragMainUV);
            s.gloss = _Glossiness;
            s.rim = _RimStrength;
            s.emission = texture(_EmissionMap, fragMainUV).rgb * _EmissionColor.rgb;
            return s;
        }

        vec3 shade(Surface s)
        {
            vec3 toKey = -normalize(keyDirection);
            vec3 toViewer = normalize(viewPosition - fragPosition);
            float facing = max(dot(s.normal, toKey), 0.0);
            float shadow = keyShadow(s.normal, facing);
            float key = facing * shadow;
            float fill = max(dot(s.normal, -normalize(fillDirection)) * 0.5 + 0.5, 0.0);
            float gloss = clamp(s.gloss, 0.0, 1.0);
            float shininess = mix(8.0, 96.0, gloss);
            float highlight = pow(max(dot(s.normal, normalize(toKey + toViewer)), 0.0), shininess) * gloss * key;
            float rim = pow(1.0 - max(dot(s.normal, toViewer), 0.0), 3.0) * s.rim * (0.55 + 0.45 * shadow);
            return s.albedo * (ambientLight(s.normal) + keyColor * key + fillColor * fill)
                + keyColor * highlight
                + mix(keyColor, vec3(1.0), 0.5) * rim * 0.5
                + s.emission;
        }
        """;

    /// <summary>A lit fragment stage: the shared lighting, then <paramref name="body"/> (declarations and <c>main</c>).</summary>
    static string Lit(string body) => FragmentHeader + "\n" + Lighting + "\n" + body;

    /// <summary>An unlit fragment stage.</summary>
    static string Unlit(string body) => FragmentHeader + "\n" + body;
}
