namespace Sizzle.Engine.UI;

/// <summary>How an <see cref="Image"/> lays its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine slices: the sprite's border keeps its size, the middle stretches (rounded panels and buttons).</summary>
    Sliced,

    /// <summary>A share of the sprite by <see cref="Image.FillAmount"/>: a bar or a dial.</summary>
    Filled,
}
