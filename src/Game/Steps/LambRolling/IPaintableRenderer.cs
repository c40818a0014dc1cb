using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>A renderer with a mask painted in its own texture space: what the coverage measure compares.</summary>
public interface IPaintableRenderer
{
    /// <summary>The painted mask; its alpha is how thickly a texel is covered.</summary>
    Texture2D? paintTexture { get; }

    Renderer? renderer { get; }
}
