/*
 * Plays one level with the autoplayer and follows a single coat texture from lamb rolling through
 * frying and slicing to the materials served. The run halts as the frying step and then the
 * slicing step start, so the cook data can be read between them. Textures are compared rather than
 * materials, because the slices wear copies of the skin.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Steps.LambRolling;
using Sizzle.Game.Steps.Slicing;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Steps.Slicing;

public sealed class SlicedLambLevelTests
{
    [Fact]
    public void A_lamb_rolled_by_the_autoplayer_is_fried_in_its_coat_and_sliced_into_coated_slices_for_the_customer()
    {
        var schedule = GameLevels.LoadSchedule();
        // The level is looked up by its steps, not by a fixed number, so reordering the schedule
        // does not break the test; FindIndex gives -1 when no level has both.
        int index = schedule.levels.FindIndex(level => level.steps.Contains(LambRollingTemplate.Address) && level.steps.Contains(SlicingTemplate.Address));
        Assert.True(index >= 0, "no level on the road rolls a lamb and slices it");
        using var game = TestGame.Autoplaying(new AutoplayGoal(SlicingTemplate.StepName, index, schedule.levels[index].name));

        var frying = game.RunUntilRunning<JexFrying>(3);
        game.Host.Step();
        Assert.True(frying!.CookData!.GetData(CookDataConst.LAMB_POWDER_MATERIALS, out List<Material>? rolled));
        // Assert.Single also fails if a second renderer bears this name, so the pan meat compared
        // below is unambiguous.
        var pan = Assert.Single(frying.GetComponentsInChildren<Renderer>(), renderer => renderer.Name == "Meat_obj");
        Assert.Same(rolled![0].GetTexture(LambRollingDrawPowderOnMeat.CoatProperty), pan.SharedMaterials[0]!.GetTexture(LambRollingDrawPowderOnMeat.CoatProperty));

        var slicing = game.RunUntilRunning<JexCutIntoSlices>(3);
        var cookData = slicing.CookData!;
        Assert.True(cookData.GetData(CookDataConst.LAMB_POWDER_MATERIALS, out List<Material>? coats));
        var coat = Assert.Single(coats!).GetTexture(LambRollingDrawPowderOnMeat.CoatProperty);
        // Without this check the comparisons below would pass on an uncoated lamb, null being the
        // same as null.
        Assert.NotNull(coat);
        game.Host.Step();
        Assert.All(slicing.steakSlices, slice => Assert.Same(coat, slice.GetComponent<Renderer>()!.SharedMaterials[0]!.GetTexture(LambRollingDrawPowderOnMeat.CoatProperty)));

        game.RunUntil(() => slicing.IsCompleted(), maxMinutes: 1);
        Assert.True(cookData.GetData(CookDataConst.COOK_MATERIALS, out Material?[]? served));
        // Slot 0 is the skin, as on the slices.
        Assert.Same(coat, served![0]!.GetTexture(LambRollingDrawPowderOnMeat.CoatProperty));
        game.RunUntil(() => game.Analytics.Events("miniLevelCompleted").Any(call => Equals(call.Parameters["miniMissionName"], SlicingTemplate.StepName)));
    }
}
