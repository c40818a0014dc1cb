/*
 * Plays the cow-cuts board with drags through CowMapFixture and checks how a dropped piece is
 * judged, what completes the board and what it hands on. Each test builds its own fixture, drops
 * pieces from the dock and reads the outcome from the manager: whether a gap is still placeable,
 * which fragments are filled and how many holders the dock has left. The cheat key and the height
 * of the pieces are tested without a drag.
 */
using Cindervale;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.CowMap;

namespace Sizzle.Game.Tests.Steps.CowMap;

public class CowMapStepTests
{
    [Fact]
    public void A_piece_dragged_over_its_gap_fills_it()
    {
        using var game = new CowMapFixture(MeatKind.Striploin);
        // The ordered meat decides which cuts are missing. The comparison is of sequences, so a
        // change in their order fails here too.
        Assert.Equal([BeefMapName.ShortLoin, BeefMapName.Chuck, BeefMapName.Round], game.Manager.missingPuzzleParts);
        var gap = game.Manager.GetJigsawFragment(BeefMapName.Chuck)!;
        Assert.True(gap.IsPlaceable);
        var piece = game.Piece(BeefMapName.Chuck);
        game.DragPiece(BeefMapName.Chuck, gap.Transform.Position);
        Assert.False(gap.IsPlaceable);
        Assert.Contains(gap, game.Manager.filledFragments);
        // Three missing cuts gave three holders, and the placed piece takes its holder with it,
        // leaving two.
        Assert.Equal(2, game.Manager.dockScrollViewInput!.Dock.Holders!.Count);
    }

    /// <summary>Near drops on the bare board or a filled cut count in the generous mode only; a wrong empty gap never counts and flashes.</summary>
    [Theory]
    [InlineData(true, 0.5f, 0f, true, false)]
    [InlineData(false, 0.5f, 0f, false, false)]
    [InlineData(true, 0.3f, -0.7f, true, false)]
    [InlineData(true, 0f, -2.0f, false, false)]
    public void A_drop_beside_the_gap_is_judged_by_the_generous_mode(bool generous, float dx, float dz, bool placed, bool flashed)
    {
        // The offset is added to the gap's own centre on the board. A drop 0.5 aside in x is
        // placed in the generous mode and refused without it, while one 2.0 away in z is refused
        // even in the generous mode.
        using var game = new CowMapFixture(MeatKind.Striploin, generous: generous);
        var gap = game.Manager.GetJigsawFragment(BeefMapName.Chuck)!;
        // Fetched before the drag because Piece searches only the dock's holders, and throws when
        // the cut is in none of them.
        var piece = game.Piece(BeefMapName.Chuck);
        game.DragPiece(BeefMapName.Chuck, gap.Transform.Position + new Vector3(dx, 0f, dz));
        Assert.Equal(placed, !gap.IsPlaceable);
        Assert.Equal(placed ? 2 : 3, game.Manager.dockScrollViewInput!.Dock.Holders!.Count);
        // This looks at the piece's own gap, which flashes in none of the rows; the flash of a
        // wrong gap has its own test below.
        Assert.Equal(flashed, gap.IsFlashing);
        if (!placed)
        {
            // A refused piece gets 30 frames on top of the 90 that DragPiece waits. Its parent's
            // name then shows that it is back in a dock slot and not merely let go.
            game.Host.Step(30);
            Assert.True(piece.GameObject.ActiveSelf);
            Assert.Equal("unit_holder", piece.Transform.Parent!.Name);
        }
    }

    [Fact]
    public void A_piece_dropped_on_another_empty_gap_goes_back_and_that_gap_flashes_red()
    {
        using var game = new CowMapFixture(MeatKind.Striploin);
        var round = game.Manager.GetJigsawFragment(BeefMapName.Round)!;
        // Holds on to the material itself, so that the colour read before the drop and the one
        // read after the flash come from the same object.
        var outline = round.shapeSprite!.SharedMaterial!;
        var before = outline.Color;
        // Only 40 frames pass after the release instead of the default 90, so that the flash is
        // still running when it is checked. The 1.2 seconds waited further down let it end.
        game.DragPiece(BeefMapName.Chuck, round.Transform.Position, settleFrames: 40);
        Assert.True(round.IsFlashing);
        Assert.True(round.IsPlaceable);
        Assert.True(game.Manager.GetJigsawFragment(BeefMapName.Chuck)!.IsPlaceable);
        game.Host.Wait(1.2f);
        Assert.False(round.IsFlashing);
        Assert.Equal(before, outline.Color);
    }

    [Fact]
    public void The_last_gap_completes_the_board_a_second_later_and_hands_it_on_as_the_dish()
    {
        using var game = new CowMapFixture(MeatKind.FiletMignon);
        var missing = game.Manager.missingPuzzleParts.ToArray();
        // Stops one short of the end, since the last piece needs a drop of its own whose landing
        // can be timed.
        for (int i = 0; i < missing.Length - 1; i++) game.DragPiece(missing[i], game.Manager.GetJigsawFragmentPoint(missing[i]));
        Assert.False(game.Step.IsCompleted());
        game.DragPiece(missing[^1], game.Manager.GetJigsawFragmentPoint(missing[^1]), settleFrames: 0);
        // No settling frames were spent after the release, so this wait ends as soon as the last
        // cut counts as filled. The delay is measured from there: at 0.9 seconds the step is still
        // incomplete, at about 1.1 seconds it is done.
        game.Host.RunUntil(() => game.Manager.filledFragments.Count == 11, 120);
        game.Host.Wait(0.9f);
        Assert.False(game.Step.IsCompleted());
        game.Host.Wait(0.2f);
        Assert.True(game.Step.IsCompleted());
        Assert.True(game.CookData.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish));
        Assert.Same(game.Manager.puzzleMap, dish);
        // The handed-on board no longer shows the outline of its cuts; the first fragment is taken
        // as the sample.
        Assert.False(game.Manager.jigsawFragments[0].shapeSprite!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_W_key_completes_the_board_only_in_a_run_with_the_cheat_panel()
    {
        using var game = new CowMapFixture();
        Resources.Register(CheatModeSettings.SettingsPath, () => new CheatModeSettings { cheatMode = false });
        game.Host.SetKey(Engine.Key.W, true);
        game.Host.Step();
        // The key is let go and a frame is run, so that the second half of the test starts with a
        // new press and not with a key still held.
        game.Host.SetKey(Engine.Key.W, false);
        game.Host.Step();
        Assert.False(game.Step.IsCompleted());

        Resources.Register(CheatModeSettings.SettingsPath, () => new CheatModeSettings { cheatMode = true });
        try
        {
            game.Host.SetKey(Engine.Key.W, true);
            game.Host.Step();
            Assert.True(game.Step.IsCompleted());
            Assert.True(game.CookData.GetData(CookDataConst.DISK_OBJECT, out GameObject? _));
        }
        finally
        {
            // The registration goes through a static class and not through the fixture, so it is
            // taken back even when an assertion fails; otherwise a later test could find the cheat
            // panel switched on.
            Resources.Unregister(CheatModeSettings.SettingsPath);
        }
    }

    /// <summary>The drop is judged by a ray of fixed reach under the piece's pivot: a pivot higher than that above what the piece rests on would never be judged.</summary>
    [Fact]
    public void Every_piece_rests_with_its_pivot_within_the_placement_ray_of_what_it_lands_on()
    {
        using var game = new CowMapFixture();
        foreach (var info in game.Manager.beefMapDockGenerator!.beefMapListInfo)
        {
            var piece = EngineObject.Instantiate(info.template!).GetComponent<BeefMapItemController>()!;
            // The collider's centre and size are local values that do not follow this scale, so
            // the height below multiplies them by the same 5. Change both together.
            piece.Transform.LocalScale = Vector3.One * 5f;
            var collider = piece.GetComponent<Engine.Physics.BoxCollider>()!;
            float pivotAboveBottom = (collider.Center.Y + collider.Size.Y * 0.5f) * 5f;
            // The margin of 0.05 makes the ray reach a little beyond the surface instead of just
            // touching it.
            Assert.InRange(pivotAboveBottom, 0f, BeefMapItemController.PlacementReach - 0.05f);
        }
    }
}
