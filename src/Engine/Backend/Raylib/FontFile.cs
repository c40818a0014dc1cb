using System.Buffers.Binary;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The metrics text layout needs, read straight from a TrueType file (its head, hhea, hmtx and cmap tables), so
/// layout in the window measures exactly what raylib draws from the same file.
/// </summary>
internal sealed class FontFile
{
    readonly Dictionary<int, float> advances;

    FontFile(float ascent, float descent, Dictionary<int, float> advances)
    {
        Ascent = ascent;
        Descent = descent;
        this.advances = advances;
    }

    /// <summary>The line box above the baseline, in ems, as raylib places glyphs (hhea's ascender).</summary>
    public float Ascent { get; }

    /// <summary>The line box below the baseline, in ems (positive).</summary>
    public float Descent { get; }

    public bool HasGlyph(int codepoint) => advances.ContainsKey(codepoint);

    /// <summary>The advance in ems, or 0 for a codepoint the font lacks.</summary>
    public float Advance(int codepoint) => advances.TryGetValue(codepoint, out float advance) ? advance : 0f;

    /// <summary>Reads the file's metrics for <paramref name="codepoints"/>, or null (with the reason) when it cannot.</summary>
    public static FontFile? TryRead(string path, ReadOnlySpan<int> codepoints, out string problem)
    {
        problem = string.Empty;
        try
        {
            return Read(File.ReadAllBytes(path), codepoints);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            problem = failure.Message;
            return null;
        }
    }

    static FontFile Read(byte[] data, ReadOnlySpan<int> codepoints)
    {
        ReadOnlySpan<byte> file = data;
        int head = Table(file, "head"), hhea = Table(file, "hhea"), hmtx = Table(file, "hmtx"), cmap = Table(file, "cmap");
        float unitsPerEm = UShort(file, head + 18);
        if (unitsPerEm <= 0f) throw new FormatException("the font's units per em is 0");
        float ascent = Short(file, hhea + 4), descent = -Short(file, hhea + 6);
        int metricCount = UShort(file, hhea + 34);
        int mapping = Format4Subtable(file, cmap);
        var advances = new Dictionary<int, float>(codepoints.Length);
        foreach (int codepoint in codepoints)
        {
            int glyph = GlyphIndex(file, mapping, codepoint);
            if (glyph == 0) continue;
            int metric = Math.Min(glyph, metricCount - 1);
            advances[codepoint] = UShort(file, hmtx + metric * 4) / unitsPerEm;
        }
        return new FontFile(ascent / unitsPerEm, descent / unitsPerEm, advances);
    }

    static int Table(ReadOnlySpan<byte> file, string tag)
    {
        int count = UShort(file, 4);
        for (int i = 0; i < count; i++)
        {
            int entry = 12 + 16 * i;
            if (file[entry] == tag[0] && file[entry + 1] == tag[1] && file[entry + 2] == tag[2] && file[entry + 3] == tag[3])
                return (int)BinaryPrimitives.ReadUInt32BigEndian(file[(entry + 8)..]);
        }
        throw new FormatException($"the font has no '{tag}' table");
    }

    /// <summary>The Unicode BMP mapping (platform 3, encoding 1, or platform 0), which every TrueType text font has.</summary>
    static int Format4Subtable(ReadOnlySpan<byte> file, int cmap)
    {
        int count = UShort(file, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = UShort(file, record), encoding = UShort(file, record + 2);
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(file[(record + 4)..]);
            if (((platform == 3 && encoding == 1) || platform == 0) && UShort(file, offset) == 4) return offset;
        }
        throw new FormatException("the font has no Unicode character map of format 4");
    }

    static int GlyphIndex(ReadOnlySpan<byte> file, int table, int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        int segments = UShort(file, table + 6) / 2;
        int ends = table + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int i = 0; i < segments; i++)
        {
            if (codepoint > UShort(file, ends + i * 2)) continue;
            int start = UShort(file, starts + i * 2);
            if (codepoint < start) return 0;
            int delta = Short(file, deltas + i * 2), range = UShort(file, ranges + i * 2);
            if (range == 0) return (codepoint + delta) & 0xFFFF;
            int glyph = UShort(file, ranges + i * 2 + range + (codepoint - start) * 2);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    static int UShort(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadUInt16BigEndian(file[at..]);

    static int Short(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadInt16BigEndian(file[at..]);
}
