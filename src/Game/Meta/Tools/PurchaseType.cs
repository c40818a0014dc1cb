namespace Sizzle.Game.Meta.Tools;

/// <summary>How a dock pick was obtained: already owned (or forced), paid with game money, or won by rewarded ads.</summary>
public enum PurchaseType
{
    Free = 0,
    GameCurrency = 2,
    RewardedAds = 3,
}
