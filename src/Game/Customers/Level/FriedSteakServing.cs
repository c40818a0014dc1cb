using Sizzle.Game.Core.Cooking;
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
    /// <summary>The name the customer's fork finds the bite by.</summary>
    public const string BiteName = ServedSteak.BiteName;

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
        cookData.GetData(CookDataConst.MESH_DATA, out List<JexStep.MeshData>? meshes);
        dish = ServedSteak.Build(meshes);
        if (dish is not null) cookData.SetData(CookDataConst.DISK_OBJECT, dish);
    }
}
