using System.Globalization;
using Cindervale;

namespace Orvantis.GUI;

/// <summary>
/// Writes the tracker's value as text, optionally between a prefix and a postfix and followed by "/" and the range's
/// maximum, counting from the old value to the new one over the animation time. Integers show as plain digits,
/// floats with two decimals.
/// </summary>
public class TextProgressBar : ProgressBar
{
    [Flags]
    public enum TextFormat
    {
        None = 0,
        Prefix = 1,
        Value = 2,
        MaxValue = 4,
        Postfix = 8,
    }

    public TextAdapter textAdapter = new();

    public TextFormat format = TextFormat.Value;

    public string prefix = string.Empty;

    public string postfix = string.Empty;

    /// <summary>The text last written.</summary>
    public string textValue { get; private set; } = string.Empty;

    Routine? counter;

    protected override void Awake()
    {
        textAdapter.Bind();
        base.Awake();
    }

    public bool DrawFieldPrefix() => format.HasFlag(TextFormat.Prefix);

    public bool DrawFieldPostfix() => format.HasFlag(TextFormat.Postfix);

    public override void SetValueImmediately(int value) =>
        Show(Digits(value), format.HasFlag(TextFormat.MaxValue) ? Digits(minMaxIntProgress!.maxValue) : null);

    public override void SetValueImmediately(float value) =>
        Show(Digits(value), format.HasFlag(TextFormat.MaxValue) ? Digits(minMaxFloatProgress!.maxValue) : null);

    public override void SetValue(int oldValue, int value, float animationDuration)
    {
        if (animationDuration <= 0f)
        {
            SetValueImmediately(value);
            return;
        }
        int shown = oldValue;
        bool started = false;
        Count(animationDuration, t =>
        {
            int now = (int)(oldValue + (value - oldValue) * Mathf.Clamp01(t));
            // The digits change only now and then: redraw only when they do.
            if (started && now == shown) return;
            started = true;
            shown = now;
            SetValueImmediately(now);
        });
    }

    public override void SetValue(float oldValue, float value, float animationDuration)
    {
        if (animationDuration <= 0f)
        {
            SetValueImmediately(value);
            return;
        }
        Count(animationDuration, t => SetValueImmediately(oldValue + (value - oldValue) * Mathf.Clamp01(t)));
    }

    // Only the newest change may count: an older, longer counter would otherwise end last on a stale value.
    void Count(float duration, Action<float> show)
    {
        StopRoutine(counter);
        counter = StartRoutine(CommonCoroutine.LerpFactor(duration, show));
    }

    static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Digits(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    void Show(string value, string? maxValue)
    {
        string text = string.Empty;
        if (format.HasFlag(TextFormat.Prefix)) text += prefix;
        if (format.HasFlag(TextFormat.Value)) text += value;
        if (format.HasFlag(TextFormat.MaxValue)) text += "/" + maxValue;
        if (format.HasFlag(TextFormat.Postfix)) text += postfix;
        textValue = text;
        textAdapter.SetText(text);
    }
}
