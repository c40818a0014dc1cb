using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Steps;

public partial class JexStep
{
    /// <summary>A meat piece's mesh and materials.</summary>
    [Serializable]
    public class MeshData
    {
        public Mesh? mesh;
        public List<Material>? materials;
    }
}
