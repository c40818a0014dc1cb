using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>
/// One placed character or inline sprite of a laid-out text, in the text's local space: its pen position on the
/// baseline, its size (the em in canvas units) and face. A glyph with <see cref="HasColor"/> keeps its own colour
/// (a rich-text tag); the others take the text's colour.
/// </summary>
internal struct TextGlyph
{
    public int Codepoint;
    public float X;
    public float Baseline;
    public float Size;
    public float Advance;
    public bool Bold;
    public bool HasColor;
    public Color32 Color;
    public Sprite? Sprite;

    public readonly bool IsBlank => Sprite is null && (Codepoint == ' ' || Codepoint == '\t' || Codepoint == 0xA0);
}
