/*
 * Checks when the cow board's drag hint shows, which depends on one key in the preferences.
 * Without the key the hint is up once the fixture has set up the board; a drag hides it and stores
 * the key, whereas handing the board over hides it and stores nothing.
 */
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.CowMap;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.CowMap;

public class CowMapTutorialTests
{
    /// <summary>
    /// Inactive objects are searched as well, so the overlay is found even while it is hidden.
    /// </summary>
    static JexTutorialUI Overlay(CowMapFixture game) => game.Root.GetComponentInChildren<JexTutorialUI>(true)!;

    [Fact]
    public void The_first_board_shows_the_drag_hint_once_the_dock_is_filled_until_the_first_touch()
    {
        using var game = new CowMapFixture(MeatKind.Ribeye, hintPassed: false);
        Assert.True(Overlay(game).IsShowingHint);
        game.DragPiece(BeefMapName.Rib, game.Manager.GetJigsawFragmentPoint(BeefMapName.Rib));
        Assert.False(Overlay(game).IsShowingHint);
        Assert.True(game.Preferences.HasKey(CowMapTutorial.PassedKey));
    }

    [Fact]
    public void A_board_finished_under_the_hint_hides_it_and_it_comes_back_next_time()
    {
        using var game = new CowMapFixture(MeatKind.Ribeye, hintPassed: false);
        Assert.True(Overlay(game).IsShowingHint);
        // Hands the board over without a single touch, so the hint is closed but does not count as
        // passed.
        game.Step.GetCookData();
        Assert.False(Overlay(game).IsShowingHint);
        Assert.Equal(0f, Overlay(game).canvasGroup!.Alpha);
        Assert.False(game.Preferences.HasKey(CowMapTutorial.PassedKey));
    }

    [Fact]
    public void A_passed_hint_stays_away()
    {
        using var game = new CowMapFixture(MeatKind.Ribeye, hintPassed: true);
        Assert.False(Overlay(game).IsShowingHint);
    }
}
