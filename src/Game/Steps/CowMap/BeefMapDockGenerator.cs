using Sizzle.Game.Core.Docks;

namespace Sizzle.Game.Steps.CowMap;

/// <summary>Fills the dock with a piece for every missing cut, in the order of the cut list.</summary>
public class BeefMapDockGenerator : Component
{
    /// <summary>Where a piece is made before its slot takes it: far below the kitchen.</summary>
    static readonly Vector3 makingPlace = new(0f, -1000f, 0f);
    const float PieceScale = 5f;

    public List<BeefMapName> missingPartsName = new();
    public List<BeefMapItemInfo> beefMapListInfo = new();
    public Dock? dock;

    public void Generate(BeefMapManager manager)
    {
        if (dock is null) return;
        var holders = new List<UnitHolder>();
        foreach (var info in beefMapListInfo)
        {
            if (!missingPartsName.Contains(info.beefMapName) || info.template is null) continue;
            var holder = UnitHolder.Create();
            var piece = Instantiate(info.template, makingPlace, Quaternion.Identity).GetComponent<BeefMapItemController>()!;
            piece.beefMapItemInfo = info;
            piece.Init(manager);
            piece.Transform.SetParent(holder.Transform, false);
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Transform.LocalScale = Vector3.One * PieceScale;
            piece.myUnitHolder = holder;
            holders.Add(holder);
        }
        dock.Init(holders, 0f);
    }
}
