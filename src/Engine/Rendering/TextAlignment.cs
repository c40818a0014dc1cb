namespace Sizzle.Engine.Rendering;

/// <summary>Which point of the text's top edge a <see cref="ScreenLabel"/>'s position names.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
