/*
 * Emits the tracker's action for each rewarded ad that AdsManager reports as watched, from Start
 * until the component is disabled.
 */
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Counts a rewarded video watched to the end.</summary>
public class RewardVideoTracking : BaseActionTracking
{
    AdsManager? ads;

    protected override void Start()
    {
        ads = AdsManager.Instance;
        if (ads is not null) ads.OnGeneralRewardedAdsWatched += ActionEmitter;
    }

    protected override void OnDisable()
    {
        if (ads is not null) ads.OnGeneralRewardedAdsWatched -= ActionEmitter;
        ads = null;
    }
}
