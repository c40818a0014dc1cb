namespace Sizzle.Engine.UI;

/// <summary>
/// Lays parsed text out in lines: advances from the font's metrics, wrapping at spaces (or inside a word too long for
/// a line), then places the block in a rectangle by alignment and drops the lines that do not fit when asked. The
/// arrays are kept and reused, so laying out a text of a size seen before allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Inline sprites stand this tall, as a fraction of their line's ascent plus descent.</summary>
    public const float SpriteHeight = 0.9f;

    struct Line
    {
        public int Start;
        public int End;
        public float Width;
        public float Ascent;
        public float Descent;
    }

    TextGlyph[] glyphs = new TextGlyph[16];
    Line[] lines = new Line[4];
    int lineCount;
    int lineStart;
    float emptyLineSize;

    public int GlyphCount { get; private set; }

    public int LineCount => lineCount;

    /// <summary>The widest line, without trailing spaces.</summary>
    public float Width { get; private set; }

    /// <summary>From the first line's top to the last line's bottom.</summary>
    public float Height { get; private set; }

    public ReadOnlySpan<TextGlyph> Glyphs => glyphs.AsSpan(0, GlyphCount);

    /// <summary>Breaks the elements into lines no wider than <paramref name="wrapWidth"/> (infinity for no wrapping).</summary>
    public void Run(ReadOnlySpan<TextElement> elements, IFontMetrics metrics, float size, bool bold, float wrapWidth, float lineSpacing)
    {
        GlyphCount = 0;
        lineCount = 0;
        lineStart = 0;
        emptyLineSize = size;
        float x = 0f;
        int lastSpace = -1;
        float lineHeightEm = metrics.Ascent + metrics.Descent;
        for (int i = 0; i < elements.Length; i++)
        {
            ref readonly TextElement element = ref elements[i];
            float elementSize = element.ResolveSize(size);
            if (element.Kind == TextElementKind.LineBreak)
            {
                emptyLineSize = elementSize;
                EndLine(GlyphCount, metrics);
                x = 0f;
                lastSpace = -1;
                continue;
            }
            bool elementBold = bold || element.Bold;
            var glyph = new TextGlyph { Size = elementSize, Bold = elementBold, HasColor = element.HasColor, Color = element.Color };
            if (element.Kind == TextElementKind.Sprite && element.Sprite is { } sprite)
            {
                float height = elementSize * lineHeightEm * SpriteHeight;
                glyph.Sprite = sprite;
                glyph.Advance = height * sprite.Rect.Width / sprite.Rect.Height + elementSize * 0.08f;
            }
            else
            {
                int codepoint = element.Codepoint == '\t' ? ' ' : element.Codepoint;
                glyph.Codepoint = metrics.HasGlyph(codepoint, elementBold) ? codepoint : '?';
                glyph.Advance = metrics.Advance(glyph.Codepoint, elementBold) * elementSize;
            }
            if (x + glyph.Advance > wrapWidth + 1e-3f && GlyphCount > lineStart && !glyph.IsBlank)
            {
                if (lastSpace >= lineStart)
                {
                    int moved = lastSpace + 1;
                    EndLine(moved, metrics);
                    float shift = moved < GlyphCount ? glyphs[moved].X : x;
                    for (int g = moved; g < GlyphCount; g++) glyphs[g].X -= shift;
                    x -= shift;
                }
                else
                {
                    EndLine(GlyphCount, metrics);
                    x = 0f;
                }
                lastSpace = -1;
            }
            glyph.X = x;
            x += glyph.Advance;
            Append(glyph);
            if (glyph.IsBlank) lastSpace = GlyphCount - 1;
        }
        EndLine(GlyphCount, metrics);
        Measure(lineSpacing);
    }

    /// <summary>
    /// Puts the laid-out block into <paramref name="rect"/> by <paramref name="alignment"/>, turning pen positions into
    /// local coordinates; with truncation, lines that do not fit the height whole are dropped (ellipsis ends the last one
    /// kept with "…").
    /// </summary>
    public void Place(Rect rect, TextAnchor alignment, TextOverflow overflow, float lineSpacing, IFontMetrics metrics)
    {
        int shown = lineCount;
        if (overflow != TextOverflow.Overflow)
        {
            shown = 0;
            float depth = 0f;
            for (int i = 0; i < lineCount; i++)
            {
                depth += BaselineStep(i, lineSpacing);
                if (depth + lines[i].Descent > rect.Height + 1e-3f) break;
                shown = i + 1;
            }
            if (shown < lineCount)
            {
                GlyphCount = shown > 0 ? lines[shown - 1].End : 0;
                lineCount = shown;
                if (overflow == TextOverflow.Ellipsis && shown > 0) AddEllipsis(rect.Width, metrics);
                Measure(lineSpacing);
            }
        }

        int column = (int)alignment % 3, row = (int)alignment / 3;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + Height * 0.5f,
            _ => rect.YMin + Height,
        };
        float baseline = top;
        for (int i = 0; i < lineCount; i++)
        {
            ref Line line = ref lines[i];
            baseline -= BaselineStep(i, lineSpacing);
            float left = column switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - line.Width * 0.5f,
                _ => rect.XMax - line.Width,
            };
            for (int g = line.Start; g < line.End; g++)
            {
                glyphs[g].X += left;
                glyphs[g].Baseline = baseline;
            }
        }
    }

    void AddEllipsis(float maxWidth, IFontMetrics metrics)
    {
        ref Line line = ref lines[lineCount - 1];
        TextGlyph last = line.End > line.Start ? glyphs[line.End - 1] : new TextGlyph { Size = emptyLineSize };
        const int ellipsis = 0x2026;
        int codepoint = metrics.HasGlyph(ellipsis, last.Bold) ? ellipsis : '.';
        float advance = metrics.Advance(codepoint, last.Bold) * last.Size;
        int end = line.End;
        while (end > line.Start && (glyphs[end - 1].X + glyphs[end - 1].Advance + advance > maxWidth + 1e-3f || glyphs[end - 1].IsBlank)) end--;
        GlyphCount = end;
        float x = end > line.Start ? glyphs[end - 1].X + glyphs[end - 1].Advance : 0f;
        Append(new TextGlyph { Codepoint = codepoint, X = x, Size = last.Size, Advance = advance, Bold = last.Bold, HasColor = last.HasColor, Color = last.Color });
        line.End = GlyphCount;
        line.Width = x + advance;
    }

    void Append(in TextGlyph glyph)
    {
        if (GlyphCount == glyphs.Length) Array.Resize(ref glyphs, glyphs.Length * 2);
        glyphs[GlyphCount++] = glyph;
    }

    void EndLine(int end, IFontMetrics metrics)
    {
        if (lineCount == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        float width = 0f, largest = 0f;
        for (int g = lineStart; g < end; g++)
        {
            largest = MathF.Max(largest, glyphs[g].Size);
            if (!glyphs[g].IsBlank) width = glyphs[g].X + glyphs[g].Advance;
        }
        if (largest <= 0f) largest = emptyLineSize;
        lines[lineCount++] = new Line { Start = lineStart, End = end, Width = width, Ascent = metrics.Ascent * largest, Descent = metrics.Descent * largest };
        lineStart = end;
    }

    /// <summary>How far line <paramref name="index"/>'s baseline lies below the previous one's (below the top for the first).</summary>
    float BaselineStep(int index, float lineSpacing) =>
        index == 0 ? lines[0].Ascent : (lines[index - 1].Descent + lines[index].Ascent) * lineSpacing;

    void Measure(float lineSpacing)
    {
        float width = 0f, depth = 0f;
        for (int i = 0; i < lineCount; i++)
        {
            width = MathF.Max(width, lines[i].Width);
            depth += BaselineStep(i, lineSpacing);
        }
        Width = width;
        Height = lineCount == 0 ? 0f : depth + lines[lineCount - 1].Descent;
    }
}
