using Sizzle.Engine.Storage;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// The star bar's milestones. One is reached when the day's progress passes its place; it pays its money once per
/// day, twice the money after a watched ad. The claimed flag is stored in the same write as the credit, so a quit
/// during the coin flight neither loses the money nor pays it again.
/// </summary>
public sealed class DailyTaskMilestones
{
    readonly IPreferences store;
    readonly IRewardPayer payer;

    public DailyTaskMilestones(IPreferences store, IRewardPayer payer, IReadOnlyList<MilestoneReward> milestones)
    {
        this.store = store;
        this.payer = payer;
        Milestones = milestones;
    }

    public IReadOnlyList<MilestoneReward> Milestones { get; }

    /// <summary>Raised when a milestone was paid.</summary>
    public event Action<MilestoneReward>? OnMilestoneRewardClaimed;

    public static bool IsCompleted(MilestoneReward milestone, float progress) => milestone.milestoneValue <= progress / 100f;

    public bool IsClaimed(MilestoneReward milestone) => store.GetInt(milestone.savedKey) > 0;

    public bool IsClaimable(MilestoneReward milestone, float progress) => IsCompleted(milestone, progress) && !IsClaimed(milestone);

    public bool AllClaimed()
    {
        foreach (var milestone in Milestones)
            if (!IsClaimed(milestone)) return false;
        return true;
    }

    public bool AnyClaimable(float progress)
    {
        foreach (var milestone in Milestones)
            if (IsClaimable(milestone, progress)) return true;
        return false;
    }

    /// <summary>Pays a reached, unclaimed milestone; false (and nothing paid) for any other.</summary>
    public bool Claim(MilestoneReward milestone, float progress, bool watchedAd, Action? onLanded = null, Vector2 from = default)
    {
        if (!IsClaimable(milestone, progress)) return false;
        int amount = watchedAd ? StoredSum(milestone.rewardValue, 2) : milestone.rewardValue;
        store.WriteTogether(() =>
        {
            store.SetInt(milestone.savedKey, 1);
            payer.Pay(amount, from, onLanded ?? NoAction);
        });
        Log.Info($"[DAILY TASK] milestone {milestone.savedKey} paid {amount}{(watchedAd ? " after the ad" : string.Empty)}");
        OnMilestoneRewardClaimed?.Invoke(milestone);
        return true;
    }

    /// <summary>A new day: every milestone pending again.</summary>
    public void Reset()
    {
        store.WriteTogether(() =>
        {
            foreach (var milestone in Milestones) store.DeleteKey(milestone.savedKey);
        });
    }

    static int StoredSum(int value, int factor) => (int)Math.Clamp((long)value * factor, 0L, int.MaxValue);

    static void NoAction()
    {
    }
}
