/*
 * Checks the competition's catalogue of contestant names and tournaments. The shipped file is held
 * to minimum amounts, while broken variants must be refused with a ContentException that names the
 * file and the field. Those variants come from File, which writes a valid document and lets a test
 * swap one part of it, with Names supplying the default contestants.
 */
using Sizzle.Game.Content.Competition;

namespace Sizzle.Game.Tests.Content;

public sealed class CompetitionCatalogueTests
{
    [Fact]
    public void The_shipped_file_holds_enough_contestants_and_tournaments()
    {
        var catalogue = CompetitionContent.LoadCatalogue();
        // Lower bounds rather than exact counts, so names and tournaments can be added without
        // touching the test.
        Assert.True(catalogue.maleNames.Count >= 24);
        Assert.True(catalogue.femaleNames.Count >= 24);
        Assert.True(catalogue.tournaments.Count >= 3);
        Assert.All(catalogue.tournaments, t => Assert.True(t.rewardMoney > 0));
    }

    /// <summary>
    /// Builds a JSON array of distinct one-word names: Names(3, "M") gives ["Ma", "Mb", "Mc"]. The
    /// letters run out after 26.
    /// </summary>
    static string Names(int count, string stem) => "[" + string.Join(", ", Enumerable.Range(0, count).Select(i => $"\"{stem}{(char)('a' + i)}\"")) + "]";

    /// <summary>
    /// An empty argument keeps the valid default, so a refusal can be put down to the part that was
    /// passed. The extra text follows the last property directly and so must begin with its own
    /// comma.
    /// </summary>
    static string File(string male = "", string female = "", string tournaments = "", string extra = "") =>
        $$"""
        {
          "maleNames": {{(male.Length > 0 ? male : Names(8, "M"))}},
          "femaleNames": {{(female.Length > 0 ? female : Names(8, "F"))}},
          "tournaments": {{(tournaments.Length > 0 ? tournaments : "[{ \"name\": \"Cup\", \"mode\": \"TwoRounds\", \"rewardMoney\": 10 }]")}}
          {{extra}}
        }
        """;

    /// <summary>
    /// A fault in one entry is reported with its index, a fault of the whole list without one.
    /// "ada" after "Ada" is refused at index 1, so names are compared without regard to case.
    /// </summary>
    [Theory]
    [InlineData("maleNames", "[\"A\", \"B\"]", "", "", "")]
    [InlineData("femaleNames[2]", "", "[\"Ada\", \"Bea\", \"Two Words\", \"D\", \"E\", \"F\", \"G\", \"H\"]", "", "")]
    [InlineData("femaleNames[1]", "", "[\"Ada\", \"ada\", \"C\", \"D\", \"E\", \"F\", \"G\", \"H\"]", "", "")]
    [InlineData("maleNames[0]", "[\"You\", \"B\", \"C\", \"D\", \"E\", \"F\", \"G\", \"H\"]", "", "", "")]
    [InlineData("tournaments", "", "", "[]", "")]
    [InlineData("tournaments[0].rewardMoney", "", "", "[{ \"name\": \"Cup\", \"mode\": \"TwoRounds\", \"rewardMoney\": -1 }]", "")]
    [InlineData("tournaments[0].name", "", "", "[{ \"name\": \" \", \"mode\": \"TwoRounds\", \"rewardMoney\": 1 }]", "")]
    [InlineData("iconsPerGender", "", "", "", ", \"iconsPerGender\": 3")]
    [InlineData("coolDownSeconds", "", "", "", ", \"coolDownSeconds\": -5")]
    [InlineData("enabledLevel", "", "", "", ", \"enabledLevel\": 0")]
    public void A_wrong_file_is_refused_naming_the_file_and_field(string field, string male, string female, string tournaments, string extra)
    {
        var error = Assert.Throws<ContentException>(() => CompetitionContent.ReadCatalogue(File(male, female, tournaments, extra), "Broken.json"));
        // Joining the two pins the field to the start of the message's detail, right after the
        // file name.
        Assert.Contains("Broken.json: " + field, error.Message);
    }

    [Fact]
    public void An_unknown_bracket_size_is_refused_by_name()
    {
        // The mode is an unknown word rather than a bad value, so the file and the field are
        // looked for separately, with no fixed path between them.
        var error = Assert.Throws<ContentException>(() => CompetitionContent.ReadCatalogue(
            File(tournaments: "[{ \"name\": \"Cup\", \"mode\": \"FourRounds\", \"rewardMoney\": 1 }]"), "Broken.json"));
        Assert.Contains("Broken.json", error.Message);
        Assert.Contains("mode", error.Message);
    }
}
