using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>
/// How the autoplayer answers the unlock pop-up: it takes a free item, buys one it can pay for with money, and
/// declines with No thanks what only an ad would pay for.
/// </summary>
public class UnlockPopupPlayer : Component, IAutoplayScreenPlayer
{
    public const string GetItButtonName = "Get It Button";
    public const string BuyButtonName = "Buy Button";
    public const string NoThanksButtonName = "No Thanks Button";

    public string ScreenName => UnlockItemUI.Title;

    public bool ScreenOpen => GetComponent<UnlockItemUI>() is { IsOpen: true };

    public void TakeTurn(AutoplayHand hand)
    {
        var popup = GetComponent<UnlockItemUI>();
        bool buysWithMoney = popup?.priceTag is { ActiveSelf: true };
        var button = AutoplayHand.FindButton(GetItButtonName)
            ?? (buysWithMoney ? AutoplayHand.FindButton(BuyButtonName) : null)
            ?? AutoplayHand.FindButton(NoThanksButtonName);
        hand.TapAfterReading(button);
    }
}
