namespace Sizzle.Game.Meta.Daily;

/// <summary>A day's money, multiplied when the player watched the ad.</summary>
public class DailyRewardsMoney : DailyRewardsItem
{
    public int rewardMoney;
    public int rewardMoneyMultiplier = 2;

    public int Amount => watchedAds ? (int)Math.Clamp((long)rewardMoney * rewardMoneyMultiplier, 0L, int.MaxValue) : rewardMoney;
}
