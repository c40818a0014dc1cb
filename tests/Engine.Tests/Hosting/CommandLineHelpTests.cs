/*
 * Compares the text laid out by CommandLineHelp.Format with exact expected strings, so spaces and
 * line ends count.
 */
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Hosting;

public class CommandLineHelpTests
{
    [Fact]
    public void Every_text_starts_in_one_column_past_the_longest_option()
    {
        // The longest option has 21 characters; with an indent of 2 and a gap of 2, texts start
        // after 25.
        string help = CommandLineHelp.Format([("--size WxH", "window size"), ("--autoplay-until-flip", "play by itself"), ("--help", "show this help")]);

        Assert.Equal(
            "  --size WxH             window size\n" +
            "  --autoplay-until-flip  play by itself\n" +
            "  --help                 show this help\n", help);
    }

    [Fact]
    public void Long_texts_wrap_at_words_under_their_column_and_an_overlong_option_puts_its_text_below()
    {
        // Texts start after 15 characters here, so "one two three" ends at 28 and adding "four"
        // would reach 33, past the width of 30.
        string help = CommandLineHelp.Format([("--a", "one two three four five"), ("--a-very-long-option-name", "six seven")], width: 30);

        Assert.Equal(
            "  --a          one two three\n" +
            "               four five\n" +
            "  --a-very-long-option-name\n" +
            "               six seven\n", help);
        Assert.All(help.Split('\n'), line => Assert.True(line.Length <= 30, line));
    }
}
