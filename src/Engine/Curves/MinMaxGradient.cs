namespace Sizzle.Engine;

/// <summary>
/// A colour that is fixed, read from a gradient, or picked between two of either (particle colours). Where no blend
/// is given the two-value modes take the midpoint.
/// </summary>
public struct MinMaxGradient
{
    public MinMaxGradient(Color color)
    {
        Mode = MinMaxGradientMode.Color;
        ColorMax = color;
    }

    public MinMaxGradient(Color min, Color max)
    {
        Mode = MinMaxGradientMode.TwoColors;
        ColorMin = min;
        ColorMax = max;
    }

    public MinMaxGradient(Gradient gradient)
    {
        Mode = MinMaxGradientMode.Gradient;
        GradientMax = gradient;
    }

    public MinMaxGradient(Gradient min, Gradient max)
    {
        Mode = MinMaxGradientMode.TwoGradients;
        GradientMin = min;
        GradientMax = max;
    }

    public MinMaxGradientMode Mode { readonly get; set; }

    public Color ColorMin { readonly get; set; }

    /// <summary>The upper colour; also the colour in <see cref="MinMaxGradientMode.Color"/> mode.</summary>
    public Color ColorMax { readonly get; set; }

    /// <summary>The single colour (the same storage as <see cref="ColorMax"/>).</summary>
    public Color Color
    {
        readonly get => ColorMax;
        set => ColorMax = value;
    }

    public Gradient? GradientMin { readonly get; set; }

    /// <summary>The upper gradient; also the gradient in the single-gradient and random-colour modes.</summary>
    public Gradient? GradientMax { readonly get; set; }

    /// <summary>The single gradient (the same storage as <see cref="GradientMax"/>).</summary>
    public Gradient? Gradient
    {
        readonly get => GradientMax;
        set => GradientMax = value;
    }

    /// <summary>The colour at <paramref name="time"/> (0..1), midpoint blend.</summary>
    public readonly Color Evaluate(float time) => Evaluate(time, MinMaxCurve.DefaultBlend);

    /// <summary>The colour at <paramref name="time"/>; <paramref name="blend"/> (0..1) picks between min and max. A missing gradient reads white.</summary>
    public readonly Color Evaluate(float time, float blend) => Mode switch
    {
        MinMaxGradientMode.Gradient => Read(GradientMax, time),
        MinMaxGradientMode.TwoColors => Color.Lerp(ColorMin, ColorMax, blend),
        MinMaxGradientMode.TwoGradients => Color.Lerp(Read(GradientMin, time), Read(GradientMax, time), blend),
        MinMaxGradientMode.RandomColor => Read(GradientMax, blend),
        _ => ColorMax,
    };

    static Color Read(Gradient? gradient, float time) => gradient?.Evaluate(time) ?? Color.White;

    public static implicit operator MinMaxGradient(Color color) => new(color);

    public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);
}
