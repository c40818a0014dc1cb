/*
 * Tests the timing and the choice of messages of the opponent's chat pop-up. The constructor
 * builds it under a canvas and steps the host once; a test then narrows the random delay, calls
 * Setup to begin a battle and Show for a chat, and moves time on through the host. Setup has to
 * follow changes to the messages, because it refills the list from which lines are drawn.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Competition.Chat;
using Sizzle.Game.Customers.Competition.Chat;

namespace Sizzle.Game.Tests.Customers.Competition.Chat;

/// <summary>The opponent's chat built from its template and the game's own chat file, on a hand-driven clock.</summary>
public sealed class OpponentChatPopupTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly CompetitionOpponentChatPopup popup;

    public OpponentChatPopupTests()
    {
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        popup = OpponentChatPopupTemplate.Build(canvas.Transform, OpponentChatCatalogue.Load());
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// 0 is a hidden bubble and 1 a fully grown one.
    /// </summary>
    float BubbleScale => popup.bubbleObj!.Transform.LocalScale.X;

    bool Showing => popup.visibility is Cindervale.CanvasGroupVisibility { _Container.GameObject.ActiveSelf: true };

    /// <summary>Runs the clock for <paramref name="seconds"/>, noting the largest bubble scale seen on the way.</summary>
    float LargestBubbleOver(float seconds)
    {
        float largest = BubbleScale;
        // The host runs 60 frames a second, so 2.5 seconds are 150 steps; a part of a frame is
        // rounded up.
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            // Looking after each frame catches a bubble that grew and shrank again before the end.
            largest = MathF.Max(largest, BubbleScale);
        }
        return largest;
    }

    [Fact]
    public void The_bubble_pops_up_with_a_message_after_its_delay_and_the_popup_closes_by_itself()
    {
        // Equal ends take the chance out of the delay, which is now exactly one second.
        popup.randomDelayTimeRange = new Vector2(1f, 1f);
        popup.Setup(null);
        popup.Show(320f);
        Assert.Equal(320f, popup.avatarHolder!.RectTransform.AnchoredPosition.Y);
        Assert.Equal(0f, LargestBubbleOver(0.9f));
        Assert.True(Showing);

        host.Wait(1f);
        Assert.True(popup.IsBubbleShown);
        Assert.Equal(1f, BubbleScale, 3);
        Assert.Contains(popup.messageText!.Value, popup.sampleMessages);
        // Despite its name, the list holds the messages not yet said: Setup fills it and a shown
        // message leaves it.
        Assert.DoesNotContain(popup.messageText.Value, popup.sampleMessageUsedValues);
        // The bubble has fitted itself around its line.
        Assert.True(popup.bubbleObj!.Transform is RectTransform { Rect.Width: > 100f });

        // With the 1.9 seconds already run, this ends about 0.4 seconds after delayToHideBubble
        // plus scaleDuration, counted from Show.
        host.Wait(popup.delayToHideBubble - 2f + popup.scaleDuration + 0.5f);
        Assert.Equal(0f, BubbleScale, 3);
        Assert.False(Showing);
    }

    [Theory]
    [InlineData(5f, 6f, false)] // the bubble's delay outlasts the pop-up
    [InlineData(1f, 1.5f, true)] // hidden at once by the step's hand-over before the bubble's delay
    public void A_popup_that_closes_before_its_bubble_is_due_never_shows_the_bubble_nor_spends_a_message(float least, float most, bool handedOver)
    {
        popup.randomDelayTimeRange = new Vector2(least, most);
        popup.Setup(null);
        int messages = popup.sampleMessageUsedValues.Count;
        popup.Show(320f);
        host.Wait(0.5f);
        if (handedOver) popup.HideImmediately();

        // Watches for a second longer than the latest possible delay, so a bubble that was merely
        // late would be seen.
        Assert.Equal(0f, LargestBubbleOver(most + 1f));

        Assert.False(popup.IsBubbleShown);
        Assert.False(Showing);
        // The message must not be taken when the chat is shown but when its bubble is due, or a
        // cut-off chat would use one up.
        Assert.Equal(messages, popup.sampleMessageUsedValues.Count);
    }

    [Fact]
    public void Four_chats_in_one_battle_say_four_different_messages()
    {
        popup.randomDelayTimeRange = new Vector2(0.2f, 0.2f);
        popup.Setup(null);
        var said = new List<string>();
        for (int chat = 0; chat < 4; chat++)
        {
            // The last chat opens at another height, which must not disturb the choice of message.
            popup.Show(chat == 3 ? 420f : 320f);
            host.RunUntil(() => popup.IsBubbleShown, 60);
            said.Add(popup.messageText!.Value);
            popup.HideImmediately();
            host.Step();
        }
        Assert.Equal(4, said.Distinct().Count());

        // The next battle may say them all again.
        popup.Setup(null);
        Assert.Equal(popup.sampleMessages, popup.sampleMessageUsedValues);
    }

    [Fact]
    public void The_chat_waits_while_the_game_is_paused_and_carries_on_after()
    {
        popup.randomDelayTimeRange = new Vector2(1f, 1f);
        popup.Setup(null);
        popup.Show(320f);
        host.Wait(0.5f);
        Time.TimeScale = 0f;
        try
        {
            // The host keeps stepping while game time stands still. The span is longer than the
            // pop-up's whole stay, so a timer that ignored the pause would have closed it.
            Assert.Equal(0f, LargestBubbleOver(popup.delayToHideBubble + 1f));
            Assert.True(Showing);
        }
        finally
        {
            // The time scale is static, so it is restored even when an assertion fails; otherwise
            // later tests would start paused.
            Time.TimeScale = 1f;
        }
        // Half of the one-second delay passed before the pause, so 0.5 seconds remain, then the
        // growth and a small margin.
        host.Wait(0.5f + popup.scaleDuration + 0.1f);
        Assert.True(popup.IsBubbleShown);
        Assert.True(Showing);
    }

    [Theory]
    [InlineData(2, 3, true)] // more chats than messages: the messages start over
    [InlineData(0, 1, false)] // nothing to say: the portrait shows without a bubble
    public void A_battle_that_runs_out_of_messages_neither_fails_nor_shows_an_empty_bubble(int messages, int chats, bool bubbleOnLast)
    {
        // Keeps the first messages and drops the rest. With two messages and three chats, the
        // third chat finds the list used up.
        popup.sampleMessages.RemoveRange(messages, popup.sampleMessages.Count - messages);
        popup.randomDelayTimeRange = new Vector2(0.2f, 0.2f);
        popup.Setup(null);
        for (int chat = 0; chat < chats; chat++)
        {
            // Hiding comes before Show and not after it, so the last chat is still open for the
            // assertions below.
            popup.HideImmediately();
            popup.Show(320f);
            host.Wait(0.2f + popup.scaleDuration + 0.1f);
        }
        Assert.True(Showing);
        Assert.Equal(bubbleOnLast, popup.IsBubbleShown);
        Assert.Equal(bubbleOnLast ? 1f : 0f, BubbleScale, 3);
        if (bubbleOnLast) Assert.Contains(popup.messageText!.Value, popup.sampleMessages);
    }

    [Fact]
    public void A_newer_popup_takes_the_place_of_the_older_one()
    {
        var older = popup;
        var newer = OpponentChatPopupTemplate.Build(new GameObject("Other HUD").AddComponent<Canvas>().Transform, OpponentChatCatalogue.Load());
        // The instance changes hands as soon as the newer pop-up is built, while the older one is
        // checked as gone after the next step.
        Assert.Same(newer, CompetitionOpponentChatPopup.Instance);
        host.Step();
        Assert.False(older.IsAlive);
        Assert.Same(newer, EngineObject.FindObjectOfType<Sizzle.Game.Core.Steps.IOpponentChatPopup>());
    }
}
