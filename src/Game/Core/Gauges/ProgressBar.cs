using System.Collections;
using System.Globalization;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Gauges;

namespace BPX;

/// <summary>
/// A horizontal timing gauge: a fill coloured by zone and printed as a percentage, marks at the acceptable and
/// perfect zones, and a slide in and out of view. The fill amount is the gauge's value.
/// </summary>
public class ProgressBar : Component
{
    static readonly string[] percentTexts = BuildPercentTexts();

    /// <summary>The perfect zone, from x to y, as fractions of the gauge.</summary>
    public Vector2 perfectRange;

    /// <summary>The acceptable zone, from x to y, as fractions of the gauge.</summary>
    public Vector2 acceptableRange;

    public RectTransform lowestThreshold = null!;
    public RectTransform perfectThreshold = null!;
    public RectTransform highestThreshold = null!;
    public RectTransform lowPerfectLine = null!;
    public RectTransform highPerfectLine = null!;

    /// <summary>The inner area the marks are placed along.</summary>
    public RectTransform insideRT = null!;

    /// <summary>The fill; its fill amount is the gauge's value.</summary>
    public Image coreImage = null!;

    public Image acceptableZoneImage = null!;

    /// <summary>The perfect zone's band, filled to the zone's width when the marks are placed; a gauge may have none.</summary>
    public Image? perfectZoneImage;
    public float progressValue;
    public Text progressText = null!;
    public Color lowProgressColor = new Color32(0xF2, 0xA9, 0x3B, 0xFF);
    public Color acceptableColor = new Color32(0x3D, 0xBA, 0x5B, 0xFF);
    public Color overredColor = new Color32(0xE5, 0x48, 0x4D, 0xFF);
    public Vector2 hidePosition;
    public Vector2 showPosition;

    /// <summary>Fraction of the slide covered per second of game time.</summary>
    public float displaySpeed = 4f;

    /// <summary>The part of the gauge that slides.</summary>
    public RectTransform rectTransform = null!;

    /// <summary>Whether the gauge is in view; it changes when a slide ends.</summary>
    public bool shown;

    public float delayBeforeHide = 0.2f;

    Routine? slide;
    bool slideTarget;
    Action? slideCallback;

    public ProgressState currentState
    {
        get
        {
            float fill = coreImage.FillAmount;
            if (fill < acceptableRange.X) return ProgressState.NotEnough;
            if (fill < perfectRange.X) return ProgressState.Early;
            if (fill < perfectRange.Y) return ProgressState.OK;
            return ProgressState.Late;
        }
    }

    public void SetProgress() => SetProgress(progressValue);

    /// <summary>Fills the gauge to <paramref name="value"/> (clamped to 0..1), coloured by the zone it reaches.</summary>
    public void SetProgress(float value)
    {
        coreImage.Color = value < perfectRange.X ? lowProgressColor
            : value < perfectRange.Y ? acceptableColor
            : overredColor;
        coreImage.FillAmount = value;
        int percent = (int)MathF.Round(coreImage.FillAmount * 100f, MidpointRounding.AwayFromZero);
        progressText.Value = percentTexts[Math.Clamp(percent, 0, 100)];
    }

    /// <summary>Stores the zones and places the marks, the middle one at the middle of the perfect zone.</summary>
    public void SetTargetImage(Vector2 perfectRange, Vector2 acceptableRange)
    {
        this.perfectRange = perfectRange;
        this.acceptableRange = acceptableRange;
        PlaceMarks(0.5f);
    }

    /// <summary>Stores the zones and places the marks, the middle one at <paramref name="perfectRange"/>.z of the way through the perfect zone.</summary>
    public void SetTargetImage(Vector3 perfectRange, Vector2 acceptableRange)
    {
        this.perfectRange = new Vector2(perfectRange.X, perfectRange.Y);
        this.acceptableRange = acceptableRange;
        PlaceMarks(perfectRange.Z);
    }

    /// <summary>Places the marks again from the stored zones.</summary>
    public void SetTargetImage() => PlaceMarks(0.5f);

    /// <summary>
    /// Slides the gauge into view (<paramref name="show"/> true) or out of it, calling back once it is there. A
    /// request the gauge already stands at does nothing and never calls back. A request made during a slide
    /// towards the same end waits for that slide; one towards the other end turns the gauge back from where it is.
    /// </summary>
    public void Display(bool show, Action? callback = null)
    {
        bool sliding = slide is { IsRunning: true };
        if (show == (sliding ? slideTarget : shown))
        {
            if (sliding) slideCallback += callback;
            return;
        }
        Vector2 from = show ? hidePosition : showPosition;
        if (sliding)
        {
            // The withdrawn request is not answered: the gauge never got where it asked.
            StopRoutine(slide);
            from = rectTransform.AnchoredPosition;
        }
        slideTarget = show;
        slideCallback = callback;
        slide = StartRoutine(CR_Slide(show, from, show ? showPosition : hidePosition));
    }

    IEnumerator CR_Slide(bool show, Vector2 from, Vector2 to)
    {
        if (!show) yield return new WaitForSeconds(delayBeforeHide);
        // Scaled time, like all animated UI: the gauge stands still while the game is paused.
        float t = 0f;
        do
        {
            // A gauge set to no speed would never arrive; it moves at once instead.
            t = displaySpeed > 0f ? t + displaySpeed * Time.DeltaTime : 1f;
            rectTransform.AnchoredPosition = from + (to - from) * Mathf.Clamp01(t);
            yield return null;
        }
        while (t < 1f);
        shown = show;
        var callback = slideCallback;
        slideCallback = null;
        callback?.Invoke();
    }

    void PlaceMarks(float perfectMark)
    {
        Place(lowestThreshold, acceptableRange.X);
        Place(perfectThreshold, perfectRange.X + perfectMark * (perfectRange.Y - perfectRange.X));
        Place(highestThreshold, acceptableRange.Y);
        Place(lowPerfectLine, perfectRange.X);
        Place(highPerfectLine, perfectRange.Y);
        acceptableZoneImage.FillAmount = acceptableRange.Y - acceptableRange.X;
        if (perfectZoneImage is not null) perfectZoneImage.FillAmount = perfectRange.Y - perfectRange.X;
    }

    void Place(RectTransform mark, float fraction)
    {
        float width = insideRT.Rect.Width;
        mark.AnchoredPosition = insideRT.AnchoredPosition + new Vector2(width * fraction - width / 2f, 0f);
    }

    static string[] BuildPercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
