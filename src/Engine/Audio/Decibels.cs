namespace Sizzle.Engine.Audio;

/// <summary>
/// Converts between decibels and linear gain. -80 dB and below is silence (gain 0), so a channel turned fully down
/// is truly quiet; mixer levels are kept within <see cref="Silent"/>..<see cref="Maximum"/>.
/// </summary>
public static class Decibels
{
    /// <summary>The level that means silence.</summary>
    public const float Silent = -80f;

    /// <summary>The loudest level a mixer group takes: a boost of about ten times.</summary>
    public const float Maximum = 20f;

    /// <summary>10^(dB/20), with -80 dB and below giving exactly 0.</summary>
    public static float ToGain(float decibels) => decibels <= Silent ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>20·log10(gain), with 0.0001 and below (and 0) giving -80 dB.</summary>
    public static float FromGain(float gain) => gain <= 0.0001f ? Silent : 20f * MathF.Log10(gain);
}
