using System.Globalization;
using Cindervale;
using Jexmoor;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.Decoration;

/// <summary>
/// Fills the decoration dock when the step's scene starts: one slot per unlocked decoration, in catalogue order,
/// each with its item resting in a bowl, its name plate and, for one not yet bought, a price tag or an ad badge,
/// whichever the money allows.
/// </summary>
public class DecorationDockGenerator() : ItemDockGenerator<DecorationItemInfo>(DecorationListPath, ("Decoration", "decoration"), Locations.DecorItemDock)
{
    /// <summary>Where the game's content registers its decoration list.</summary>
    public const string DecorationListPath = "Sizzle/Decorations";

    public ItemInfoList? decorationItemInfoList;
    public Template? bowlPrefab;

    protected override ItemInfoList? Items { get => decorationItemInfoList; set => decorationItemInfoList = value; }

    protected override Template? ModelOf(DecorationItemInfo decoration) => decoration.itemTemplate;

    protected override void FitOut(UnitHolder slot, GameObject model, DecorationItemInfo decoration, int index)
    {
        slot.GameObject.Name = "unit_holder_" + index.ToString(CultureInfo.InvariantCulture);
        model.Transform.LocalPosition = Vector3.Zero;
        var item = model.GetComponent<DecorationItemController>() ?? model.AddComponent<DecorationItemController>();
        item.decorationItemInfo = decoration;
        if (bowlPrefab is null) return;
        var bowl = Instantiate(bowlPrefab, new Vector3(0f, -100f, 0f), Quaternion.Identity, slot.Transform);
        bowl.Transform.LocalPosition = Vector3.Zero;
    }
}
