/*
 * Opens the cheat panel over a thirty-level game and drives it through its own events and
 * handlers, checking what reaches the level counter, the stored money, the preference store and
 * the host. The constructor sets up the game on an in-memory store plus a money counter, and
 * OpenPanel then builds the panel from a template tied to the same money preference. Tests that
 * depend on saved values write them before calling OpenPanel. The last test needs no panel and
 * checks the tap switch of the soft body solver.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.SoftBodies;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Tests.Core.Levels;

namespace Sizzle.Game.Tests.Core.Debug;

public sealed class CheatModeTests : IDisposable
{
    /// <summary>
    /// Handed to the game fixture in the constructor, so a test can write a key here and see
    /// whether the panel's delete button removes it.
    /// </summary>
    readonly MemoryPreferences store = new();
    readonly GameLoopFixture game;
    readonly PPrefInt money = new() { key = "MONEY", defaultValue = 0 };

    public CheatModeTests()
    {
        game = new GameLoopFixture(levelCount: 30, store: store);
        new GameObject("Money Counter").AddComponent<CountingMoneyCounter>();
    }

    public void Dispose() => game.Dispose();

    CheatMode OpenPanel(bool cheatMode = true)
    {
        var settings = new CheatModeSettings { cheatMode = cheatMode, cheatModeTemplate = CheatPanelTemplate.Create(money) };
        var holder = new GameObject("Cheats");
        // The holder stays inactive until the settings are assigned, because adding a component to
        // an active object would wake the initializer with none. The step afterwards gives the
        // panel a frame to appear.
        holder.SetActive(false);
        holder.AddComponent<CheatModeInitializer>().cheatModeSettings = settings;
        holder.SetActive(true);
        game.Host.Step();
        // With cheat mode off this returns null in spite of the operator, so such a caller must
        // ignore the result and search for itself.
        return EngineObject.FindObjectOfType<CheatMode>()!;
    }

    [Fact]
    public void Without_cheat_mode_there_is_no_panel()
    {
        OpenPanel(cheatMode: false);
        Assert.Null(EngineObject.FindObjectOfType<CheatMode>());
        Assert.Null(EngineObject.FindObjectOfType<CheatMode>(includeInactive: true));
    }

    [Fact]
    public void The_level_list_names_every_level_and_starts_on_the_one_that_plays_next()
    {
        // An achieved level of 4 makes the dropdown start at index 5, the entry reading "Level 6",
        // since entries count from 0 and their names from 1.
        game.Controller.playerAchievedLevel.Set(4);
        int changes = 0;
        var cheats = OpenPanel();
        cheats.levelArchivedDropdown!.OnValueChanged.AddListener(_ => changes++);

        var entries = cheats.levelArchivedDropdown.Options.ConvertAll(option => option.Text);
        Assert.Equal(30, entries.Count);
        Assert.Equal("Level 1", entries[0]);
        Assert.Equal("Level 30", entries[29]);
        Assert.Equal(5, cheats.levelArchivedDropdown.Value);
        Assert.Equal(0, changes);
        Assert.Equal(0, game.LevelStarts);
    }

    [Fact]
    public void Choosing_a_level_sets_the_counter_below_it_and_starts_it()
    {
        var cheats = OpenPanel();

        // Index 2 is the third level: the counter goes to 1, one below the index, and the session
        // must hold the very asset at levelAssets[2].
        cheats.OnLevelArchivedChanged(2);
        game.Host.RunUntil(() => game.Controller.CurrentSession is not null);

        Assert.Equal(1, game.Counter);
        Assert.Same(game.Controller.levelStorage!.levelAssets[2], game.Controller.CurrentSession!.LevelAsset);
    }

    /// <summary>
    /// A negative whole number is accepted like any other. Text that does not parse as an integer
    /// leaves the 40 set beforehand in place and causes no redraw, so the counter is refreshed only
    /// after a real store.
    /// </summary>
    [Theory]
    [InlineData("250", 250, 1)]
    [InlineData("-5", -5, 1)]
    [InlineData("abc", 40, 0)]
    [InlineData("", 40, 0)]
    [InlineData("12.5", 40, 0)]
    public void Submitted_money_is_stored_and_shown_when_it_is_a_whole_number(string typed, int stored, int redraws)
    {
        money.Set(40);
        var cheats = OpenPanel();

        cheats.playerBudgetInputField!.OnSubmit.Invoke(typed);

        Assert.Equal(stored, money.Get());
        Assert.Equal(redraws, EngineObject.FindObjectOfType<CountingMoneyCounter>()!.Redraws);
    }

    [Fact]
    public void The_panel_starts_open_and_the_tab_folds_it_away_and_opens_it_again()
    {
        var cheats = OpenPanel();
        Assert.True(cheats.settingsPanel!.ActiveSelf);

        cheats.activeToggleSettingsBtn!.OnClick.Invoke();
        Assert.False(cheats.settingsPanel.ActiveSelf);
        cheats.activeToggleSettingsBtn.OnClick.Invoke();
        Assert.True(cheats.settingsPanel.ActiveSelf);
    }

    [Fact]
    public void Deleting_all_data_empties_the_store_and_quits()
    {
        store.SetInt("hasPassedMeatBuying", 1);
        var cheats = OpenPanel();

        cheats.deleteAllGameDataBtn!.OnClick.Invoke();

        Assert.False(store.HasKey("hasPassedMeatBuying"));
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void A_tap_switches_the_soft_body_solver_off_and_the_next_one_on_again()
    {
        var solverObject = new GameObject("Solver");
        var solver = solverObject.AddComponent<SoftBodySolver>();
        solverObject.AddComponent<TurnOffSoftbodySolver>();
        // One frame passes before the first tap so that both components have started.
        game.Host.Step();

        game.Host.Tap(new Vector2(300f, 300f));
        Assert.False(solver.Enabled);
        game.Host.Tap(new Vector2(300f, 300f));
        Assert.True(solver.Enabled);
    }

    /// <summary>
    /// Stands in the scene as the money counter the panel has to find, and counts how often it is
    /// told to redraw. Its own preference uses a different key, so it cannot disturb the amount
    /// under test.
    /// </summary>
    sealed class CountingMoneyCounter : Component, IMoneyCounter
    {
        public PPrefInt MoneyStorage { get; } = new() { key = "COUNTER_MONEY" };

        public int Redraws { get; private set; }

        public void UpdateMoneyVisual() => Redraws++;
    }
}
