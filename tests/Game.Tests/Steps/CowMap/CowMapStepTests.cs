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
        Assert.Equal([BeefMapName.ShortLoin, BeefMapName.Chuck, BeefMapName.Round], game.Manager.missingPuzzleParts);
        var gap = game.Manager.GetJigsawFragment(BeefMapName.Chuck)!;
        Assert.True(gap.IsPlaceable);
        var piece = game.Piece(BeefMapName.Chuck);
        game.DragPiece(BeefMapName.Chuck, gap.Transform.Position);
        Assert.False(gap.IsPlaceable);
        Assert.Contains(gap, game.Manager.filledFragments);
        Assert.Equal(2, game.Manager.dockScrollViewInput!.Dock.Holders!.Count);
    }
}
