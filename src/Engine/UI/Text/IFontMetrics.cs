namespace Sizzle.Engine.UI;

/// <summary>
/// The sizes text layout needs from a typeface, in ems (multiply by the font size for canvas units). Headless runs use
/// a built-in table; the window backend puts in the metrics of the font files it loads, so layout there matches
/// what it draws exactly.
/// </summary>
public interface IFontMetrics
{
    /// <summary>From the baseline up to the top of the line box.</summary>
    float Ascent { get; }

    /// <summary>From the baseline down to the bottom of the line box (positive).</summary>
    float Descent { get; }

    /// <summary>Whether the face draws this codepoint; layout shows a '?' for one it does not.</summary>
    bool HasGlyph(int codepoint, bool bold);

    /// <summary>How far the pen moves after the codepoint.</summary>
    float Advance(int codepoint, bool bold);
}
