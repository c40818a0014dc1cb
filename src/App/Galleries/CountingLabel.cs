using System.Globalization;
using Sizzle.Engine.UI;

namespace Sizzle.App.Galleries;

/// <summary>
/// Counts its text up to a number over some seconds, or shows an image's fill as a percentage, formatting into a
/// buffer rather than making strings.
/// </summary>
internal sealed class CountingLabel : Component
{
    readonly char[] buffer = new char[16];
    Text? label;
    Image? followed;
    float shown;
    long target;
    float duration = 1f;
    float elapsed;
    long written = -1;

    public void CountTo(long value, float seconds)
    {
        target = value;
        duration = MathF.Max(seconds, 0.01f);
        elapsed = 0f;
    }

    /// <summary>Shows the image's fill amount as a whole percentage.</summary>
    public void Follow(Image image) => followed = image;

    protected override void Awake() => label = GetComponent<Text>();

    protected override void Update()
    {
        if (label is null) return;
        long value;
        if (followed is not null)
        {
            value = (long)MathF.Round(followed.FillAmount * 100f);
        }
        else
        {
            elapsed += Time.DeltaTime;
            float t = Mathf.Clamp01(elapsed / duration);
            shown = target * (1f - (1f - t) * (1f - t));
            value = (long)MathF.Round(shown);
        }
        if (value == written) return;
        written = value;
        value.TryFormat(buffer, out int length, followed is null ? "N0" : "0'%'", CultureInfo.InvariantCulture);
        label.SetText(buffer.AsSpan(0, length));
    }
}
