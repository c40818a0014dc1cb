/*
 * Checks when the first-time hints of the trimming and peeling steps appear, and when they are
 * remembered as passed. Played wraps either step's fixture behind the same host, preferences, step
 * and key, so one theory body serves both. A touch hides the hint and writes its key, while
 * completing the step hides it without writing. The last test builds two steps in one scene to see
 * which overlay JexTutorialUI.Instance points to.
 */
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Tutorials;
using Sizzle.Game.Tests.Steps.FatRemoval;
using Sizzle.Game.Tests.Steps.PeelFat;

namespace Sizzle.Game.Tests.Steps.Tutorials;

/// <summary>The first-time hints of the trimming (a hold) and peeling (a swipe) steps, each on its step's own overlay.</summary>
public sealed class FatStepHintsTests
{
    public enum FatStep { Trim, Peel }

    /// <summary>One of the two steps, freshly set up, with its hint's key as given.</summary>
    sealed class Played : IDisposable
    {
        /// <summary>
        /// Held only so that Dispose can end whichever fixture was built; the two kinds are used
        /// through the properties below.
        /// </summary>
        readonly IDisposable fixture;

        public Played(FatStep kind, bool hintPassed)
        {
            if (kind == FatStep.Trim)
            {
                var trim = new FatRemovalFixture(hintPassed: hintPassed);
                (fixture, Host, Prefs, Step, Key) = (trim, trim.Host, trim.Preferences, trim.Step, CuttingFatTutorial.Key);
            }
            else
            {
                var peel = new PeelFatFixture(hintPassed: hintPassed);
                (fixture, Host, Prefs, Step, Key) = (peel, peel.Host, peel.Preferences, peel.Step, PeelTutorial.Key);
            }
            // The knife in use is taken first (there is no shop's dock to pick from), then the hint starts.
            Host.Step(5);
        }

        public Engine.Hosting.HeadlessHost Host { get; }
        public MemoryPreferences Prefs { get; }
        public JexStep Step { get; }
        public string Key { get; }

        /// <summary>
        /// Read afresh from the static instance on each use, so it follows a change of overlay, and
        /// it fails the test if there is none.
        /// </summary>
        public JexTutorialUI Overlay => Assert.IsType<JexTutorialUI>(JexTutorialUI.Instance);

        /// <summary>
        /// True only when the step above the overlay in the hierarchy is the very step under test,
        /// which rules out an overlay left by another one.
        /// </summary>
        public bool OnThisStep => Overlay.GetComponentInParent<JexStep>() == Step;

        public void Dispose() => fixture.Dispose();
    }

    [Theory]
    [InlineData(FatStep.Trim)]
    [InlineData(FatStep.Peel)]
    public void The_hint_shows_on_its_steps_overlay_until_a_touch_which_remembers_it(FatStep kind)
    {
        using var game = new Played(kind, hintPassed: false);
        Assert.True(game.OnThisStep);
        Assert.True(game.Overlay.IsShowingHint);
        // Showing the hint alone must not mark it as passed, or a player who quits before touching
        // would not see it again.
        Assert.False(game.Prefs.HasKey(game.Key));
        game.Host.Press(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.3f));
        game.Host.Step(2);
        game.Host.Release();
        game.Host.Step();
        Assert.False(game.Overlay.IsShowingHint);
        Assert.Equal(1, game.Prefs.GetInt(game.Key));
    }

    [Theory]
    [InlineData(FatStep.Trim)]
    [InlineData(FatStep.Peel)]
    public void Completing_the_step_hides_the_hint_and_leaves_it_for_next_time(FatStep kind)
    {
        using var game = new Played(kind, hintPassed: false);
        Assert.True(game.Overlay.IsShowingHint);
        // Asking for the cook data is what ends the step here; no touch is sent, so the key must
        // stay unwritten.
        game.Step.GetCookData();
        Assert.False(game.Overlay.IsShowingHint);
        Assert.Equal(0f, game.Overlay.canvasGroup!.Alpha);
        Assert.False(game.Prefs.HasKey(game.Key));
    }

    [Theory]
    [InlineData(FatStep.Trim)]
    [InlineData(FatStep.Peel)]
    public void Once_passed_the_hint_never_shows(FatStep kind)
    {
        using var game = new Played(kind, hintPassed: true);
        Assert.False(game.Overlay.IsShowingHint);
        // A hint waiting out its delay is not showing either, so the pending count is needed to
        // prove that none was queued.
        Assert.Equal(0, game.Overlay.PendingHintCount);
    }

    [Fact]
    public void The_overlay_of_the_step_that_starts_takes_over_from_one_built_before_it()
    {
        using var game = new FatRemovalFixture();
        var first = JexTutorialUI.Instance;
        // The first step is switched off before the second is built, as happens when one step
        // follows another.
        game.Step.GameObject.SetActive(false);
        var later = EngineObject.Instantiate(new Game.Steps.PeelFat.PeelFatKit().Register());
        // Switching the new step off and on again makes its overlay go through activation once
        // more, and it must still be the current one afterwards.
        later.SetActive(false);
        later.SetActive(true);
        Assert.NotSame(first, JexTutorialUI.Instance);
        Assert.Same(later, JexTutorialUI.Instance!.GetComponentInParent<JexStep>()!.GameObject);
    }
}
