using Sizzle.Engine.Publisher;

namespace Sizzle.Game.Framework.Ads;

/// <summary>A developer's check of the publisher: a rewarded video straight from it, outside the ad policy, its result logged.</summary>
public class TestAds : Component
{
    public const string Placement = "testRV";

    public void PlayRV() => PublisherServices.Current.ShowRewardedVideo(Placement, static isSuccess => Log.Info("isSuccess:" + isSuccess));
}
