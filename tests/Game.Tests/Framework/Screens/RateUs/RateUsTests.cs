/*
 * Checks when the rating prompt asks the publisher for a pop-up and how the rating dialog behaves
 * once open. The prompt tests place a prompt and a fake result screen in the host, set the level
 * counter and raise the end-of-level event. The outcome is read from the scripted publisher's
 * request list and from the level the prompt stores. The dialog test skips the prompt and opens
 * the dialog through the publisher itself.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Content.Sounds;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Tests.Framework.Screens.RateUs;

public sealed class RateUsTests : IDisposable
{
    readonly MemoryPreferences store = new();
    readonly HeadlessHost host;
    readonly ScriptedPublisher publisher = new();
    readonly StateGameController game;

    public RateUsTests()
    {
        host = new HeadlessHost(new HostOptions { Preferences = store });
        // The current publisher is static, so each test installs its own and starts with its own
        // list of requests.
        PublisherServices.Current = publisher;
        game = new GameObject("game").AddComponent<StateGameController>();
    }

    public void Dispose() => host.Dispose();

    sealed class ResultScreen : Component, ILevelEndScreen
    {
        public event Action? OnEndLevel;

        /// <summary>
        /// With nobody subscribed this does nothing, so a test must first give the prompt time to
        /// find the screen.
        /// </summary>
        public void EndLevel() => OnEndLevel?.Invoke();
    }

    (ShowRateUs Prompt, ResultScreen Screen) Prompt(int increment = 3)
    {
        var prompt = new GameObject("rate us").AddComponent<ShowRateUs>();
        prompt.showAtIndexIncrement = increment;
        var screen = new GameObject("result").AddComponent<ResultScreen>();
        host.Step();
        return (prompt, screen);
    }

    /// <summary>Ends a level whose number (the counter plus one) is <paramref name="level"/>.</summary>
    void EndLevel(ResultScreen screen, int level)
    {
        game.playerAchievedLevel.Set(level - 1);
        screen.EndLevel();
    }

    /// <summary>
    /// Matches the entry exactly, so other kinds of request to the publisher are not counted.
    /// </summary>
    int Prompts => publisher.Requests.FindAll(r => r == "rate-us").Count;

    /// <summary>
    /// With 3 and a last prompt at 2, the next is due at 2 + 3 = 5, so 3 and 4 stay quiet. A stored
    /// 0 means never asked: level 1 is too early, 2 asks, and so does 14 = 2 + 4 * 3. An increment
    /// of 0 allows the first prompt but no repeat, and -3 acts like 3 in its row.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2, true)]
    [InlineData(3, 2, 2, false)]
    [InlineData(3, 2, 3, false)]
    [InlineData(3, 2, 4, false)]
    [InlineData(3, 2, 5, true)]
    [InlineData(3, 8, 8, false)]
    [InlineData(3, 8, 11, true)]
    [InlineData(3, 0, 1, false)]
    [InlineData(3, 0, 14, true)]
    [InlineData(0, 0, 2, true)]
    [InlineData(0, 2, 5, false)]
    [InlineData(-3, 2, 5, true)]
    public void The_prompt_comes_first_at_level_two_then_every_third_level_never_twice_at_one(int increment, int shownAt, int level, bool asks)
    {
        var (prompt, screen) = Prompt(increment);
        prompt.showAtLevel.Set(shownAt);

        EndLevel(screen, level);

        Assert.Equal(asks ? 1 : 0, Prompts);
        // The stored level moves only when the prompt asks; a quiet level must leave it as it was.
        Assert.Equal(asks ? level : shownAt, prompt.showAtLevel.Get());
    }

    [Fact]
    public void A_run_of_levels_asks_at_two_five_and_eight_and_the_same_level_ending_again_asks_nothing()
    {
        var (prompt, screen) = Prompt();
        using var log = new LogCapture();

        for (int level = 1; level <= 9; level++) EndLevel(screen, level);
        // Level 8 is already stored as the last prompt, so ending it again must add neither a
        // request nor a log line.
        EndLevel(screen, 8);

        Assert.Equal(3, Prompts);
        Assert.Equal(8, prompt.showAtLevel.Get());
        Assert.Equal(
            ["[SHOW RATE US] Show rate us pop up at level 2", "[SHOW RATE US] Show rate us pop up at level 5", "[SHOW RATE US] Show rate us pop up at level 8"],
            log.Infos.FindAll(line => line.StartsWith("[SHOW RATE US]", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_prompt_listens_once_the_result_screen_exists()
    {
        new GameObject("rate us").AddComponent<ShowRateUs>();
        // The prompt spends five frames without any screen to listen to, so it has to keep looking
        // after its first attempt fails.
        host.Step(5);
        var screen = new GameObject("result").AddComponent<ResultScreen>();
        host.Step(3);

        EndLevel(screen, 2);

        Assert.Equal(1, Prompts);
    }

    [Fact]
    public void The_dialog_opens_on_request_sends_a_rating_only_once_a_star_is_chosen_and_closes()
    {
        var dialog = SharedScreens.Build(new MixerVolumeControl { mixer = GameMixer.Create() }).RateUs;
        publisher.ShowRateUsPopup();
        host.Wait(0.5f);
        Assert.True(dialog.visibility._Container.GameObject.ActiveSelf);
        Assert.False(dialog.rateButton.IsInteractable());
        // Capture starts before the tap on the disabled button, so a rating sent too early would
        // show up as an extra line at the end.
        using var log = new LogCapture();

        host.Tap(dialog.rateButton);
        Assert.True(dialog.visibility._Container.GameObject.ActiveSelf);
        // Stars are indexed from zero: index 3 gives a rating of 4 and colours the first four.
        host.Tap(dialog.stars[3]);
        Assert.Equal(4, dialog.Rating);
        Assert.Equal([true, true, true, true, false], dialog.stars.ConvertAll(s => s.Color == dialog.chosenColor));
        host.Tap(dialog.rateButton);
        host.Wait(0.5f);

        Assert.False(dialog.visibility._Container.GameObject.ActiveSelf);
        Assert.Equal(["[Rate us] the player gave 4 of 5 stars"], log.Infos.FindAll(l => l.StartsWith("[Rate us]", StringComparison.Ordinal)));
    }
}
