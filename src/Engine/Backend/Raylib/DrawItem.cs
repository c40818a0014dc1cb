using Sizzle.Engine.Rendering;
using NumericsMatrix = System.Numerics.Matrix4x4;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>One sub-mesh of one renderer with its material, ready to draw in a camera pass.</summary>
internal struct DrawItem
{
    public Renderer Renderer;
    public Material Material;
    public ShaderProgram Program;
    public GpuMesh Mesh;
    public int IndexStart;
    public int IndexCount;
    public int Queue;
    /// <summary>Squared distance from the eye to the renderer's bounds centre.</summary>
    public float Distance;
    /// <summary>The draw matrix in raylib's space.</summary>
    public NumericsMatrix Model;

    public readonly bool IsTransparent => Queue >= RenderQueue.OpaqueLimit;
}
