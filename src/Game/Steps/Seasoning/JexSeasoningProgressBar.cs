using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// The bar of the face that is up: it fills as grains land on that face and shows, after a flip, how far the other
/// face has come. A band marks the target; the bar holds still while the meat turns over.
/// </summary>
public class JexSeasoningProgressBar : Component
{
    public JexSeasoning? jeXSeasoning;
    public Image? core;
    public RectTransform? Bg;
    public RectTransform? targetImage;
    public float targetPercent = 0.5f;
    public float targetTolerance = 0.2f;
    public bool isAutoSetup;

    bool placed;

    /// <summary>
    /// Places the target band, held at the bar's left edge: it starts at <paramref name="targetPercent"/> of the bar
    /// and is <paramref name="targetTolerance"/> of it wide.
    /// </summary>
    public void Setup(float targetPercent, float targetTolerance)
    {
        this.targetPercent = targetPercent;
        this.targetTolerance = targetTolerance;
        if (Bg is null || targetImage is null) return;
        float width = Bg.Rect.Width;
        targetImage.AnchoredPosition = new Vector2(width * targetPercent, 0f);
        targetImage.SizeDelta = new Vector2(width * targetTolerance, targetImage.SizeDelta.Y);
    }

    protected override void Update()
    {
        // The bar's width is known once the canvas has laid it out, after it wakes: the band is placed then.
        if (isAutoSetup && !placed && Bg is { Rect.Width: > 0f })
        {
            placed = true;
            Setup(targetPercent, targetTolerance);
        }
        if (jeXSeasoning is null || core is null || jeXSeasoning.isFlipping) return;
        core.FillAmount = jeXSeasoning.GetSaltingProgress();
    }
}
