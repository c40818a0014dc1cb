/*
 * Draws one step's state by its size, colour and check mark. StepProgressUI sets strip before
 * calling Reset, then calls OnStepStarted and OnStepCompleted as the step's events arrive; the
 * strip supplies the colours. Each of the three first kills the running size tween, so an older
 * one cannot overwrite the new size.
 */
using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.Hud;

/// <summary>One cell of the step-progress strip: grows and turns amber while its step runs, shows a check when done.</summary>
public class StepProgressCell : Component
{
    public const float GrowTime = 0.25f;
    public const float RunningScale = 1.4f;

    public Image? Background;
    public Image? completedImage;
    public Vector3 originSizeDelta = new(56f, 56f, 0f);
    public StepProgressUI? strip;

    public RectTransform rectTransform => GetComponent<RectTransform>()!;

    public void Reset()
    {
        Tweens.Kill(rectTransform);
        rectTransform.SizeDelta = new Vector2(originSizeDelta.X, originSizeDelta.Y);
        completedImage?.GameObject.SetActive(false);
        if (Background is not null && strip is not null) Background.Color = strip.UncompleteColor;
    }

    public void OnStepStarted()
    {
        Tweens.Kill(rectTransform);
        // The size itself grows, from 56 to 78.4 at the default, and the row is re-packed once the
        // tween completes, not during it.
        rectTransform.SizeTo(new Vector2(originSizeDelta.X, originSizeDelta.Y) * RunningScale, GrowTime).OnComplete(this, static cell => cell.ForceLayoutContentFitter());
        if (Background is not null && strip is not null) Background.Color = strip.InprogressColor;
    }

    public void OnStepCompleted()
    {
        Tweens.Kill(rectTransform);
        rectTransform.SizeTo(new Vector2(originSizeDelta.X, originSizeDelta.Y), GrowTime).OnComplete(this, static cell => cell.ForceLayoutContentFitter());
        if (completedImage is null) return;
        completedImage.GameObject.SetActive(true);
        if (strip is not null) completedImage.Color = strip.CompletedColor;
    }

    /// <summary>Re-packs the row after a size change.</summary>
    public void ForceLayoutContentFitter()
    {
        if (Transform.Parent?.GetComponent<RectTransform>() is not { } row) return;
        // The row's width is fitted to the new cell size first, so the rebuild then places the
        // cells within that width.
        row.GetComponent<ContentSizeFitter>()?.SetLayoutHorizontal();
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
    }
}
