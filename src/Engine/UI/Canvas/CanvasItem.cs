namespace Sizzle.Engine.UI;

/// <summary>One graphic in a canvas's draw list, with what its ancestors add: group alpha, hit blocking and the mask clip.</summary>
internal readonly record struct CanvasItem(Graphic Graphic, float Alpha, bool BlocksRaycasts, bool Clipped, Rect Clip);
