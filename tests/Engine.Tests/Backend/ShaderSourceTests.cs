/*
 * Compares what each shader in ShaderLibrary declares with the text of its GLSL. One theory runs
 * once per shader name, looks up both sides and searches the joined vertex and fragment source for
 * the expected uniform and #ifdef lines. A separate test checks how ShaderSource.WithKeywords
 * switches those #ifdef blocks on.
 */
using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Backend;

/// <summary>The CPU's shader list and the GLSL must agree, or a property silently reads nothing on the GPU.</summary>
public class ShaderSourceTests
{
    /// <summary>
    /// Handing out names makes each shader its own test case, and a shader added to the library is
    /// covered without touching this class.
    /// </summary>
    public static TheoryData<string> ShaderNamesInLibrary()
    {
        var names = new TheoryData<string>();
        foreach (var shader in ShaderLibrary.All) names.Add(shader.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(ShaderNamesInLibrary))]
    public void Every_declared_property_is_a_uniform_of_its_kind_and_every_keyword_is_tested(string name)
    {
        Shader shader = Shader.Find(name)!;
        Assert.True(ShaderSource.TryGet(name, out string vertex, out string fragment), $"no GLSL for {name}");
        // A property may be used by either stage, so finding it in one of the two is enough.
        string source = vertex + "\n" + fragment;
        foreach (ShaderProperty property in shader.Properties)
        {
            // The cull mode is render state the backend applies, not a uniform.
            if (property.Name == "_CullMode") continue;
            // The match is on exact text, spacing included. Ints are expected as float uniforms,
            // and the array types carry their length, so a differing ArrayLength fails too.
            string declaration = property.Type switch
            {
                ShaderPropertyType.Float or ShaderPropertyType.Int => $"uniform float {property.Name};",
                ShaderPropertyType.Vector or ShaderPropertyType.Color => $"uniform vec4 {property.Name};",
                ShaderPropertyType.Texture => $"uniform sampler2D {property.Name};",
                ShaderPropertyType.Matrix => $"uniform mat4 {property.Name};",
                ShaderPropertyType.FloatArray => $"uniform float {property.Name}[{property.ArrayLength}];",
                _ => $"uniform vec4 {property.Name}[{property.ArrayLength}];",
            };
            Assert.True(source.Contains(declaration, StringComparison.Ordinal), $"{name}: no '{declaration}'");
        }
        foreach (string keyword in shader.Keywords)
            Assert.True(source.Contains("#ifdef " + keyword, StringComparison.Ordinal), $"{name}: keyword {keyword} changes nothing");
    }

    [Fact]
    public void Keywords_become_defines_right_after_the_version_line()
    {
        // GLSL requires #version to come before anything but comments and white space, so the
        // defines go after it, in the order given.
        string source = ShaderSource.WithKeywords("#version 330\nvoid main() {}\n", ["ENABLE_NORMAL", "ENABLE_DISSOLVE"]);
        Assert.StartsWith("#version 330\n#define ENABLE_NORMAL\n#define ENABLE_DISSOLVE\nvoid main()", source);
        Assert.Equal("#version 330\n", ShaderSource.WithKeywords("#version 330\n", []));
    }
}
