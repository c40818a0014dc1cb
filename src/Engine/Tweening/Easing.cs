/*
 * Turns a tween's linear progress into eased progress with pure float functions that hold no
 * state. Evaluate is the one entry point: it computes short curves inline and hands polynomial,
 * two-sided and bouncing ones to the private helpers. The helpers built in two halves switch at t
 * = 0.5, where both give 0.5, so the curve has no jump.
 */
namespace Sizzle.Engine;

/// <summary>The easing functions: each maps progress 0..1 to 0..1 at the ends (Back, Elastic and Bounce overshoot in between).</summary>
public static class Easing
{
    const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Sets how far Back curves pass their ends: InBack dips to about -0.1 near t = 0.42, and
    /// OutBack mirrors that above 1.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    const float BackInOutOvershoot = BackOvershoot * 1.525f;
    const float ElasticPhase = 2f * MathF.PI / 3f;
    const float ElasticInOutPhase = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// Does not clamp t; Linear and undefined enum values return it unchanged. The Expo guards give
    /// exact ends, since 2^-10 is about 0.001 rather than 0, and Max keeps Sqrt from returning NaN
    /// when its argument falls below 0.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InSine => 1f - MathF.Cos(t * HalfPi),
        Ease.OutSine => MathF.Sin(t * HalfPi),
        Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(t, 2),
        Ease.InOutQuad => InOut(t, 2),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(t, 3),
        Ease.InOutCubic => InOut(t, 3),
        Ease.InQuart => Power(t, 4),
        Ease.OutQuart => Out(t, 4),
        Ease.InOutQuart => InOut(t, 4),
        Ease.InQuint => Power(t, 5),
        Ease.OutQuint => Out(t, 5),
        Ease.InOutQuint => InOut(t, 5),
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InCirc => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)),
        Ease.OutCirc => MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f))),
        Ease.InOutCirc => t < 0.5f
            ? (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t))) / 2f
            : (MathF.Sqrt(MathF.Max(0f, 1f - (2f - 2f * t) * (2f - 2f * t))) + 1f) / 2f,
        Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
        Ease.OutBack => 1f + (BackOvershoot + 1f) * Power(t - 1f, 3) + BackOvershoot * (t - 1f) * (t - 1f),
        Ease.InOutBack => InOutBack(t),
        Ease.InElastic => t <= 0f ? 0f : t >= 1f ? 1f : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPhase),
        Ease.OutElastic => t <= 0f ? 0f : t >= 1f ? 1f : MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPhase) + 1f,
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        _ => t,
    };

    /// <summary>
    /// Starts from t itself, so the exponent must be at least 1; 0 would return t, not 1.
    /// </summary>
    static float Power(float t, int exponent)
    {
        float result = t;
        for (int i = 1; i < exponent; i++) result *= t;
        return result;
    }

    static float Out(float t, int exponent) => 1f - Power(1f - t, exponent);

    /// <summary>
    /// Needs an exponent of 2 or more, because the scale is Power(2, exponent - 1). For exponent 3,
    /// t = 0.25 gives 4 * 0.015625 = 0.0625 and t = 0.75 gives 1 - 0.125 / 2 = 0.9375.
    /// </summary>
    static float InOut(float t, int exponent) =>
        t < 0.5f ? Power(2f, exponent - 1) * Power(t, exponent) : 1f - Power(2f - 2f * t, exponent) / 2f;

    static float InOutExpo(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, 10f - 20f * t)) / 2f;
    }

    static float InOutBack(float t)
    {
        const float c = BackInOutOvershoot;
        if (t < 0.5f) return 4f * t * t * ((c + 1f) * 2f * t - c) / 2f;
        // u runs from -1 to 0 over the second half, so the result goes from 0.5 to 1.
        float u = 2f * t - 2f;
        return (u * u * ((c + 1f) * u + c) + 2f) / 2f;
    }

    static float InOutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Both halves share this wave; at t = 0.5 it is sin(-pi/2) = -1, which makes each half
        // 0.5.
        float wave = MathF.Sin((20f * t - 11.125f) * ElasticInOutPhase);
        return t < 0.5f ? -MathF.Pow(2f, 20f * t - 10f) * wave / 2f : MathF.Pow(2f, 10f - 20f * t) * wave / 2f + 1f;
    }

    static float OutBounce(float t)
    {
        // n equals d squared, so the first parabola reaches exactly 1 at t = 1 / d.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            // Recentres t on the middle of this arc, its low point of 0.75; at either edge 0.25 is
            // added, giving 1 again. The later arcs do the same with lows of 0.9375 and 0.984375.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
