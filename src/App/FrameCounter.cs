/*
 * Each frame blends the unscaled frame time into a running average, then writes the caption piece
 * by piece into one reused buffer and passes the label only the filled part.
 */
using System.Globalization;
using Sizzle.Engine.Rendering;

namespace Sizzle.App;

/// <summary>Shows "frame N  fps F" on its object's label, formatted without making strings each frame.</summary>
internal sealed class FrameCounter : Component
{
    readonly char[] buffer = new char[64];
    ScreenLabel? label;
    float smoothedFrameTime = 1f / 60f;

    protected override void Awake() => label = GetComponent<ScreenLabel>();

    protected override void Update()
    {
        if (label is null) return;
        float frameTime = Time.UnscaledDeltaTime;
        // Moves a tenth of the way to the newest time: from 1/60 s, one 0.1 s frame gives 0.025 s,
        // or 40 fps. Skipping zero keeps the divisor below positive.
        if (frameTime > 0f) smoothedFrameTime += (frameTime - smoothedFrameTime) * 0.1f;
        int fps = (int)MathF.Round(1f / smoothedFrameTime);

        Span<char> text = buffer;
        int length = Append(text, "frame ");
        Time.FrameCount.TryFormat(text[length..], out int written, default, CultureInfo.InvariantCulture);
        length += written;
        length += Append(text[length..], "  fps ");
        fps.TryFormat(text[length..], out written, default, CultureInfo.InvariantCulture);
        length += written;
        label.SetText(text[..length]);
    }

    /// <summary>
    /// Returns the count copied, so the caller can advance its offset; CopyTo throws if the target
    /// is too short.
    /// </summary>
    static int Append(Span<char> target, string text)
    {
        text.AsSpan().CopyTo(target);
        return text.Length;
    }
}
