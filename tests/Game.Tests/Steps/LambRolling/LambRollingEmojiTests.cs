/*
 * Checks the customer's emoji against the order: the fixture asks for Herbs, so Herbs earns a
 * heart and Breadcrumbs a star, and only the heart case emits particles while the tray is held.
 */
using Sizzle.Game.Steps.LambRolling;

namespace Sizzle.Game.Tests.Steps.LambRolling;

public class LambRollingEmojiTests
{
    [Theory]
    [InlineData("Herbs", "heart", true)]
    [InlineData("Breadcrumbs", "star", false)]
    public void The_customer_answers_the_chosen_powder_and_sends_hearts_while_the_lamb_rolls_only_in_a_wanted_one(string chosen, string shown, bool risesWhileRolling)
    {
        using var game = new LambRollingFixture(required: ["Herbs"]);
        var emoji = game.Root.GetComponent<LambRollingEmoji>()!;
        game.ChooseAndWait(chosen);
        Assert.Equal(shown, emoji.Showing?.Name);
        var centre = game.OnScreen(LambRollingTemplate.TrayPosition);
        // Holding still on the tray is enough to count as rolling, so no drag is needed.
        game.Host.Press(centre);
        game.Host.Step(5);
        Assert.Equal(risesWhileRolling, emoji.emojiParticle!.IsPlaying);
        game.Host.Release();
        game.Host.Wait(1f);
        Assert.False(emoji.emojiParticle.IsPlaying, "the emoji kept rising after the rolling stopped");
    }
}
