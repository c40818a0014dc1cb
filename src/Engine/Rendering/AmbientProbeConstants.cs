namespace Sizzle.Engine.Rendering;

/// <summary>
/// The seven vectors the lit shaders read an ambient probe from, with the basis constants folded in so the GPU
/// evaluates it in three dot products. For a unit normal n, channel c (r, g, b) receives
/// A_c · (n.x, n.y, n.z, 1) + B_c · (n.x n.y, n.y n.z, n.z n.z, n.x n.z) + C_c (n.x² − n.y²).
/// The scene's probe is set as global values each frame; a renderer's property block may carry its own.
/// </summary>
public static class AmbientProbeConstants
{
    public static readonly string[] Names =
        ["_AmbientShAr", "_AmbientShAg", "_AmbientShAb", "_AmbientShBr", "_AmbientShBg", "_AmbientShBb", "_AmbientShC"];

    static readonly int[] ids = Array.ConvertAll(Names, Shader.PropertyToID);

    /// <summary>The packed vectors: A for red, green, blue; B for red, green, blue; C.</summary>
    public static void Pack(in SphericalHarmonicsL2 probe, Span<Vector4> packed)
    {
        if (packed.Length < 7) throw new ArgumentException("the ambient probe packs into 7 vectors", nameof(packed));
        const float y0 = SphericalHarmonicsL2.Y0, y1 = SphericalHarmonicsL2.Y1, y2 = SphericalHarmonicsL2.Y2;
        const float y20 = SphericalHarmonicsL2.Y20, y22 = SphericalHarmonicsL2.Y22;
        for (int c = 0; c < 3; c++)
        {
            packed[c] = new Vector4(probe[c, 3] * y1, probe[c, 1] * y1, probe[c, 2] * y1, probe[c, 0] * y0 - probe[c, 6] * y20);
            packed[3 + c] = new Vector4(probe[c, 4] * y2, probe[c, 5] * y2, probe[c, 6] * 3f * y20, probe[c, 7] * y2);
        }
        packed[6] = new Vector4(probe[0, 8] * y22, probe[1, 8] * y22, probe[2, 8] * y22, 1f);
    }

    internal static void Write(in SphericalHarmonicsL2 probe, PropertyStore target)
    {
        Span<Vector4> packed = stackalloc Vector4[7];
        Pack(probe, packed);
        for (int i = 0; i < 7; i++) target.SetVector(ids[i], packed[i]);
    }
}
