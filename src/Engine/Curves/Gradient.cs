namespace Sizzle.Engine;

/// <summary>
/// Colour over 0..1 from two key lists: colour keys give red, green and blue, alpha keys give opacity. Before the first
/// key and after the last the end keys hold. A new gradient is opaque white. Evaluating allocates nothing.
/// </summary>
public sealed class Gradient
{
    GradientColorKey[] colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    GradientAlphaKey[] alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public GradientMode Mode { get; set; }

    /// <summary>A copy of the colour keys in time order; setting replaces (and sorts) them.</summary>
    public GradientColorKey[] ColorKeys
    {
        get => (GradientColorKey[])colorKeys.Clone();
        set => colorKeys = TimeOrder.SortedCopy(value, static key => key.Time);
    }

    /// <summary>A copy of the alpha keys in time order; setting replaces (and sorts) them.</summary>
    public GradientAlphaKey[] AlphaKeys
    {
        get => (GradientAlphaKey[])alphaKeys.Clone();
        set => alphaKeys = TimeOrder.SortedCopy(value, static key => key.Time);
    }

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        ColorKeys = colors;
        AlphaKeys = alphas;
    }

    public Color Evaluate(float time)
    {
        var color = SampleColor(time);
        color.A = SampleAlpha(time);
        return color;
    }

    Color SampleColor(float time)
    {
        if (colorKeys.Length == 0) return Color.White;
        float fraction = Locate(colorKeys, time, static key => key.Time, out int from, out int to);
        return Color.LerpUnclamped(colorKeys[from].Color, colorKeys[to].Color, fraction);
    }

    float SampleAlpha(float time)
    {
        if (alphaKeys.Length == 0) return 1f;
        float fraction = Locate(alphaKeys, time, static key => key.Time, out int from, out int to);
        return Mathf.LerpUnclamped(alphaKeys[from].Alpha, alphaKeys[to].Alpha, fraction);
    }

    /// <summary>The two keys around <paramref name="time"/> and how far between them it lies, by this gradient's mode.</summary>
    float Locate<TKey>(TKey[] keys, float time, Func<TKey, float> timeOf, out int from, out int to)
    {
        to = TimeOrder.FirstAtOrAfter(keys, time, timeOf);
        if (to == keys.Length) to--;
        from = to == 0 ? 0 : to - 1;
        if (from == to || Mode == GradientMode.Fixed) return 1f;
        float start = timeOf(keys[from]), end = timeOf(keys[to]);
        return end > start ? Mathf.Clamp01((time - start) / (end - start)) : 1f;
    }
}
