/*
 * Tests the parts that react to the game loop's state or to codes on the event bus: a level that
 * ends itself, the game over screen, the win particles and the end sounds. GameLoopFixture
 * supplies the host, the controller and the level templates, and StartLevel brings a level to the
 * Playing state. A test then raises a win or lose code through LevelEventHandler, runs frames and
 * checks the outcome, the state and the pieces that were attached. The bus is static, so the
 * fixture clears its listeners before and after each test.
 */
using Cindervale;
using Orvantis.Events;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;
using Sizzle.Game.Tests.Framework.Screens.Visibility;

namespace Sizzle.Game.Tests.Core.Levels;

/// <summary>The small state-driven pieces a scene may carry around the game loop.</summary>
public sealed class StateBasedTemplateTests : IDisposable
{
    readonly GameLoopFixture game = new(levelCount: 0);

    public StateBasedTemplateTests()
    {
        // The fixture fills its storage with plain level controllers, so it is asked for none and
        // two derived ones are added here. The cast in StartLevel relies on this.
        game.Controller.levelStorage!.levelAssets.Add(game.Level<DerivedLevelController>("derived"));
        game.Controller.levelStorage.levelAssets.Add(game.Level<DerivedLevelController>("derived 2"));
    }

    public void Dispose() => game.Dispose();

    DerivedLevelController StartLevel()
    {
        // Starting a level takes several frames, so the level can be read only once the controller
        // is playing and no longer loading.
        game.Controller.StartNextLevel();
        game.RunUntilPlaying();
        return (DerivedLevelController)game.Playing;
    }

    static GameOverUI GameOverScreen(out FadingScreen screen)
    {
        // The screen's own root carries the GameOverUI, so the alpha and container state read from
        // the FadingScreen are those of the game over screen.
        screen = new FadingScreen();
        var ui = screen.Root.AddComponent<GameOverUI>();
        ui.title = new GameObject("title").AddComponent<Text>();
        return ui;
    }

    [Theory]
    [InlineData(LevelEventCode.OnWinLevel, true, "YOU WIN")]
    [InlineData(LevelEventCode.OnLoseLevel, false, "GAME OVER")]
    public void A_derived_level_ends_on_the_bus_code_with_its_outcome_and_the_screen_title(LevelEventCode code, bool won, string title)
    {
        var ui = GameOverScreen(out _);
        var level = StartLevel();

        LevelEventHandler.Invoke(code);
        game.Host.Step();

        Assert.Equal(won, level.IsVictory());
        Assert.Equal(title, ui.title!.Value);
        Assert.Equal(State.GameEnded, game.Controller.CurrentState);
        // Ending a level does not move the player's counter, not even after a win.
        Assert.Equal(0, game.Counter);
    }

    [Fact]
    public void A_delayed_win_waits_game_time_and_a_released_level_no_longer_hears_the_bus()
    {
        var level = StartLevel();
        // The win is due after one second: at 0.9 the level is still being played, at 1.1 it has
        // ended.
        level.TriggerWinLevel(1f);
        game.Host.Wait(0.9f);
        Assert.Equal(State.Playing, game.Controller.CurrentState);
        game.Host.Wait(0.2f);
        Assert.Equal(State.GameEnded, game.Controller.CurrentState);

        var next = StartLevel();
        // Starting the next level has already destroyed the previous one, so the lose code below
        // is meant for the new level alone.
        Assert.False(level.IsAlive);
        LevelEventHandler.Invoke(LevelEventCode.OnLoseLevel);
        game.Host.Step();
        Assert.False(next.IsVictory());
        Assert.Equal(State.GameEnded, game.Controller.CurrentState);
    }

    [Fact]
    public void Without_a_game_over_screen_the_level_still_ends()
    {
        // No GameOverUI is created here, so the derived level has to cope with finding no title to
        // write to.
        var level = StartLevel();
        LevelEventHandler.Invoke(LevelEventCode.OnWinLevel);
        game.Host.Step();
        Assert.True(level.IsVictory());
        Assert.Equal(State.GameEnded, game.Controller.CurrentState);
    }

    [Fact]
    public void The_game_over_screen_shows_when_the_game_ends_and_hides_in_the_other_states_and_its_buttons_raise_their_events()
    {
        var ui = GameOverScreen(out var screen);
        var heard = new List<string>();
        ui.Replay += () => heard.Add("replay");
        ui.Next += () => heard.Add("next");
        ui.replayButton = new GameObject("replay").AddComponent<Button>();
        ui.nextButton = new GameObject("next").AddComponent<Button>();
        var states = new GameObject("state ui").AddComponent<StateUIController>();
        states.gameOverUI = ui;
        // The manager links the controller's state changes to the screen; it gets both references
        // before the first frame runs.
        var manager = game.Controller.AddComponent<StateBasedGameLoopManager>();
        manager.gameController = game.Controller;
        manager.stateUI = states;
        game.RunUntilPlaying();

        LevelEventHandler.Invoke(LevelEventCode.OnWinLevel);
        // The screen fades, so the checks wait 0.6 seconds to see the end values and not a
        // half-faded alpha.
        game.Host.Wait(0.6f);
        Assert.Equal((1f, true), (screen.Alpha, screen.ContainerActive));
        // Leaving the GameEnded state is what hides the screen; the test never hides it directly.
        game.Controller.StartNextLevel();
        game.Host.Wait(0.6f);
        Assert.Equal((0f, false), (screen.Alpha, screen.ContainerActive));

        ui.SetButtonGroup(enableReplay: false, enableNext: true);
        Assert.Equal((false, true), (ui.replayButton.GameObject.ActiveSelf, ui.nextButton.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_won_level_plays_the_win_particles_and_sound_and_a_lost_one_the_lose_sound()
    {
        var effects = new GameObject("effects");
        // The effects stay inactive while they are set up, so that PlayOnAwake is off and the
        // controller reference is in place before they wake. Particles that started on waking
        // would spoil the check after the lost level.
        effects.SetActive(false);
        var particles = effects.AddComponent<ParticleSystem>();
        particles.Main.PlayOnAwake = false;
        var winner = effects.AddComponent<StateBasedWinParticleController>();
        winner.winParticle = particles;
        winner.gameController = game.Controller;
        effects.SetActive(true);
        // 4800 samples at 48000 per second last a tenth of a second, long enough for the sound to
        // be still playing when it is checked a frame later.
        var clip = AudioClip.Create("beep", new float[4800], 1, 48000);
        var sound = game.Controller.AddComponent<StateBasedLevelEndSoundFX>();
        sound.winSound = new GameObject("win").AddComponent<AudioSource>();
        sound.loseSound = new GameObject("lose").AddComponent<AudioSource>();
        sound.winSound.Clip = sound.loseSound.Clip = clip;

        StartLevel();
        LevelEventHandler.Invoke(LevelEventCode.OnLoseLevel);
        game.Host.Step();
        Assert.Equal((false, false, true), (particles.IsPlaying, sound.winSound.IsPlaying, sound.loseSound.IsPlaying));

        // The lose sound is stopped by hand, so that its silence after the win does not depend on
        // how long the clip lasts.
        sound.loseSound.Stop();
        StartLevel();
        LevelEventHandler.Invoke(LevelEventCode.OnWinLevel);
        game.Host.Step();
        Assert.Equal((true, true, false), (particles.IsPlaying, sound.winSound.IsPlaying, sound.loseSound.IsPlaying));
    }
}
