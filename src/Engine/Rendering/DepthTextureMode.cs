namespace Sizzle.Engine.Rendering;

/// <summary>Which depth textures are wanted: plain depth, depth with normals, or both (a camera's request, or a depth pass's).</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
}
