using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// Serves the fried steak when no later step has plated it: our frying levels have no slicing step, which is what
/// otherwise puts the dish on the table. The cooked piece goes on the plate as fried (its own browned materials),
/// with a bite cut off at the customer's side, named as the fork looks for it. The dining room outlives the level,
/// so the dish goes when the level does.
/// </summary>
public sealed class FriedSteakServing : Component
{
    /// <summary>Widest the steak may lie on the plate, in metres.</summary>
    public float dishWidth = 0.26f;

    /// <summary>Height of the plate's rim above its container.</summary>
    public float plateTop = 0.012f;

    /// <summary>The name the customer's fork finds the bite by.</summary>
    public const string BiteName = "SelectedMeat";

    JexCustomerReaction? step;
    GameObject? dish;

    protected override void Awake()
    {
        step = GetComponent<JexCustomerReaction>();
        if (step is not null) step.OnStepStarted += Serve;
    }

    protected override void OnDestroy()
    {
        if (step is not null) step.OnStepStarted -= Serve;
        if (dish is { IsAlive: true }) Destroy(dish);
    }

    // Runs inside the step's set-up, before the judges place what the cook data holds.
    void Serve()
    {
        var cookData = step?.CookData;
        if (cookData is null || cookData.GetData(CookDataConst.DISK_OBJECT, out GameObject? plated) && plated is not null) return;
        if (!cookData.GetData(CookDataConst.MESH_DATA, out List<JexStep.MeshData>? meshes) || meshes is not { Count: > 0 }) return;
        var fried = meshes[0];
        if (fried.mesh is not { } mesh || fried.materials is not { Count: > 0 } materials) return;

        dish = new GameObject("Served Steak");
        var bounds = mesh.Bounds;
        float scale = dishWidth / MathF.Max(MathF.Max(bounds.Size.X, bounds.Size.Z), 1e-4f);
        var steak = Piece("Steak", mesh, materials, dish.Transform, scale);
        steak.Transform.LocalPosition = new Vector3(-bounds.Center.X * scale, plateTop - bounds.Min.Y * scale, -bounds.Center.Z * scale);
        // The bite is a small copy of the piece at the plate's near edge, where the fork reaches first.
        float biteScale = scale * 0.22f;
        var bite = Piece(BiteName, mesh, materials, dish.Transform, biteScale);
        bite.Transform.LocalPosition = new Vector3(dishWidth * 0.3f, plateTop - bounds.Min.Y * biteScale, -dishWidth * 0.42f);
        cookData.SetData(CookDataConst.DISK_OBJECT, dish);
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
