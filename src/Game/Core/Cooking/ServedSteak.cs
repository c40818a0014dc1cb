using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Core.Cooking;

/// <summary>
/// The fried steak as a dish, for levels in which no slicing step plates it: the cooked piece as fried (its own
/// browned materials), scaled to lie on a plate, with a bite cut off at the customer's side that the fork finds by
/// its name. The dish is at the table's size; whoever shows it elsewhere scales its parent.
/// </summary>
public static class ServedSteak
{
    /// <summary>Widest the steak lies on the plate, in metres.</summary>
    public const float DishWidth = 0.26f;

    /// <summary>Height of the plate's rim above the dish's origin.</summary>
    public const float PlateTop = 0.012f;

    /// <summary>The name the customer's fork finds the bite by.</summary>
    public const string BiteName = "SelectedMeat";

    public const string SteakName = "Steak";

    /// <summary>The dish of the first fried piece, or null when there is none with a mesh and materials.</summary>
    public static GameObject? Build(List<JexStep.MeshData>? meshes)
    {
        if (meshes is not { Count: > 0 }) return null;
        var fried = meshes[0];
        if (fried.mesh is not { } mesh || fried.materials is not { Count: > 0 } materials) return null;

        var dish = new GameObject("Served Steak");
        var bounds = mesh.Bounds;
        float scale = DishWidth / MathF.Max(MathF.Max(bounds.Size.X, bounds.Size.Z), 1e-4f);
        var steak = Piece(SteakName, mesh, materials, dish.Transform, scale);
        steak.Transform.LocalPosition = new Vector3(-bounds.Center.X * scale, PlateTop - bounds.Min.Y * scale, -bounds.Center.Z * scale);
        // The bite is a small copy of the piece at the plate's near edge, where the fork reaches first.
        float biteScale = scale * 0.22f;
        var bite = Piece(BiteName, mesh, materials, dish.Transform, biteScale);
        bite.Transform.LocalPosition = new Vector3(DishWidth * 0.3f, PlateTop - bounds.Min.Y * biteScale, -DishWidth * 0.42f);
        return dish;
    }

    static GameObject Piece(string name, Mesh mesh, List<Material> materials, Transform parent, float scale)
    {
        var piece = new GameObject(name);
        piece.Transform.SetParent(parent, false);
        piece.Transform.LocalScale = Vector3.One * scale;
        piece.AddComponent<MeshFilter>().Mesh = mesh;
        piece.AddComponent<MeshRenderer>().SharedMaterials = materials.ToArray();
        return piece;
    }
}
