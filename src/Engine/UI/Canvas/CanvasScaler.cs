namespace Sizzle.Engine.UI;

/// <summary>
/// Sets its canvas's scale factor from the game area's size against a reference resolution, blending between
/// matching the width (0) and the height (1) in log space, so a layout made for the reference fits any size.
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The game area's own size: the default, which gives a scale factor of 1.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 matches the width, 1 the height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale factor the current game area and reference give.</summary>
    public float ScaleFactor
    {
        get
        {
            float widthScale = MathF.Log2(Screen.Width / ReferenceResolution.X);
            float heightScale = MathF.Log2(Screen.Height / ReferenceResolution.Y);
            return MathF.Pow(2f, widthScale + (heightScale - widthScale) * Mathf.Clamp01(MatchWidthOrHeight));
        }
    }

    protected internal override void OnEnable() => CanvasSystem.Current.AddScaler(this);

    protected internal override void OnDisable() => CanvasSystem.Current.RemoveScaler(this);

    internal void Apply()
    {
        if (GetComponent<Canvas>() is { } canvas && canvas.IsRootCanvas && canvas.ScaleFactor != ScaleFactor) canvas.ScaleFactor = ScaleFactor;
    }
}
