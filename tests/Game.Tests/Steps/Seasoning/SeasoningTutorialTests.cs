/*
 * Checks when the seasoning hints show and when they are marked as seen. A hint's key is saved in
 * the preferences once the player has done what it teaches, and a fixture started with that key
 * set skips it.
 */
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.Seasoning;

public class SeasoningTutorialTests
{
    static bool Showing => JexTutorialUI.Instance!.IsShowingHint;

    [Fact]
    public void A_new_cook_is_shown_the_drag_from_the_dock_until_a_jar_comes_out_then_never_again()
    {
        // The block disposes the first game before the second starts, so the hint read through the
        // shared instance belongs to the right one.
        using (var first = new SeasoningFixture())
        {
            first.Host.Step(5);
            Assert.True(Showing, "no drag hint on a new save");
            first.Host.Wait(3f);
            Assert.True(Showing, "the drag hint must loop until a jar comes out");
            first.TapJar("Salt");
            Assert.False(Showing);
            Assert.True(first.Preferences.HasKey(SeasoningTutorial.SpiceKey));
        }
        using var again = new SeasoningFixture(preferences: p => p.SetInt(SeasoningTutorial.SpiceKey, 1));
        again.Host.Step(5);
        Assert.False(Showing);
    }

    [Fact]
    public void The_Flip_hint_comes_with_the_seasoning_and_pressing_Next_passes_both_button_hints()
    {
        // The drag hint is marked as seen beforehand, so any hint showing here is a button hint.
        using var game = new SeasoningFixture(preferences: p => p.SetInt(SeasoningTutorial.SpiceKey, 1));
        game.TapJar("Salt");
        var tutorial = game.Root.GetComponent<SeasoningTutorial>()!;
        // Stops at the grain that triggers the Flip hint; the limit of 400 keeps a missing trigger
        // from looping forever.
        for (int i = 0; i < 400 && !tutorial.isTriggerFlipTap; i++) game.Step.AddSalt(Vector3.Zero);
        Assert.True(game.Score.currentProgress >= tutorial.showWhenProgressAt);
        game.Host.Step(2);
        Assert.True(Showing, "no Flip hint once the face is seasoned");
        // At 0.02 seconds a grain, 200 more add 0.4 to the progress, to bring out the Next button.
        for (int i = 0; i < 200; i++) game.Step.AddSalt(Vector3.Zero);
        game.Tap(game.Step.nextButton!);
        Assert.True(game.Preferences.HasKey(SeasoningTutorial.NextKey));
        // Flip was never pressed, yet its hint is marked too, as the step is over.
        Assert.True(game.Preferences.HasKey(SeasoningTutorial.FlipKey));
        game.Complete();
        Assert.False(Showing, "a hint outlived its step");
    }
}
