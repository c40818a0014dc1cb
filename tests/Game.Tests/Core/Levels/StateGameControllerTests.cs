/*
 * Drives the game controller frame by frame on a simulated host and checks which level it loads,
 * the order of the states it reports and when the level counter moves. Loading takes several
 * frames, so a test asks for a start, runs the host until the level plays and only then uses
 * game.Playing. From there it ends, replaces or pauses the level and compares the recorded states.
 * xUnit builds a new instance of the class per test, so the three-level fixture, its counter and
 * its recorded states start fresh.
 */
using Cindervale;
using Sizzle.Game.Tests.Framework;

namespace Sizzle.Game.Tests.Core.Levels;

public sealed class StateGameControllerTests : IDisposable
{
    readonly GameLoopFixture game = new(levelCount: 3);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fresh_game_plays_the_first_level_then_counts_it_and_moves_on_to_the_next()
    {
        game.Controller.StartNextLevel();
        Assert.True(game.Cover!.Shown);
        game.RunUntilPlaying();
        var first = game.Playing;
        Assert.Equal("level 0", game.Controller.CurrentSession!.LevelAsset.Name);
        Assert.Equal([State.Playing], game.States);
        // The counter holds the index of the last counted level, so -1 means none; starting level
        // 0 leaves it alone and ending that level makes it 0.
        Assert.Equal(-1, game.Counter);

        first.EndLevel();
        game.Host.Step();
        Assert.Equal(State.GameEnded, game.Controller.CurrentState);
        Assert.Equal(0, game.Counter);

        game.Controller.StartNextLevel();
        game.RunUntilPlaying();
        game.Host.Step();

        // The first start adds no Prepare entry because the controller already holds that state,
        // while the second one comes from GameEnded and so passes through Prepare.
        Assert.Equal([State.Playing, State.GameEnded, State.Prepare, State.Playing], game.States);
        Assert.Equal("level 1", game.Controller.CurrentSession!.LevelAsset.Name);
        Assert.False(first.IsAlive);
        Assert.Equal(2, game.LevelStarts);
    }

    [Fact]
    public void The_bar_follows_the_load_then_fills_at_twenty_a_second_before_the_cover_lifts()
    {
        game.Controller.StartNextLevel();
        game.RunUntilPlaying();

        var fills = game.Cover!.Fills;
        Assert.Equal(1f, fills[^1]);
        // The lower bound 0 rejects a bar that moves back. The upper bound is the rate times one
        // frame, for example 20 * 0.02 = 0.4, and 1e-5 absorbs float rounding.
        for (int i = 1; i < fills.Count; i++) Assert.InRange(fills[i] - fills[i - 1], 0f, 20f * game.Host.FrameTime + 1e-5f);
        Assert.Equal(["cover shown", "cover hidden"], game.Cover.Journal.Lines);
    }

    [Fact]
    public void A_level_that_does_not_count_ends_without_moving_the_counter()
    {
        game.Controller.StartLevel(game.Level("tutorial", counts: false));
        game.RunUntilPlaying();

        game.Playing.EndLevel();
        game.Host.Step();

        Assert.Equal(State.GameEnded, game.Controller.CurrentState);
        Assert.Equal(-1, game.Counter);
    }

    [Fact]
    public void A_start_while_a_level_loads_is_dropped_and_not_announced()
    {
        using var log = new LogCapture();

        // This start is accepted yet LevelStarts stays 0 below, because a level handed directly to
        // StartLevel is not counted there; the later StartNextLevel would be counted if it were
        // not dropped.
        Assert.True(game.Controller.StartLevel(game.Controller.levelStorage!.levelAssets[2]));
        Assert.False(game.Controller.StartLevel(game.Controller.levelStorage.levelAssets[1]));
        game.Controller.StartNextLevel();
        game.RunUntilPlaying();
        game.Host.Step(5);

        Assert.Equal("level 2", game.Controller.CurrentSession!.LevelAsset.Name);
        // A second controller in the scene would mean that a dropped request had still created its
        // level.
        Assert.Single(Sizzle.Engine.EngineObject.FindObjectsOfType<LevelController>());
        Assert.Equal(0, game.LevelStarts);
        Assert.Contains(log.Infos, line => line.Contains("still loading"));
    }

    [Fact]
    public void A_level_replaced_while_it_plays_is_released_without_ending_or_counting()
    {
        game.Controller.StartNextLevel();
        game.RunUntilPlaying();
        var replaced = game.Playing;

        game.Controller.StartNextLevel();
        game.RunUntilPlaying();
        // Ending the level after its replacement plays must have no effect: no GameEnded appears
        // in the states and the counter stays at -1.
        replaced.EndLevel();
        game.Host.Step(3);

        Assert.False(replaced.IsAlive);
        Assert.Equal([State.Playing, State.Prepare, State.Playing], game.States);
        Assert.Equal(-1, game.Counter);
        game.Playing.EndLevel();
        game.Host.Step();
        // The counter had not moved when the replacement was requested, so that start loaded level
        // 0 again, and ending it counts 0 rather than 1.
        Assert.Equal(0, game.Counter);
    }

    [Fact]
    public void Loading_waits_for_the_cover()
    {
        using var coverless = new GameLoopFixture(levelCount: 1, withCover: false);

        coverless.Controller.StartNextLevel();
        coverless.Host.Step(10);
        // Ten frames pass without a session, and the request is kept meanwhile: adding the cover
        // is enough for level 0 to load, with no second start call.
        Assert.Null(coverless.Controller.CurrentSession);
        coverless.AddCover();
        coverless.RunUntilPlaying();

        Assert.Equal("level 0", coverless.Controller.CurrentSession!.LevelAsset.Name);
    }

    [Fact]
    public void Without_a_level_storage_nothing_starts()
    {
        using var log = new LogCapture();
        game.Controller.levelStorage = null;

        game.Controller.StartNextLevel();
        game.Host.Step(10);

        Assert.Contains("LevelStorage is null", log.Lines.ConvertAll(line => line.Message));
        Assert.Null(game.Controller.CurrentSession);
        Assert.Equal(0, game.LevelStarts);
    }

    [Fact]
    public void Setting_the_state_it_holds_raises_nothing_and_pause_works_only_while_playing()
    {
        // Prepare is the state a new controller holds, so this assignment changes nothing, and
        // Pause is ignored because no level plays yet.
        game.Controller.CurrentState = State.Prepare;
        game.Controller.Pause();
        Assert.Empty(game.States);

        game.Controller.StartNextLevel();
        game.RunUntilPlaying();
        var paused = 0;
        game.Playing.LevelPaused += _ => paused++;
        // The Resume before a pause and the second Pause are both ignored, which leaves one Pause
        // entry, one return to Playing and one LevelPaused event.
        game.Controller.Resume();
        game.Controller.Pause();
        game.Controller.Pause();
        game.Controller.Resume();

        Assert.Equal([State.Playing, State.Pause, State.Playing], game.States);
        Assert.Equal(1, paused);
    }
}
