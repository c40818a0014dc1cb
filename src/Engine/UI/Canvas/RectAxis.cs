namespace Sizzle.Engine.UI;

/// <summary>One axis of a UI rectangle; the value is the vector index (0 for x, 1 for y).</summary>
public enum RectAxis
{
    Horizontal = 0,
    Vertical = 1,
}
