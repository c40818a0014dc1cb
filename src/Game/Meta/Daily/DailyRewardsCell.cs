using System.Globalization;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Daily;

/// <summary>One day of the calendar: "DAY n", what it pays, a tick once claimed, lit (and tappable) while it is today's.</summary>
public class DailyRewardsCell : Component
{
    public Text? dayText;
    public Text? rewardText;
    public GameObject? claimedMark;
    public Image? background;

    /// <summary>The cell's own button: today's claims it, as the claim button does.</summary>
    public Button? button;
    public Color activeColor = Color.White;
    public Color inactiveColor = Color.Gray;
    public Color claimedColor = Color.Gray;

    public void Set(int day, DailyRewardsItem reward, bool claimed, bool today)
    {
        if (dayText is not null) dayText.Value = string.Format(CultureInfo.InvariantCulture, "DAY {0}", day + 1);
        if (rewardText is not null) rewardText.Value = Describe(reward);
        claimedMark?.SetActive(claimed);
        if (background is not null) background.Color = claimed ? claimedColor : today ? activeColor : inactiveColor;
        if (button is not null) button.Interactable = today;
    }

    /// <summary>Money as "+{0}" without the ad's multiplier; an item by its name; a bundle as its parts.</summary>
    public static string Describe(DailyRewardsItem reward) => reward switch
    {
        DailyRewardsMoney money => "+" + money.rewardMoney.ToString(CultureInfo.InvariantCulture),
        DailyRewardsSteakItem item => item.itemInfo?.DisplayName ?? string.Empty,
        DailyRewardsBundle bundle => string.Join(" + ", bundle.dailyRewardsItems.Select(Describe)),
        _ => string.Empty,
    };
}
