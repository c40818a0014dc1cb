namespace Sizzle.Engine.UI;

/// <summary>What one element of parsed text is.</summary>
internal enum TextElementKind : byte
{
    Glyph,
    Sprite,
    LineBreak,
}
