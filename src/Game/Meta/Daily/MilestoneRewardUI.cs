using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// A milestone's mark on the star bar. It follows the bar's shown progress, not the stored one, so it lights up as the
/// bar climbs past it: filled once reached, with a sunburst and a wobbling reward while it waits to be claimed, and a
/// tick once claimed. Its button opens the milestone's reward dialog.
/// </summary>
public class MilestoneRewardUI : Component
{
    public Image? fillBackground;
    public Image? rewardImage;
    public GameObject? sunburst;
    public GameObject? checkMark;
    public NotificationAnimation? rewardImageAnimation;
    public Button? button;
    public MilestoneReward milestone = new();

    DailyTaskUI? dailyTaskUI;
    DailyTaskMilestones? milestones;
    DailyTaskManager? manager;
    bool hasClaimed;
    bool hasCompleted;
    bool wobbling;

    public bool HasClaimed => hasClaimed;

    public bool HasCompleted => hasCompleted;

    public void Initialization(DailyTaskUI screen, DailyTaskMilestones marks, DailyTaskManager tasks)
    {
        dailyTaskUI = screen;
        milestones = marks;
        manager = tasks;
        screen.OnProgressUIValueChange += OnTaskProgressChanged;
        marks.OnMilestoneRewardClaimed += OnMilestoneRewardClaimed;
        tasks.OnForceTaskUpdatedAll += OnForceRefresh;
        button?.OnClick.AddListener(OnRewardClaimed);
        AutoAlignment();
        UpdateUI();
    }

    /// <summary>Places the mark along its bar (the parent) at its value, clamped to the bar's ends; its height stays.</summary>
    public void AutoAlignment()
    {
        if (Transform is not RectTransform rect || Transform.Parent is not RectTransform bar) return;
        float start = -bar.SizeDelta.X / 2f, end = bar.SizeDelta.X / 2f;
        rect.AnchoredPosition = new Vector2(start + (end - start) * Math.Clamp(milestone.milestoneValue, 0f, 1f), rect.AnchoredPosition.Y);
    }

    /// <summary>A place beyond the bar's end is drawn at the end but still needs its own value of progress.</summary>
    public void OnTaskProgressChanged(float value)
    {
        hasCompleted = DailyTaskMilestones.IsCompleted(milestone, value);
        UpdateUI();
    }

    public void UpdateUI()
    {
        hasClaimed = milestones?.IsClaimed(milestone) ?? false;
        bool claimable = hasCompleted && !hasClaimed;
        sunburst?.SetActive(claimable);
        if (button is not null) button.Interactable = claimable;
        if (fillBackground is not null) fillBackground.FillAmount = hasCompleted ? 1f : 0f;
        checkMark?.SetActive(hasCompleted && hasClaimed);
    }

    protected override void Update()
    {
        if (milestones is null) return;
        hasClaimed = milestones.IsClaimed(milestone);
        if (rewardImageAnimation is null) return;
        if (hasCompleted && !hasClaimed)
        {
            rewardImageAnimation.PlayAnimationUpdate();
            wobbling = true;
        }
        else if (wobbling)
        {
            rewardImageAnimation.StopAnimation();
            wobbling = false;
        }
    }

    public void OnRewardClaimed()
    {
        dailyTaskUI?.OnClickMilestoneReward(this);
        UpdateUI();
    }

    void OnMilestoneRewardClaimed(MilestoneReward _) => UpdateUI();

    /// <summary>The day was drawn anew: the mark is pending again (its flag was wiped with the day).</summary>
    public void OnForceRefresh()
    {
        hasClaimed = false;
        hasCompleted = false;
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        if (dailyTaskUI is not null) dailyTaskUI.OnProgressUIValueChange -= OnTaskProgressChanged;
        if (milestones is not null) milestones.OnMilestoneRewardClaimed -= OnMilestoneRewardClaimed;
        if (manager is not null) manager.OnForceTaskUpdatedAll -= OnForceRefresh;
    }
}
