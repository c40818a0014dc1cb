using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Timing;

/// <summary>
/// The competition button's cool-down: while it runs, the time left in its box; once it is over, the box goes and
/// the notifier (a badge) shows instead.
/// </summary>
public class RewardTimerBasedCompetitionButtonUpdater : Component
{
    public string preContent = string.Empty;
    public Text? timerText;
    public GameObject? box;
    public GameObject? notifier;
    public DailyRewardTimer? dailyRewardTimer;

    long shownSeconds = -1;

    protected override void Update()
    {
        if (timerText is null || dailyRewardTimer is null) return;
        bool shown = timerText.GameObject.ActiveInHierarchy;
        if (dailyRewardTimer.canGetReward)
        {
            if (!shown) return;
            timerText.GameObject.SetActive(false);
            box?.SetActive(false);
            notifier?.SetActive(true);
            return;
        }
        if (!shown || (notifier is not null && notifier.ActiveSelf))
        {
            timerText.GameObject.SetActive(true);
            box?.SetActive(true);
            notifier?.SetActive(false);
            shownSeconds = -1;
        }
        long seconds = dailyRewardTimer.RemainingShownSeconds;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        timerText.Value = preContent + dailyRewardTimer.remainingTime;
    }
}
