using Cindervale;
using Jexmoor;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// Fills the spice dock when the step's scene starts: one slot per unlocked spice, in catalogue order, with its jar,
/// its name plate and, for a spice not yet bought, a price tag or an ad badge (whichever the money allows) and a
/// greyed jar.
/// </summary>
public class SeasonJarDockGenerator() : ItemDockGenerator<SeasonJarInfo>(SpiceListPath, ("Seasoning", "spice"), Locations.SpiceItemDock)
{
    /// <summary>Where the game's content registers its spice list.</summary>
    public const string SpiceListPath = "Sizzle/Spices";

    public ItemInfoList? seasonJarInfoList;

    protected override ItemInfoList? Items { get => seasonJarInfoList; set => seasonJarInfoList = value; }

    protected override Template? ModelOf(SeasonJarInfo spice) => spice.itemTemplate;

    protected override void FitOut(UnitHolder slot, GameObject model, SeasonJarInfo spice, int index)
    {
        var jar = model.GetComponent<JarController>() ?? model.AddComponent<JarController>();
        jar.seasonJarInfo = spice;
        if (!spice.hasPurchased) jar.SetGrey(true);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = jar.restRotation;
    }
}
