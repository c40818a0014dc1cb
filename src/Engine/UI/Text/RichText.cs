/*
 * Parses text in one pass from left to right into a reusable element array, one element per glyph,
 * line break or inline sprite. At each '<' TryTag tries to read a whole tag, with Value cutting
 * out attribute values and TryColor, TrySize and TrySprite interpreting them. Opening and closing
 * tags only change the open styles that Parse keeps in local stacks; Add appends an element and
 * Style then stamps those open styles on it. A refused tag costs nothing but the attempt: its '<'
 * becomes a glyph and reading goes on at the next character.
 */
using System.Globalization;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>
/// Turns a text into elements, reading the rich-text tags: &lt;b&gt;, &lt;color=#RRGGBB&gt; or #RRGGBBAA or a plain
/// colour name, &lt;size=N&gt; or N%, &lt;br&gt;, and &lt;sprite="set" name="name"&gt; (or &lt;sprite name="name"&gt;
/// from any of the UI atlas's sprites). Closing tags end the innermost open one. A tag it does not know, or one whose
/// value it cannot read, shows as the text it is.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// Limits open colours and open sizes separately: a seventeenth nested colour tag is not
    /// consumed and shows as text. Bold is only counted, so it has no such limit.
    /// </summary>
    const int MaxDepth = 16;

    /// <summary>Parses into <paramref name="buffer"/> (grown when needed) and returns the element count.</summary>
    public static int Parse(ReadOnlySpan<char> source, bool rich, ref TextElement[] buffer)
    {
        Span<Color32> colors = stackalloc Color32[MaxDepth];
        Span<float> sizes = stackalloc float[MaxDepth];
        Span<bool> percents = stackalloc bool[MaxDepth];
        int colorDepth = 0, sizeDepth = 0, boldDepth = 0, count = 0;
        for (int i = 0; i < source.Length; i++)
        {
            char c = source[i];
            if (rich && c == '<' && TryTag(source, i, out int end, out Tag tag))
            {
                bool consumed = true;
                switch (tag.Kind)
                {
                    case TagKind.Bold: boldDepth++; break;
                    // A closing tag with nothing open is still swallowed, but the depth stops at
                    // 0; a negative depth would cancel the next opening tag.
                    case TagKind.BoldEnd: boldDepth = Math.Max(boldDepth - 1, 0); break;
                    case TagKind.Color when colorDepth < MaxDepth: colors[colorDepth++] = tag.Color; break;
                    case TagKind.ColorEnd: colorDepth = Math.Max(colorDepth - 1, 0); break;
                    case TagKind.Size when sizeDepth < MaxDepth:
                        sizes[sizeDepth] = tag.Size;
                        percents[sizeDepth++] = tag.Percent;
                        break;
                    case TagKind.SizeEnd: sizeDepth = Math.Max(sizeDepth - 1, 0); break;
                    case TagKind.LineBreak:
                        Add(ref buffer, ref count, TextElementKind.LineBreak, '\n', null);
                        break;
                    case TagKind.Sprite:
                        Add(ref buffer, ref count, TextElementKind.Sprite, 0, tag.Sprite);
                        break;
                    // Reached when a colour or size tag finds its stack full; the '<' is then
                    // handled as an ordinary character below.
                    default:
                        consumed = false;
                        break;
                }
                if (consumed)
                {
                    Style(ref buffer, count, colors, colorDepth, sizes, percents, sizeDepth, boldDepth, tag.Kind);
                    // Lands on the '>' and leaves the loop's own increment to step past it: in
                    // "a<b>c" the tag starts at 1, i becomes 3 and reading resumes at 4.
                    i = end;
                    continue;
                }
            }
            // Dropped so that "\r\n" makes one line break, not a break and a stray glyph.
            if (c == '\r') continue;
            if (c == '\n')
            {
                Add(ref buffer, ref count, TextElementKind.LineBreak, '\n', null);
                Style(ref buffer, count, colors, colorDepth, sizes, percents, sizeDepth, boldDepth, TagKind.LineBreak);
                continue;
            }
            int codepoint = c;
            // A surrogate pair becomes one codepoint and one element, with ++i consuming the
            // second half. An unpaired surrogate goes through as its own value.
            if (char.IsHighSurrogate(c) && i + 1 < source.Length && char.IsLowSurrogate(source[i + 1]))
                codepoint = char.ConvertToUtf32(c, source[++i]);
            Add(ref buffer, ref count, TextElementKind.Glyph, codepoint, null);
            Style(ref buffer, count, colors, colorDepth, sizes, percents, sizeDepth, boldDepth, TagKind.None);
        }
        return count;
    }

    /// <summary>
    /// Grows a full buffer by doubling, from at least 16, and by reference because resizing
    /// replaces the array. Writing a whole new element also clears what an earlier parse left in
    /// the slot, which Style relies on because it sets colour and size only while such a tag is
    /// open.
    /// </summary>
    static void Add(ref TextElement[] buffer, ref int count, TextElementKind kind, int codepoint, Sprite? sprite)
    {
        if (count == buffer.Length) Array.Resize(ref buffer, Math.Max(16, buffer.Length * 2));
        buffer[count++] = new TextElement { Kind = kind, Codepoint = codepoint, Sprite = sprite };
    }

    static void Style(ref TextElement[] buffer, int count, ReadOnlySpan<Color32> colors, int colorDepth,
        ReadOnlySpan<float> sizes, ReadOnlySpan<bool> percents, int sizeDepth, int boldDepth, TagKind made)
    {
        // Tags that only change state added no element; going on would restyle the previous one,
        // or index -1 at the start of the text.
        if (made is not (TagKind.None or TagKind.LineBreak or TagKind.Sprite)) return;
        ref TextElement element = ref buffer[count - 1];
        element.Bold = boldDepth > 0;
        element.HasColor = colorDepth > 0;
        // The innermost open colour wins: in <color=red><color=blue>x</color>y the x is blue and
        // the y red.
        if (colorDepth > 0) element.Color = colors[colorDepth - 1];
        if (sizeDepth > 0)
        {
            // Sizes replace each other and do not multiply: 50% inside 200% is stored as 50%.
            element.Size = sizes[sizeDepth - 1];
            element.SizeIsPercent = percents[sizeDepth - 1];
        }
    }

    enum TagKind
    {
        None,
        Bold,
        BoldEnd,
        Color,
        ColorEnd,
        Size,
        SizeEnd,
        LineBreak,
        Sprite,
    }

    /// <summary>
    /// Kind tells which other fields carry a value: Color for a colour, Size and Percent for a
    /// size, Sprite for a sprite.
    /// </summary>
    struct Tag
    {
        public TagKind Kind;
        public Color32 Color;
        public float Size;
        public bool Percent;
        public Sprite? Sprite;
    }

    /// <summary>Reads the tag starting at <paramref name="start"/> ('&lt;'); false when it is not one we know.</summary>
    static bool TryTag(ReadOnlySpan<char> source, int start, out int end, out Tag tag)
    {
        tag = default;
        end = -1;
        for (int j = start + 1; j < source.Length; j++)
        {
            // A second '<' before any '>' ends the attempt, so in "1 < 2 <b>" the first stays text
            // and the real tag is tried when the loop reaches it.
            if (source[j] == '<') return false;
            if (source[j] != '>') continue;
            end = j;
            break;
        }
        if (end < 0) return false;
        // Spaces before the '>' are tolerated, as in "<b >", but one right after the '<' makes it
        // plain text.
        ReadOnlySpan<char> body = source[(start + 1)..end].TrimEnd();
        if (body.IsEmpty || body[0] == ' ') return false;
        int nameEnd = 0;
        while (nameEnd < body.Length && body[nameEnd] != '=' && body[nameEnd] != ' ') nameEnd++;
        ReadOnlySpan<char> name = body[..nameEnd];
        ReadOnlySpan<char> rest = body[nameEnd..];
        // Without anything after the name only the valueless tags count, so a bare "<color>" shows
        // as text.
        if (rest.IsEmpty)
        {
            tag.Kind = Is(name, "b") ? TagKind.Bold
                : Is(name, "/b") ? TagKind.BoldEnd
                : Is(name, "/color") ? TagKind.ColorEnd
                : Is(name, "/size") ? TagKind.SizeEnd
                : Is(name, "br") || Is(name, "br/") ? TagKind.LineBreak
                : TagKind.None;
            return tag.Kind != TagKind.None;
        }
        // Value removes what it reads from rest, so the emptiness check must follow it; it refuses
        // a tag with anything left over, such as "<color=red x>".
        if (Is(name, "color") && Value(ref rest, out ReadOnlySpan<char> colorText) && rest.IsEmpty && TryColor(colorText, out tag.Color))
        {
            tag.Kind = TagKind.Color;
            return true;
        }
        if (Is(name, "size") && Value(ref rest, out ReadOnlySpan<char> sizeText) && rest.IsEmpty && TrySize(sizeText, out tag.Size, out tag.Percent))
        {
            tag.Kind = TagKind.Size;
            return true;
        }
        if (Is(name, "sprite") && TrySprite(rest, out tag.Sprite))
        {
            tag.Kind = TagKind.Sprite;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Reads what follows "sprite": an optional set value, then a required name attribute and
    /// nothing more. The word "name" matches in any case, but the sprite's own name must match
    /// exactly. An unknown set or sprite refuses the tag.
    /// </summary>
    static bool TrySprite(ReadOnlySpan<char> rest, out Sprite? sprite)
    {
        sprite = null;
        ReadOnlySpan<char> setName = default;
        if (!rest.IsEmpty && rest[0] == '=' && !Value(ref rest, out setName)) return false;
        rest = rest.TrimStart();
        const string key = "name";
        if (!rest.StartsWith(key, StringComparison.OrdinalIgnoreCase)) return false;
        rest = rest[key.Length..];
        if (!Value(ref rest, out ReadOnlySpan<char> spriteName) || !rest.IsEmpty) return false;
        SpriteSet? set = setName.IsEmpty ? UiAtlas.AllSprites : SpriteSet.Find(setName);
        if (set is null || !set.TryGet(spriteName, out Sprite found)) return false;
        sprite = found;
        return true;
    }

    /// <summary>Reads "=value", "=\"value\"" or "='value'" off the front; leaves what follows, trimmed.</summary>
    static bool Value(scoped ref ReadOnlySpan<char> rest, out ReadOnlySpan<char> value)
    {
        value = default;
        rest = rest.TrimStart();
        if (rest.IsEmpty || rest[0] != '=') return false;
        rest = rest[1..].TrimStart();
        if (rest.IsEmpty) return false;
        char quote = rest[0];
        if (quote is '"' or '\'')
        {
            // The index counts from after the opening quote, so it is also the value's length. For
            // "set" in quotes it is 3: the value is characters 1 to 3, and close + 2 = 5 skips
            // both quotes.
            int close = rest[1..].IndexOf(quote);
            if (close < 0) return false;
            value = rest.Slice(1, close);
            rest = rest[(close + 2)..].TrimStart();
        }
        else
        {
            int space = rest.IndexOf(' ');
            value = space < 0 ? rest : rest[..space];
            rest = space < 0 ? default : rest[space..].TrimStart();
        }
        // An empty value fails, which lets TryColor read the first character and TrySize the last
        // without checking the length.
        return !value.IsEmpty;
    }

    static bool TryColor(ReadOnlySpan<char> text, out Color32 color)
    {
        color = default;
        if (text[0] != '#') return TryNamedColor(text, out color);
        ReadOnlySpan<char> digits = text[1..];
        if (digits.Length is not (6 or 8)) return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint packed)) return false;
        // Six digits get an opaque alpha, so both forms unpack alike: #FF8000 becomes FF8000FF,
        // that is 255, 128, 0, 255.
        if (digits.Length == 6) packed = (packed << 8) | 0xFF;
        color = new Color32((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);
        return true;
    }

    static bool TryNamedColor(ReadOnlySpan<char> name, out Color32 color)
    {
        color = name.ToString().ToLowerInvariant() switch
        {
            "black" => new Color32(0, 0, 0, 255),
            "white" => new Color32(255, 255, 255, 255),
            "red" => new Color32(255, 0, 0, 255),
            "green" => new Color32(0, 255, 0, 255),
            "blue" => new Color32(0, 0, 255, 255),
            "yellow" => new Color32(255, 255, 0, 255),
            "orange" => new Color32(255, 128, 0, 255),
            "purple" => new Color32(160, 32, 240, 255),
            _ => default,
        };
        // Alpha 0 marks an unknown name, so every colour in the table needs a nonzero alpha. Hex
        // colours do not pass here and may be fully transparent.
        return color.A != 0;
    }

    /// <summary>
    /// Takes "24", "24px" or "150%" and returns the bare number, with percent telling the last form
    /// apart. Zero, negative, non-finite and unreadable sizes are refused, so the tag shows as
    /// text.
    /// </summary>
    static bool TrySize(ReadOnlySpan<char> text, out float size, out bool percent)
    {
        percent = text[^1] == '%';
        if (percent) text = text[..^1];
        else if (text.EndsWith("px", StringComparison.OrdinalIgnoreCase)) text = text[..^2];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f && float.IsFinite(size);
    }

    static bool Is(ReadOnlySpan<char> name, string expected) => name.Equals(expected, StringComparison.OrdinalIgnoreCase);
}
