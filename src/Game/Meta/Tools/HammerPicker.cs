using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Meta.Tools;

/// <summary>
/// The knife picker made for the hammering step: it hands out the hammer in use, to the hammer's own anchor, and is
/// the step's tool dock: the step hears the picked hammer when control is handed over, and when control begins.
/// </summary>
public class HammerPicker : KnifePicker, IToolDock
{
    public Transform? destinationHammerAnchored;

    public event Action<GameObject>? ToolPicked;

    public event Action? ControlBegan;

    protected override ShopDataInfo? CurrentUsingInstrument
    {
        get => ShopManager.Instance?.UsingHammer;
        set
        {
            if (ShopManager.Instance is { } keeper) keeper.UsingHammer = value;
        }
    }

    protected override Transform? GetTargetInstrumentAnchored() => destinationHammerAnchored;

    protected override void Awake()
    {
        base.Awake();
        onControlBegin.AddListener(() => ControlBegan?.Invoke());
    }

    protected override void OnLastItemPicked(UnitHolder? unitHolder, PrefabBasedItemInfo? itemInfo, PurchaseType purchaseType)
    {
        base.OnLastItemPicked(unitHolder, itemInfo, purchaseType);
        if (PickedTool is { } hammer) ToolPicked?.Invoke(hammer);
    }
}
