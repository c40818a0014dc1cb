/*
 * Plays a five-level game round by round and compares the order of level names with the expected
 * schedule, once with a special level in storage and once without. Each round starts a level, runs
 * until it is playing, notes its name, ends it and steps one frame before the next start.
 */
using Cindervale;
using Sizzle.Game.Tests.Core.Levels;

namespace Sizzle.Game.Tests.Core.Days;

public sealed class SpecialLevelScheduleTests : IDisposable
{
    readonly GameLoopFixture game = new(levelCount: 5);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_game_plays_the_special_level_before_the_regular_level_at_its_slot_and_then_that_regular_level()
    {
        game.Special.specialLevelStorage!.levelAssets.Add(game.Level("vip", counts: false));
        game.Special.specialLevelIndexInDayProgress.defaultValue = 1;
        var played = new List<string>();

        for (int round = 0; round < 4; round++)
        {
            game.Controller.StartNextLevel();
            game.RunUntilPlaying();
            string name = game.Controller.CurrentSession!.LevelAsset.Name;
            played.Add(name);
            // The test reports the special level as passed itself, while that level is still the
            // current one and before EndLevel closes the session.
            if (name == "vip") game.Special.PassCurrentLevel(hasPlayed: true);
            game.Playing.EndLevel();
            game.Host.Step();
        }

        Assert.Equal(["level 0", "vip", "level 1", "level 2"], played);
    }

    [Fact]
    public void An_empty_special_storage_leaves_the_regular_schedule_alone()
    {
        var played = new List<string>();
        for (int round = 0; round < 4; round++)
        {
            game.Controller.StartNextLevel();
            game.RunUntilPlaying();
            played.Add(game.Controller.CurrentSession!.LevelAsset.Name);
            game.Playing.EndLevel();
            game.Host.Step();
        }

        Assert.Equal(["level 0", "level 1", "level 2", "level 3"], played);
        // Only four of the five levels have run, so this state follows from a level ending and not
        // from the list running out.
        Assert.Equal(State.GameEnded, game.Controller.CurrentState);
    }
}
