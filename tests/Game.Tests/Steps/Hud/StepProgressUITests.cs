/*
 * Checks the strip of cells that follows a level's cooking steps, and the title text of the grill
 * display. Init gives cells to the steps between the first and the last and listens to their
 * events; the tests raise those events by hand, start before completion, and read the cells'
 * colours and ticks.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Tests.Steps.Hud;

public class StepProgressUITests
{
    static JexStep Step(string name) => new GameObject(name).AddComponent<JexStep>();

    static StepProgressUI Strip()
    {
        var canvas = new GameObject("Canvas").AddComponent<Engine.UI.Canvas>();
        return CookingHud.BuildStepProgress(canvas.Transform);
    }

    /// <summary>
    /// A running cell needs both signs: the in-progress colour and no tick. Done looks at the tick
    /// alone.
    /// </summary>
    static bool Running(StepProgressCell cell, StepProgressUI strip) => cell.Background!.Color == strip.InprogressColor && !cell.completedImage!.GameObject.ActiveSelf;

    static bool Done(StepProgressCell cell) => cell.completedImage!.GameObject.ActiveSelf;

    [Fact]
    public void Each_cooking_step_marks_its_own_cell_even_when_chosen_by_a_random_step()
    {
        using var host = new HeadlessHost();
        var strip = Strip();
        var random = new GameObject("Random").AddComponent<JexRandomStep>();
        random.steps.Add(Step("Seasoning A"));
        random.steps.Add(Step("Seasoning B"));
        var fry = Step("Fry");
        var slice = Step("Slice");
        // Five steps give three cells, because the first and the last have none; the random step
        // takes one cell for both of its choices.
        strip.Init([Step("Order"), fry, random, slice, Step("React")]);

        Assert.Equal(3, strip.Cells.Count);
        Assert.False(strip.container!.GameObject.ActiveSelf);
        // A completion before any cooking step has started, such as that of the order step, must
        // not tick the first cell.
        strip.OnStepCompleted();
        Assert.False(Done(strip.Cells[0]));

        fry.RaiseEventOnStepStarted();
        Assert.True(strip.container.GameObject.ActiveSelf);
        Assert.True(Running(strip.Cells[0], strip));
        fry.RaiseEventOnStepCompleted();
        // The events come from the chosen step and not from the random step that holds it, yet
        // they must reach the random step's cell whichever choice was made.
        random.SelectedStep.RaiseEventOnStepStarted();
        Assert.True(Done(strip.Cells[0]));
        Assert.True(Running(strip.Cells[1], strip));
        random.SelectedStep.RaiseEventOnStepCompleted();
        slice.RaiseEventOnStepStarted();
        Assert.True(Done(strip.Cells[1]));
        Assert.True(Running(strip.Cells[2], strip));
        // The index counts the whole list, with the order step at 0, so slice is 3 although its
        // cell is number 2.
        Assert.Equal(3, strip.CurrentStepIndex);
    }

    [Fact]
    public void A_shorter_level_reuses_the_cells_and_hides_the_extra_ones()
    {
        using var host = new HeadlessHost();
        var strip = Strip();
        strip.Init([Step("Order"), Step("A"), Step("B"), Step("C"), Step("React")]);
        var first = strip.Cells[0];
        // One cooking step now needs one cell; the other two stay in the list, switched off, and
        // the first is the same object as before.
        strip.Init([Step("Order"), Step("Fry"), Step("React")]);

        Assert.Equal(3, strip.Cells.Count);
        Assert.Same(first, strip.Cells[0]);
        Assert.True(strip.Cells[0].GameObject.ActiveSelf);
        Assert.False(strip.Cells[1].GameObject.ActiveSelf);
        Assert.False(strip.Cells[2].GameObject.ActiveSelf);
    }

    /// <summary>
    /// A capital inside the word starts a new part, so MediumRare gains a dash. Well alone is a
    /// special case that becomes WELL-DONE, while MediumWell gets no such ending.
    /// </summary>
    [Theory]
    [InlineData("MediumRare", "MEDIUM-RARE")]
    [InlineData("Well", "WELL-DONE")]
    [InlineData("MediumWell", "MEDIUM-WELL")]
    [InlineData("Raw", "RAW")]
    [InlineData("0/6", "0/6")]
    public void The_target_title_splits_words_with_dashes(string message, string shown)
    {
        Assert.Equal(shown, GrillUI.FormatTitle(message));
    }
}
