/*
 * Follows the guided first frying through its two pauses, one on Flip and one on Next, and checks
 * that the game is left as it was found afterwards. The tests start with the passed key missing,
 * run frames until the tutorial pauses, act through the fixture and then look at time scale,
 * audio, buttons and the dimming cover. Switching the root off plays the part of the level runner.
 * Whether the tutorial comes back depends on the key in the fixture's preferences, which outlive a
 * single step.
 */
using Sizzle.Engine.Audio;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.Frying;

public class CookingTutorialTests
{
    /// <summary>
    /// A button without a CanvasGroup counts as fully visible, so an alpha of 0 can only come from
    /// a group that hides it.
    /// </summary>
    static float Alpha(Button button) => button.GameObject.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    [Fact]
    public void The_first_frying_waits_for_each_face_freezes_on_flip_and_done_and_is_shown_once()
    {
        using var game = new FryingFixture(MeatKind.Striploin, DonenessLevel.MediumRare, tutorialPassed: false);
        var tutorial = game.Root.GetComponent<CookingTutorial>()!;
        game.Host.Wait(1f);
        Assert.Equal(0f, Alpha(game.FlipButton));
        Assert.Equal(0f, Alpha(game.NextButton));

        // Allows ten seconds at sixty frames a second. If the pause never comes, the time scale
        // check on the next line fails.
        game.Host.RunUntil(() => tutorial.IsPausing, 60 * 10);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.Equal(1f, Alpha(game.FlipButton));
        // Frames go on while the time scale is 0, and the hint has to be up by then, so it cannot
        // depend on scaled time.
        game.Host.Step(30);
        Assert.True(JexTutorialUI.Instance!.IsShowingHint);

        // Returns only after the meat has landed, so the button is found locked while the second
        // face is cooking.
        game.Flip();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.FlipButton.Interactable);

        game.Host.RunUntil(() => tutorial.IsPausing, 60 * 10);
        Assert.Equal(1f, Alpha(game.NextButton));
        game.Tap(game.NextButton);
        Assert.Equal(DonenessLevel.MediumRare, game.Doneness);
        // The cook data is collected before the root goes off. A step switched off without this
        // leaves no passed key, as the last test here shows.
        game.Step.GetCookData();
        // The level runner takes the step away in the frame Next is pressed.
        game.Root.SetActive(false);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(game.Preferences.HasKey(CookingTutorial.PassedKey));
        Assert.False(tutorial.highLightImage!.ActiveInHierarchy, "the dimming stayed on the camera over the next step");

        // A fresh step on the same preferences finds the passed key. Twelve seconds then go by
        // with both buttons visible and time running.
        game.StartStep(MeatKind.Ribeye, DonenessLevel.Medium);
        game.Host.Wait(12f);
        Assert.Equal(1f, Alpha(game.FlipButton));
        Assert.Equal(1f, Alpha(game.NextButton));
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// While the first frying waits on Flip, the kitchen is dimmed by a cover over the whole view with a hole where
    /// a snapshot of the meat says, painted in one frame from the meat as it lies, not a flat dim of the screen.
    /// </summary>
    [Fact]
    public void The_first_pause_highlights_a_snapshot_of_the_meat_over_the_dimmed_view()
    {
        using var game = new FryingFixture(MeatKind.Striploin, DonenessLevel.Rare, tutorialPassed: false);
        var tutorial = game.Root.GetComponent<CookingTutorial>()!;
        var cover = tutorial.highLightImage!;
        var meat = game.Step.MeshObjects[0].renderer;
        // Materials and layer are noted before the snapshot, so that anything changed for painting
        // it can be shown to be put back.
        var ownMaterials = meat.SharedMaterials;
        int ownLayer = meat.GameObject.Layer;
        Assert.False(cover.ActiveSelf);

        game.Host.RunUntil(() => tutorial.IsPaintingSnapshot, 60 * 10);
        Assert.True(cover.ActiveSelf);
        Assert.Same(game.Camera.Transform, cover.Transform.Parent);
        // The cover is a child of the camera, so its local Z is its distance in front of it;
        // nearer than the clip plane it would not be drawn.
        Assert.True(cover.Transform.LocalPosition.Z > game.Camera.NearClipPlane);
        var snapshot = tutorial.highLightRT!;
        Assert.Equal((Screen.AreaPixelWidth, Screen.AreaPixelHeight), (snapshot.Width, snapshot.Height));
        Assert.Same(snapshot, cover.GetComponent<Engine.Rendering.Renderer>()!.SharedMaterial!.GetTexture("_HightLightInput"));

        // Painting lasts a single frame: one step later it is over and the pause has begun.
        game.Host.Step();
        Assert.False(tutorial.IsPaintingSnapshot);
        Assert.True(tutorial.IsPausing);
        Assert.Equal(ownMaterials, meat.SharedMaterials);
        Assert.Equal(ownLayer, meat.GameObject.Layer);
        Assert.True(cover.ActiveSelf);

        game.Flip();
        Assert.False(cover.ActiveSelf);
        // Back under the step's root, the cover shares the step's lifetime again instead of the
        // camera's.
        Assert.True(cover.Transform.IsChildOf(game.Root.Transform));

        game.Host.RunUntil(() => tutorial.IsPausing, 60 * 10);
        Assert.True(cover.ActiveSelf);
        // The second pause paints into the same texture instead of making another.
        Assert.Same(snapshot, tutorial.highLightRT);
        // Destroys the step during a pause, while the cover is showing. That is the hard case,
        // because removing the root alone would not reach a child of the camera.
        EngineObject.DestroyImmediate(game.Root);
        game.Host.Step();
        Assert.False(snapshot.IsAlive);
        Assert.False(cover.IsAlive, "the cover rode on the camera, which outlives the step");
    }

    [Fact]
    public void Done_pressed_while_the_highlight_shows_takes_it_off_the_camera_before_the_next_step()
    {
        using var game = new FryingFixture(MeatKind.Striploin, DonenessLevel.Rare, tutorialPassed: false);
        var tutorial = game.Root.GetComponent<CookingTutorial>()!;
        var cover = tutorial.highLightImage!;
        game.Host.RunUntil(() => tutorial.IsPausing, 60 * 10);
        game.Flip();
        game.Host.RunUntil(() => tutorial.IsPausing, 60 * 10);
        Assert.True(cover.ActiveSelf);
        // The runner switches the step off in the frame Done is pressed.
        game.Root.SetActive(false);
        // No frame runs between switching off and these checks, so the clean-up has to happen at
        // once.
        Assert.False(cover.ActiveSelf);
        Assert.True(cover.Transform.IsChildOf(game.Root.Transform));
    }

    [Fact]
    public void A_level_left_before_the_step_completes_shows_the_tutorial_again()
    {
        using var game = new FryingFixture(tutorialPassed: false);
        game.Host.Wait(1f);
        // Leaves after one second, with neither Next pressed nor cook data collected, so nothing
        // may be remembered.
        game.Root.SetActive(false);

        Assert.False(game.Preferences.HasKey(CookingTutorial.PassedKey));
        game.StartStep(MeatKind.Striploin, DonenessLevel.Rare);
        Assert.Equal(0f, Alpha(game.FlipButton));
    }
}
