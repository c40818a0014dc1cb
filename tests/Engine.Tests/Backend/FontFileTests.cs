using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.Backend;

public class FontFileTests
{
    /// <summary>
    /// The window lays text out with the font files' own metrics and headless runs with the built-in table; the two must
    /// agree so a layout tested headless is the layout the player sees. Machines without DejaVu Sans skip the comparison.
    /// </summary>
    [Theory]
    [InlineData("DejaVuSans.ttf", false)]
    [InlineData("DejaVuSans-Bold.ttf", true)]
    public void The_built_in_table_matches_the_font_files(string fileName, bool bold)
    {
        string? path = FontSet.FindFontFile(fileName);
        if (path is null) return;
        int[] codepoints = FontSet.Codepoints();
        FontFile file = FontFile.TryRead(path, codepoints, out string problem) ?? throw new InvalidOperationException(problem);
        IFontMetrics table = DejaVuSansMetrics.Instance;
        Assert.Equal(table.Ascent, file.Ascent, 4);
        Assert.Equal(table.Descent, file.Descent, 4);
        foreach (int codepoint in codepoints)
        {
            Assert.True(file.HasGlyph(codepoint), $"U+{codepoint:X4} missing from {fileName}");
            Assert.True(table.HasGlyph(codepoint, bold), $"U+{codepoint:X4} missing from the table");
            Assert.Equal(file.Advance(codepoint), table.Advance(codepoint, bold), 3);
        }
        Assert.False(file.HasGlyph(0x1F600));
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_reported_not_thrown()
    {
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, [0, 1, 0, 0, 0, 0]);
            Assert.Null(FontFile.TryRead(path, [65], out string problem));
            Assert.NotEmpty(problem);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
