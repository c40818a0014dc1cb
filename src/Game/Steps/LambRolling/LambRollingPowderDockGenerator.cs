using Cindervale;
using Jexmoor;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>
/// Fills the powder dock in its first frame: one slot per unlocked powder, in catalogue order, with its tub, its name
/// plate and, for a powder not yet bought, a price tag or an ad badge, whichever the money allows.
/// </summary>
public class LambRollingPowderDockGenerator() : ItemDockGenerator<LambRollingPowderInfo>(PowderListPath, ("LambRolling", "powder"), Locations.RollingItemDock)
{
    /// <summary>Where the game's content registers its powder list.</summary>
    public const string PowderListPath = "Sizzle/Powders";

    public ItemInfoList? powderInfoList;

    protected override ItemInfoList? Items { get => powderInfoList; set => powderInfoList = value; }

    protected override Template? ModelOf(LambRollingPowderInfo powder) => powder.itemTemplate;

    protected override void FitOut(UnitHolder slot, GameObject model, LambRollingPowderInfo powder, int index)
    {
        var jar = model.GetComponent<LambRollingPowderJarController>() ?? model.AddComponent<LambRollingPowderJarController>();
        jar.lambRollingPowderInfo = powder;
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = jar.restRotation;
    }
}
