namespace Sizzle.Engine.Rendering.Painting;

/// <summary>
/// A rule run on every mapped texel, such as cooking by height above the heat and the side a face looks to, or a
/// fade over time. Make it a struct and pass it by reference to <see cref="TexturePainter.Run{TKernel}"/> so the
/// call is specialised and nothing is allocated.
/// </summary>
public interface ITexelKernel
{
    /// <summary>The texel's new colour (an RFloat texture keeps the red channel).</summary>
    Color Apply(in SurfaceTexel texel, Color current);
}
