namespace Sizzle.Engine.UI;

/// <summary>The mouse button (or finger, as the left button) behind a pointer event.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
