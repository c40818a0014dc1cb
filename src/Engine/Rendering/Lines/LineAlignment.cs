namespace Sizzle.Engine.Rendering.Lines;

/// <summary>Which way a line's ribbon faces.</summary>
public enum LineAlignment
{
    /// <summary>Turned toward the camera all along, so it reads as a stroke of even width.</summary>
    View,
    /// <summary>Flat, facing along the renderer's own z axis (a line drawn on a board).</summary>
    TransformZ,
}
