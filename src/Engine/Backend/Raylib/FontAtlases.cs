using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibFont = Raylib_cs.Font;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Glyph atlases of the regular and bold faces at a ladder of pixel sizes, each loaded the first time a text needs it.
/// A text draws from the smallest atlas at least as tall as it shows on screen, so glyphs are only ever scaled down a
/// little and stay crisp at every size. Without a font file, raylib's built-in font stands in at every size.
/// </summary>
internal sealed unsafe class FontAtlases : IDisposable
{
    /// <summary>Line-box heights in window pixels; each step is about a fifth larger than the one before.</summary>
    static readonly int[] sizes = [12, 14, 16, 19, 22, 26, 31, 37, 44, 52, 62, 74, 88, 105, 125, 149, 177, 210, 250, 300];

    /// <summary>One loaded face at one size, with its glyph lookup.</summary>
    public sealed class Atlas
    {
        public required RaylibFont Font;
        public required Dictionary<int, int> Glyphs;
        public required bool Owned;

        /// <summary>The line box (ascent plus descent) in the atlas's pixels.</summary>
        public int Size => Font.BaseSize;

        public bool TryGlyph(int codepoint, out int index) => Glyphs.TryGetValue(codepoint, out index) || Glyphs.TryGetValue('?', out index);
    }

    readonly string? regularPath;
    readonly string? boldPath;
    readonly int[] codepoints;
    readonly Atlas?[] regular = new Atlas?[sizes.Length];
    readonly Atlas?[] bold = new Atlas?[sizes.Length];
    Atlas? builtIn;

    public FontAtlases(string? regularPath, string? boldPath, int[] codepoints)
    {
        this.regularPath = regularPath;
        this.boldPath = boldPath ?? regularPath;
        this.codepoints = codepoints;
    }

    /// <summary>The atlas for a face whose line box shows <paramref name="pixels"/> tall.</summary>
    public Atlas Get(bool isBold, float pixels)
    {
        string? path = isBold ? boldPath : regularPath;
        if (path is null) return builtIn ??= Index(GetFontDefault(), owned: false);
        int step = 0;
        while (step < sizes.Length - 1 && sizes[step] < pixels) step++;
        Atlas?[] ladder = isBold ? bold : regular;
        return ladder[step] ??= Load(path, sizes[step]);
    }

    public void Dispose()
    {
        foreach (Atlas?[] ladder in new[] { regular, bold })
        {
            for (int i = 0; i < ladder.Length; i++)
            {
                if (ladder[i] is { Owned: true } atlas) UnloadFont(atlas.Font);
                ladder[i] = null;
            }
        }
    }

    Atlas Load(string path, int size)
    {
        RaylibFont font = LoadFontEx(path, size, codepoints, codepoints.Length);
        if (!IsFontValid(font) || font.Texture.Id == 0)
        {
            Log.Warning($"Font {path} could not be loaded at {size} px; using raylib's built-in font.");
            return builtIn ??= Index(GetFontDefault(), owned: false);
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return Index(font, owned: true);
    }

    static Atlas Index(RaylibFont font, bool owned)
    {
        var glyphs = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++) glyphs[font.Glyphs[i].Value] = i;
        return new Atlas { Font = font, Glyphs = glyphs, Owned = owned };
    }
}
