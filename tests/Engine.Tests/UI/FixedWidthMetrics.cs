using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

/// <summary>Metrics that make layout easy to work out by hand: every glyph half an em wide (bold 0.6), ascent 0.8, descent 0.2.</summary>
internal sealed class FixedWidthMetrics : IFontMetrics
{
    public static readonly Font Font = new("Fixed", new FixedWidthMetrics());

    public float Ascent => 0.8f;

    public float Descent => 0.2f;

    public bool HasGlyph(int codepoint, bool bold) => codepoint < 0x3000;

    public float Advance(int codepoint, bool bold) => bold ? 0.6f : 0.5f;
}
