/*
 * Checks the ingredients step of the smoothie through SmoothieFixture, which builds the step with
 * a dock of six bowls and sends real taps and drags. The tests follow an ingredient from bowl to
 * jar, then what pressing next writes into the cook data. Frame counts matter: a few frames after
 * a tap the item is still on its way, and about twenty frames later it counts as dropped.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Smoothie;

namespace Sizzle.Game.Tests.Steps.Smoothie;

public class SmoothieStepTests
{
    [Fact]
    public void A_tapped_ingredient_falls_into_the_blender_and_shows_next_only_once_it_is_in()
    {
        using var game = new SmoothieFixture(required: ["Banana", "Strawberry"]);
        Assert.False(game.Step.nextButton!.GameObject.ActiveSelf);
        Assert.Equal(6, game.Movement.IngredientDock!.Holders!.Count);
        var banana = game.Item("Banana");
        game.Host.Tap(game.Screen(banana.Transform.Position));
        // Three frames in, the banana is the current item but has not dropped, so next must still
        // be hidden.
        game.Host.Step(3);
        Assert.Same(banana, game.Movement.currentItem);
        Assert.False(game.Step.nextButton.GameObject.ActiveSelf);
        game.Host.Step(20);
        Assert.True(banana.IsDropped);
        Assert.True(game.Step.nextButton.GameObject.ActiveSelf);
        Assert.Same(game.Blender.Transform, banana.Transform.Parent);
        game.Host.Wait(2f);
        var jar = game.Blender.Transform.Position;
        // The pieces have had two seconds to settle. Height is measured from the blender's own
        // position, with 0.05 of slack under the floor, and the square root gives the distance
        // from the jar's axis.
        foreach (var body in banana.GetComponentsInChildren<Engine.Physics.Rigidbody>())
        {
            var at = body.Transform.Position - jar;
            Assert.InRange(at.Y, BlenderModel.JarFloor - 0.05f, BlenderModel.JarFloor + BlenderModel.JarHeight);
            Assert.InRange(MathF.Sqrt(at.X * at.X + at.Z * at.Z), 0f, 0.22f);
        }
    }

    [Fact]
    public void An_ingredient_goes_in_once_and_its_empty_bowl_stays_in_the_dock()
    {
        using var game = new SmoothieFixture();
        var mango = game.Item("Mango");
        // The slot is remembered before the drag because the item leaves it for the blender, and
        // the second tap needs the place where the bowl stood.
        var slot = mango.Transform.Parent!;
        game.DragUp("Mango");
        Assert.True(mango.IsDropped);
        game.Host.Tap(game.Screen(slot.Transform.Position));
        game.Host.Step(20);
        Assert.Null(game.Movement.currentItem);
        Assert.Equal(6, game.Movement.IngredientDock!.Holders!.Count);
        Assert.NotNull(slot.GetComponentInChildren<Sizzle.Engine.Rendering.MeshRenderer>());
        Assert.Equal(["Mango"], game.Requirement.smoothieItemInfos.Select(item => item.itemName));
    }

    [Fact]
    public void Next_hands_on_the_ingredients_in_drop_order_forbidden_ones_and_late_ones_included_and_then_the_blender()
    {
        using var game = new SmoothieFixture(required: ["Banana"], unallowed: ["Blueberry"]);
        game.Tap("Blueberry");
        game.Tap("Banana");
        game.Step.nextButton!.OnClick.Invoke();
        Assert.False(game.Step.nextButton.GameObject.ActiveSelf);
        // The list is fetched before Strawberry is tapped, yet Strawberry is expected in it: the
        // cook data holds the same list the step goes on adding to, not a snapshot.
        Assert.True(game.CookData.GetData(CookDataConst.USED_SMOOTHIE_INGR_LIST, out List<SmoothieIngredientItemInfo>? used));
        game.Tap("Strawberry");
        Assert.Equal(["Blueberry", "Banana", "Strawberry"], used!.Select(item => item.itemName));
        Assert.False(game.Step.IsCompleted());
        Assert.False(game.CookData.GetData(CookDataConst.BLENDER_OBJECT, out GameObject? _));
        // Completion and the blender come only after a delay, which leaves time for a late
        // ingredient to be dropped in.
        game.Host.Wait(0.6f);
        Assert.True(game.Step.IsCompleted());
        Assert.True(game.CookData.GetData(CookDataConst.BLENDER_OBJECT, out GameObject? blender));
        Assert.Same(game.Blender.GameObject, blender);
    }
}
