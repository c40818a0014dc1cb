/*
 * Checks how computer contestants are drawn and how their portraits load, with one
 * ContestantDataController on a headless host and name and icon lists that the tests fill
 * themselves. The drawing tests seed Random, ask for a bracket and inspect the saved indexes. The
 * loading tests ask for data through a callback, then step the host, because the answers are
 * asserted only after frames have run. xUnit builds a new instance for each test, so host and
 * lists start afresh.
 */
using Sizzle.Engine.Assets;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Customers.Competition;

namespace Sizzle.Game.Tests.Customers.Competition;

public sealed class ContestantPickTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Field initializers run in textual order, so the host above already exists when this game
    /// object is made. Keep the two in this order.
    /// </summary>
    readonly ContestantDataController contestants = new GameObject("Contestants").AddComponent<ContestantDataController>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Appends the zero-based index to the address: "none/" with a count of 8 gives "none/0" to
    /// "none/7", and a count of 0 adds nothing.
    /// </summary>
    void Icons(List<AssetReference> list, int count, string address)
    {
        for (int i = 0; i < count; i++) list.Add(new AssetReference(address + i));
    }

    [Fact]
    public void Eight_draws_with_no_female_names_use_every_male_name_once()
    {
        contestants.maleNames = "A B C D E F G H";
        Icons(contestants.maleIcons.list, 8, "none/");
        Icons(contestants.femaleIcons.list, 8, "none/");
        Random.InitState(3);

        var list = contestants.RandomContestantSaveList(8);

        Assert.All(list, save => Assert.Equal(0, save.genderIndex));
        // Sorting drops the draw order. Eight draws can equal 0 to 7 only if each index came up
        // exactly once.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], list.ConvertAll(save => save.nameIndex).Order());
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], list.ConvertAll(save => save.iconIndex).Order());
    }

    [Theory]
    [InlineData("A B", "C D", 2, 2, 8)]
    [InlineData("A", "", 1, 0, 8)]
    [InlineData("", "", 0, 0, 8)]
    [InlineData("A B C", "D E F", 3, 3, 6)]
    public void Short_and_empty_lists_still_give_a_whole_bracket(string male, string female, int maleIcons, int femaleIcons, int amount)
    {
        contestants.maleNames = male;
        contestants.femaleNames = female;
        Icons(contestants.maleIcons.list, maleIcons, "none/m");
        Icons(contestants.femaleIcons.list, femaleIcons, "none/f");
        for (int seed = 0; seed < 20; seed++)
        {
            Random.InitState(seed);
            var list = contestants.RandomContestantSaveList(amount);
            Assert.Equal(amount, list.Count);
            foreach (var save in list) Assert.False(string.IsNullOrEmpty(contestants.ContestantName(save)));
            // A name is fresh only together with an icon of its own gender, so each gender gives
            // the smaller of its two counts. The first row gives 2 + 2 = 4 fresh entries out of 8,
            // the second 1 + 0 = 1, the third none, and the last 3 + 3 = 6, the whole bracket.
            int fresh = Math.Min(male.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, maleIcons)
                        + Math.Min(female.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, femaleIcons);
            // While either gender has fresh names and icons, nobody repeats.
            var firstFresh = list.GetRange(0, Math.Min(fresh, amount));
            // The gender belongs in the key, since index 0 means a different name in each list.
            Assert.Equal(firstFresh.Count, firstFresh.ConvertAll(s => (s.genderIndex, s.nameIndex)).Distinct().Count());
        }
    }

    [Fact]
    public void The_unique_pick_ends_when_every_value_is_used_and_on_an_empty_range()
    {
        var used = new List<int> { 0, 1, 2 };
        // With 0, 1 and 2 all used the pick must repeat one rather than search on, and it still
        // records it, so the list grows from 3 to 4.
        Assert.InRange(contestants.UniqueRandomInt(used, 0, 3), 0, 2);
        Assert.Equal(4, used.Count);
        // An empty range, 5 to 5, gives its lower bound.
        Assert.Equal(5, contestants.UniqueRandomInt(new List<int>(), 5, 5));
        var partly = new List<int> { 0, 2 };
        // Only 1 is left here, so the result is certain without a seed.
        Assert.Equal(1, contestants.UniqueRandomInt(partly, 0, 3));
    }

    [Fact]
    public void Two_requests_for_one_bot_share_one_load_and_one_sprite()
    {
        int loads = 0;
        Assets.Register("Tests/Competition/Shared/0", () =>
        {
            loads++;
            return new Texture2D(8, 8, TextureFormat.RGBA32, false, "Shared Portrait");
        });
        contestants.maleNames = "Bo";
        contestants.maleIcons.list.Add(new AssetReference("Tests/Competition/Shared/0"));
        var save = new ContestantSave();
        ContestantData? first = null, second = null, third = null;

        // No frame runs between these two requests, so the second arrives before the host has
        // stepped the first load. The third comes after the load and must get the same sprite
        // without a new one.
        contestants.LoadContestantData(save, data => first = data);
        contestants.LoadContestantData(save, data => second = data);
        host.Step(3);
        contestants.LoadContestantData(save, data => third = data);

        Assert.Equal(1, loads);
        Assert.NotNull(first!.icon);
        Assert.Same(first.icon, second!.icon);
        Assert.Same(first.icon, third!.icon);
        Assert.Equal("Bo", first.name);
        Assets.Unregister("Tests/Competition/Shared/0");
    }

    [Fact]
    public void A_failed_icon_load_answers_every_waiting_request_with_no_icon()
    {
        contestants.maleNames = "Bo";
        contestants.maleIcons.list.Add(new AssetReference("Tests/Competition/Nothing/Here"));
        int answers = 0;
        // The assertion inside the callback proves nothing if the callback is not run, so the
        // answers are counted as well.
        contestants.LoadContestantData(new ContestantSave(), data => { Assert.Null(data.icon); answers++; });
        contestants.LoadContestantData(new ContestantSave(), data => { Assert.Null(data.icon); answers++; });
        host.Step(3);
        Assert.Equal(2, answers);
    }

    [Fact]
    public void The_player_s_entry_is_named_you_and_keys_join_row_column_and_tournament()
    {
        Assert.Equal("You", contestants.LoadPlayerData().name);
        // The suffix is the plain digits of row 0, column 1 and tournament 2, giving "012".
        Assert.Equal("CONTESTANT_ELIMINATED012", CompetitionConst.CellKey(CompetitionConst.CONTESTANT_ELIMINATED, 0, 1, 2));
        Assert.Equal("HAS_CONTESTANT_AT130", CompetitionConst.CellKey(CompetitionConst.HAS_CONTESTANT_AT, 1, 3, 0));
    }
}
