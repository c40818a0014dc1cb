using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Sizzle.Engine.Color;
using EngineMaterial = Sizzle.Engine.Rendering.Material;
using NumericsVector3 = System.Numerics.Vector3;
using NumericsVector4 = System.Numerics.Vector4;
using RaylibMaterial = Raylib_cs.Material;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// One of our shaders with the raylib material that draws with it, and the material properties it reads:
/// each named float or colour is bound from the engine material, or its default when the material lacks it,
/// so one object's values never leak into the next.
/// </summary>
internal sealed class ShaderProgram : IDisposable
{
    readonly struct FloatProperty(string name, int location, float fallback)
    {
        public readonly string Name = name;
        public readonly int Location = location;
        public readonly float Fallback = fallback;
    }

    readonly struct ColorProperty(string name, int location, EngineColor fallback)
    {
        public readonly string Name = name;
        public readonly int Location = location;
        public readonly EngineColor Fallback = fallback;
    }

    readonly Shader shader;
    readonly int colorLocation;
    readonly FloatProperty[] floats;
    readonly ColorProperty[] colors;
    readonly int keyDirection, keyColor, fillDirection, fillColor, skyAmbient, groundAmbient, viewPosition;
    RaylibMaterial material;

    ShaderProgram(string name, Shader shader, (string Name, float Fallback)[] floatProperties, (string Name, EngineColor Fallback)[] colorProperties)
    {
        Name = name;
        this.shader = shader;
        colorLocation = GetShaderLocation(shader, "_Color");
        floats = new FloatProperty[floatProperties.Length];
        for (int i = 0; i < floats.Length; i++)
            floats[i] = new FloatProperty(floatProperties[i].Name, GetShaderLocation(shader, floatProperties[i].Name), floatProperties[i].Fallback);
        colors = new ColorProperty[colorProperties.Length];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = new ColorProperty(colorProperties[i].Name, GetShaderLocation(shader, colorProperties[i].Name), colorProperties[i].Fallback);
        keyDirection = GetShaderLocation(shader, "keyDirection");
        keyColor = GetShaderLocation(shader, "keyColor");
        fillDirection = GetShaderLocation(shader, "fillDirection");
        fillColor = GetShaderLocation(shader, "fillColor");
        skyAmbient = GetShaderLocation(shader, "skyAmbient");
        groundAmbient = GetShaderLocation(shader, "groundAmbient");
        viewPosition = GetShaderLocation(shader, "viewPosition");
        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    public string Name { get; }

    /// <summary>The raylib material to pass to <c>DrawMesh</c>; its texture is raylib's white default for now.</summary>
    public RaylibMaterial Material => material;

    /// <summary>Compiles the shader; throws when the driver rejects it (raylib would silently fall back to its own).</summary>
    public static ShaderProgram Load(string name, string fragmentSource, (string Name, float Fallback)[] floatProperties, (string Name, EngineColor Fallback)[] colorProperties)
    {
        Shader shader = LoadShaderFromMemory(ShaderSource.Vertex, fragmentSource);
        if (!IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"the {name} shader did not compile; see raylib's lines above");
        return new ShaderProgram(name, shader, floatProperties, colorProperties);
    }

    /// <summary>Sets the uniforms the engine material drives; null draws with the defaults in white.</summary>
    public void Bind(EngineMaterial? source)
    {
        EngineColor main = source?.Color ?? new EngineColor(1f, 1f, 1f, 1f);
        SetColor(colorLocation, main);
        foreach (var property in floats)
        {
            if (property.Location < 0) continue;
            float value = source is not null && source.TryGetFloat(property.Name, out float set) ? set : property.Fallback;
            SetShaderValue(shader, property.Location, value, ShaderUniformDataType.Float);
        }
        foreach (var property in colors)
        {
            if (property.Location < 0) continue;
            EngineColor value = source is not null && source.TryGetColor(property.Name, out EngineColor set) ? set : property.Fallback;
            SetColor(property.Location, value);
        }
    }

    /// <summary>Sets the lights and eye position, once per camera.</summary>
    public void SetLighting(in SceneLighting lighting, NumericsVector3 eye)
    {
        SetVector(keyDirection, lighting.KeyDirection);
        SetVector(keyColor, lighting.KeyColor);
        SetVector(fillDirection, lighting.FillDirection);
        SetVector(fillColor, lighting.FillColor);
        SetVector(skyAmbient, lighting.SkyAmbient);
        SetVector(groundAmbient, lighting.GroundAmbient);
        SetVector(viewPosition, eye);
    }

    public void Dispose()
    {
        // Unloading the material unloads its (non-default) shader as well.
        UnloadMaterial(material);
        material = default;
    }

    void SetColor(int location, EngineColor color)
    {
        if (location >= 0) SetShaderValue(shader, location, new NumericsVector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
    }

    void SetVector(int location, NumericsVector3 value)
    {
        if (location >= 0) SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
    }
}
