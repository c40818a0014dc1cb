/*
 * Plays the decoration step with simulated touches and checks what ends up on the dish, in the
 * dock, on the undo stack and in the cook data. Each test builds its own DecorationFixture and
 * disposes it when it ends. DragUp leaves the finger down with the item in hand, so the test
 * decides where to release; Drop carries an item all the way to the dish. Tapping Next and then
 * calling Complete hands the results on through the cook data, and the last test passes that same
 * data to the rating and to the customer's reaction.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Steps.Decoration;

namespace Sizzle.Game.Tests.Steps.Decoration;

public class DecorationStepTests
{
    [Fact]
    public void A_decoration_dragged_up_from_the_dock_drops_onto_the_dish_and_leaves_the_dock()
    {
        using var game = new DecorationFixture(required: ["Rosemary"]);
        Assert.NotNull(game.Step.dishObj);
        // Read before the drag, so that the later check can show that exactly one slot left the
        // dock.
        int slots = game.Dock.holders!.Count;
        var item = game.DragUp("Rosemary", game.OnDish());
        Assert.Same(item, game.Hands.currentItem);
        Assert.True(game.Hands.decorationContainer!.isShowingBullseye, "a drag-up shows the bullseye at once");
        game.Host.Release();
        // The item needs time to fall and settle, since its resting position is measured next.
        game.Host.Wait(1.5f);

        Assert.Null(game.Hands.currentItem);
        Assert.True(item.IsDropped);
        Assert.Same(game.Step.dishObj!.Transform, item.Transform.Parent);
        var landed = item.Transform.Position;
        var dish = game.OnDish();
        Assert.True(MathF.Abs(landed.Y - dish.Y) < 0.4f, $"it came to rest at height {landed.Y}, the dish is at {dish.Y}");
        // X and Z go into one distance, so being 0.6 off on both axes gives about 0.85 and still
        // passes; height has its own, tighter limit.
        Assert.True(new Vector2(landed.X - dish.X, landed.Z - dish.Z).Magnitude < 0.9f, $"it landed off the dish at {landed}");
        Assert.Equal(slots - 1, game.Dock.holders!.Count);
        Assert.Equal([game.Decorations["Rosemary"]], game.Wishes.decorationItemInfos);
    }

    [Fact]
    public void A_quick_flick_up_lifts_the_item_that_was_pressed_not_the_one_nearest_where_the_finger_went()
    {
        using var game = new DecorationFixture();
        var start = game.OnScreen(game.SlotOf("Rosemary").Transform.Position);
        game.Host.Press(start);
        game.Host.Step();
        // The finger jumps to the dish one frame after the press, with no frames in between, so it
        // is already far from the pressed slot when the drag is recognised.
        game.Host.Move(game.OnScreen(game.OnDish()));
        game.Host.Step(20);
        Assert.Same(game.Decorations["Rosemary"], game.Hands.currentItem?.decorationItemInfo);
        game.Host.Release();
    }

    [Fact]
    public void Released_over_the_dock_the_item_goes_back_to_its_slot_and_nothing_is_recorded()
    {
        using var game = new DecorationFixture();
        var slot = game.SlotOf("CherryTomato");
        int index = game.Dock.GetIndexOf(slot);
        var item = game.DragUp("CherryTomato", game.OnDish());
        // The slot's screen point is worked out while the item is held, from where the slot stands
        // at that moment.
        var back = game.OnScreen(slot.Transform.Position);
        game.Host.Move(back);
        game.Host.Step(5);
        game.Host.Release();
        game.Host.Wait(0.5f);

        Assert.Null(game.Hands.currentItem);
        Assert.False(item.IsDropped);
        Assert.Same(slot.Transform, item.Transform.Parent);
        Assert.Equal(index, game.Dock.GetIndexOf(slot));
        // A return to the dock must not count as a drop, or Undo would have a step with nothing to
        // take back.
        Assert.Empty(game.Hands.undoDataStack);
        Assert.Empty(game.Wishes.decorationItemInfos);
    }

    [Fact]
    public void Undo_puts_the_newest_drop_back_where_it_was_in_the_dock_and_off_the_used_list()
    {
        using var game = new DecorationFixture();
        // Each slot comes back to the place it had when its item was taken, the slots after it moved on by one.
        var takenAt = new Dictionary<string, int>();
        DecorationItemController Drop(string name, Vector3 aside)
        {
            // The index has to be read before the drop, because the slot leaves the dock with its
            // item.
            takenAt[name] = game.Dock.GetIndexOf(game.SlotOf(name));
            return game.Drop(name, aside);
        }
        // The offsets set the three items down at different spots, each 0.3 from the aimed point
        // on the dish.
        Drop("Rosemary", new Vector3(-0.3f, 0f, 0f));
        Drop("RedChilli", new Vector3(0.3f, 0f, 0f));
        var lemon = Drop("LemonSlice", new Vector3(0f, 0f, 0.3f));
        Assert.Equal(3, game.Hands.undoDataStack.Count);

        var undo = game.Button(DecorationTemplate.UndoButtonName);
        game.Tap(undo);
        game.Host.Wait(0.5f);
        Assert.False(lemon.IsDropped);
        Assert.Equal(takenAt["LemonSlice"], game.Dock.GetIndexOf(game.SlotOf("LemonSlice")));
        // A zero local position means the lemon sits exactly at its parent's origin again, with no
        // offset left over from the dish.
        Assert.Equal(Vector3.Zero, lemon.Transform.LocalPosition);
        game.Tap(undo);
        game.Host.Wait(0.5f);
        Assert.Equal(takenAt["RedChilli"], game.Dock.GetIndexOf(game.SlotOf("RedChilli")));
        Assert.Equal([game.Decorations["Rosemary"]], game.Wishes.decorationItemInfos);

        // Three drops were made and these are the third and fourth taps, so one tap goes beyond
        // what there is to undo and must do no harm.
        game.Tap(undo);
        game.Tap(undo);
        Assert.Empty(game.Hands.undoDataStack);
        Assert.Empty(game.Wishes.decorationItemInfos);
    }

    [Fact]
    public void Next_hands_on_the_used_list_itself_and_the_dish_keeps_its_decorations_still()
    {
        using var game = new DecorationFixture(required: ["Rosemary"]);
        List<DecorationItemInfo>? announced = null;
        // Subscribed before Next is tapped; if the event were not raised, the list would stay null
        // and the comparison below would fail.
        game.Wishes.OnFinishSetUsedDecor += list => announced = list;
        var rosemary = game.Drop("Rosemary");
        game.Tap(game.Step.nextButton!);
        game.Complete();

        Assert.True(game.CookData.GetData(CookDataConst.USED_DECORATION_LIST, out List<DecorationItemInfo>? used));
        // Compared by reference: the step's wishes, the cook data and the event share one list, so
        // a change made through one of them shows in the others.
        Assert.Same(game.Wishes.decorationItemInfos, used);
        Assert.Same(used, announced);
        Assert.True(game.CookData.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish));
        Assert.Same(game.Step.dishObj, dish);
        Assert.True(game.CookData.GetData(JexStep.RatingFlagKey(RatingKind.Decoration), out bool ran) && ran);
        // Served at the customer's table, which has no kitchen physics, the garnish stays where it lay.
        Assert.All(rosemary.rigidbodys, body => Assert.True(body.IsKinematic));
    }

    [Fact]
    public void Next_with_nothing_placed_hands_on_an_empty_list()
    {
        using var game = new DecorationFixture();
        game.Tap(game.Step.nextButton!);
        game.Complete();
        Assert.True(game.CookData.GetData(CookDataConst.USED_DECORATION_LIST, out List<DecorationItemInfo>? used));
        // The lookup above must succeed as well, so later readers find an empty list under the key
        // and not a missing entry.
        Assert.Empty(used!);
    }

    /// <summary>
    /// Two decorations are required: both placed rate 1, one of the two rates 0.5. Adding the
    /// unallowed RedChilli brings the rating to 0 although both required ones are there. Toadstool
    /// is on neither list and also rates 0, but it is the one case here that turns the reaction to
    /// Vomit.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Rosemary", "CherryTomato" }, 1f, CharacterReaction.Delicious)]
    [InlineData(new[] { "Rosemary" }, 0.5f, CharacterReaction.Delicious)]
    [InlineData(new[] { "Rosemary", "CherryTomato", "RedChilli" }, 0f, CharacterReaction.Delicious)]
    [InlineData(new[] { "Rosemary", "CherryTomato", "Toadstool" }, 0f, CharacterReaction.Vomit)]
    public void The_customer_judges_the_decorations_on_the_dish(string[] placed, float rating, CharacterReaction reaction)
    {
        using var game = new DecorationFixture(required: ["Rosemary", "CherryTomato"], unallowed: ["RedChilli"]);
        // Spreads the items over a circle of radius 0.3 in steps of 2.1 radians, about 120
        // degrees: the first lands at (0.3, 0), the second near (-0.15, 0.26), the third near
        // (-0.15, -0.26).
        for (int i = 0; i < placed.Length; i++) game.Drop(placed[i], new Vector3(MathF.Cos(i * 2.1f), 0f, MathF.Sin(i * 2.1f)) * 0.3f);
        game.Tap(game.Step.nextButton!);
        game.Complete();

        Assert.Equal(rating, StepRating.Rate(game.CookData, RatingKind.Decoration));
        var judge = new GameObject("Judge").AddComponent<SteakReactionInput>();
        var table = new GameObject("Table").Transform;
        // The judge reads the cook data the step has just filled, so Setup comes after Complete
        // and before the reaction is asked for.
        judge.Setup(game.CookData, new Dictionary<string, object>
        {
            [CustomerReactionInputBase.DiskContainerKey] = table,
            [CustomerReactionInputBase.DrinkContainerKey] = table,
        });
        Assert.Equal(reaction, judge.ReactionOutput()?.Reaction);
    }
}
