using Sizzle.Engine.UI;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Frying;

/// <summary>
/// How the autoplayer fries: Flip once the face on the pan has cooked half the ordered time, Next after the other
/// half, and whatever button the first-frying tutorial points at while it pauses the game.
/// </summary>
public class FryingPlayer : Component, IAutoplayPlayer
{
    /// <summary>Seconds on each face for the doneness ordered; the means of the frying clocks' ranges.</summary>
    public float mediumRareFaceSeconds = 4.5f;
    public float mediumFaceSeconds = 7f;
    public float wellFaceSeconds = 9f;

    Button? fryingFlip;
    float faceStarted;
    int flips;

    public void TakeTurn(AutoplayHand hand)
    {
        if (FindFlipButton() is not { } flip)
        {
            fryingFlip = null;
            return;
        }
        if (Time.TimeScale == 0f)
        {
            // A tutorial has paused the game and shows the one button it wants.
            if (flip.IsInteractable()) hand.Tap(flip);
            else if (AutoplayHand.FindButton(FryingTemplate.NextButtonName) is { } shown) hand.Tap(shown);
            flips = 1;
            faceStarted = Time.TimeSinceStart + 0.5f;
            return;
        }
        if (fryingFlip != flip)
        {
            fryingFlip = flip;
            faceStarted = Time.TimeSinceStart;
            flips = 0;
        }
        float face = FaceSeconds(flip.GetComponentInParent<JexStep>()?.CookData);
        if (Time.TimeSinceStart - faceStarted < face) return;
        if (flips == 0)
        {
            hand.Tap(flip);
            flips = 1;
            // The flip itself takes a moment in which neither face cooks.
            faceStarted = Time.TimeSinceStart + 0.5f;
            return;
        }
        if (AutoplayHand.FindButton(FryingTemplate.NextButtonName) is { } done) hand.Tap(done);
    }

    float FaceSeconds(JexStep.JexCookData? cookData)
    {
        DonenessLevel? ordered = null;
        cookData?.GetData(CookDataConst.DONENESS_REQ, out ordered);
        return ordered switch
        {
            DonenessLevel.Rare or DonenessLevel.MediumRare => mediumRareFaceSeconds,
            DonenessLevel.Well or DonenessLevel.MediumWell => wellFaceSeconds,
            _ => mediumFaceSeconds,
        };
    }

    // The flip button counts while it is shown, also when a tutorial has it waiting.
    Button? FindFlipButton()
    {
        foreach (var button in FindObjectsOfType<Button>())
            if (button.Name == FryingTemplate.FlipButtonName && button.IsActiveAndEnabled && (button.IsInteractable() || Time.TimeScale == 0f || fryingFlip == button)) return button;
        return null;
    }
}
