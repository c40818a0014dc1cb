using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Meta.Tools;

/// <summary>The knife picker made for the hammering step: it hands out the hammer in use, to the hammer's own anchor.</summary>
public class HammerPicker : KnifePicker
{
    public Transform? destinationHammerAnchored;

    protected override ShopDataInfo? CurrentUsingInstrument
    {
        get => ShopManager.Instance?.UsingHammer;
        set
        {
            if (ShopManager.Instance is { } keeper) keeper.UsingHammer = value;
        }
    }

    protected override Transform? GetTargetInstrumentAnchored() => destinationHammerAnchored;
}
