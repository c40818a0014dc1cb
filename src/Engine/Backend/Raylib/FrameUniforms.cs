using NumericsMatrix = System.Numerics.Matrix4x4;
using NumericsVector3 = System.Numerics.Vector3;
using NumericsVector4 = System.Numerics.Vector4;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>What every draw of one camera pass shares, in raylib's space: the view, the lights and the shadow map.</summary>
internal struct FrameUniforms
{
    /// <summary>Different for every pass, so a program sets these once per pass.</summary>
    public int Stamp;
    public NumericsMatrix View;
    public NumericsMatrix Projection;
    public NumericsMatrix ViewProjection;
    public NumericsVector3 Eye;
    public SceneLighting Lighting;
    public NumericsMatrix ShadowMatrix;
    /// <summary>x strength (0 without a shadow map), y one texel, z depth bias; w is set per object.</summary>
    public NumericsVector4 ShadowParams;
    public float ShadowNormalOffset;
    public uint ShadowTexture;
}
