/*
 * Builds a hammering, gilding, fat removal or fat peeling step on a BoardStepStage and reads the
 * result from the components in its scene. Built picks the kit and passes KeepShop to the stage as
 * the setup call that supplies preferences and shop data. The tests then advance the stage's host
 * before looking, and the second one lets an AutoplayHand pick up a knife. NotYetWorking hides the
 * difference between the two fat steps, which show that they are waiting in different components.
 */
using Sizzle.Engine.Physics;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Content.Shop;
using Sizzle.Game.Content.Steps;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Steps.FatRemoval;
using Sizzle.Game.Steps.Gilding;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.PeelFat;
using Sizzle.Game.Tests.Steps;

namespace Sizzle.Game.Tests.Content.Shop;

/// <summary>
/// The hammering, gilding and fat steps with the shop kept: they stand on the board the player put in use, and the
/// fat steps cut with the knife taken from their knife dock.
/// </summary>
public class BoardStepsOnBoardInUseTests
{
    /// <summary>
    /// InlineData takes constants, so the theories pass one of these values and Built turns it into
    /// a kit.
    /// </summary>
    public enum BoardStep { Hammering, Gilding, FatRemoval, PeelFat }

    const string Slate = "board-slate";
    const string Cleaver = "knife-cleaver";

    /// <summary>The step on its stage with the shop's tools, the slate board and the cleaver bought and in use.</summary>
    static BoardStepStage<JexStep> Built(BoardStep kind) => new(kind switch
    {
        BoardStep.Hammering => new HammerKit(),
        BoardStep.Gilding => new GildingKit(),
        BoardStep.FatRemoval => new FatRemovalKit(),
        _ => new PeelFatKit(),
    }, BoardInUse.CameraPosition, BoardInUse.CameraTarget, BoardInUse.CameraFieldOfView, MeatKind.Ribeye, withMeat: true, KeepShop);

    static void KeepShop()
    {
        var preferences = Sizzle.Engine.Storage.Preferences.Current;
        // Each pair writes two entries: the item's ID under the key for the tool in use, and 1
        // under the ID plus the purchased suffix. For the board these are "board-slate" under
        // CHOPPINGBOARD_INDEX_KEY and a purchase flag under a key that starts with "board-slate".
        foreach (var (key, tool) in new[] { (ShopManager.CHOPPINGBOARD_INDEX_KEY, Slate), (ShopManager.KNIFE_INDEX_KEY, Cleaver) })
        {
            preferences.SetString(key, tool);
            preferences.SetInt(tool + ItemInfo.PurchasedKeySuffix, 1);
        }
        new GameObject("Shop Manager").AddComponent<ShopManager>().shopData = ShopContent.Build(ShopContent.LoadCatalogue(), studio: null);
    }

    [Theory]
    [InlineData(BoardStep.Hammering)]
    [InlineData(BoardStep.Gilding)]
    [InlineData(BoardStep.FatRemoval)]
    [InlineData(BoardStep.PeelFat)]
    public void The_step_stands_on_the_board_in_use_alone_its_top_at_the_counters_board_height(BoardStep kind)
    {
        using var stage = Built(kind);
        stage.Host.Step(2);
        var shown = new List<UnlockableShopModel>();
        // Inactive models are searched too, so ActiveSelf does the choosing. Assert.Single then
        // fails on no shown board as well as on two.
        foreach (var model in stage.Root.GetComponentsInChildren<UnlockableShopModel>(includeInactive: true))
            if (model.dataInfo?.shopItemType == ShopDataInfo.ShopItemType.ChoppingBoard && model.GameObject.ActiveSelf) shown.Add(model);
        var board = Assert.Single(shown);
        Assert.Equal(Slate, board.dataInfo!.itemID);
        Assert.Equal(BoardInUse.CounterTop, board.GetComponent<BoxCollider>()!.Bounds.Max.Y, 0.01f);
    }

    [Theory]
    [InlineData(BoardStep.FatRemoval)]
    [InlineData(BoardStep.PeelFat)]
    public void The_fat_steps_wait_for_a_knife_from_the_dock_and_cut_with_the_knife_taken(BoardStep kind)
    {
        using var stage = Built(kind);
        stage.Host.Step(30);
        var picker = stage.Root.GetComponentInChildren<KnifePicker>(includeInactive: true)!;
        Assert.False(picker.HasControl);
        Assert.True(NotYetWorking(stage));
        var holders = picker.dock!.Holders!;
        // The cleaver must sit in the first holder. Another kind of item info makes the cast null,
        // and the test then fails on the member access.
        Assert.Equal(Cleaver, (holders[0].GetComponentInChildren<ShopItemDockGenerator.ShopItemDockLink>()!.itemInfo as ShopDataInfo)!.itemID);

        var hand = new AutoplayHand();
        // HasControl was false after 30 frames without input, so it is the hand's play that turns
        // it true here.
        stage.PlayUntil(hand, () => picker.HasControl);
        stage.Host.Step(30);
        Assert.False(NotYetWorking(stage));
        var holder = stage.Root.GetComponentsInChildren<UnlockableManager>(includeInactive: true).First(manager => manager.unlockableType == ShopDataInfo.ShopItemType.Knife);
        Assert.Contains(Cleaver, holder.Transform.GetChild(0).Name);
    }

    /// <summary>
    /// Property patterns do not match null, so a missing knife or controller gives false. The
    /// Assert.True before the pick therefore also proves that the component exists. For fat removal
    /// both signs must hold: a negative orientation and a disabled knife.
    /// </summary>
    static bool NotYetWorking(BoardStepStage<JexStep> stage) => stage.Step switch
    {
        JexFatRemoval trim => trim.CurrentOrientation < 0 && trim.knife is { Enabled: false },
        _ => stage.Root.GetComponentInChildren<PeelFatAnimationController>(includeInactive: true) is { Enabled: false },
    };
}
