using Sizzle.Engine.UI;

namespace Orvantis.GUI;

/// <summary>Shows the tracker's fraction as the fill of an image, tweened toward each new value.</summary>
public class RadialProgressBar : ProgressBar
{
    public Image progressImage = null!;

    Tween? fillTween;

    public override void SetValueImmediately(int value) => ShowFill(minMaxIntProgress!.CalcInverseLerpValue(value));

    public override void SetValueImmediately(float value) => ShowFill(minMaxFloatProgress!.CalcInverseLerpValue(value));

    public override void SetValue(int oldValue, int value, float animationDuration)
    {
        if (animationDuration <= 0f) SetValueImmediately(value);
        else TweenFill(minMaxIntProgress!.CalcInverseLerpValue(value), animationDuration);
    }

    public override void SetValue(float oldValue, float value, float animationDuration)
    {
        if (animationDuration <= 0f) SetValueImmediately(value);
        else TweenFill(minMaxFloatProgress!.CalcInverseLerpValue(value), animationDuration);
    }

    void ShowFill(float fill)
    {
        fillTween?.Kill();
        progressImage.FillAmount = fill;
    }

    // Only the newest change may move the fill: an older, longer tween would otherwise land last on a stale value.
    void TweenFill(float fill, float duration)
    {
        fillTween?.Kill();
        fillTween = Tween.To(progressImage, static image => image.FillAmount, static (image, amount) => image.FillAmount = amount, fill, duration);
    }
}
