using Sizzle.Engine.UI;
using Sizzle.Game.Steps.Decoration;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Tests.Core.StandIns;

namespace Sizzle.Game.Tests.Steps.Decoration;

public class DecorationDockTests
{
    [Fact]
    public void A_tap_on_an_item_not_yet_bought_pays_its_price_and_brings_it_over_the_dish_without_a_bullseye_until_the_ground_is_pressed()
    {
        using var game = new DecorationFixture(money: 500);
        var garlic = game.Decorations["GarlicClove"];
        Assert.False(garlic.hasPurchased);
        var slot = game.SlotOf("GarlicClove");
        // A tap works on screen points, so the slot has to be swiped into view before its position
        // is read.
        game.ScrollTo(slot);
        game.Host.Tap(game.OnScreen(slot.Transform.Position));
        game.Host.Wait(0.5f);

        Assert.True(garlic.hasPurchased);
        Assert.Equal(500 - garlic.itemPrice, game.Preferences.GetInt("MONEY", 0));
        Assert.Same(garlic, game.Hands.currentItem?.decorationItemInfo);
        Assert.True(game.Hands.isFlyingByTap);
        Assert.False(game.Hands.decorationContainer!.isShowingBullseye);
        var over = game.Hands.centerPoint!.Transform.Position;
        var hand = game.Hands.holdDragWorldControl!.targetMoveObject.Position;
        // The tap alone brings the item to the centre point, within 0.01, and leaves it waiting
        // there; nothing has been dropped yet.
        Assert.True((hand - over).Magnitude < 0.01f, $"the hand waits at {hand}, not over the dish at {over}");

        // The press 0.2 beside the centre takes over the waiting item and brings up the bullseye,
        // and the release drops it. Only after landing is it listed among the placed decorations.
        game.Host.Press(game.OnScreen(game.OnDish(new Vector3(0.2f, 0f, 0f))));
        game.Host.Step(3);
        Assert.True(game.Hands.decorationContainer.isShowingBullseye);
        game.Host.Release();
        game.Host.Wait(1f);
        Assert.Equal([garlic], game.Wishes.decorationItemInfos);
    }

    [Fact]
    public void A_press_that_starts_on_a_button_over_the_dock_takes_nothing_out_of_it()
    {
        using var game = new DecorationFixture();
        var canvas = new GameObject("Earlier Step HUD").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        var slot = game.SlotOf("CherryTomato");
        var at = game.OnScreen(slot.Transform.Position);
        // Centres a 400 by 160 button on the slot. The sheet's y runs down from the top while the
        // screen's runs up, hence the subtraction: on a screen 1000 high with the slot at 200, the
        // top edge is 1000 - 200 - 80 = 720 and the middle 800, which is 200 from the bottom.
        HudWidgets.BigButton(canvas.Transform, "Next", "NEXT", "check", Color.White, new SheetRect(at.X - 200f, Screen.Height - at.Y - 80f, 400f, 160f));
        game.Host.Step();
        game.Host.Tap(at);
        game.Host.Step(20);
        Assert.Null(game.Hands.currentItem);

        // The same tap at the same point now takes the item, which proves that the button stopped
        // the first one.
        canvas.GameObject.SetActive(false);
        game.Host.Tap(at);
        game.Host.Step(20);
        Assert.Same(game.Decorations["CherryTomato"], game.Hands.currentItem?.decorationItemInfo);
    }

    [Fact]
    public void In_a_battle_the_opponents_chat_shows_before_the_step_title_and_goes_at_the_hand_over()
    {
        StandInChatPopup? chat = null;
        var journal = new Journal();
        // The callback runs before the step is built. It points the banner at the chat's journal
        // in place of the fixture's own, so that one list shows the order of both.
        using var game = new DecorationFixture(inCompetition: true, before: services =>
        {
            chat = services.AddComponent<StandInChatPopup>();
            chat.Journal = journal;
            services.GetComponent<StandInBanner>()!.Journal = journal;
        });
        game.Step.OnNextButtonClicked();
        game.Complete();
        Assert.Equal(["chat shown at 420", "banner shown", "banner title DECORATE IT", "chat hidden", "banner hidden"], journal.Lines);
    }

    [Fact]
    public void Outside_a_battle_the_opponents_chat_is_left_alone()
    {
        var journal = new Journal();
        // Only the chat writes to this journal, as the banner keeps the fixture's own; an empty
        // list therefore speaks for the chat alone.
        using var game = new DecorationFixture(before: services => services.AddComponent<StandInChatPopup>().Journal = journal);
        game.Step.OnNextButtonClicked();
        game.Complete();
        Assert.Empty(journal.Lines);
    }

    [Fact]
    public void The_customer_sends_hearts_for_a_wanted_decoration_a_dislike_for_a_forbidden_or_poisonous_one_and_nothing_else()
    {
        using var game = new DecorationFixture(required: ["Rosemary"], unallowed: ["LemonSlice"]);
        var emoji = game.Root.GetComponent<DecoratingEmoji>()!;
        Assert.Same(emoji.heartTexture, emoji.EmojiFor(game.Decorations["Rosemary"]));
        Assert.Same(emoji.dislikeTexture, emoji.EmojiFor(game.Decorations["LemonSlice"]));
        // The toadstool is on neither list and still earns a dislike, while the tomato, also on
        // neither, earns nothing.
        Assert.Same(emoji.dislikeTexture, emoji.EmojiFor(game.Decorations["Toadstool"]));
        Assert.Null(emoji.EmojiFor(game.Decorations["CherryTomato"]));

        // Drops faster than the puffs fade use the pool up; a drop that earns nothing still takes a puff.
        game.Drop("CherryTomato", new Vector3(0.3f, 0f, 0f));
        // Drop would wait 1.5 seconds after the release. Doing the steps by hand allows a look
        // after ten frames, while the puffs are still active.
        game.DragUp("Rosemary", game.OnDish(new Vector3(-0.3f, 0f, 0f)));
        game.Host.Release();
        game.Host.Step(10);
        Assert.Equal(2, emoji.emojiParticleList.FindAll(particle => particle.GameObject.ActiveInHierarchy).Count);
    }
}
