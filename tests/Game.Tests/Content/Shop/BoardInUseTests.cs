using Sizzle.Engine.Physics;
using Sizzle.Game.Content.Shop;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Steps.Seasoning;
using Sizzle.Game.Tests.Steps.Seasoning;

namespace Sizzle.Game.Tests.Content.Shop;

/// <summary>The seasoning step on the shop's boards: the one the player put in use is the one the meat lies on and the grains paint.</summary>
public class BoardInUseTests
{
    public static TheoryData<string> Boards => new(ShopContent.LoadCatalogue().choppingBoards.ConvertAll(board => board.itemID));

    /// <summary>The step with the shop's keeper, the board bought and put in use.</summary>
    static SeasoningFixture OnBoard(string itemID) => new(
        preferences: store =>
        {
            store.SetString(ShopManager.CHOPPINGBOARD_INDEX_KEY, itemID);
            store.SetInt(itemID + "Item_Has_Purchased", 1);
            store.SetInt(itemID + "Item_Has_Unlocked", 1);
        },
        shop: ShopContent.Build(ShopContent.LoadCatalogue(), studio: null));

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_meat_lies_on_the_board_in_use_alone_with_its_top_at_the_steps_board_height(string itemID)
    {
        using var game = OnBoard(itemID);
        var board = game.Step.cuttingBoard!;
        Assert.Equal(itemID, board.GetComponent<UnlockableShopModel>()!.dataInfo!.itemID);
        foreach (var model in board.Transform.Parent!.GameObject.GetComponentsInChildren<UnlockableShopModel>(includeInactive: true))
            Assert.Equal(model.GameObject == board, model.GameObject.ActiveSelf);
        Assert.Equal(JexSeasoning.SeasoningLayer, Layers.IndexToName(board.Layer));
        var solid = board.GetComponent<BoxCollider>()!.Bounds;
        Assert.Equal(SeasoningTemplate.BoardTop, solid.Max.Y, 0.01f);
        // The steak fits on the top with room round it.
        var meat = game.Step.MeshObjects[0].renderer.Bounds;
        Assert.True(solid.Min.X < meat.Min.X - 0.15f && solid.Max.X > meat.Max.X + 0.15f, $"{itemID}: board {solid.Min.X}..{solid.Max.X}, steak {meat.Min.X}..{meat.Max.X}");
        Assert.True(solid.Min.Z < meat.Min.Z - 0.15f && solid.Max.Z > meat.Max.Z + 0.15f, $"{itemID}: board {solid.Min.Z}..{solid.Max.Z}, steak {meat.Min.Z}..{meat.Max.Z}");
        // The painted picture starts as the board's own.
        var wood = board.GetComponentInChildren<Sizzle.Engine.Rendering.MeshRenderer>()!.SharedMaterial!.MainTexture;
        Assert.Same(game.Step.cuttingBoardSeasoningTexture, wood);
    }

    [Fact]
    public void White_salt_shows_on_the_dark_slate_board_in_use()
    {
        using var game = OnBoard("board-slate");
        var board = game.Step.cuttingBoardSeasoningTexture!;
        var slate = board.GetPixels();
        game.TapJar("Salt");
        game.HoldOverMeat(4f, aside: new Vector3(0.6f, 0f, 0.8f));
        var painted = board.GetPixels();
        int salted = 0;
        for (int i = 0; i < painted.Length; i++)
            if (painted[i].R - slate[i].R > 0.1f) salted++;
        Assert.True(salted > 20, $"only {salted} texels of the slate board took salt");
    }
}
