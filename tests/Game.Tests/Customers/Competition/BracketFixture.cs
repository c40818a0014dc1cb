/*
 * Sets up a tournament that tests can play round by round and reopen. The constructor registers
 * the icons, seeds the random numbers and calls Build, which makes a host, a screen with its
 * contestants and tournament, and the boards. Store, Modes and the icon registrations last for the
 * whole fixture, while Host, Tournament and Contestants are replaced by Restart, so a test must
 * read those three again afterwards.
 */
using Sizzle.Engine.Assets;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Customers.Competition;

namespace Sizzle.Game.Tests.Customers.Competition;

/// <summary>
/// A headless tournament over a store that outlives it: boards of bare cells for both modes, contestants with short
/// name lists and icons made on load, and the tournaments given. <see cref="Restart"/> builds it all again over the
/// same store, as a new run of the game would.
/// </summary>
public sealed class BracketFixture : IDisposable
{
    /// <summary>
    /// Numbers the fixtures so that each registers its icons under a prefix of its own; Interlocked
    /// keeps the numbers distinct when tests run in parallel.
    /// </summary>
    static int fixtures;
    readonly string iconPrefix = "Tests/Competition/Icons/" + Interlocked.Increment(ref fixtures) + "/";

    public BracketFixture(int seed = 5, params TournamentMode[] modes)
    {
        // Naming no mode gives both of them.
        Modes = modes.Length == 0 ? [TournamentMode.TwoRounds, TournamentMode.ThreeRounds] : modes;
        for (int i = 0; i < 10; i++)
        {
            // The lambda runs later and would see the loop variable after its last step, naming
            // each texture "Icon 10"; the copy holds the right number.
            int index = i;
            Assets.Register(iconPrefix + i, () =>
            {
                // Counts real loads, and keeps counting across a Restart.
                IconLoads++;
                return new Texture2D(4, 4, TextureFormat.RGBA32, false, "Icon " + index);
            });
        }
        // Seeded once here and not in Build, so Restart doesn't wind the random numbers back, and
        // a bracket that is the same afterwards owes that to the store.
        Random.InitState(seed);
        Build();
    }

    public TournamentMode[] Modes { get; }

    public MemoryPreferences Store { get; } = new();

    public HeadlessHost Host { get; private set; } = null!;

    public TournamentController Tournament { get; private set; } = null!;

    public ContestantDataController Contestants { get; private set; } = null!;

    public int IconLoads { get; private set; }

    void Build()
    {
        Host = new HeadlessHost(new HostOptions { Preferences = Store });
        var screen = new GameObject("Ranking");
        // The screen stays inactive until names, icons, tournaments and boards are in place, so
        // its components start with complete data.
        screen.SetActive(false);
        Contestants = screen.AddComponent<ContestantDataController>();
        Contestants.maleNames = "Arlo Bram Cass Dov Eli Fenn Gus Hal";
        Contestants.femaleNames = "Ada Bea Cleo Dot Eva Fay Gia Hana";
        for (int i = 0; i < 5; i++) Contestants.maleIcons.list.Add(new AssetReference(iconPrefix + i));
        for (int i = 5; i < 10; i++) Contestants.femaleIcons.list.Add(new AssetReference(iconPrefix + i));
        Tournament = screen.AddComponent<TournamentController>();
        foreach (var mode in Modes)
        {
            Tournament.tournaments.Add(new TournamentInfo { name = mode.ToString(), mode = mode, rewardMoney = 100 });
            // A mode given twice adds two tournaments that share one board.
            if (!Tournament.rankingBoards.ContainsKey(mode)) Tournament.rankingBoards[mode] = Board(screen.Transform, mode);
        }
        screen.SetActive(true);
        Host.Step();
    }

    static RankingBoard Board(Transform parent, TournamentMode mode)
    {
        var board = new GameObject(mode + " Board").AddComponent<RankingBoard>();
        board.Transform.SetParent(parent, false);
        int rows = mode == TournamentMode.TwoRounds ? 2 : 3;
        for (int row = 0; row < rows; row++)
        {
            var rowObject = new GameObject("Row " + row).AddComponent<RankingRow>();
            rowObject.Transform.SetParent(board.Transform, false);
            // A row holds 2 << row cells: 2, 4 and 8. Two rounds therefore make 6 cells and three
            // rounds 14.
            for (int column = 0; column < 2 << row; column++)
            {
                var cell = new GameObject($"Cell {row}{column}").AddComponent<RectTransform>().AddComponent<RankingCell>();
                cell.Transform.SetParent(rowObject.Transform, false);
                cell.nameText = new GameObject("Name").AddComponent<RectTransform>().AddComponent<Text>();
                cell.nameText.Transform.SetParent(cell.Transform, false);
                cell.eliminatedSign = new GameObject("Sign").AddComponent<RectTransform>().AddComponent<CanvasGroup>();
                cell.eliminatedSign.Transform.SetParent(cell.Transform, false);
            }
        }
        return board;
    }

    /// <summary>Closes this run and opens the game again on the same store.</summary>
    public void Restart()
    {
        // The old host goes first, then Build makes a new one over the same Store, which is what
        // carries the progress across.
        Host.Dispose();
        Build();
    }

    public ContestantKind Kind(int row, int column) => (ContestantKind)Tournament.HasContestantAt(row, column);

    public int PlayerColumn(int row)
    {
        // Uses the same row width as Board; -1 means that the player isn't in that row.
        for (int column = 0; column < 2 << row; column++)
            if (Kind(row, column) == ContestantKind.Player) return column;
        return -1;
    }

    /// <summary>Plays the current round with the player's result and lets the board's moves end.</summary>
    public void Play(bool isWin)
    {
        bool called = false;
        Tournament.PlayUpdateBoardAnimation(isWin, () => called = true);
        // The callback marks the end of the update, and the extra second lets remaining moves
        // finish. If the callback doesn't come within the limit, the assertion at the end fails
        // the test.
        Host.RunUntil(() => called, 600);
        Host.Wait(1f);
        Assert.True(called);
    }

    public void Dispose() => Host.Dispose();
}
