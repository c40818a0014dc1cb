/*
 * Checks that a step with EnableRenovationBasedOnStep shows the restaurant when it starts, and
 * hides it on completion or, if told to keep it, when the step object is destroyed.
 */
using MG_RestaurantRenovation;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Meta.Restaurant;

public sealed class RenovationScreenTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_step_shows_the_restaurant_while_it_runs_and_hides_it_after_unless_told_to_keep_it(bool keep, bool button)
    {
        using var world = new RestaurantFixture().Start();
        var canvas = new GameObject("Enter Canvas");
        canvas.SetActive(false);
        world.Manager.AddComponent<RenovationUIController>().renovationCanvas = canvas;
        world.Manager.GameObject.SetActive(false);
        var stepObject = new GameObject("Step");
        // The object stays inactive until both options are set, so the component is activated with
        // its final settings.
        stepObject.SetActive(false);
        var step = stepObject.AddComponent<JexStep>();
        var shower = stepObject.AddComponent<EnableRenovationBasedOnStep>();
        shower.notHideWhenEndStep = keep;
        shower.isShowButton = button;
        stepObject.SetActive(true);

        step.RaiseEventOnStepStarted();
        Assert.True(world.Manager.GameObject.ActiveSelf);
        Assert.Equal(button, canvas.ActiveSelf);
        step.RaiseEventOnStepCompleted();
        Assert.Equal(keep, world.Manager.GameObject.ActiveSelf);

        // In the keep case the restaurant is still visible here, so destroying the step is what
        // hides it.
        EngineObject.DestroyImmediate(stepObject);
        Assert.False(world.Manager.GameObject.ActiveSelf);
    }
}
