using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Backend.Raylib;

internal static partial class ShaderSource
{
    /// <summary>The stages of the shader of that name (see <see cref="ShaderNames"/>), or false when we have none.</summary>
    public static bool TryGet(string shaderName, out string vertex, out string fragment)
    {
        vertex = Vertex;
        switch (shaderName)
        {
            case ShaderNames.Standard: fragment = standard; return true;
            case ShaderNames.Unlit: fragment = unlit; return true;
            case ShaderNames.Transparent: fragment = standard; return true;
            case ShaderNames.Meat: fragment = meat; return true;
            case ShaderNames.Powder: fragment = powder; return true;
            case ShaderNames.Sauce: fragment = sauce; return true;
            case ShaderNames.Dissolve: fragment = dissolve; return true;
            case ShaderNames.Liquid: fragment = liquid; return true;
            case ShaderNames.Stream: vertex = VertexWith(streamModifier); fragment = stream; return true;
            case ShaderNames.Particles: vertex = particleVertex; fragment = particles; return true;
            case ShaderNames.PlaneClip: fragment = planeClip; return true;
            case ShaderNames.CubeDoneness: fragment = cubeDoneness; return true;
            case ShaderNames.FaceBlend: fragment = faceBlend; return true;
            case ShaderNames.GreyscaleJar: fragment = greyscaleJar; return true;
            case ShaderNames.Displacement: vertex = VertexWith(displacementModifier); fragment = displacement; return true;
            case ShaderNames.Glass: fragment = glass; return true;
            case ShaderNames.Oil: fragment = oil; return true;
            case ShaderNames.Highlight: fragment = highlight; return true;
            default: fragment = string.Empty; return false;
        }
    }

    /// <summary>Puts <c>#define</c> lines for the keywords (and texture features) right after the version line.</summary>
    public static string WithKeywords(string source, ReadOnlySpan<string> keywords)
    {
        if (keywords.Length == 0) return source;
        int lineEnd = source.IndexOf('\n') + 1;
        var defines = new System.Text.StringBuilder();
        foreach (string keyword in keywords) defines.Append("#define ").Append(keyword).Append('\n');
        return source.Insert(lineEnd, defines.ToString());
    }

    /// <summary>Depth only, for the key light's shadow map.</summary>
    public const string ShadowVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string ShadowFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>A quad given in clip space just in front of the far plane, for passes that cover the whole viewport.</summary>
    public const string ScreenVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
        }
        """;

    /// <summary>
    /// The camera's background: a picture stretched over the viewport, or a vertical gradient with a faint glow
    /// high in the middle, as if the room's light came from there.
    /// </summary>
    public static readonly string BackgroundFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform vec4 topColor;
        uniform vec4 bottomColor;
        uniform sampler2D picture;
        uniform float usePicture;
        out vec4 finalColor;
        """ + "\n" + Common + "\n" + """
        void main()
        {
            vec3 colour;
            if (usePicture > 0.5)
            {
                colour = texture(picture, fragTexCoord).rgb;
            }
            else
            {
                colour = mix(bottomColor.rgb, topColor.rgb, smoothstep(0.0, 1.0, fragTexCoord.y));
                float glow = 1.0 - clamp(length((fragTexCoord - vec2(0.5, 0.68)) * vec2(1.0, 0.6)), 0.0, 1.0);
                colour *= 0.94 + 0.12 * glow * glow;
            }
            finalColor = vec4(vignette(colour), 1.0);
        }
        """;
}
