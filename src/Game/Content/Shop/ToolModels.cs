using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Shop;

/// <summary>
/// The 3D models of the shop's tools, built in code from the tool's style, finish and colours. Every model lies as
/// it would on a board, about a unit long along x with its handle toward -x, and its root holds the visible model
/// as its first child, which the dock pickers pose on their own.
/// </summary>
public static partial class ToolModels
{
    /// <summary>Builds one copy; the meshes and materials are made once per tool and shared by its copies.</summary>
    public static Func<GameObject> Factory(ShopToolEntry tool)
    {
        ToolParts? parts = null;
        return () =>
        {
            parts ??= new ToolParts(tool);
            var root = new GameObject(tool.itemName);
            var model = new GameObject("Model");
            model.Transform.SetParent(root.Transform, false);
            foreach (var (name, mesh, material, position, rotation) in parts.Pieces) Piece(model.Transform, name, mesh, material, position, rotation);
            if (StrikingHammer.IsHammer(tool.style)) StrikingHammer.Fit(root, model.Transform, tool.style);
            return root;
        };
    }

    static void Piece(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var piece = new GameObject(name);
        piece.Transform.SetParent(parent, false);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalRotation = rotation;
        piece.AddComponent<MeshFilter>().Mesh = mesh;
        piece.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>The pieces of one tool's model: name, mesh, material and local pose under the model.</summary>
    sealed class ToolParts
    {
        public readonly List<(string Name, Mesh Mesh, Material Material, Vector3 Position, Quaternion Rotation)> Pieces = new();

        public ToolParts(ShopToolEntry tool)
        {
            var main = ToolSurfaces.For(tool.finish, tool.main, tool.itemName + " " + tool.finish, Charts(tool.style), CellSize(tool.style));
            switch (tool.style)
            {
                case ShopToolStyle.Mallet: Mallet(this, tool, main); break;
                case ShopToolStyle.Tenderiser: Tenderiser(this, tool, main); break;
                case ShopToolStyle.Pounder: Pounder(this, tool, main); break;
                case ShopToolStyle.RectangleBoard: RectangleBoard(this, main); break;
                case ShopToolStyle.RoundBoard: RoundBoard(this, tool, main); break;
                case ShopToolStyle.PaddleBoard: PaddleBoard(this, main); break;
                default: Knife(this, tool, main); break;
            }
        }

        public void Add(string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation) =>
            Pieces.Add((name, mesh, material, position, rotation));

        public void Add(string name, Mesh mesh, Material material, Vector3 position) => Add(name, mesh, material, position, Quaternion.Identity);
    }

    // An outline drawn in xy laid flat: its face up, its thickness along y.
    static readonly Quaternion Flat = Quaternion.Euler(90f, 0f, 0f);

    static Material Trim(ShopToolEntry tool, float gloss = 0.35f) => ToolSurfaces.Plain(tool.itemName + " Trim", tool.trim, gloss);

    static Material Steel(ShopToolEntry tool) => ToolSurfaces.Plain(tool.itemName + " Steel", new Color32(0xC4, 0xCA, 0xD2, 0xFF), 0.9f);

    static Mesh Disc(float radius, float height, float bevel, int segments) => MeshBuilder.Lathe(
    [
        new Vector2(0f, 0f), new Vector2(radius - bevel, 0f), new Vector2(radius, bevel), new Vector2(radius, height - bevel),
        new Vector2(radius - bevel, height), new Vector2(0f, height),
    ], segments);
}
