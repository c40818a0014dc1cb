using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>
/// One character, inline sprite or line break of a text, with the style its rich-text tags give it. A size of 0
/// means the text's own size; <see cref="SizeIsPercent"/> makes the size a percentage of it.
/// </summary>
internal struct TextElement
{
    public TextElementKind Kind;
    public int Codepoint;
    public Color32 Color;
    public bool HasColor;
    public bool Bold;
    public float Size;
    public bool SizeIsPercent;
    public Sprite? Sprite;

    public readonly float ResolveSize(float baseSize) =>
        Size <= 0f ? baseSize : SizeIsPercent ? baseSize * Size * 0.01f : Size;
}
