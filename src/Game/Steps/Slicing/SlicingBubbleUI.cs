using System.Collections;
using Cindervale;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.Slicing;

/// <summary>
/// The doneness callout over the first cut: a circle pops up on the meat, a line draws from it to a dot at the
/// callout in a third of a second, then the callout pops up with the doneness written in it.
/// </summary>
public class SlicingBubbleUI : Component
{
    public RectTransform? donenessBox;
    public Text? displayText;
    public Image? lineImage;
    public RectTransform? targetCircle;
    public Image? dotSourcePoint;
    public Image? dotTargetPoint;
    public AnimationCurve scaleBubbleCurve = new(new Keyframe(0f, 0f), new Keyframe(0.7f, 1.15f), new Keyframe(1f, 1f));
    public float scaleDuration = 0.25f;

    /// <summary>Shows <paramref name="text"/> as it is: braces in it are the text's own.</summary>
    public void SetText(string text)
    {
        if (displayText is not null) displayText.Value = text;
    }

    public void Show()
    {
        if (lineImage is not null) lineImage.FillAmount = 0f;
        StartRoutine(nameof(CR_ShowAnimation));
    }

    public void Hide()
    {
        if (lineImage is not null) lineImage.FillAmount = 0f;
        if (donenessBox is not null) donenessBox.LocalScale = Vector3.Zero;
        if (targetCircle is not null) targetCircle.LocalScale = Vector3.Zero;
    }

    protected override void OnEnable()
    {
        if (lineImage is not null)
        {
            lineImage.FillAmount = 0f;
            if (dotSourcePoint is not null) lineImage.Transform.Position = dotSourcePoint.Transform.Position;
        }
        if (donenessBox is not null) donenessBox.LocalScale = Vector3.Zero;
        if (dotSourcePoint is not null) dotSourcePoint.Transform.LocalScale = Vector3.Zero;
        if (dotTargetPoint is not null) dotTargetPoint.Transform.LocalScale = Vector3.Zero;
        if (targetCircle is not null) targetCircle.LocalScale = Vector3.Zero;
        Hide();
    }

    IEnumerator CR_ShowAnimation()
    {
        if (targetCircle is { } circle) StartRoutine(CommonCoroutine.LerpFactor(scaleDuration, f => circle.LocalScale = Vector3.One * scaleBubbleCurve.Evaluate(f)));
        if (dotTargetPoint is not null) dotTargetPoint.Transform.LocalScale = Vector3.One;
        while (lineImage is not null && lineImage.FillAmount < 1f)
        {
            lineImage.FillAmount = MathF.Min(1f, lineImage.FillAmount + 3f * Time.DeltaTime);
            yield return null;
        }
        yield return null;
        if (dotSourcePoint is not null) dotSourcePoint.Transform.LocalScale = Vector3.One;
        if (donenessBox is { } box) StartRoutine(CommonCoroutine.LerpFactor(scaleDuration, f => box.LocalScale = Vector3.One * scaleBubbleCurve.Evaluate(f)));
    }

    // The line runs from the source dot to the target dot, its length the distance between them.
    protected override void LateUpdate()
    {
        if (lineImage is null || dotTargetPoint is null) return;
        var line = lineImage.RectTransform;
        var from = dotSourcePoint is not null ? dotSourcePoint.Transform.Position : line.Position;
        line.Position = from;
        var to = dotTargetPoint.Transform.Position;
        var along = to - from;
        float angle = MathF.Atan2(along.Y, along.X) * (180f / MathF.PI) - 90f;
        line.Rotation = Quaternion.Euler(0f, 0f, angle);
        line.SizeDelta = new Vector2(line.SizeDelta.X, new Vector2(along.X, along.Y).Magnitude);
    }
}
