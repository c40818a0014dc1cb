/*
 * Plays the dough rolling step in a WellingtonFixture and checks its drag, its bones and its look.
 * Drag sends real pointer input through the host, while the bone test feeds the joystick's raw
 * vector and calls the update itself, so it can compare the bones just before and after one
 * update. Progress reads the gauge as a fraction, which both the tests and the step's completion
 * go by.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Game.MiniGames.Wellington;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.MiniGames.Wellington;

public class DoughRollingTests
{
    static WellingtonFixture Dough() => new(new DoughRollingKit(), DoughRollingTemplate.CameraPosition, DoughRollingTemplate.CameraTarget, DoughRollingTemplate.CameraFieldOfView);

    static float Progress(RollableDough dough) => dough.rollingDoughProgressReference.rangeProgress.inverseLerpValue;

    /// <summary>Presses at the sheet's left and moves <paramref name="pixels"/> a frame for <paramref name="frames"/> frames.</summary>
    static void Drag(WellingtonFixture game, float pixels, int frames, bool release = true)
    {
        var at = new Vector2(Screen.LogicalWidth * 0.3f, Screen.LogicalHeight * 0.55f);
        game.Host.Press(at);
        // The press gets a frame of its own, so the moves that follow count as a drag from this
        // point.
        game.Host.Step();
        for (int i = 0; i < frames; i++)
        {
            at.X += pixels;
            game.Host.Move(at);
            game.Host.Step();
        }
        if (!release) return;
        game.Host.Release();
        game.Host.Step();
    }

    [Fact]
    public void A_leftward_or_still_drag_rolls_nothing_and_the_first_rightward_frame_gives_at_least_one_bone()
    {
        using var game = Dough();
        var dough = game.Get<RollableDough>();
        float before = Progress(dough);
        Drag(game, -20f, 10);
        Drag(game, 0f, 10);
        Assert.Equal(before, Progress(dough));
        Drag(game, 10f, 1);
        // A full gauge is BoneCount bones, so one whole bone is worth 1 / BoneCount of it.
        Assert.True(Progress(dough) >= 1f / DoughRollingTemplate.BoneCount);
    }

    [Fact]
    public void Each_bone_waits_until_its_neighbour_is_past_0_9_and_the_rolled_sheet_ends_the_step_at_once()
    {
        using var game = Dough();
        var dough = game.Get<RollableDough>();
        var step = (JexRollDough)game.Step;
        // The host is not stepped in this loop, so each pass is exactly one update. The limit of
        // 600 keeps a sheet that never finishes from hanging the test.
        for (int frame = 0; frame < 600 && !step.IsCompleted(); frame++)
        {
            // The copy is taken before the update because the gate goes by the neighbour's earlier
            // factor. With a gate of 0.9, a left neighbour at 0.85 must leave the bone as it was,
            // while one at 0.95 lets it move. The first bone has no left neighbour, and the last
            // is left out of the check.
            var bones = (RollableDough.BoneData[])dough.bonesData.Clone();
            dough.virtualJoystickControl!.rawDragVector = new Vector3(8f, 0f, 0f);
            dough.UpdateLerpFactorBones();
            for (int i = 1; i < bones.Length - 1; i++)
                if (bones[i - 1].lerpFactor <= RollableDough.NeighbourGate) Assert.Equal(bones[i].lerpFactor, dough.bonesData[i].lerpFactor);
            // Completion is checked both ways: it must come in the very update that reaches the
            // threshold, and not before.
            if (Progress(dough) >= dough.progressThresholdCompletedStep) Assert.True(step.IsCompleted(), "the step went on after the sheet was rolled");
            else Assert.False(step.IsCompleted());
        }
        Assert.True(step.IsCompleted());
    }

    [Fact]
    public void The_sheet_wears_the_spread_sauce_and_the_drag_hint_shows_every_time()
    {
        var spread = new Material(ShaderNames.Standard, "Spread Sauce");
        // The material goes into the shared bundle before the fixture is built, because the
        // fixture's constructor already sets the step up.
        WellingtonBundle.Shared.AddData(Orvantis.Const.Const.BundleExtras.CURRENT_SAUCE_MATERIALS_EXTRA, new[] { spread });
        using var game = Dough();
        Assert.All(((JexRollDough)game.Step).sauceSurfaceRenderers, layer => Assert.Same(spread, layer.SharedMaterials[0]));
        Assert.NotNull(game.Get<WellingtonRollingTutorial>());
        Assert.True(JexTutorialUI.Instance?.IsShowingHint ?? false, "the drag hint did not show");
    }
}
