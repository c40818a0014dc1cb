/*
 * Plays one sign's animation as a routine. PlayAnimation places the object and picks sprite and
 * colour, then CR_PlayAnimation drives Pose through showing, holding and hiding before it runs the
 * callback. Pose moves the image relative to its parent, so the rise adds to the screen position.
 * The active state is left to XSignImageManager, which activates the object before a play and
 * hides it in the callback.
 */
using Cindervale;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.MeatBuying;

/// <summary>One sign over a tapped meat: a tick or a cross that rises in, holds and rises out fading.</summary>
public class XSignImageController : Component
{
    public Image? xSignImg;
    public CanvasGroup? xSignImgCanvasGroup;
    public AnimationCurve showingYCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve showingAlphaCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    /// <summary>
    /// Starts at 1, where showingYCurve ends, so the image doesn't jump between the phases: with
    /// YCurveScale at 50 it rises from 0 to 50, holds, then goes on to 100.
    /// </summary>
    public AnimationCurve hidingYCurve = AnimationCurve.EaseInOut(0f, 1f, 1f, 2f);
    public AnimationCurve hidingAlphaCurve = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
    public float YCurveScale = 50f;
    public float showingDuration = 0.3f;
    public float hidingDuration = 0.2f;
    public float holdingTime = 0.5f;
    public string correctSprite = "check";
    public string incorrectSprite = "cross";
    public Color correctColor = new Color32(0x3D, 0xBA, 0x5B, 0xFF);
    public Color incorrectColor = new Color32(0xE5, 0x48, 0x4D, 0xFF);

    Routine? animationCoroutine;

    /// <summary>True from the sign's start until its callback has run.</summary>
    public bool IsPlaying => animationCoroutine is { IsRunning: true };

    public void PlayAnimation(Vector3 screenPosition, bool isCorrect, Action? callback)
    {
        Transform.Position = screenPosition;
        if (xSignImg is not null)
        {
            xSignImg.Sprite = UiAtlas.Get(isCorrect ? correctSprite : incorrectSprite);
            xSignImg.Color = isCorrect ? correctColor : incorrectColor;
        }
        // Two routines would both write the pose, so the earlier one is stopped; its callback then
        // doesn't run.
        StopRoutine(animationCoroutine);
        animationCoroutine = StartRoutine(CR_PlayAnimation(callback));
    }

    IEnumerator<object?> CR_PlayAnimation(Action? callback)
    {
        var show = CommonCoroutine.LerpFactor(showingDuration, f => Pose(showingYCurve.Evaluate(f), showingAlphaCurve.Evaluate(f)));
        while (show.MoveNext()) yield return show.Current;
        yield return new WaitForSeconds(holdingTime);
        var hide = CommonCoroutine.LerpFactor(hidingDuration, f => Pose(hidingYCurve.Evaluate(f), hidingAlphaCurve.Evaluate(f)));
        while (hide.MoveNext()) yield return hide.Current;
        // Cleared before the callback, so that a callback which plays this sign again keeps its
        // new handle.
        animationCoroutine = null;
        callback?.Invoke();
    }

    void Pose(float rise, float alpha)
    {
        if (xSignImg is not null) xSignImg.Transform.LocalPosition = Vector3.Up * rise * YCurveScale;
        if (xSignImgCanvasGroup is not null) xSignImgCanvasGroup.Alpha = alpha;
    }
}
