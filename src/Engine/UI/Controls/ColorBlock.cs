namespace Sizzle.Engine.UI;

/// <summary>The tints a control's target graphics take in each state, and how quickly they blend between them.</summary>
public record struct ColorBlock(Color NormalColor, Color HighlightedColor, Color PressedColor, Color DisabledColor, float ColorMultiplier, float FadeDuration)
{
    /// <summary>White; a touch lighter under the mouse; darker while pressed; grey and half clear when not interactable; 0.1 s blends.</summary>
    public static ColorBlock Default => new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        1f,
        0.1f);
}
