using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Rendering;

/// <summary>
/// Lights a renderer or material by the light probes around a point, for objects drawn where the probes would
/// not be looked up for them (a piece carried off to a plate, a copy drawn elsewhere).
/// </summary>
public static class LightProbeUtility
{
    /// <summary>Puts the probe light at <paramref name="position"/> into the block's seven ambient vectors.</summary>
    public static void SetSHCoefficients(Vector3 position, MaterialPropertyBlock properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        LightProbes.GetInterpolatedProbe(position, out SphericalHarmonicsL2 probe);
        properties.SetAmbientProbe(probe);
    }

    /// <summary>Puts the probe light at <paramref name="position"/> into the material's seven ambient vectors.</summary>
    public static void SetSHCoefficients(Vector3 position, Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        LightProbes.GetInterpolatedProbe(position, out SphericalHarmonicsL2 probe);
        Span<Vector4> packed = stackalloc Vector4[7];
        AmbientProbeConstants.Pack(probe, packed);
        for (int i = 0; i < packed.Length; i++) material.SetVector(AmbientProbeConstants.Names[i], packed[i]);
    }
}
