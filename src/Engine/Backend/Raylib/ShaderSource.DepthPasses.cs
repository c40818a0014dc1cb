namespace Sizzle.Engine.Backend.Raylib;

internal static partial class ShaderSource
{
    /// <summary>Positions into view space for the depth passes: eye depth and the view-space normal.</summary>
    public const string DepthPassVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 modelView;
        uniform mat4 normalView;
        out float eyeDepth;
        out vec3 viewNormal;
        void main()
        {
            eyeDepth = -(modelView * vec4(vertexPosition, 1.0)).z;
            viewNormal = vec3(normalView * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Linear depth, 0 at the eye to 1 at the far plane, in red.</summary>
    public const string DepthPassFragment = """
        #version 330
        in float eyeDepth;
        in vec3 viewNormal;
        uniform float farPlane;
        out vec4 finalColor;
        void main() { finalColor = vec4(clamp(eyeDepth / farPlane, 0.0, 1.0), 0.0, 0.0, 1.0); }
        """;

    /// <summary>
    /// The view-space normal projected stereographically into red and green (facing the camera is (0.5, 0.5)),
    /// linear depth split over blue (coarse) and alpha (fine) so 8-bit channels keep about 16 bits of it.
    /// </summary>
    public const string DepthNormalsPassFragment = """
        #version 330
        in float eyeDepth;
        in vec3 viewNormal;
        uniform float farPlane;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(viewNormal);
            vec2 normal = n.xy / max(1.0 + n.z, 1e-4) * 0.5 + 0.5;
            float depth = clamp(eyeDepth / farPlane, 0.0, 0.9999);
            vec2 split = fract(depth * vec2(1.0, 255.0));
            split.x -= split.y / 255.0;
            finalColor = vec4(clamp(normal, 0.0, 1.0), split);
        }
        """;
}
