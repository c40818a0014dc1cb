using System.Runtime.CompilerServices;

namespace Sizzle.Engine.Rendering;

/// <summary>
/// The scene-wide look, per running host: the ambient light every lit shader receives (a renderer's property block
/// may carry its own, see <see cref="MaterialPropertyBlock.SetAmbientProbe"/>), the vignette over the game area,
/// and the key light's shadow-map size.
/// </summary>
public static class RenderSettings
{
    sealed class State
    {
        public SphericalHarmonicsL2 AmbientProbe = DefaultAmbient;
        public float Vignette = 0.28f;
        public Color VignetteColor = new(0.16f, 0.08f, 0.04f, 1f);
        public int ShadowResolution = 1024;
    }

    static readonly ConditionalWeakTable<EngineRuntime, State> perHost = new();

    /// <summary>The house ambient: a warm ceiling, a softer warm wall and a darker brown floor.</summary>
    public static SphericalHarmonicsL2 DefaultAmbient { get; } = SphericalHarmonicsL2.FromGradient(
        new Color(0.36f, 0.33f, 0.30f), new Color(0.25f, 0.21f, 0.18f), new Color(0.14f, 0.11f, 0.09f));

    static State Current => perHost.GetValue(EngineRuntime.Current, static _ => new State());

    /// <summary>Light arriving from everywhere, as spherical harmonics in world space.</summary>
    public static SphericalHarmonicsL2 AmbientProbe
    {
        get => Current.AmbientProbe;
        set => Current.AmbientProbe = value;
    }

    /// <summary>How much the corners of the game area darken, 0 (none) to 1.</summary>
    public static float Vignette
    {
        get => Current.Vignette;
        set => Current.Vignette = Mathf.Clamp01(value);
    }

    public static Color VignetteColor
    {
        get => Current.VignetteColor;
        set => Current.VignetteColor = value;
    }

    /// <summary>Texels along each side of the key light's shadow map (256..4096); 1024 keeps a CPU rasteriser at 60 frames a second.</summary>
    public static int ShadowResolution
    {
        get => Current.ShadowResolution;
        set => Current.ShadowResolution = Math.Clamp(Mathf.ClosestPowerOfTwo(Math.Max(value, 1)), 256, 4096);
    }
}
