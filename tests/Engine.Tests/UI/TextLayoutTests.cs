/*
 * Tests text layout: wrapping, alignment, overflow, fitting the size, and reuse of a finished
 * layout. Make creates a text with a fixed-width font at size 10, so expected positions can be
 * worked out by counting glyphs. Lines rebuilds the visible lines from the glyphs. Changing the
 * value, size or overflow and then reading glyphs or sizes must give the new layout without a
 * step.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

/// <summary>Layout with glyphs half an em wide: at size 10 each is 5 wide and a line is 10 tall (ascent 8, descent 2).</summary>
public class TextLayoutTests
{
    static Text Make(HeadlessHost host, string value, Vector2 size, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var canvas = UiScene.Canvas();
        var text = UiScene.Add<Text>("Text", canvas.Transform, Vector2.Zero, size);
        text.Font = FixedWidthMetrics.Font;
        text.FontSize = 10f;
        text.Alignment = alignment;
        text.Value = value;
        return text;
    }

    /// <summary>
    /// Starts a new line whenever the baseline changes. An empty line has no glyphs and so leaves
    /// no entry, which is why "ab\n\ncd" gives two lines; a text without glyphs gives one empty
    /// string.
    /// </summary>
    static string[] Lines(Text text)
    {
        var lines = new List<string>();
        // NaN marks that no glyph has been read yet, so the first one does not close an empty
        // line.
        float baseline = float.NaN;
        var line = new System.Text.StringBuilder();
        foreach (TextGlyph glyph in text.Glyphs)
        {
            if (!float.IsNaN(baseline) && glyph.Baseline != baseline)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            baseline = glyph.Baseline;
            line.Append(char.ConvertFromUtf32(glyph.Codepoint));
        }
        lines.Add(line.ToString());
        return lines.ToArray();
    }

    [Theory]
    [InlineData("aaaa bbbb cccc", 50f, new[] { "aaaa bbbb ", "cccc" })]
    [InlineData("aaaa bbbb cccc", 45f, new[] { "aaaa bbbb ", "cccc" })]
    [InlineData("aaaa bbbb cccc", 44f, new[] { "aaaa ", "bbbb ", "cccc" })]
    [InlineData("abcdefghijkl", 30f, new[] { "abcdef", "ghijkl" })]
    [InlineData("ab\n\ncd", 100f, new[] { "ab", "cd" })]
    public void Lines_wrap_at_spaces_or_inside_words_too_long_for_a_line(string value, float width, string[] expected)
    {
        using var host = new HeadlessHost();
        var text = Make(host, value, new Vector2(width, 200));
        // A space at the end of a line does not count towards its width: "aaaa bbbb" is 9 glyphs
        // or 45 wide, so it fits in 45 but not in 44.
        Assert.Equal(expected, Lines(text));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -30f, 42f)]
    [InlineData(TextAnchor.MiddleCenter, -10f, 2f)]
    [InlineData(TextAnchor.LowerRight, 10f, -38f)]
    public void Alignment_places_the_block_and_each_line_in_the_rectangle(TextAnchor alignment, float firstX, float firstBaseline)
    {
        using var host = new HeadlessHost();
        // Rectangle -30..30 by -50..50; "abcd efghijkl" wraps into "abcd " (20 wide) and "efghijkl" (40 wide), 20 tall.
        var text = Make(host, "abcd efghijkl", new Vector2(100, 100), alignment);
        // Narrowed after creation, so the wrapping must follow the new width.
        text.RectTransform.SizeDelta = new Vector2(60, 100);
        // Glyph 5 is the "e" that opens the second line, after "abcd" and its space.
        TextGlyph first = text.Glyphs[0], second = text.Glyphs[5];
        Assert.Equal(firstX, first.X, 3);
        // For the middle, the block of 20 reaches from 10 to -10, and an ascent of 8 puts the
        // first baseline at 2. For the bottom it reaches from -30 to -50, so the baseline is -38.
        Assert.Equal(firstBaseline, first.Baseline, 3);
        Assert.Equal(firstBaseline - 10f, second.Baseline, 3);
    }

    [Fact]
    public void Lines_that_do_not_fit_are_dropped_when_truncating_and_the_last_kept_ends_with_an_ellipsis()
    {
        using var host = new HeadlessHost();
        var text = Make(host, "aaaa bbbb cccc dddd", new Vector2(50, 25));
        Assert.Equal(["aaaa bbbb ", "cccc dddd"], Lines(text));
        text.Overflow = TextOverflow.Truncate;
        Assert.Equal(["aaaa bbbb ", "cccc dddd"], Lines(text));
        text.RectTransform.SizeDelta = new Vector2(50, 15);
        // Two lines need 20, so a height of 15 keeps only the first.
        Assert.Equal(["aaaa bbbb "], Lines(text));
        text.Overflow = TextOverflow.Ellipsis;
        // The ellipsis takes the place of the trailing space and the line still fills exactly 50.
        Assert.Equal(["aaaa bbbb…"], Lines(text));
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_and_preferred_sizes_follow_the_text()
    {
        using var host = new HeadlessHost();
        var text = Make(host, "abcdefghij", new Vector2(100, 100));
        Assert.Equal(50f, text.PreferredWidth);
        Assert.Equal(10f, text.PreferredHeight);
        text.BestFit = true;
        text.MinSize = 4;
        text.MaxSize = 80;
        // Wrapping: at 40 five glyphs of 20 fill a line and two lines stand 80 tall; at 41 a third line is needed.
        Assert.Equal(40f, text.ShownFontSize);
        text.Value = "ab";
        // At 80 the two glyphs are 80 wide and one line is 80 tall, so the text would fit larger
        // and MaxSize is what stops it.
        Assert.Equal(80f, text.ShownFontSize);
        text.Value = "<b>abcde</b>";
        // Bold glyphs are 6 wide at size 10 instead of 5. The preferred width uses FontSize, not
        // the fitted size.
        Assert.Equal(30f, text.PreferredWidth);
        text.RectTransform.SizeDelta = new Vector2(15, 100);
        // Two bold glyphs take 12 of the 15 and a third would need 18, so five glyphs make three
        // lines of 10.
        Assert.Equal(30f, text.PreferredHeight);
    }

    [Fact]
    public void An_unchanged_text_lays_out_once_and_reading_it_again_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var text = Make(host, "<color=#3DBA5B>+120</color> coins <sprite=\"profits\" name=\"coin\">", new Vector2(400, 100));
        Span<char> counter = stackalloc char[8];
        // These steps and the mesh read do the first layout, so its allocations fall before the
        // count starts.
        host.Step(3);
        _ = text.Mesh;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            _ = text.Glyphs;
            _ = text.Mesh;
            // Assigning an equal value must not discard the layout.
            text.Value = text.Value;
            "12".AsSpan().CopyTo(counter);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Four vertices make one quad, for the single sprite; the characters add none here.
        Assert.Equal(4, text.Mesh.VertexCount);

        text.SetText("99".AsSpan());
        Assert.Equal("99", text.Value);
        Assert.Equal(2, text.Glyphs.Length);
    }
}
