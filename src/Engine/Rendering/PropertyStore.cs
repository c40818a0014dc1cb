namespace Sizzle.Engine.Rendering;

/// <summary>
/// Named shader values keyed by property id, as a material, a property block or the global table holds them.
/// Floats and ints share one table, vectors and colours another, as the shaders see them. Arrays are copied in,
/// into storage that is kept while the length stays the same, so setting one every frame does not allocate.
/// </summary>
internal sealed class PropertyStore
{
    readonly Dictionary<int, float> floats = new();
    readonly Dictionary<int, Vector4> vectors = new();
    readonly Dictionary<int, Texture?> textures = new();
    readonly Dictionary<int, Matrix4x4> matrices = new();
    readonly Dictionary<int, float[]> floatArrays = new();
    readonly Dictionary<int, Vector4[]> vectorArrays = new();
    readonly List<int> dropped = new();

    public bool IsEmpty =>
        floats.Count == 0 && vectors.Count == 0 && textures.Count == 0 && matrices.Count == 0 && floatArrays.Count == 0 && vectorArrays.Count == 0;

    public void SetFloat(int id, float value) => floats[id] = value;

    public bool TryGetFloat(int id, out float value) => floats.TryGetValue(id, out value);

    public void SetVector(int id, Vector4 value) => vectors[id] = value;

    public bool TryGetVector(int id, out Vector4 value) => vectors.TryGetValue(id, out value);

    /// <summary>Null is a value too: it samples the shader's default texture.</summary>
    public void SetTexture(int id, Texture? value) => textures[id] = value;

    /// <summary>The texture set for the id; a destroyed one reads as unset.</summary>
    public bool TryGetTexture(int id, out Texture? value)
    {
        if (textures.TryGetValue(id, out value) && (value is null || value.IsAlive)) return true;
        value = null;
        return false;
    }

    public void SetMatrix(int id, Matrix4x4 value) => matrices[id] = value;

    public bool TryGetMatrix(int id, out Matrix4x4 value) => matrices.TryGetValue(id, out value);

    public void SetFloatArray(int id, ReadOnlySpan<float> values)
    {
        if (!floatArrays.TryGetValue(id, out float[]? stored) || stored.Length != values.Length)
            floatArrays[id] = stored = new float[values.Length];
        values.CopyTo(stored);
    }

    public bool TryGetFloatArray(int id, out float[] values) => floatArrays.TryGetValue(id, out values!);

    public void SetVectorArray(int id, ReadOnlySpan<Vector4> values)
    {
        if (!vectorArrays.TryGetValue(id, out Vector4[]? stored) || stored.Length != values.Length)
            vectorArrays[id] = stored = new Vector4[values.Length];
        values.CopyTo(stored);
    }

    public bool TryGetVectorArray(int id, out Vector4[] values) => vectorArrays.TryGetValue(id, out values!);

    /// <summary>True when the id has a value of any kind.</summary>
    public bool Has(int id) =>
        floats.ContainsKey(id) || vectors.ContainsKey(id) || textures.ContainsKey(id) || matrices.ContainsKey(id)
        || floatArrays.ContainsKey(id) || vectorArrays.ContainsKey(id);

    public void Clear()
    {
        floats.Clear();
        vectors.Clear();
        textures.Clear();
        matrices.Clear();
        floatArrays.Clear();
        vectorArrays.Clear();
    }

    /// <summary>
    /// Makes this store hold exactly what <paramref name="source"/> holds. Array storage of the same length is
    /// reused, so copying a property block onto a renderer every frame does not allocate.
    /// </summary>
    public void CopyFrom(PropertyStore source)
    {
        if (ReferenceEquals(source, this)) return;
        floats.Clear();
        vectors.Clear();
        textures.Clear();
        matrices.Clear();
        foreach (var pair in source.floats) floats[pair.Key] = pair.Value;
        foreach (var pair in source.vectors) vectors[pair.Key] = pair.Value;
        foreach (var pair in source.textures) textures[pair.Key] = pair.Value;
        foreach (var pair in source.matrices) matrices[pair.Key] = pair.Value;
        DropMissing(floatArrays, source.floatArrays);
        DropMissing(vectorArrays, source.vectorArrays);
        foreach (var pair in source.floatArrays) SetFloatArray(pair.Key, pair.Value);
        foreach (var pair in source.vectorArrays) SetVectorArray(pair.Key, pair.Value);
    }

    void DropMissing<T>(Dictionary<int, T[]> mine, Dictionary<int, T[]> theirs)
    {
        foreach (var pair in mine)
            if (!theirs.ContainsKey(pair.Key)) dropped.Add(pair.Key);
        foreach (int id in dropped) mine.Remove(id);
        dropped.Clear();
    }
}
