/*
 * Turns a shader definition and a keyword mask into a linked GL program, then feeds it uniforms
 * draw by draw. Compile is the way in; the private constructor looks each uniform location up
 * once, with -1 for those the variant does not use. For each item the scene renderer asks CullMode
 * first, calls Use and SetFrame when the program or state changed, then BindProperties and
 * SetObject, and finally draws the mesh. Uniforms go to the program in use, so Use has to come
 * before the setters. The frame stamp saves repeating the per-camera uploads when a pass returns
 * to this program.
 */
using Raylib_cs;
using Sizzle.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineShader = Sizzle.Engine.Rendering.Shader;
using Material = Sizzle.Engine.Rendering.Material;
using NumericsMatrix = System.Numerics.Matrix4x4;
using NumericsVector3 = System.Numerics.Vector3;
using NumericsVector4 = System.Numerics.Vector4;
using RaylibShader = Raylib_cs.Shader;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// One compiled variant of one of our shaders (a pick of its keywords) and where its uniforms live. Binding a
/// material sets every property the shader declares from, in order, the renderer's property block, the material,
/// the global values and the shader's default (<see cref="PropertyLookup"/>), so one object's values never leak
/// into the next draw.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>Texture unit 0 holds the shadow map; material textures take the units after it.</summary>
    public const int ShadowUnit = 0;

    /// <summary>
    /// Pairs a declared property with its place in this variant. Properties the GLSL does not use
    /// stay in the array with location -1, and BindProperties passes over them.
    /// </summary>
    readonly struct Slot(ShaderProperty property, int location)
    {
        public readonly ShaderProperty Property = property;
        public readonly int Location = location;
    }

    static readonly int cullModeId = EngineShader.PropertyToID("_CullMode");

    readonly RaylibShader shader;
    readonly Slot[] slots;
    readonly int mvp, matModel, matNormal, matView, matProjection;
    readonly int keyDirection, keyColor, fillDirection, fillColor, viewPosition;
    readonly int shadowMap, shadowMatrix, shadowParams, shadowNormalOffset;
    /// <summary>
    /// The scene renderer's stamps count up from 1, so -1 matches no pass and forces the next
    /// SetFrame to upload.
    /// </summary>
    int frameStamp = -1;

    /// <summary>
    /// Takes ownership of an already compiled shader, which Dispose unloads.
    /// </summary>
    ShaderProgram(EngineShader definition, RaylibShader shader)
    {
        Definition = definition;
        this.shader = shader;
        var properties = definition.Properties;
        slots = new Slot[properties.Count];
        for (int i = 0; i < slots.Length; i++) slots[i] = new Slot(properties[i], GetShaderLocation(shader, properties[i].Name));
        mvp = GetShaderLocation(shader, "mvp");
        matModel = GetShaderLocation(shader, "matModel");
        matNormal = GetShaderLocation(shader, "matNormal");
        matView = GetShaderLocation(shader, "matView");
        matProjection = GetShaderLocation(shader, "matProjection");
        keyDirection = GetShaderLocation(shader, "keyDirection");
        keyColor = GetShaderLocation(shader, "keyColor");
        fillDirection = GetShaderLocation(shader, "fillDirection");
        fillColor = GetShaderLocation(shader, "fillColor");
        viewPosition = GetShaderLocation(shader, "viewPosition");
        shadowMap = GetShaderLocation(shader, "shadowMap");
        shadowMatrix = GetShaderLocation(shader, "shadowMatrix");
        shadowParams = GetShaderLocation(shader, "shadowParams");
        shadowNormalOffset = GetShaderLocation(shader, "shadowNormalOffset");
    }

    public EngineShader Definition { get; }

    public uint Id => shader.Id;

    /// <summary>Compiles the variant with the keywords in <paramref name="keywordMask"/>; null (and an error line) when the driver refuses it.</summary>
    public static ShaderProgram? Compile(EngineShader definition, int keywordMask)
    {
        // Both failures return null rather than throw. ShaderPrograms stores that null under the
        // same key, so the compile and its error line are not repeated on each draw.
        if (!ShaderSource.TryGet(definition.Name, out string vertex, out string fragment))
        {
            Log.Error($"The backend has no GLSL for the shader '{definition.Name}'.");
            return null;
        }
        var keywords = definition.Keywords;
        var picked = new List<string>();
        // Bit i of the mask stands for keywords[i]: a mask of 5 (binary 101) picks the first and
        // third. An int mask has room for 32 keywords, so a shader must not declare more.
        for (int i = 0; i < keywords.Count; i++)
            if ((keywordMask & (1 << i)) != 0) picked.Add(keywords[i]);
        RaylibShader compiled = CompiledShader.Load(ShaderSource.WithKeywords(vertex, picked.ToArray()),
            ShaderSource.WithKeywords(fragment, picked.ToArray()));
        if (compiled.Id == 0)
        {
            Log.Error($"The shader '{definition.Name}' ({(picked.Count == 0 ? "no keywords" : string.Join(" ", picked))}) did not compile; see raylib's lines above.");
            return null;
        }
        return new ShaderProgram(definition, compiled);
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    /// <summary>Sets the camera's and the lights' uniforms, once per camera pass (the stamp tells whether this pass did already).</summary>
    public void SetFrame(in FrameUniforms frame)
    {
        // Uniform values stay with a GL program while others are in use, so a second call in the
        // same pass has nothing to add. The shadow texture remains bound as well, because material
        // textures start at the next unit.
        if (frameStamp == frame.Stamp) return;
        frameStamp = frame.Stamp;
        SetMatrix(matView, frame.View);
        SetMatrix(matProjection, frame.Projection);
        SetVector3(keyDirection, frame.Lighting.KeyDirection);
        SetVector3(keyColor, frame.Lighting.KeyColor);
        SetVector3(fillDirection, frame.Lighting.FillDirection);
        SetVector3(fillColor, frame.Lighting.FillColor);
        SetVector3(viewPosition, frame.Eye);
        SetMatrix(shadowMatrix, frame.ShadowMatrix);
        if (shadowNormalOffset >= 0)
        {
            float offset = frame.ShadowNormalOffset;
            Rlgl.SetUniform(shadowNormalOffset, &offset, (int)ShaderUniformDataType.Float, 1);
        }
        if (shadowMap >= 0)
        {
            // A sampler uniform takes the unit's number, not the texture's id; the texture itself
            // is bound to that unit by the two calls before it.
            int unit = ShadowUnit;
            Rlgl.ActiveTextureSlot(unit);
            Rlgl.EnableTexture(frame.ShadowTexture);
            Rlgl.SetUniform(shadowMap, &unit, (int)ShaderUniformDataType.Int, 1);
        }
    }

    /// <summary>The object's matrices (raylib space) and whether it takes shadows.</summary>
    public void SetObject(in NumericsMatrix model, in FrameUniforms frame, bool receivesShadows)
    {
        SetMatrix(matModel, model);
        // The model matrix applies first, then view, then projection, in the same multiplication
        // order the renderer uses for ViewProjection.
        SetMatrix(mvp, frame.ViewProjection * model);
        // The inverse transpose keeps normals perpendicular to surfaces under uneven scale: a
        // scale of 2 along x becomes 0.5 for normals. A model without an inverse, such as one
        // flattened to zero on an axis, skips the upload.
        if (matNormal >= 0 && NumericsMatrix.Invert(model, out NumericsMatrix inverse)) SetMatrix(matNormal, NumericsMatrix.Transpose(inverse));
        if (shadowParams >= 0)
        {
            // Works on a copy, since W differs per object (1 takes shadows, 0 does not) while the
            // frame's other three values are shared.
            NumericsVector4 parameters = frame.ShadowParams;
            parameters.W = receivesShadows ? 1f : 0f;
            Rlgl.SetUniform(shadowParams, &parameters, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    /// <summary>The faces the draw skips: 0 none, 1 front, 2 back ("_CullMode", back unless told).</summary>
    public static int CullMode(Material material, PropertyStore? block, PropertyStore globals)
    {
        // The fallback is the default the shader declares, or 2 when it declares no such property.
        float fallback = material.Shader.TryGetProperty(cullModeId, out ShaderProperty declared) ? declared.DefaultValue.X : 2f;
        // Rounding comes before clamping, so 1.4 gives 1, 7 gives 2 and -3 gives 0.
        return Math.Clamp((int)MathF.Round(PropertyLookup.Float(cullModeId, block, material.Values, globals, fallback)), 0, 2);
    }

    /// <summary>Sets every declared property the GLSL reads, with the program in use.</summary>
    public void BindProperties(Material material, PropertyStore? block, PropertyStore globals, GpuTextures textures)
    {
        PropertyStore own = material.Values;
        // Units are handed out in slot order, only to textures the GLSL uses: three of them take
        // units 1, 2 and 3, leaving the shadow map's unit alone.
        int unit = ShadowUnit + 1;
        foreach (var slot in slots)
        {
            if (slot.Location < 0) continue;
            ShaderProperty property = slot.Property;
            int id = property.Id;
            switch (property.Type)
            {
                case ShaderPropertyType.Float:
                case ShaderPropertyType.Int:
                    // Int properties are uploaded as floats too, so the GLSL must declare their
                    // uniforms as float.
                    float number = PropertyLookup.Float(id, block, own, globals, property.DefaultValue.X);
                    Rlgl.SetUniform(slot.Location, &number, (int)ShaderUniformDataType.Float, 1);
                    break;
                case ShaderPropertyType.Vector:
                case ShaderPropertyType.Color:
                    Vector4 vector = PropertyLookup.Vector(id, block, own, globals, property.DefaultValue);
                    // The struct is passed by address, which relies on it being four consecutive
                    // floats in memory.
                    Rlgl.SetUniform(slot.Location, &vector, (int)ShaderUniformDataType.Vec4, 1);
                    break;
                case ShaderPropertyType.Texture:
                    Texture? texture = PropertyLookup.Texture(id, block, own, globals);
                    Rlgl.ActiveTextureSlot(unit);
                    // When the lookup yields no texture, the property's declared default texture
                    // decides what is bound.
                    Rlgl.EnableTexture(textures.Resolve(texture, property.DefaultTexture));
                    Rlgl.SetUniform(slot.Location, &unit, (int)ShaderUniformDataType.Int, 1);
                    unit++;
                    break;
                case ShaderPropertyType.Matrix:
                    Matrix4x4 matrix = PropertyLookup.Matrix(id, block, own, globals);
                    SetMatrix(slot.Location, RaylibSpace.ToNumerics(matrix));
                    break;
                case ShaderPropertyType.FloatArray:
                    BindFloatArray(slot.Location, id, property.ArrayLength, block, own, globals);
                    break;
                case ShaderPropertyType.VectorArray:
                    BindVectorArray(slot.Location, id, property.ArrayLength, block, own, globals);
                    break;
            }
        }
        // Makes slot 0 active again, so the active slot after a bind does not depend on how many
        // textures the material has.
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Forgets which camera pass set the frame uniforms (after a pass drawn outside the frame).</summary>
    public void ResetFrame() => frameStamp = -1;

    public void Dispose() => UnloadShader(shader);

    static void BindFloatArray(int location, int id, int length, PropertyStore? block, PropertyStore own, PropertyStore globals)
    {
        float[]? values = PropertyLookup.FloatArray(id, block, own, globals);
        // Always the declared length: a shorter array must not leave the last draw's values in the rest.
        Span<float> padded = stackalloc float[length];
        // C# does not promise zeroed stackalloc memory, so the tail is cleared explicitly. With a
        // declared length of 4, two values a and b upload as a, b, 0, 0; six values lose the last
        // two; a null array uploads four zeros.
        padded.Clear();
        values?.AsSpan(0, Math.Min(values.Length, length)).CopyTo(padded);
        fixed (float* pointer = padded) Rlgl.SetUniform(location, pointer, (int)ShaderUniformDataType.Float, length);
    }

    static void BindVectorArray(int location, int id, int length, PropertyStore? block, PropertyStore own, PropertyStore globals)
    {
        Vector4[]? values = PropertyLookup.VectorArray(id, block, own, globals);
        // The same padding and cutting as for floats, at 16 bytes an element. The buffer is on the
        // stack, so declared lengths have to stay modest.
        Span<Vector4> padded = stackalloc Vector4[length];
        padded.Clear();
        values?.AsSpan(0, Math.Min(values.Length, length)).CopyTo(padded);
        fixed (Vector4* pointer = padded) Rlgl.SetUniform(location, pointer, (int)ShaderUniformDataType.Vec4, length);
    }

    static void SetMatrix(int location, in NumericsMatrix value)
    {
        // Skips uniforms this variant lacks, which lets callers set the full list without checking
        // each location.
        if (location >= 0) Rlgl.SetUniformMatrix(location, value);
    }

    static void SetVector3(int location, NumericsVector3 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }
}
