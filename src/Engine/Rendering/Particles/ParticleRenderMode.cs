namespace Sizzle.Engine.Rendering.Particles;

/// <summary>Which way each particle's quad faces.</summary>
public enum ParticleRenderMode
{
    /// <summary>Toward the camera.</summary>
    Billboard,
    /// <summary>Flat, facing up (ripples, puddles, crumbs on a board).</summary>
    HorizontalBillboard,
    /// <summary>Upright, turned about the vertical toward the camera (steam, flames).</summary>
    VerticalBillboard,
}
