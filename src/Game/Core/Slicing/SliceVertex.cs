using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Slicing;

/// <summary>Every attribute of one vertex of a mesh being cut; the ones the mesh lacks stay default.</summary>
internal struct SliceVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector4 Tangent;
    public Vector2 UV0, UV1, UV2, UV3;
    public Color Color;

    public Vector2 GetUV(int channel) => channel switch { 0 => UV0, 1 => UV1, 2 => UV2, _ => UV3 };

    public void SetUV(int channel, Vector2 value)
    {
        switch (channel)
        {
            case 0: UV0 = value; break;
            case 1: UV1 = value; break;
            case 2: UV2 = value; break;
            default: UV3 = value; break;
        }
    }
}
