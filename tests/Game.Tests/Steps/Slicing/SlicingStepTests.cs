/*
 * Plays the slicing step through SlicingFixture, from picking a knife to the dish stored in the
 * cook data, and checks the tutorial hint along the way. A test picks the knife first, since
 * cutting may not begin before that, and then makes one cut fewer than there are slices. The dish
 * is stored only some time after the last cut, so tests that read it run the host on until the
 * step completes. Other tests look at the state right after setup, such as cut faces and the emoji
 * verdict.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Emojis;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Slicing;

namespace Sizzle.Game.Tests.Steps.Slicing;

public class SlicingStepTests
{
    [Fact]
    public void Each_finished_stroke_separates_one_slice_and_the_dish_goes_on_two_seconds_after_the_last()
    {
        using var game = new SlicingFixture();
        int slices = game.Step.steakSlices.Count;
        Assert.Equal(game.Step.sliceCount, slices);
        // A steak in n slices has n - 1 places to cut.
        Assert.Equal(slices - 1, game.Knife.CuttingPointCount);
        game.PickFirstKnife();
        int firsts = 0, laters = 0;
        // The two events split the cuts between them: the first cut raises onFirstSlice alone and
        // later cuts raise onSlicing. With five slices that makes one and three, which is the pair
        // (1, slices - 2) checked after the loop.
        game.Step.onFirstSlice += () => firsts++;
        game.Step.onSlicing += () => laters++;
        for (int cut = 1; cut < slices; cut++)
        {
            game.CutOnce();
            Assert.Equal(cut, game.Step.SliceIndex);
            Assert.True(game.Step.steakSlices[cut - 1].GetComponent<SoftBody>() is not null, $"slice {cut - 1} did not turn soft at cut {cut}");
            // The piece behind the cut must stay rigid, as the next stroke still has to cut
            // through it.
            Assert.Null(game.Step.steakSlices[cut].GetComponent<SoftBody>());
        }
        Assert.Equal((1, slices - 2), (firsts, laters));
        Assert.False(game.Step.IsCompleted());
        // The last slice has no cut of its own to loosen it. It turns soft shortly after the final
        // stroke, well before the step completes.
        game.Host.Step(25);
        Assert.NotNull(game.Step.steakSlices[^1].GetComponent<SoftBody>());
        Assert.False(game.Step.IsCompleted());
        game.Host.RunUntil(game.Step.IsCompleted, 150);

        Assert.True(game.CookData.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish) && dish is not null);
        Assert.NotNull(dish!.GetComponent<DiskObject>());
        Assert.Equal(slices, dish.GetComponent<DiskObject>()!.steakSlices.Count);
        // Inactive children are searched too, so the bite is found even while it is hidden on the
        // dish.
        Assert.Contains(dish.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => r.GameObject.Name == JexCutIntoSlices.ServedBiteName);
        Assert.True(game.CookData.GetData(CookDataConst.COOK_MATERIALS, out Material?[]? materials) && materials is { Length: > 1 });
        // Outside a battle the key must be absent, not merely hold null.
        Assert.False(game.CookData.GetData(CookDataConst.OPPONENT_DISK_OBJECT, out GameObject? _));
        Assert.True(game.CookData.GetData(JexStep.RatingFlagKey(RatingKind.Cutting), out bool ran) && ran);
    }

    [Fact]
    public void A_press_shorter_than_a_stroke_still_finishes_it_and_holding_while_the_knife_travels_waits()
    {
        using var game = new SlicingFixture();
        game.PickFirstKnife();
        int strokes = 0;
        game.Knife.onSlicingAnimationCompleted += () => strokes++;
        // The tap ends long before the stroke does, so the stroke has to run on without a finger
        // down.
        game.Host.Tap(new Vector2(540f, 1000f));
        game.Host.RunUntil(() => strokes == 1, 120);
        Assert.True(game.Knife.mandatoryMoving);
        // Held from the moment the stroke ended: the knife first travels, then the next stroke begins.
        game.Host.Press(new Vector2(540f, 1000f));
        game.Host.Step();
        // The held finger must not start a stroke on the spot; the knife is still on its way to
        // the next cutting point.
        Assert.True(game.Knife.knifeIsMoving || game.Knife.mandatoryMoving);
        game.Host.RunUntil(() => strokes == 2, 240);
        game.Host.Release();
        game.Host.RunUntil(() => !game.Knife.mandatoryMoving, 60);
        // Sixty more steps without a touch would reveal a third stroke that started by itself.
        game.Host.Step(60);
        Assert.Equal(2, strokes);
    }

    [Fact]
    public void Fallen_slices_freeze_so_a_sliced_steak_costs_the_solver_nothing()
    {
        using var game = new SlicingFixture();
        game.PickFirstKnife();
        for (int cut = 1; cut < game.Step.steakSlices.Count; cut++) game.CutOnce();
        // The limit is 480 steps. If a slice has not frozen by then the wait ends, and its
        // particles show up in the count below.
        game.Host.RunUntil(() => game.Step.steakSlices.TrueForAll(slice => slice.GetComponent<SliceSettler>() is { IsFrozen: true }), 60 * 8);
        // Freezing has to take the particles out of the solver, not just stop them moving.
        Assert.Equal(0, game.Root.GetComponentInChildren<SoftBodySolver>()!.ParticleCount);
        foreach (var slice in game.Step.steakSlices)
        {
            var bounds = slice.GetComponent<Renderer>()!.Bounds;
            Assert.True(bounds.Min.Y > -1f, $"{slice.Name} fell through the board");
        }
    }

    [Theory]
    [InlineData(DonenessLevel.Rare)]
    [InlineData(DonenessLevel.Medium)]
    [InlineData(DonenessLevel.Well)]
    [InlineData(DonenessLevel.Burnt)]
    public void The_cut_faces_show_the_doneness_the_meat_was_fried_to(DonenessLevel fried)
    {
        using var game = new SlicingFixture(fried);
        var expected = InsideMeatLooks.List.list.Find(look => look.donenessLevel == fried).material;
        foreach (var slice in game.Step.steakSlices)
            Assert.Same(expected, slice.GetComponent<Renderer>()!.SharedMaterials[^1]);
        // The dish slices are separate objects from the ones on the board, so their cut face is
        // checked as well.
        Assert.Same(expected, game.Step.diskObject!.steakSlices[0].GetComponent<Renderer>()!.SharedMaterials[^1]);
    }

    /// <summary>
    /// Raw and burnt meat make the customer sad even when ordered so. An exact match otherwise
    /// earns love, and well done against medium rare stays neutral.
    /// </summary>
    [Theory]
    [InlineData(DonenessLevel.Raw, DonenessLevel.Raw, EmojiType.Sad)]
    [InlineData(DonenessLevel.Burnt, DonenessLevel.Burnt, EmojiType.Sad)]
    [InlineData(DonenessLevel.MediumRare, DonenessLevel.MediumRare, EmojiType.Love)]
    [InlineData(DonenessLevel.Well, DonenessLevel.MediumRare, EmojiType.Neutral)]
    public void The_emoji_follows_the_doneness_reached_against_the_one_ordered(DonenessLevel fried, DonenessLevel ordered, EmojiType emoji)
    {
        using var game = new SlicingFixture(fried, ordered);
        Assert.Equal(emoji, game.Step.GetEmojiType());
    }

    [Fact]
    public void In_a_battle_the_opponents_dish_goes_on_too()
    {
        using var game = new SlicingFixture(competition: true);
        var opponent = new GameObject("Opponent Dish");
        // Assigned after the fixture has run Setup, so the step has to read the field when it
        // hands the dishes on.
        game.Step.opponentDiskObject = opponent;
        game.PickFirstKnife();
        for (int cut = 1; cut < game.Step.steakSlices.Count; cut++) game.CutOnce();
        game.Host.RunUntil(game.Step.IsCompleted, 200);
        Assert.True(game.CookData.GetData(CookDataConst.OPPONENT_DISK_OBJECT, out GameObject? stored));
        Assert.Same(opponent, stored);
    }
}

/// <summary>
/// Follows the hold hint through its life: absent before a knife is picked, shown once it is in
/// hand, gone after the first touch.
/// </summary>
public class SlicingTutorialTests
{
    [Fact]
    public void Every_time_the_knife_is_in_hand_a_hold_hint_shows_until_the_first_touch()
    {
        using var game = new SlicingFixture();
        var overlay = game.Root.GetComponentInChildren<Sizzle.Game.Steps.Tutorials.JexTutorialUI>()!;
        Assert.False(overlay.IsShowingHint);
        var holders = game.Step.KnifePicker!.dock!.Holders!;
        var point = game.Camera.WorldToScreenPoint(holders[0].Transform.Position);
        game.Host.Tap(new Vector2(point.X, point.Y));
        game.Host.RunUntil(() => overlay.IsShowingHint, 120);
        // Thirty idle steps show that the hint stays up without a touch instead of fading by
        // itself.
        game.Host.Step(30);
        Assert.True(overlay.IsShowingHint);
        game.CutOnce();
        Assert.False(overlay.IsShowingHint);
    }
}
