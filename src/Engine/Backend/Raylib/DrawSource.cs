using Sizzle.Engine.Rendering;
using Mesh = Sizzle.Engine.Rendering.Mesh;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>A renderer as this frame draws it: its mesh now, where, its world box and its shadow settings.</summary>
internal struct DrawSource
{
    public Renderer Renderer;
    public Mesh Mesh;
    public Matrix4x4 Placement;
    /// <summary>World-space box for culling.</summary>
    public Bounds Bounds;
    public bool Drawn;
    public bool CastsShadows;
    public bool ReceivesShadows;
    public PropertyStore? Overrides;

    public readonly int Layer => Renderer.GameObject.Layer;

    public readonly int MaterialCount => Renderer.MaterialCount;

    public readonly Rendering.Material? MaterialAt(int index) => Renderer.MaterialAt(index);
}
