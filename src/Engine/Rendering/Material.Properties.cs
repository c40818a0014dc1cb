namespace Sizzle.Engine.Rendering;

public sealed partial class Material
{
    public void SetFloat(string name, float value) => values.SetFloat(PropertyIds.Get(name), value);

    public void SetFloat(int id, float value) => values.SetFloat(id, value);

    /// <summary>The material's value, else the shader's default, else 0.</summary>
    public float GetFloat(string name) => GetFloat(PropertyIds.Get(name));

    public float GetFloat(int id) => values.TryGetFloat(id, out float value) ? value : Default(id).X;

    /// <summary>Ints are kept as floats, as the shaders read them.</summary>
    public void SetInt(string name, int value) => values.SetFloat(PropertyIds.Get(name), value);

    public void SetInt(int id, int value) => values.SetFloat(id, value);

    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    public int GetInt(int id) => (int)MathF.Round(GetFloat(id));

    public void SetVector(string name, Vector4 value) => values.SetVector(PropertyIds.Get(name), value);

    public void SetVector(int id, Vector4 value) => values.SetVector(id, value);

    /// <summary>The material's value, else the shader's default, else zero.</summary>
    public Vector4 GetVector(string name) => GetVector(PropertyIds.Get(name));

    public Vector4 GetVector(int id) => values.TryGetVector(id, out Vector4 value) ? value : Default(id);

    public void SetColor(string name, Color value) => values.SetVector(PropertyIds.Get(name), value);

    public void SetColor(int id, Color value) => values.SetVector(id, value);

    public Color GetColor(string name) => GetVector(name);

    public Color GetColor(int id) => GetVector(id);

    /// <summary>Null is a value too: the shader samples its default texture.</summary>
    public void SetTexture(string name, Texture? value) => values.SetTexture(PropertyIds.Get(name), value);

    public void SetTexture(int id, Texture? value) => values.SetTexture(id, value);

    /// <summary>The texture set here, or null (the shader samples its default).</summary>
    public Texture? GetTexture(string name) => GetTexture(PropertyIds.Get(name));

    public Texture? GetTexture(int id) => values.TryGetTexture(id, out Texture? value) ? value : null;

    /// <summary>Tiling of a texture property (its "_ST" vector's x and y).</summary>
    public void SetTextureScale(string name, Vector2 scale) => SetTextureScale(PropertyIds.Get(name), scale);

    public void SetTextureScale(int id, Vector2 scale)
    {
        Vector4 st = GetScaleOffset(id);
        values.SetVector(PropertyIds.ScaleOffsetOf(id), new Vector4(scale.X, scale.Y, st.Z, st.W));
    }

    public Vector2 GetTextureScale(string name) => GetTextureScale(PropertyIds.Get(name));

    public Vector2 GetTextureScale(int id)
    {
        Vector4 st = GetScaleOffset(id);
        return new Vector2(st.X, st.Y);
    }

    /// <summary>Offset of a texture property (its "_ST" vector's z and w).</summary>
    public void SetTextureOffset(string name, Vector2 offset) => SetTextureOffset(PropertyIds.Get(name), offset);

    public void SetTextureOffset(int id, Vector2 offset)
    {
        Vector4 st = GetScaleOffset(id);
        values.SetVector(PropertyIds.ScaleOffsetOf(id), new Vector4(st.X, st.Y, offset.X, offset.Y));
    }

    public Vector2 GetTextureOffset(string name) => GetTextureOffset(PropertyIds.Get(name));

    public Vector2 GetTextureOffset(int id)
    {
        Vector4 st = GetScaleOffset(id);
        return new Vector2(st.Z, st.W);
    }

    public void SetMatrix(string name, Matrix4x4 value) => values.SetMatrix(PropertyIds.Get(name), value);

    public void SetMatrix(int id, Matrix4x4 value) => values.SetMatrix(id, value);

    /// <summary>The material's matrix, or the identity.</summary>
    public Matrix4x4 GetMatrix(string name) => values.TryGetMatrix(PropertyIds.Get(name), out Matrix4x4 value) ? value : Matrix4x4.Identity;

    /// <summary>Copies the values in; the shader reads as many as it declares and zeros past the end.</summary>
    public void SetFloatArray(string name, ReadOnlySpan<float> array) => values.SetFloatArray(PropertyIds.Get(name), array);

    public void SetFloatArray(int id, ReadOnlySpan<float> array) => values.SetFloatArray(id, array);

    /// <summary>A copy of the array set here, or the shader's zeros.</summary>
    public float[] GetFloatArray(string name)
    {
        int id = PropertyIds.Get(name);
        if (values.TryGetFloatArray(id, out float[] stored)) return (float[])stored.Clone();
        return new float[shader.TryGetProperty(id, out ShaderProperty property) ? property.ArrayLength : 0];
    }

    public void SetVectorArray(string name, ReadOnlySpan<Vector4> array) => values.SetVectorArray(PropertyIds.Get(name), array);

    public void SetVectorArray(int id, ReadOnlySpan<Vector4> array) => values.SetVectorArray(id, array);

    /// <summary>A copy of the array set here, or the shader's zeros.</summary>
    public Vector4[] GetVectorArray(string name)
    {
        int id = PropertyIds.Get(name);
        if (values.TryGetVectorArray(id, out Vector4[] stored)) return (Vector4[])stored.Clone();
        return new Vector4[shader.TryGetProperty(id, out ShaderProperty property) ? property.ArrayLength : 0];
    }

    Vector4 GetScaleOffset(int textureId)
    {
        int id = PropertyIds.ScaleOffsetOf(textureId);
        if (values.TryGetVector(id, out Vector4 st)) return st;
        return shader.TryGetProperty(id, out ShaderProperty declared) ? declared.DefaultValue : new Vector4(1f, 1f, 0f, 0f);
    }

    Vector4 Default(int id) => shader.TryGetProperty(id, out ShaderProperty property) ? property.DefaultValue : Vector4.Zero;
}
