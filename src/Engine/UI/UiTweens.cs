namespace Sizzle.Engine.UI;

/// <summary>
/// Tweens of UI values: anchored position, size, fill amount, colour and alpha. Each tween's target is the component,
/// so killing by target reaches it and destroying the component stops it quietly; none allocates per frame.
/// </summary>
public static class UiTweens
{
    public static Tween<Vector2> MoveAnchoredTo(this RectTransform rect, Vector2 anchoredPosition, float duration) =>
        Tween.To(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, anchoredPosition, duration);

    public static Tween<float> MoveAnchoredYTo(this RectTransform rect, float y, float duration) =>
        Tween.To(rect, static r => r.AnchoredPosition.Y, static (r, v) => r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, v), y, duration);

    public static Tween<Vector2> SizeTo(this RectTransform rect, Vector2 sizeDelta, float duration) =>
        Tween.To(rect, static r => r.SizeDelta, static (r, v) => r.SizeDelta = v, sizeDelta, duration);

    public static Tween<float> FillTo(this Image image, float fillAmount, float duration) =>
        Tween.To(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, fillAmount, duration);

    public static Tween<Color> ColorTo(this Graphic graphic, Color color, float duration) =>
        Tween.To(graphic, static g => g.Color, static (g, v) => g.Color = v, color, duration);

    /// <summary>Fades the graphic's own alpha, keeping its colour.</summary>
    public static Tween<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tween.To(graphic, static g => g.Color.A, static (g, v) => g.Color = g.Color.WithAlpha(v), alpha, duration);

    public static Tween<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(group, static g => g.Alpha, static (g, v) => g.Alpha = v, alpha, duration);

    public static Tween<float> ScrollTo(this ScrollRect scroll, float verticalNormalizedPosition, float duration) =>
        Tween.To(scroll, static s => s.VerticalNormalizedPosition, static (s, v) => s.VerticalNormalizedPosition = v, verticalNormalizedPosition, duration);
}
