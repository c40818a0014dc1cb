using Sizzle.Engine.Rendering;
using NumericsMatrix = System.Numerics.Matrix4x4;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>One sub-mesh of one draw source with its material, ready to draw in a camera pass.</summary>
internal struct DrawItem
{
    /// <summary>The renderer it comes from, which names it in a stable draw order.</summary>
    public Renderer Owner;
    public PropertyStore? Overrides;
    public bool ReceivesShadows;
    public Material Material;
    public ShaderProgram Program;
    public GpuMesh Mesh;
    public int IndexStart;
    public int IndexCount;
    public int Queue;
    /// <summary>Squared distance from the eye to the source's bounds centre.</summary>
    public float Distance;
    /// <summary>The draw matrix in raylib's space.</summary>
    public NumericsMatrix Model;

    public readonly bool IsTransparent => Queue >= RenderQueue.OpaqueLimit;
}
