using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// Points at Flip once the face on the pan has cooked half its range, until Flip is pressed; once per save, and
/// never once Flip has been pressed at any time. The first frying teaches the flip itself (with the game paused),
/// so this hint waits until that lesson is over.
/// </summary>
public class FryTutorial : StepHint
{
    public const string PassedKey = "hasPassedFryFlip";

    public Button? button;
    public float showAtProgress = 0.5f;

    bool isTriggerTap;
    CookObject? cookObject;

    protected override void Start()
    {
        cookObject = GetComponentInChildren<CookObject>();
        button?.OnClick.AddListener(OnFlipClicked);
    }

    protected override void OnDestroy()
    {
        button?.OnClick.RemoveListener(OnFlipClicked);
        base.OnDestroy();
    }

    void OnFlipClicked()
    {
        isTriggerTap = true;
        Pass(PassedKey);
    }

    protected override void Update()
    {
        if (isTriggerTap || HasPassed(PassedKey) || !CookingTutorial.HasPassed) return;
        if (cookObject is not { IsAlive: true })
        {
            cookObject = GetComponentInChildren<CookObject>();
            return;
        }
        // The face that went onto the pan first is the one that cooks before any flip.
        if (MathF.Max(cookObject.FrontFaceProgress, cookObject.BackFaceProgress) / CookObject.ProgressMaximum < showAtProgress) return;
        isTriggerTap = true;
        Overlay?.PlayTapOnButtonTutorial(button, 0f, () => Pass(PassedKey));
    }
}
