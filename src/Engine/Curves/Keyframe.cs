namespace Sizzle.Engine;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes the curve leaves and enters it by.
/// An infinite tangent makes the segment a step (it holds the left key's value). Weights, used only where
/// <see cref="WeightedMode"/> says so, stretch a tangent's pull along time; 1/3 is neutral.
/// </summary>
public struct Keyframe
{
    /// <summary>The weight under which a weighted tangent shapes its segment exactly like an unweighted one.</summary>
    public const float NeutralWeight = 1f / 3f;

    public Keyframe(float time, float value) : this(time, value, 0f, 0f)
    {
    }

    public Keyframe(float time, float value, float inTangent, float outTangent)
        : this(time, value, inTangent, outTangent, NeutralWeight, NeutralWeight)
    {
    }

    /// <summary>A key whose weights are given; its <see cref="WeightedMode"/> is still None until set.</summary>
    public Keyframe(float time, float value, float inTangent, float outTangent, float inWeight, float outWeight)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
        InWeight = inWeight;
        OutWeight = outWeight;
        WeightedMode = WeightedMode.None;
    }

    public float Time { readonly get; set; }

    public float Value { readonly get; set; }

    /// <summary>Slope (value per second) with which the curve arrives at this key.</summary>
    public float InTangent { readonly get; set; }

    /// <summary>Slope (value per second) with which the curve leaves this key.</summary>
    public float OutTangent { readonly get; set; }

    /// <summary>Share of the previous segment's length the in tangent reaches over (0..1).</summary>
    public float InWeight { readonly get; set; }

    /// <summary>Share of the next segment's length the out tangent reaches over (0..1).</summary>
    public float OutWeight { readonly get; set; }

    public WeightedMode WeightedMode { readonly get; set; }
}
