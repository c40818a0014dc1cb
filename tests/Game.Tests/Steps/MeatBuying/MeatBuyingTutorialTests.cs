/*
 * Checks when the market's tap hint shows and when it is remembered as passed. The fixture decides
 * whether the passed key is stored before setup; a touch hides the hint and stores the key, while
 * ending the step only hides it.
 */
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.MeatBuying;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.MeatBuying;

public class MeatBuyingTutorialTests
{
    static JexTutorialUI Overlay(MeatBuyingFixture game) => game.Root.GetComponentInChildren<JexTutorialUI>(true)!;

    [Fact]
    public void The_first_visit_shows_the_tap_hint_until_the_first_touch_and_remembers_it()
    {
        using var game = new MeatBuyingFixture(MeatKind.Ribeye, hintPassed: false);
        game.Host.Step(3);
        Assert.True(Overlay(game).IsShowingHint);
        // A wrong meat is tapped on purpose: the hint yields to a touch, not to a correct
        // purchase.
        game.Tap(MeatKind.Striploin);
        game.Host.Step(2);
        Assert.False(Overlay(game).IsShowingHint);
        Assert.True(game.Preferences.HasKey(MeatBuyingTutorial.PassedKey));
    }

    [Fact]
    public void A_passed_hint_stays_away()
    {
        using var game = new MeatBuyingFixture(MeatKind.Ribeye, hintPassed: true);
        game.Host.Step(3);
        Assert.False(Overlay(game).IsShowingHint);
    }

    [Fact]
    public void Completing_the_step_under_the_hint_hides_it_without_remembering_it()
    {
        using var game = new MeatBuyingFixture(MeatKind.Ribeye, hintPassed: false);
        game.Host.Step(3);
        Assert.True(Overlay(game).IsShowingHint);
        // Collecting the cook data ends the hint immediately, so no frame is stepped before the
        // checks.
        game.Step.GetCookData();
        Assert.False(Overlay(game).IsShowingHint);
        Assert.Equal(0f, Overlay(game).canvasGroup!.Alpha);
        Assert.False(game.Preferences.HasKey(MeatBuyingTutorial.PassedKey));
    }
}
