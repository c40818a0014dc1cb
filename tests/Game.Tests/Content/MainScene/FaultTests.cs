/*
 * Plays levels on preferences that hold unusable values, outlive a killed game or refuse writes,
 * and compares what the player sees with what is stored. Unusable values are planted as rows in a
 * SQLite store in a temporary folder. The other faults use MemoryPreferences, either handed from
 * one game to the next or wrapped in ResilientPreferences, which keeps changes until they can be
 * written.
 */
using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Tests.Framework;
using Sizzle.Tests;

namespace Sizzle.Game.Tests.Content.MainScene;

/// <summary>The game played through faults a player's machine has: bad saves, a kill, a full disk.</summary>
public sealed class FaultTests : IDisposable
{
    /// <summary>
    /// Holds the index of the last finished level, so 0 means Day1-1 is done. Reads pass -1 as the
    /// default to tell that from a missing key.
    /// </summary>
    const string LevelKey = "PLAYER_ACHIEVED_LEVEL";

    readonly string folder = Directory.CreateTempSubdirectory("sizzle-faults-").FullName;
    readonly StoredRows rows;

    public FaultTests() => rows = new StoredRows(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The rows cover numbers beyond the int range, text, digits stored under the wrong kind, a
    /// fraction and negatives, for both money and level.
    /// </summary>
    public static TheoryData<string, string, object> UnusableProgress => new()
    {
        { StoredMoney.Key, "int", 1_000_000_000_000L },
        { StoredMoney.Key, "int", "lots" },
        { StoredMoney.Key, "string", "1500" },
        { StoredMoney.Key, "int", -50L },
        { LevelKey, "int", 10_000_000_000L },
        { LevelKey, "int", 2.5 },
        { LevelKey, "int", -7L },
    };

    [Theory]
    [MemberData(nameof(UnusableProgress))]
    public void Progress_stored_as_a_value_the_game_cannot_use_plays_from_the_default_and_stays_stored_until_replaced(
        string key, string kind, object value)
    {
        // Opening the store once and closing it sets up the database that the row is then planted
        // in.
        SqlitePreferences.Open(folder, out _).Dispose();
        rows.Plant(key, kind, value);
        using var log = new LogCapture();
        // The game is disposed before its store, and both before the final reads, which therefore
        // see what reached the disk.
        using (var store = new ResilientPreferences(SqlitePreferences.Open(folder, out _)))
        using (var game = new TestGame(store))
        {
            game.RunUntilOrdering();
            Assert.Equal("Day1-1", game.Controller.CurrentSession!.LevelAsset.Name);
            Assert.Equal(0, IncomeUI.Instance!.GetMoney());
            Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains($"\"{key}\""));
            // Falling back to the default must not overwrite the row: it stays as planted until
            // the game has a new value to save.
            Assert.Equal((kind, value), rows.Read(key));

            game.PlayToResult(4.5f, 4.5f, orderTaken: false);
            game.TapButton("Collect Button");
            game.RunUntil(() => game.Controller.CurrentSession!.LevelAsset.Name == "Day1-2");
            Assert.True(store.GetInt(StoredMoney.Key) > 0);
        }
        // Nothing threw along the way, and the values the game wrote in their place are sound.
        Assert.Empty(log.Errors);
        Assert.Equal("int", rows.Read(key).Kind);
        // Day1-1 has been finished by now, so index 0 is expected whichever key was planted.
        Assert.Equal(0L, rows.Read(LevelKey).Value);
    }

    [Fact]
    public void A_rich_players_money_stops_at_the_most_it_can_hold_instead_of_wrapping_into_debt()
    {
        var store = new MemoryPreferences();
        // This is 47 below int.MaxValue, so a level's pay above 47 would wrap to a negative sum if
        // the addition did not stop at the limit.
        store.SetInt(StoredMoney.Key, 2_147_483_600);
        using var game = new TestGame(store);
        game.PlayToResult(4.5f, 4.5f);
        game.TapButton("Collect Button");
        game.RunUntil(() => game.Controller.CurrentSession!.LevelAsset.Name == "Day1-2");
        Assert.Equal(int.MaxValue, store.GetInt(StoredMoney.Key));
        Assert.Equal(int.MaxValue, IncomeUI.Instance!.MoneyUIValue);
    }

    [Fact]
    public void The_pay_of_a_level_whose_game_was_killed_on_the_result_screen_is_paid_at_the_next_start()
    {
        var store = new MemoryPreferences();
        int pay;
        // Leaving this block on the result screen, before a collect, stands for the kill; the
        // store lives on for the next game.
        using (var killed = new TestGame(store))
        {
            killed.PlayToResult(4.5f, 4.5f);
            pay = store.GetInt(PendingPay.Key);
            Assert.True(pay > 0);
            // The level is already recorded as finished while its pay is only pending, so the next
            // start must pay without replaying the level.
            Assert.Equal(0, store.GetInt(LevelKey, -1));
            Assert.Equal(0, store.GetInt(StoredMoney.Key));
        }

        using var next = new TestGame(store);
        next.RunUntilOrdering();
        Assert.Equal("Day1-2", next.Controller.CurrentSession!.LevelAsset.Name);
        Assert.Equal(pay, store.GetInt(StoredMoney.Key));
        Assert.Equal(pay, IncomeUI.Instance!.MoneyUIValue);
        Assert.Equal(0, store.GetInt(PendingPay.Key));

        // A collect that comes pays once and clears what was pending.
        next.PlayToResult(4.5f, 4.5f, orderTaken: false);
        // Read before the tap, since collecting clears the pending amount.
        int secondPay = store.GetInt(PendingPay.Key);
        next.TapButton("Collect Button");
        next.RunUntilOrdering();
        Assert.Equal("Day1-3", next.Controller.CurrentSession!.LevelAsset.Name);
        Assert.Equal(0, store.GetInt(PendingPay.Key));
        // A pay given both on collect and at a later start would show here as more than the sum of
        // the two.
        Assert.Equal(pay + secondPay, store.GetInt(StoredMoney.Key));
    }

    [Fact]
    public void A_disk_that_fills_mid_level_neither_stops_the_game_nor_stays_silent_and_progress_is_written_once_it_has_room()
    {
        var disk = new MemoryPreferences();
        using var store = new ResilientPreferences(disk);
        using var game = new TestGame(store);
        using var log = new LogCapture();
        game.RunUntilOrdering();
        game.TapButton("Next");
        // Writes start to fail only after the order is taken, so the fault falls in the middle of
        // the level.
        disk.RefusesWrites = true;

        game.PlayToResult(4.5f, 4.5f, orderTaken: true);
        game.TapButton("Collect Button");
        game.RunUntil(() => game.Controller.CurrentSession!.LevelAsset.Name == "Day1-2" && game.Controller.CurrentState == State.Playing);

        var notice = EngineObject.FindObjectOfType<UnsavedProgressNotice>()!;
        Assert.True(notice.HasTold);
        Assert.True(store.HasUnsavedChanges);
        int money = store.GetInt(StoredMoney.Key);
        Assert.True(money > 0);
        // The wrapper answers with the new level although the disk has no such key, which lets
        // play go on from unsaved values.
        Assert.Equal(0, store.GetInt(LevelKey, -1));
        Assert.False(disk.HasKey(LevelKey));
        // Several values go unsaved during the level, yet the failure is logged as a single error.
        Assert.Single(log.Errors, error => error.Contains("Progress cannot be saved"));

        disk.RefusesWrites = false;
        // One second beyond the retry interval leaves time for at least one retry now that the
        // disk accepts writes.
        game.Wait(notice.retrySeconds + 1f);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(0, disk.GetInt(LevelKey, -1));
        Assert.Equal(money, disk.GetInt(StoredMoney.Key));
    }
}
