using Sizzle.Engine.Audio;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.Frying;

public class CookingTutorialTests
{
    static float Alpha(Button button) => button.GameObject.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    [Fact]
    public void The_first_frying_waits_for_each_face_freezes_on_flip_and_done_and_is_shown_once()
    {
        using var game = new FryingFixture(MeatKind.Striploin, DonenessLevel.MediumRare, tutorialPassed: false);
        var tutorial = game.Root.GetComponent<CookingTutorial>()!;
        game.Host.Wait(1f);
        Assert.Equal(0f, Alpha(game.FlipButton));
        Assert.Equal(0f, Alpha(game.NextButton));

        game.Host.RunUntil(() => tutorial.IsPausing, 60 * 10);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.Equal(1f, Alpha(game.FlipButton));
        game.Host.Step(30);
        Assert.True(JexTutorialUI.Instance!.IsShowingHint);

        game.Flip();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.FlipButton.Interactable);

        game.Host.RunUntil(() => tutorial.IsPausing, 60 * 10);
        Assert.Equal(1f, Alpha(game.NextButton));
        game.Tap(game.NextButton);
        Assert.Equal(DonenessLevel.MediumRare, game.Doneness);
        game.Step.GetCookData();
        // The level runner takes the step away in the frame Next is pressed.
        game.Root.SetActive(false);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(game.Preferences.HasKey(CookingTutorial.PassedKey));

        game.StartStep(MeatKind.Ribeye, DonenessLevel.Medium);
        game.Host.Wait(12f);
        Assert.Equal(1f, Alpha(game.FlipButton));
        Assert.Equal(1f, Alpha(game.NextButton));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_level_left_before_the_step_completes_shows_the_tutorial_again()
    {
        using var game = new FryingFixture(tutorialPassed: false);
        game.Host.Wait(1f);
        game.Root.SetActive(false);

        Assert.False(game.Preferences.HasKey(CookingTutorial.PassedKey));
        game.StartStep(MeatKind.Striploin, DonenessLevel.Rare);
        Assert.Equal(0f, Alpha(game.FlipButton));
    }
}
