using Sizzle.Engine.Storage;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// The reward calendar: one reward per local calendar day, taken in order. A claim is checked against the rule
/// itself (whoever opened the calendar), and everything it gives (the claimed flags, the claim's time, the money and
/// the items) is stored in one write when it starts; the coins and the pop-up that follow only show it. So quitting
/// during the coin flight neither loses the reward nor offers it again.
/// </summary>
public sealed class DailyRewardsManager
{
    public const string LastClaimKey = "DailyRewards_LastClaimUtc";

    readonly IPreferences store;
    readonly IRewardPayer payer;
    readonly IItemRewardPresenter? presenter;

    public DailyRewardsManager(IPreferences store, DayClock clock, IReadOnlyList<DailyRewardsItem> dailyRewardsItems, IRewardPayer payer,
        IItemRewardPresenter? presenter = null)
    {
        this.store = store;
        this.payer = payer;
        this.presenter = presenter;
        this.dailyRewardsItems = dailyRewardsItems;
        LastClaim = new DailyPeriod(clock, LastClaimKey);
    }

    public readonly IReadOnlyList<DailyRewardsItem> dailyRewardsItems;

    /// <summary>The day of the last claim; over once a new local date has begun.</summary>
    public DailyPeriod LastClaim { get; }

    /// <summary>Raised when a claim starts, with the day's reward.</summary>
    public event Action<DailyRewardsItem>? onItemClaimed;

    /// <summary>The first unclaimed day (0-based); the number of days once all are claimed.</summary>
    public int dailyRewardsProgress
    {
        get
        {
            for (int i = 0; i < dailyRewardsItems.Count; i++)
                if (!dailyRewardsItems[i].IsClaimed(store)) return i;
            return dailyRewardsItems.Count;
        }
    }

    public bool IsClaimed(int day) => dailyRewardsItems[day].IsClaimed(store);

    public bool IsAllClaimed => dailyRewardsProgress >= dailyRewardsItems.Count;

    /// <summary>A new local day has begun since the last claim (or none was ever made).</summary>
    public bool CanGetDailyRewards() => LastClaim.IsOver;

    /// <summary>Whether the calendar opens by itself as a level starts.</summary>
    public bool ShouldOpenOnLevelStart(int achievedLevel) => achievedLevel >= 1 && !IsAllClaimed && CanGetDailyRewards();

    /// <summary>
    /// Claims day <paramref name="day"/> (0-based) when it is today's: the first unclaimed day, and a new day since the
    /// last claim. False, with nothing given, otherwise. <paramref name="onCompleted"/> runs after the coins landed and
    /// the item pop-ups were closed; the coins burst out at <paramref name="from"/>.
    /// </summary>
    public bool ClaimItem(int day, bool watchedAds, Action? onCompleted = null, Vector2 from = default)
    {
        if (day != dailyRewardsProgress || IsAllClaimed || !CanGetDailyRewards()) return false;
        var reward = dailyRewardsItems[day];
        var items = new List<DailyRewardsSteakItem>();
        int moneyPayments = 0;
        var shown = new Sequence(() => ShowItems(items, 0, onCompleted));
        store.WriteTogether(() =>
        {
            reward.MarkClaimed(store);
            LastClaim.Begin();
            foreach (var part in reward.GetEnumerable())
            {
                part.watchedAds = watchedAds;
                if (part is DailyRewardsMoney money)
                {
                    moneyPayments++;
                    payer.Pay(money.Amount, from, shown.OneDone);
                }
                else if (part is DailyRewardsSteakItem item)
                {
                    item.Grant();
                    items.Add(item);
                }
            }
        });
        Log.Info($"[DAILY REWARDS] day {day + 1} claimed{(watchedAds ? " with the ad" : string.Empty)}");
        onItemClaimed?.Invoke(reward);
        shown.Expect(moneyPayments);
        return true;
    }

    void ShowItems(List<DailyRewardsSteakItem> items, int index, Action? onCompleted)
    {
        if (index >= items.Count || presenter is null)
        {
            onCompleted?.Invoke();
            return;
        }
        presenter.Present(items[index], () => ShowItems(items, index + 1, onCompleted));
    }

    /// <summary>Runs its action once the expected number of payments are done (at once for none).</summary>
    sealed class Sequence
    {
        readonly Action then;
        int done;
        int expected = -1;

        public Sequence(Action then) => this.then = then;

        public void OneDone()
        {
            done++;
            if (done == expected) then();
        }

        public void Expect(int count)
        {
            expected = count;
            if (done >= count) then();
        }
    }
}
