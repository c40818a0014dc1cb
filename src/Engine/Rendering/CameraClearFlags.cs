namespace Sizzle.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour (to the camera's background colour) and depth.</summary>
    SolidColor,
    /// <summary>Depth only: the camera draws over what cameras of lower depth drew.</summary>
    Depth,
    /// <summary>Nothing.</summary>
    Nothing,
    /// <summary>Depth, and colour to a vertical gradient from the background colour (top) to the gradient colour (bottom).</summary>
    Gradient,
}
