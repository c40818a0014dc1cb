namespace Sizzle.Engine.UI;

/// <summary>
/// A rectangle as a design sheet gives it: the top-left corner from the parent's top-left, y growing downward, and
/// a size, in canvas units. Templates keep their layout in these so that every number has a name.
/// </summary>
public readonly record struct SheetRect(float X, float Y, float Width, float Height)
{
    /// <summary>The same rectangle grown by <paramref name="margin"/> on every side.</summary>
    public SheetRect Grown(float margin) => new(X - margin, Y - margin, Width + margin * 2f, Height + margin * 2f);

    /// <summary>The same rectangle moved by (<paramref name="dx"/>, <paramref name="dy"/>), y downward.</summary>
    public SheetRect Moved(float dx, float dy) => this with { X = X + dx, Y = Y + dy };
}
