using System.Collections;
using System.Globalization;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// One task row: its text, "n/goal" or "completed", a fill, its stars and a button that claims or swaps it. A
/// claimable row's button bobs; a claim fades the row out, shows it claimed while it is out of sight, and fades it
/// back in.
/// </summary>
public class TaskSetItemUI : Component
{
    public Text? taskDescriptionText;
    public Text? progressCounter;
    public Image? progressFill;
    public Text? rewardText;
    public Button? button;
    public Text? buttonText;
    public CanvasGroup? canvasGroup;
    public GameObject? leftSideStar;
    public GameObject? leftSideCheckMark;
    public Image? leftSideBackground;
    public Color incompleColor = Color.White;
    public Color completeColor = Color.White;
    public GameObject? completedMask;
    public GameObject? adsBox;
    public Image? buttonBackground;
    public Color getNewSecondaryColor = Color.White;
    public Color collectSecondaryColor = Color.White;
    public Color claimedSecondaryColor = Color.White;
    public string getNewContentBtn = "NEW TASK";
    public string claimedContentBtn = "CLAIMED";
    public string claimContentBtn = "CLAIM";
    public AnimationCurve btnCompleteAnimation = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.7f), new Keyframe(1f, 1f));
    public float btnCompleteAnimationSpeed = 2f;
    public float btnCompleteAnimationHeight = 10f;
    public float animationCanvasShowSpeed = 4f;
    public float animationCanvasHideSpeed = 4f;

    Vector3? originalBtnPosition;
    bool fadingOut;
    (TaskSetItem? Task, int Progress, bool Claimed) held;

    /// <summary>The row's task is done and its stars not yet taken.</summary>
    public bool Claimable { get; private set; }

    /// <summary>The row's task has reached its goal.</summary>
    public bool Done { get; private set; }

    /// <summary>The row's stars were taken.</summary>
    public bool Claimed { get; private set; }

    /// <summary>The claim's fade is under way.</summary>
    public bool Animating { get; private set; }

    /// <summary>Shows a task; during a claim's fade-out the row keeps its look until it is out of sight.</summary>
    public void Show(TaskSetItem? task, int progress, bool claimed)
    {
        held = (task, progress, claimed);
        Done = task is not null && progress >= task.taskRequiredValue;
        Claimed = task is not null && claimed;
        Claimable = Done && !Claimed;
        if (!fadingOut) UpdateUI();
    }

    void UpdateUI()
    {
        var (task, progress, claimed) = held;
        GameObject.SetActive(task is not null);
        if (task is null) return;
        int goal = task.taskRequiredValue;
        bool done = progress >= goal;
        if (taskDescriptionText is not null) taskDescriptionText.Value = task.Description;
        if (rewardText is not null) rewardText.Value = task.rewardEarned.ToString(CultureInfo.InvariantCulture);
        if (progressCounter is not null)
            progressCounter.Value = done ? "completed" : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Clamp(progress, 0, goal), goal);
        if (progressFill is not null) progressFill.FillAmount = Math.Clamp(progress / (float)goal, 0f, 1f);
        if (buttonText is not null) buttonText.Value = (!done ? getNewContentBtn : claimed ? claimedContentBtn : claimContentBtn).Replace("\\n", "\n", StringComparison.Ordinal);
        if (buttonBackground is not null) buttonBackground.Color = !done ? getNewSecondaryColor : claimed ? claimedSecondaryColor : collectSecondaryColor;
        if (button is not null) button.Interactable = !claimed;
        // A swap costs an ad; a claimed row is greyed over and its stars become a tick.
        adsBox?.SetActive(!done);
        completedMask?.SetActive(claimed);
        rewardText?.GameObject.SetActive(!claimed);
        leftSideStar?.SetActive(!claimed);
        leftSideCheckMark?.SetActive(claimed);
        if (leftSideBackground is not null) leftSideBackground.Color = claimed ? completeColor : incompleColor;
    }

    /// <summary>The claim's fade: out, the claimed look put in, a moment, back in.</summary>
    public void PlayClaimAnimation()
    {
        if (Animating || canvasGroup is null || !IsActiveAndEnabled) return;
        StartRoutine(CR_CompleteAnimation(0.2f));
    }

    IEnumerator CR_CompleteAnimation(float showUpAfter)
    {
        Animating = fadingOut = true;
        float alpha = 1f;
        while (alpha > 0f)
        {
            alpha = Math.Clamp(alpha - animationCanvasHideSpeed * Time.DeltaTime, 0f, 1f);
            SetAlpha(alpha);
            yield return null;
        }
        fadingOut = false;
        UpdateUI();
        yield return new WaitForSeconds(showUpAfter);
        while (alpha < 1f)
        {
            alpha = Math.Clamp(alpha + animationCanvasShowSpeed * Time.DeltaTime, 0f, 1f);
            SetAlpha(alpha);
            yield return null;
        }
        Animating = false;
    }

    void SetAlpha(float alpha)
    {
        if (canvasGroup is null) return;
        canvasGroup.Alpha = alpha;
        canvasGroup.Interactable = canvasGroup.BlocksRaycasts = alpha >= 1f;
    }

    protected override void OnDisable()
    {
        // A row switched off mid-fade comes back whole.
        if (!Animating) return;
        Animating = fadingOut = false;
        SetAlpha(1f);
        UpdateUI();
    }

    protected override void Update()
    {
        if (button is null) return;
        var rest = originalBtnPosition ??= button.Transform.LocalPosition;
        float y = rest.Y;
        if (Claimable)
        {
            float phase = Time.TimeSinceStart * btnCompleteAnimationSpeed % 2f;
            y += btnCompleteAnimationHeight * btnCompleteAnimation.Evaluate(phase > 1f ? 2f - phase : phase);
        }
        button.Transform.LocalPosition = new Vector3(rest.X, y, rest.Z);
    }
}
