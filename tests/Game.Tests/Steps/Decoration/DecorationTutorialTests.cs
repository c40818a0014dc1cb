/*
 * Checks when the decoration step's drag hint shows and when its passed key is stored. Dropping an
 * item hides the hint and stores the key; completing the step without a drag hides it and stores
 * nothing.
 */
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.Decoration;

public class DecorationTutorialTests
{
    [Fact]
    public void The_first_decoration_shows_a_drag_from_the_dock_until_the_first_touch_and_never_again()
    {
        using var game = new DecorationFixture();
        var overlay = game.Root.GetComponent<DecorationTutorial>()!.overlay!;
        game.Host.Step(2);
        Assert.True(overlay.IsShowingHint, "no hint over the filled dock");
        game.Drop("Rosemary");
        Assert.False(overlay.IsShowingHint);
        Assert.Equal(1, game.Preferences.GetInt(DecorationTutorial.PassedKey, 0));

        var hint = game.Root.GetComponent<DecorationTutorial>()!;
        // Clearing the flag and filling the dock again gives the hint a second chance to show, and
        // it must stay hidden now that the key is stored.
        hint.isTriggerDrag = false;
        game.Dock.Init(game.Dock.holders!, 0f);
        game.Host.Step(2);
        Assert.False(overlay.IsShowingHint, "the hint came back after it was passed");
    }

    [Fact]
    public void Completing_the_step_under_the_hint_hides_it_and_leaves_it_for_next_time()
    {
        using var game = new DecorationFixture();
        var overlay = game.Root.GetComponent<DecorationTutorial>()!.overlay!;
        game.Host.Step(2);
        Assert.True(overlay.IsShowingHint);
        game.Step.OnNextButtonClicked();
        game.Complete();
        game.Host.Step();
        Assert.False(overlay.IsShowingHint);
        // HasKey tells a missing key from a stored 0, which GetInt with a default of 0 could not.
        Assert.False(game.Preferences.HasKey(DecorationTutorial.PassedKey));
    }
}
