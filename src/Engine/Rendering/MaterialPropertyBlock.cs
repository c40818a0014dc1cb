namespace Sizzle.Engine.Rendering;

/// <summary>
/// Values that override a renderer's materials for that renderer alone, without making material copies
/// (per-object ambient, a tint, a state texture). Give it to <see cref="Renderer.SetPropertyBlock"/>, which
/// copies it; change the block and set it again to change the renderer.
/// </summary>
public sealed class MaterialPropertyBlock
{
    readonly PropertyStore values = new();

    public bool IsEmpty => values.IsEmpty;

    internal PropertyStore Values => values;

    public void Clear() => values.Clear();

    public bool HasProperty(string name) => values.Has(PropertyIds.Get(name));

    public void SetFloat(string name, float value) => values.SetFloat(PropertyIds.Get(name), value);

    public void SetFloat(int id, float value) => values.SetFloat(id, value);

    public void SetInt(string name, int value) => values.SetFloat(PropertyIds.Get(name), value);

    public void SetVector(string name, Vector4 value) => values.SetVector(PropertyIds.Get(name), value);

    public void SetVector(int id, Vector4 value) => values.SetVector(id, value);

    public void SetColor(string name, Color value) => values.SetVector(PropertyIds.Get(name), value);

    public void SetColor(int id, Color value) => values.SetVector(id, value);

    public void SetTexture(string name, Texture? value) => values.SetTexture(PropertyIds.Get(name), value);

    public void SetTexture(int id, Texture? value) => values.SetTexture(id, value);

    public void SetMatrix(string name, Matrix4x4 value) => values.SetMatrix(PropertyIds.Get(name), value);

    public void SetFloatArray(string name, ReadOnlySpan<float> values) => this.values.SetFloatArray(PropertyIds.Get(name), values);

    public void SetVectorArray(string name, ReadOnlySpan<Vector4> values) => this.values.SetVectorArray(PropertyIds.Get(name), values);

    /// <summary>The block's value, or 0 when it holds none.</summary>
    public float GetFloat(string name) => values.TryGetFloat(PropertyIds.Get(name), out float value) ? value : 0f;

    public Vector4 GetVector(string name) => values.TryGetVector(PropertyIds.Get(name), out Vector4 value) ? value : Vector4.Zero;

    public Color GetColor(string name) => GetVector(name);

    public Texture? GetTexture(string name) => values.TryGetTexture(PropertyIds.Get(name), out Texture? value) ? value : null;

    public Matrix4x4 GetMatrix(string name) => values.TryGetMatrix(PropertyIds.Get(name), out Matrix4x4 value) ? value : Matrix4x4.Identity;

    /// <summary>Sets the seven per-object ambient vectors from a probe, overriding the scene's ambient for this renderer.</summary>
    public void SetAmbientProbe(in SphericalHarmonicsL2 probe) => AmbientProbeConstants.Write(probe, values);
}
