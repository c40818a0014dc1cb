namespace Sizzle.Engine.Rendering;

/// <summary>
/// Where a draw finds each shader property's value: the renderer's property block first, then the material, then
/// the global values, then the shader's default. The backend binds uniforms through it.
/// </summary>
internal static class PropertyLookup
{
    public static float Float(int id, PropertyStore? block, PropertyStore material, PropertyStore globals, float fallback)
    {
        if (block is not null && block.TryGetFloat(id, out float value)) return value;
        if (material.TryGetFloat(id, out value) || globals.TryGetFloat(id, out value)) return value;
        return fallback;
    }

    public static Vector4 Vector(int id, PropertyStore? block, PropertyStore material, PropertyStore globals, Vector4 fallback)
    {
        if (block is not null && block.TryGetVector(id, out Vector4 value)) return value;
        if (material.TryGetVector(id, out value) || globals.TryGetVector(id, out value)) return value;
        return fallback;
    }

    /// <summary>The texture to sample, or null for the shader's default texture.</summary>
    public static Texture? Texture(int id, PropertyStore? block, PropertyStore material, PropertyStore globals)
    {
        if (block is not null && block.TryGetTexture(id, out Texture? value)) return value;
        if (material.TryGetTexture(id, out value) || globals.TryGetTexture(id, out value)) return value;
        return null;
    }

    public static Matrix4x4 Matrix(int id, PropertyStore? block, PropertyStore material, PropertyStore globals)
    {
        if (block is not null && block.TryGetMatrix(id, out Matrix4x4 value)) return value;
        if (material.TryGetMatrix(id, out value) || globals.TryGetMatrix(id, out value)) return value;
        return Matrix4x4.Identity;
    }

    /// <summary>The array to bind, or null (the shader reads zeros).</summary>
    public static float[]? FloatArray(int id, PropertyStore? block, PropertyStore material, PropertyStore globals)
    {
        if (block is not null && block.TryGetFloatArray(id, out float[] values)) return values;
        if (material.TryGetFloatArray(id, out values) || globals.TryGetFloatArray(id, out values)) return values;
        return null;
    }

    public static Vector4[]? VectorArray(int id, PropertyStore? block, PropertyStore material, PropertyStore globals)
    {
        if (block is not null && block.TryGetVectorArray(id, out Vector4[] values)) return values;
        if (material.TryGetVectorArray(id, out values) || globals.TryGetVectorArray(id, out values)) return values;
        return null;
    }
}
