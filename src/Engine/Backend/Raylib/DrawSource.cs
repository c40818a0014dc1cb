using Sizzle.Engine.Rendering;
using Material = Sizzle.Engine.Rendering.Material;
using Mesh = Sizzle.Engine.Rendering.Mesh;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Something the cameras and the shadow map draw this frame: a mesh at a placement with its materials, from a
/// <see cref="Renderer"/>, a skinned renderer's pose or a particle system's quads.
/// </summary>
internal struct DrawSource
{
    /// <summary>The component it comes from, which names it in a stable draw order.</summary>
    public Component Owner;
    public Mesh Mesh;
    public Matrix4x4 Placement;
    /// <summary>World-space box for culling.</summary>
    public Bounds Bounds;
    /// <summary>Set for renderers with a material list; otherwise <see cref="Material"/> draws sub-mesh 0.</summary>
    public Renderer? Renderer;
    public Material? Material;
    public bool Drawn;
    public bool CastsShadows;
    public bool ReceivesShadows;
    public PropertyStore? Overrides;

    public readonly int Layer => Owner.GameObject.Layer;

    public readonly int MaterialCount => Renderer?.MaterialCount ?? 1;

    public readonly Material? MaterialAt(int index) =>
        Renderer is not null ? Renderer.MaterialAt(index) : index == 0 && Material is { IsAlive: true } single ? single : null;
}
