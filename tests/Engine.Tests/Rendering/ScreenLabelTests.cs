/*
 * Checks that a ScreenLabel returns the text it was given and exposes it as zero-terminated UTF-8,
 * whether set through SetText or the Text property.
 */
using System.Text;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Rendering;

public class ScreenLabelTests
{
    [Theory]
    [InlineData("")]
    [InlineData("frame 12  fps 60")]
    [InlineData("Crème brûlée – 12 €")]
    public void Text_set_either_way_reads_back_and_reaches_the_backend_as_terminated_utf8(string text)
    {
        using var host = new HeadlessHost();
        var label = new GameObject("Label").AddComponent<ScreenLabel>();

        // Setting the longer text first means leftover bytes would show once a shorter one
        // replaces it.
        label.SetText("a much longer text that grows the buffer first".AsSpan());
        label.SetText(text.AsSpan());
        Assert.Equal(text, label.Text);
        AssertUtf8(text, label.Utf8);

        label.Text = text;
        Assert.Equal(text, label.Text);
        AssertUtf8(text, label.Utf8);
    }

    static void AssertUtf8(string text, ReadOnlySpan<byte> utf8)
    {
        // The last byte must be the terminator and the rest must match exactly, so a stale tail
        // fails.
        Assert.Equal(0, utf8[^1]);
        Assert.Equal(Encoding.UTF8.GetBytes(text), utf8[..^1].ToArray());
    }
}
