/*
 * Checks the chat catalogue from two sides: the shipped file loads with enough messages and a
 * curve running from 0 to 1, and a file with one bad field is refused. The bad files are made by
 * With, which swaps a single value in the Good text, so each theory row differs from a readable
 * file in one place.
 */
using Sizzle.Game.Content.Competition.Chat;

namespace Sizzle.Game.Tests.Content;

public sealed class OpponentChatCatalogueTests
{
    [Fact]
    public void The_shipped_file_holds_a_dozen_messages_and_a_pop_that_ends_at_full_size()
    {
        var catalogue = OpponentChatCatalogue.Load();
        Assert.True(catalogue.sampleMessages.Count >= 12);
        var curve = catalogue.BubbleCurve();
        // The last argument is the number of decimal places compared, which leaves room for float
        // rounding in the curve.
        Assert.Equal(0f, curve.Evaluate(0f), 3);
        Assert.Equal(1f, curve.Evaluate(1f), 3);
    }

    /// <summary>
    /// Each field must stay on a line of its own, because With replaces whole lines. The outer
    /// braces are left out, as With adds them. Four messages is the fewest accepted: the first
    /// theory row takes one away and is refused.
    /// </summary>
    const string Good = """
        "sampleMessages": ["One!", "Two!", "Three!", "Four!"],
        "scaleBubbleCurve": [[0, 0], [0.6, 1.1], [1, 1]],
        "scaleDuration": 0.3,
        "randomDelayTimeRange": [0.5, 1.5],
        "delayToHideBubble": 4
        """;

    /// <summary>The good file with one field's value replaced.</summary>
    static string With(string field, string value)
    {
        // The comma is kept only where the old line had one, so scaleDuration becomes
        // "scaleDuration": -1, with its comma, and the last field stays without.
        var lines = Good.Split('\n').Select(line => line.TrimStart().StartsWith($"\"{field}\"", StringComparison.Ordinal)
            ? $"\"{field}\": {value}{(line.TrimEnd().EndsWith(',') ? "," : "")}" : line);
        return "{" + string.Join('\n', lines) + "}";
    }

    /// <summary>
    /// The third value is the place the error must name: the bare field when it is wrong as a
    /// whole, or a zero-based index when one entry is. A repeat is reported at its later entry and
    /// ignores case, so "one!" at index 2 clashes with "One!".
    /// </summary>
    [Theory]
    [InlineData("sampleMessages", "[\"One!\", \"Two!\", \"Three!\"]", "sampleMessages")]
    [InlineData("sampleMessages", "[\"One!\", \" \", \"Three!\", \"Four!\"]", "sampleMessages[1]")]
    [InlineData("sampleMessages", "[\"One!\", \"Two!\", \"one!\", \"Four!\"]", "sampleMessages[2]")]
    [InlineData("sampleMessages", "[\"One!\", \"Two!\", \"Three!\", \"Far too long a line to fit its bubble\"]", "sampleMessages[3]")]
    [InlineData("scaleBubbleCurve", "[[0, 0]]", "scaleBubbleCurve")]
    [InlineData("scaleBubbleCurve", "[[0.2, 0], [1, 1]]", "scaleBubbleCurve")]
    [InlineData("scaleBubbleCurve", "[[0, 0], [0.7, 1.1], [0.5, 0.9], [1, 1]]", "scaleBubbleCurve[2]")]
    [InlineData("scaleBubbleCurve", "[[0, 0.5], [1, 1]]", "scaleBubbleCurve[0]")]
    [InlineData("scaleBubbleCurve", "[[0, 0], [1, 0]]", "scaleBubbleCurve[1]")]
    [InlineData("scaleDuration", "-1", "scaleDuration")]
    [InlineData("randomDelayTimeRange", "[2, 1]", "randomDelayTimeRange")]
    [InlineData("randomDelayTimeRange", "[-1, 1]", "randomDelayTimeRange")]
    [InlineData("delayToHideBubble", "1.7", "delayToHideBubble")]
    [InlineData("delayToHideBubble", "\"soon\"", "delayToHideBubble")]
    public void A_wrong_file_is_refused_naming_the_file_and_field(string field, string value, string named)
    {
        // Proves first that the text With builds can be read, so the refusal below comes from the
        // replaced value alone.
        Assert.NotNull(OpponentChatCatalogue.Read(With("scaleDuration", "0.3"), "Good.json"));
        var error = Assert.Throws<ContentException>(() => OpponentChatCatalogue.Read(With(field, value), "Broken.json"));
        Assert.Contains("Broken.json", error.Message);
        Assert.Contains(named, error.Message);
    }
}
