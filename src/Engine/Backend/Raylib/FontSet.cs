using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibFont = Raylib_cs.Font;
using UiFont = Sizzle.Engine.UI.Font;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The regular and bold faces the screen text is drawn with, loaded once the window exists: one large copy each for
/// screen labels, the files' metrics for UI text layout (put into <see cref="UiFont.Default"/> while the window is open,
/// so layout measures what is drawn), and the paths the UI's glyph atlases load from.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Glyphs are rasterised this large and scaled down with mipmaps, so big titles stay sharp.</summary>
    public const int BaseSize = 96;

    const string RegularFile = "DejaVuSans.ttf";
    const string BoldFile = "DejaVuSans-Bold.ttf";

    static readonly string[] preferredFolders = ["/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/TTF", "/usr/share/fonts/dejavu"];

    readonly bool regularLoaded;
    readonly bool boldLoaded;

    FontSet(RaylibFont regular, string? regularPath, RaylibFont bold, string? boldPath, int[] codepoints)
    {
        Regular = regular;
        Bold = bold;
        regularLoaded = regularPath is not null;
        boldLoaded = boldPath is not null;
        Atlases = new FontAtlases(regularPath, boldPath, codepoints);
        FontFile? regularMetrics = regularPath is null ? null : ReadMetrics(regularPath, codepoints);
        FontFile? boldMetrics = boldPath is null ? null : ReadMetrics(boldPath, codepoints);
        if (regularMetrics is not null) UiFont.Default.Metrics = new FontFaceMetrics(regularMetrics, boldMetrics);
    }

    public RaylibFont Regular { get; }

    public RaylibFont Bold { get; }

    /// <summary>The glyph atlases UI text draws from.</summary>
    public FontAtlases Atlases { get; }

    public static FontSet Load()
    {
        int[] codepoints = Codepoints();
        string? regularPath = TryLoad(RegularFile, codepoints, out RaylibFont regular);
        if (regularPath is null) regular = GetFontDefault();
        string? boldPath = TryLoad(BoldFile, codepoints, out RaylibFont bold);
        if (boldPath is null) bold = regular;
        return new FontSet(regular, regularPath, bold, boldPath, codepoints);
    }

    public void Dispose()
    {
        Atlases.Dispose();
        UiFont.Default.ResetMetrics();
        if (boldLoaded) UnloadFont(Bold);
        if (regularLoaded) UnloadFont(Regular);
    }

    static FontFile? ReadMetrics(string path, int[] codepoints)
    {
        FontFile? file = FontFile.TryRead(path, codepoints, out string problem);
        if (file is null) Log.Warning($"The metrics of {path} could not be read ({problem}); UI text is laid out with the built-in table.");
        return file;
    }

    /// <summary>Loads the face for screen labels and returns its path, or null (with a warning) when it is missing.</summary>
    static string? TryLoad(string fileName, int[] codepoints, out RaylibFont font)
    {
        font = default;
        string? path = FindFontFile(fileName);
        if (path is null)
        {
            Log.Warning($"Font {fileName} was not found in the font folders; using raylib's built-in font.");
            return null;
        }
        font = LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (!IsFontValid(font) || font.Texture.Id == 0)
        {
            Log.Warning($"Font {path} could not be loaded; using raylib's built-in font.");
            return null;
        }
        Texture2D atlas = font.Texture;
        GenTextureMipmaps(ref atlas);
        font.Texture = atlas;
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return path;
    }

    /// <summary>Looks in the usual Debian folder first, then walks the system and user font folders.</summary>
    internal static string? FindFontFile(string fileName)
    {
        foreach (string folder in preferredFolders)
        {
            string candidate = Path.Combine(folder, fileName);
            if (File.Exists(candidate)) return candidate;
        }
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string[] roots =
        [
            "/usr/share/fonts",
            "/usr/local/share/fonts",
            Path.Combine(string.IsNullOrEmpty(dataHome) ? Path.Combine(home, ".local", "share") : dataHome, "fonts"),
            Path.Combine(home, ".fonts"),
        ];
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
        foreach (string root in roots)
        {
            if (!Directory.Exists(root)) continue;
            foreach (string found in Directory.EnumerateFiles(root, fileName, options)) return found;
        }
        return null;
    }

    /// <summary>Printable ASCII and Latin-1, plus the punctuation and symbols the game's texts use.</summary>
    internal static int[] Codepoints()
    {
        int[] symbols =
        [
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2717,
        ];
        var codepoints = new List<int>(95 + 96 + symbols.Length);
        for (int c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) codepoints.Add(c);
        codepoints.AddRange(symbols);
        return codepoints.ToArray();
    }
}
