using System.Globalization;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Daily;

/// <summary>One task row: its text, "n/goal" or "completed", a fill, its stars and a button that claims or swaps it.</summary>
public class TaskSetItemUI : Component
{
    public Text? taskDescriptionText;
    public Text? progressCounter;
    public Image? progressFill;
    public Text? rewardText;
    public Button? button;
    public Text? buttonText;
    public string getNewContentBtn = "NEW TASK";
    public string claimedContentBtn = "CLAIMED";
    public string claimContentBtn = "CLAIM";

    /// <summary>The row's task is done and its stars not yet taken.</summary>
    public bool Claimable { get; private set; }

    /// <summary>The row's task has reached its goal.</summary>
    public bool Done { get; private set; }

    /// <summary>The row's stars were taken.</summary>
    public bool Claimed { get; private set; }

    public void Show(TaskSetItem? task, int progress, bool claimed)
    {
        GameObject.SetActive(task is not null);
        Claimable = Done = Claimed = false;
        if (task is null) return;
        int goal = task.taskRequiredValue;
        bool done = progress >= goal;
        Done = done;
        Claimed = claimed;
        Claimable = done && !claimed;
        if (taskDescriptionText is not null) taskDescriptionText.Value = task.PlainDescription;
        if (rewardText is not null) rewardText.Value = task.rewardEarned.ToString(CultureInfo.InvariantCulture);
        if (progressCounter is not null)
            progressCounter.Value = done ? "completed" : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Clamp(progress, 0, goal), goal);
        if (progressFill is not null) progressFill.FillAmount = Math.Clamp(progress / (float)goal, 0f, 1f);
        if (buttonText is not null) buttonText.Value = !done ? getNewContentBtn : claimed ? claimedContentBtn : claimContentBtn;
        if (button is not null) button.Interactable = !claimed;
    }
}
