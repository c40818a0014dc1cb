/*
 * Checks the hint that points at Flip in an ordinary frying, where the guided first run already
 * counts as passed. Each test brings the step to a moment before or during the hint, then flips or
 * collects the cook data. It then compares two things: whether the overlay shows, and whether the
 * passed key was stored.
 */
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.Frying;

public class FryTutorialTests
{
    /// <summary>
    /// The argument true includes inactive objects, so the overlay is found even while hidden.
    /// </summary>
    static JexTutorialUI Overlay(FryingFixture game) => game.Root.GetComponentInChildren<JexTutorialUI>(true)!;

    [Fact]
    public void Flip_is_pointed_at_once_the_face_has_cooked_half_its_range_until_it_is_pressed()
    {
        using var game = new FryingFixture(MeatKind.Striploin, DonenessLevel.Medium);
        game.Host.RunUntil(() => Overlay(game).IsShowingHint, 60 * 20);
        var piece = game.Step.MeshObjects[0].cookObject;
        // Progress over its maximum gives a share from 0 to 1; the hint may come from one half up
        // to 0.6.
        Assert.InRange(piece.BackFaceProgress / Sizzle.Game.Core.Cooking.CookObject.ProgressMaximum, 0.5f, 0.6f);
        Assert.False(game.Preferences.HasKey(FryTutorial.PassedKey));
        game.Flip();
        Assert.False(Overlay(game).IsShowingHint);
        Assert.True(game.Preferences.HasKey(FryTutorial.PassedKey));
    }

    [Fact]
    public void Flip_pressed_early_remembers_the_hint_and_it_never_shows()
    {
        using var game = new FryingFixture(MeatKind.Striploin, DonenessLevel.Medium);
        game.Host.Wait(1f);
        game.Flip();
        Assert.True(game.Preferences.HasKey(FryTutorial.PassedKey));
        game.Host.Wait(10f);
        Assert.False(Overlay(game).IsShowingHint);
    }

    [Fact]
    public void Next_under_the_hint_hides_it_without_remembering_it()
    {
        using var game = new FryingFixture(MeatKind.Striploin, DonenessLevel.Medium);
        game.Host.RunUntil(() => Overlay(game).IsShowingHint, 60 * 20);
        // Collects the cook data without tapping Next, which alone must take the hint down.
        game.Step.GetCookData();
        Assert.False(Overlay(game).IsShowingHint);
        Assert.False(game.Preferences.HasKey(FryTutorial.PassedKey));
    }
}
