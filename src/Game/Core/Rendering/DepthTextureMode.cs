namespace Sizzle.Game.Core.Rendering;

/// <summary>Which of the game's own depth textures a <see cref="CustomDepthTextureRenderer"/> keeps up to date.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
}
