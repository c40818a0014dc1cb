namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Our GLSL 330 shaders. The attribute and matrix names are raylib's defaults, so <c>DrawMesh</c> binds them;
/// lighting is computed in raylib's (mirrored, right-handed) world space.
/// </summary>
internal static class ShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A warm key light (Lambert plus a soft highlight), a half-Lambert cool fill that never goes fully dark,
    /// a sky-to-ground ambient and a rim that lifts silhouettes off the background.
    /// </summary>
    public const string StandardFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        uniform float _Glossiness;
        uniform float _RimStrength;
        uniform vec4 _EmissionColor;
        uniform vec3 keyDirection;
        uniform vec3 keyColor;
        uniform vec3 fillDirection;
        uniform vec3 fillColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * fragColor * _Color;
            vec3 normal = normalize(fragNormal);
            vec3 toKey = -normalize(keyDirection);
            vec3 toViewer = normalize(viewPosition - fragPosition);
            float key = max(dot(normal, toKey), 0.0);
            float fill = max(dot(normal, -normalize(fillDirection)) * 0.5 + 0.5, 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, normal.y * 0.5 + 0.5);
            float shininess = mix(6.0, 80.0, clamp(_Glossiness, 0.0, 1.0));
            float highlight = pow(max(dot(normal, normalize(toKey + toViewer)), 0.0), shininess) * _Glossiness * key;
            float rim = pow(1.0 - max(dot(normal, toViewer), 0.0), 3.0) * _RimStrength;
            vec3 lit = albedo.rgb * (ambient + keyColor * key + fillColor * fill)
                + keyColor * highlight
                + mix(keyColor, vec3(1.0), 0.5) * rim * 0.5
                + _EmissionColor.rgb;
            finalColor = vec4(lit, albedo.a);
        }
        """;

    public const string UnlitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor * _Color;
        }
        """;
}
