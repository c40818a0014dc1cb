namespace Sizzle.Engine.UI;

/// <summary>One graphic in a canvas's draw list, with what its ancestors add: group alpha, hit blocking and the mask clip.</summary>
internal readonly record struct CanvasItem(Graphic Graphic, float Alpha, bool BlocksRaycasts, bool Clipped, Rect Clip)
{
    /// <summary>What the graphic's vertex colours are multiplied by: its colour, its control's tint, its material's colour and the groups' alpha.</summary>
    public Color DrawnColor
    {
        get
        {
            Color color = Graphic.Color * Graphic.Tint;
            if (Graphic.Material is { IsAlive: true } material) color *= material.Color;
            color.A *= Alpha;
            return color;
        }
    }
}
