using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Timing;

/// <summary>Shows a cool-down's time left on a text while it runs, and hides the text once it is over.</summary>
public class RewardTimerBasedTextUpdater : Component
{
    public string preContent = string.Empty;
    public Text? timerText;
    public DailyRewardTimer? dailyRewardTimer;

    long shownSeconds = -1;

    protected override void Update()
    {
        if (timerText is null || dailyRewardTimer is null) return;
        if (dailyRewardTimer.canGetReward)
        {
            if (timerText.GameObject.ActiveSelf) timerText.GameObject.SetActive(false);
            return;
        }
        if (!timerText.GameObject.ActiveSelf) timerText.GameObject.SetActive(true);
        // The text is rebuilt only when the second shown changes.
        long seconds = dailyRewardTimer.RemainingShownSeconds;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        timerText.Value = preContent + dailyRewardTimer.remainingTime;
    }
}
