namespace Sizzle.Engine;

/// <summary>
/// A float that is a constant, a curve, or a pick between two of either (particle settings, random ranges). Curve
/// modes scale the curve by <see cref="CurveMultiplier"/>. Where no blend is given the two-value modes take the
/// midpoint, so a read without a random source is repeatable.
/// </summary>
public struct MinMaxCurve
{
    /// <summary>The blend used between the two values when the caller gives none.</summary>
    public const float DefaultBlend = 0.5f;

    /// <summary>A zero constant with a curve multiplier of 1 (as content starts from).</summary>
    public MinMaxCurve()
    {
        CurveMultiplier = 1f;
    }

    public MinMaxCurve(float constant)
    {
        Mode = MinMaxCurveMode.Constant;
        ConstantMax = constant;
        CurveMultiplier = 1f;
    }

    public MinMaxCurve(float min, float max)
    {
        Mode = MinMaxCurveMode.TwoConstants;
        ConstantMin = min;
        ConstantMax = max;
        CurveMultiplier = 1f;
    }

    public MinMaxCurve(float multiplier, AnimationCurve curve)
    {
        Mode = MinMaxCurveMode.Curve;
        CurveMax = curve;
        CurveMultiplier = multiplier;
    }

    public MinMaxCurve(float multiplier, AnimationCurve min, AnimationCurve max)
    {
        Mode = MinMaxCurveMode.TwoCurves;
        CurveMin = min;
        CurveMax = max;
        CurveMultiplier = multiplier;
    }

    public MinMaxCurveMode Mode { readonly get; set; }

    public float ConstantMin { readonly get; set; }

    /// <summary>The upper constant; also the value in <see cref="MinMaxCurveMode.Constant"/> mode.</summary>
    public float ConstantMax { readonly get; set; }

    /// <summary>The single constant (the same storage as <see cref="ConstantMax"/>).</summary>
    public float Constant
    {
        readonly get => ConstantMax;
        set => ConstantMax = value;
    }

    public AnimationCurve? CurveMin { readonly get; set; }

    /// <summary>The upper curve; also the curve in <see cref="MinMaxCurveMode.Curve"/> mode.</summary>
    public AnimationCurve? CurveMax { readonly get; set; }

    /// <summary>The single curve (the same storage as <see cref="CurveMax"/>).</summary>
    public AnimationCurve? Curve
    {
        readonly get => CurveMax;
        set => CurveMax = value;
    }

    public float CurveMultiplier { readonly get; set; }

    /// <summary>The value at <paramref name="time"/> (0..1 over a particle's life or a system's duration), midpoint blend.</summary>
    public readonly float Evaluate(float time) => Evaluate(time, DefaultBlend);

    /// <summary>The value at <paramref name="time"/>; <paramref name="blend"/> (0..1) picks between min and max. A missing curve reads 0.</summary>
    public readonly float Evaluate(float time, float blend) => Mode switch
    {
        MinMaxCurveMode.Curve => Read(CurveMax, time) * CurveMultiplier,
        MinMaxCurveMode.TwoCurves => Mathf.Lerp(Read(CurveMin, time), Read(CurveMax, time), blend) * CurveMultiplier,
        MinMaxCurveMode.TwoConstants => Mathf.Lerp(ConstantMin, ConstantMax, blend),
        _ => ConstantMax,
    };

    static float Read(AnimationCurve? curve, float time) => curve?.Evaluate(time) ?? 0f;

    public static implicit operator MinMaxCurve(float constant) => new(constant);
}
