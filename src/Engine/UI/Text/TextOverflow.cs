namespace Sizzle.Engine.UI;

/// <summary>What a text does with lines that do not fit its rectangle's height.</summary>
public enum TextOverflow
{
    /// <summary>Draws them outside the rectangle.</summary>
    Overflow,

    /// <summary>Leaves out every line that does not fit whole.</summary>
    Truncate,

    /// <summary>Leaves them out and ends the last line shown with "…".</summary>
    Ellipsis,
}
