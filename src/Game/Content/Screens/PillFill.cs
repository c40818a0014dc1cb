using Sizzle.Engine.UI;

namespace Sizzle.Game.Content.Screens;

/// <summary>
/// Draws a filled image's progress as a rounded pill that grows from the left: the image keeps the fill amount (and is
/// itself clear), the pill's width follows it, so both ends stay round at every fill.
/// </summary>
public sealed class PillFill : Component
{
    /// <summary>The filled image whose amount is shown.</summary>
    public Image fill = null!;

    /// <summary>The pill, anchored at the left of the bar.</summary>
    public RectTransform pill = null!;

    float shownAmount = -1f;

    protected override void LateUpdate()
    {
        float amount = fill.FillAmount;
        if (amount == shownAmount) return;
        shownAmount = amount;
        var bar = fill.RectTransform.Rect;
        pill.GameObject.SetActive(amount > 0f);
        // Never narrower than it is tall, or the round ends would squash.
        float height = bar.Height;
        pill.SizeDelta = new Vector2(height + (bar.Width - height) * amount, height);
    }
}
