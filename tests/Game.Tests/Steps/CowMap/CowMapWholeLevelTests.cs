/*
 * Lets the autoplayer run the game from the cow board on and checks that every cut is filled, that
 * the board is passed on as the dish, that the hint is stored as passed and that analytics logged
 * the start.
 */
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Steps.CowMap;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Steps.CowMap;

public sealed class CowMapWholeLevelTests
{
    [Fact]
    public void The_first_cow_board_is_filled_by_the_autoplayer_and_handed_on_as_the_dish()
    {
        using var game = TestGame.Autoplaying(CowMapTemplate.StepName);
        // Once the customer's reaction is running, the board has already handed over its data.
        game.RunUntil(() => game.Controller.CurrentSession?.LevelController is not null && game.Level.RunningStep is JexCustomerReaction, maxMinutes: 3);

        var board = game.Step<JexBeefMap>();
        Assert.True(board.IsCompleted());
        var manager = board.beefMapManager!;
        Assert.Equal(manager.jigsawFragments.Count, manager.filledFragments.Count);
        Assert.True(board.CookData!.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish));
        Assert.Same(manager.puzzleMap, dish);
        Assert.True(game.Store.HasKey(CowMapTutorial.PassedKey));
        var started = game.Analytics.Events("miniLevelStarted");
        // Index 0 requires the cow board to be the first mini level logged.
        Assert.Equal(CowMapTemplate.StepName, started[0].Parameters!["miniMissionName"]);
    }
}
