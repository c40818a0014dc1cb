/*
 * Plays a level with slicing through the autoplayer, from frying until the customer holds a bite
 * of the steak. It checks the cut count and the stored dish once the step completes, then waits
 * for the bite and the analytics record.
 */
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Steps.Slicing;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Steps.Slicing;

public sealed class SlicedLevelTests
{
    [Fact]
    public void The_autoplayer_fries_and_slices_and_the_customer_eats_a_slice_of_the_steak()
    {
        using var game = TestGame.Autoplaying(SlicingTemplate.StepName);
        var slicing = game.RunUntilRunning<JexCutIntoSlices>(2);
        var cookData = slicing.CookData!;
        game.RunUntil(() => slicing.IsCompleted(), maxMinutes: 1);
        // The last two slices part at one cut, so five slices, for example, take four.
        Assert.Equal(slicing.steakSlices.Count - 1, slicing.KnifeController!.currentIndex);
        Assert.True(cookData.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish) && dish is not null);

        CustomerReactionController? customer = null;
        // The customer may not exist yet, so it is searched for again on each poll.
        game.RunUntil(() => (customer = EngineObject.FindObjectOfType<CustomerReactionController>()) is { SteakSlice: not null }, maxMinutes: 1);
        Assert.Equal(JexCutIntoSlices.ServedBiteName, customer!.SteakSlice!.Name);
        Assert.True(game.LoggedMiniLevel("miniLevelCompleted", SlicingTemplate.StepName));
    }
}
