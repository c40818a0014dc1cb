using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Customers.Customer;

/// <summary>The face textures that belong to one body: a customer takes those of the body it wears.</summary>
public class FaceTextures : Component
{
    public Texture? normalFace;
    public Texture? redFace;
    public Texture? greenFace;
}
