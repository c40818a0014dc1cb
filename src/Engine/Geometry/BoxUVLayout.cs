namespace Sizzle.Engine.Geometry;

/// <summary>How a box's faces share its texture.</summary>
public enum BoxUVLayout
{
    /// <summary>Every face shows the whole texture.</summary>
    EachFace,
    /// <summary>Each face has its own cell of a 3 × 2 grid (+x, -x, +z across the bottom row; -z, +y, -y across the top), so it can be painted apart.</summary>
    Atlas,
}
