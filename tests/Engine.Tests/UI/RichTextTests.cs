/*
 * Tests the rich text parser, which turns a string into elements: characters, sprites and line
 * breaks, each with the style in force at that point. Parse runs it and Characters flattens the
 * result to a plain string, so a test can check what is shown apart from how it is styled.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

public class RichTextTests
{
    static TextElement[] Parse(string text, bool rich = true)
    {
        TextElement[] buffer = [];
        // The parser replaces the empty buffer through the ref; only the first count elements are
        // its result, so the rest is cut off.
        int count = RichText.Parse(text, rich, ref buffer);
        return buffer[..count];
    }

    /// <summary>
    /// Code points are converted through UTF-32, because one outside the basic plane needs two
    /// chars.
    /// </summary>
    static string Characters(TextElement[] elements)
    {
        var characters = new System.Text.StringBuilder();
        foreach (var element in elements)
            characters.Append(element.Kind switch { TextElementKind.Sprite => "[sprite]", TextElementKind.LineBreak => "\n", _ => char.ConvertFromUtf32(element.Codepoint) });
        return characters.ToString();
    }

    [Fact]
    public void Nested_tags_style_what_they_enclose_and_closing_tags_end_the_innermost()
    {
        TextElement[] elements = Parse("<color=#FF0000>a<b>b<size=20>c<color=#00FF0080>d</color>e</size></b>f</color>g");
        Assert.Equal("abcdefg", Characters(elements));
        var red = new Color32(255, 0, 0, 255);
        Assert.Equal([true, true, true, true, true, true, false], Array.ConvertAll(elements, e => e.HasColor));
        Assert.Equal(red, elements[0].Color);
        Assert.Equal(new Color32(0, 255, 0, 0x80), elements[3].Color);
        // Closing the green tag brings back the red one around it, rather than clearing the
        // colour.
        Assert.Equal(red, elements[4].Color);
        Assert.Equal([false, true, true, true, true, false, false], Array.ConvertAll(elements, e => e.Bold));
        // Size 0 stands for characters outside a size tag.
        Assert.Equal([0f, 0f, 20f, 20f, 20f, 0f, 0f], Array.ConvertAll(elements, e => e.Size));
    }

    [Theory]
    [InlineData("<i>x</i>")]
    [InlineData("<color=nothex>y</color>")]
    [InlineData("a < b > c")]
    [InlineData("<b")]
    [InlineData("<size=big>z")]
    [InlineData("<sprite=\"smile\" name=\"nobody\">")]
    [InlineData("<sprite=\"no-such-set\" name=\"happy\">")]
    [InlineData("<<b>")]
    public void Tags_it_does_not_know_or_cannot_read_show_as_text(string text)
    {
        string shown = Characters(Parse(text));
        // An unreadable colour tag stays as text, yet its closing tag is still taken out. In the
        // last case the first bracket is text and the bold tag after it is read.
        string expected = text switch
        {
            "<color=nothex>y</color>" => "<color=nothex>y",
            "<<b>" => "<",
            _ => text,
        };
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void Sprite_tags_name_a_set_or_any_atlas_sprite_and_line_breaks_come_both_ways()
    {
        TextElement[] elements = Parse("x<sprite=\"smile\" name=\"happy\">y\n<sprite name=coin><br>z<b><sprite=\"profits\" name=\"up\"></b>");
        Assert.Equal("x[sprite]y\n[sprite]\nz[sprite]", Characters(elements));
        Assert.Same(UiAtlas.Get("face_happy"), elements[1].Sprite);
        // Line breaks take an element too, whether from a newline or a tag, so the second sprite
        // is at index 4 and the third at 7.
        Assert.Same(UiAtlas.Get("coin"), elements[4].Sprite);
        Assert.Same(UiAtlas.Get("up"), elements[7].Sprite);
        Assert.True(elements[7].Bold);
        Assert.NotNull(SpriteSet.Find("icon_ads"));
    }

    [Fact]
    public void Plain_text_keeps_tags_and_sizes_can_be_percentages()
    {
        Assert.Equal("<b>x</b>", Characters(Parse("<b>x</b>", rich: false)));
        TextElement element = Parse("<size=150%>x")[0];
        Assert.True(element.SizeIsPercent);
        // A percentage is resolved against the size passed in: 150% of 40 is 60.
        Assert.Equal(60f, element.ResolveSize(40f));
        Assert.Equal("é😀", Characters(Parse("é😀")));
    }
}
