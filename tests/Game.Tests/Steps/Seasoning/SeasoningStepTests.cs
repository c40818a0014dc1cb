/*
 * Plays the seasoning step from start to hand-over: once in full through taps and holds, once to
 * look at the painted textures, and once with no meat. In the full run each face is seasoned with
 * its own jar, Flip turns the meat between them, and Next ends the step. The results are read from
 * the cook data, which is filled only when the step is completed.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Game.Tests.Steps.Seasoning;

public class SeasoningStepTests
{
    [Fact]
    public void A_played_step_seasons_both_faces_and_hands_on_its_progress_and_the_spices_used()
    {
        using var game = new SeasoningFixture(required: ["Salt", "Pepper"]);
        Assert.Single(game.Step.MeshObjects);
        game.TapJar("Salt");
        Assert.Equal(game.Spices["Salt"], game.Jars.currentJar?.seasonJarInfo);
        game.HoldOverMeat(6f);
        Assert.True(game.Score.currentProgress > 0.1f, $"grains on the meat raised the progress only to {game.Score.currentProgress}");
        float firstFace = game.Step.GetSaltingProgress();
        Assert.True(firstFace > 0f, "the face bar stayed empty");

        game.Tap(game.Step.flipButton!);
        // The flip is animated, so the test waits for it, up to 600 frames, before it reads the
        // side or takes out another jar.
        game.Host.RunUntil(() => !game.Step.isFlipping, 600);
        Assert.Equal(1, game.Step.currentSide);
        // The bar belongs to the face turned up, so it starts at zero again, while the overall
        // progress carries on from the first hold.
        Assert.Equal(0f, game.Step.GetSaltingProgress());
        game.TapJar("Pepper");
        Assert.Equal(game.Spices["Pepper"], game.Jars.currentJar?.seasonJarInfo);
        game.HoldOverMeat(8f);
        // The second hold is longer because both together must reach 0.7, where Next appears; the
        // tap below needs a visible button.
        Assert.True(game.Score.currentProgress >= 0.7f, $"progress {game.Score.currentProgress} after two holds");
        Assert.True(game.Step.nextButton!.GameObject.ActiveSelf, "Next stays hidden from 0.7");

        game.Tap(game.Step.nextButton!);
        game.Complete();
        Assert.True(game.CookData.GetData(CookDataConst.SEASONING_PROGRESS, out float progress));
        Assert.Equal(game.Score.currentProgress, progress);
        Assert.True(game.CookData.GetData(CookDataConst.USED_SPICE_LIST, out List<SeasonJarInfo>? used));
        Assert.Equal([game.Spices["Salt"], game.Spices["Pepper"]], used);
        // Handing back the cook data also clears the step's pieces.
        Assert.Empty(game.Step.MeshObjects);
    }

    [Fact]
    public void Grains_paint_a_spice_layer_on_the_meat_and_the_board()
    {
        using var game = new SeasoningFixture();
        var board = game.Step.cuttingBoardSeasoningTexture!;
        // The bare board, read before any grain lands. It has a pattern of its own, so pepper can
        // only be told by the change in each texel.
        var wood = board.GetPixels();
        game.TapJar("Pepper");
        game.HoldOverMeat(5f);
        // The jar is dragged beside the meat so that these grains fall on the board.
        game.HoldOverMeat(4f, aside: new Vector3(0.75f, 0f, 0.7f));
        var meat = game.Step.MeshObjects[0].seasoningTexture;
        Assert.True(Covered(meat) > 20, "no grain layer on the meat");
        var painted = board.GetPixels();
        int peppered = 0;
        // Pepper darkens the wood, so a texel counts when its red has dropped by more than 0.1;
        // smaller changes are ignored.
        for (int i = 0; i < painted.Length; i++)
            if (wood[i].R - painted[i].R > 0.1f) peppered++;
        Assert.True(peppered > 20, $"only {peppered} board texels took pepper");
    }

    /// <summary>
    /// Counts texels by alpha, since the layer is transparent where no grain landed. The 0.05 limit
    /// leaves out the faintest traces.
    /// </summary>
    static int Covered(Engine.Rendering.Texture2D texture)
    {
        int covered = 0;
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
                if (texture.GetPixel(x, y).A > 0.05f) covered++;
        return covered;
    }

    [Fact]
    public void Without_meat_the_step_starts_and_completes_without_a_piece()
    {
        using var game = new SeasoningFixture(withMeat: false);
        Assert.Empty(game.Step.MeshObjects);
        Assert.Null(game.Step.customDepthTextureRendererGO);
        // Next is called directly because its button shows only from 0.7, and with no grains the
        // progress stays at 0.
        game.Step.OnNextButtonClicked();
        game.Complete();
        Assert.True(game.CookData.GetData(CookDataConst.SEASONING_PROGRESS, out float progress));
        Assert.Equal(0f, progress);
        // The list must be present though empty, so that a later reader finds it.
        Assert.True(game.CookData.GetData(CookDataConst.USED_SPICE_LIST, out List<SeasonJarInfo>? used));
        Assert.Empty(used!);
    }
}
