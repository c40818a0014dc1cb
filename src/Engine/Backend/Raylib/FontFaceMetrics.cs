using Sizzle.Engine.UI;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>The metrics of the font files the window draws with (bold falls back to regular when it has no file).</summary>
internal sealed class FontFaceMetrics(FontFile regular, FontFile? bold) : IFontMetrics
{
    public float Ascent => regular.Ascent;

    public float Descent => regular.Descent;

    public bool HasGlyph(int codepoint, bool isBold) => Face(isBold).HasGlyph(codepoint);

    public float Advance(int codepoint, bool isBold)
    {
        FontFile face = Face(isBold);
        return face.HasGlyph(codepoint) ? face.Advance(codepoint) : face.Advance('?');
    }

    FontFile Face(bool isBold) => isBold && bold is not null ? bold : regular;
}
