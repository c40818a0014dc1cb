using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// How the autoplayer spreads: it taps the jar of the sauce the customer wants (an owned one when it cannot buy
/// that), waits for the blob to land, then keeps a finger down and circles it round the sheet, so the spoon goes
/// down and sweeps the sauce out to its edge, until the sauce covers the sheet.
/// </summary>
public class SauceSpreadingPlayer : Component, IAutoplayPlayer
{
    /// <summary>Degrees the finger goes round each turn.</summary>
    public float degreesPerTurn = 40f;

    JexSpreadSauceDough? step;
    SauceSpoonController? spoon;
    SauceSpreadableObject? surface;
    float angle;

    public void TakeTurn(AutoplayHand hand)
    {
        step ??= GetComponent<JexSpreadSauceDough>();
        spoon ??= GetComponentInChildren<SauceSpoonController>(includeInactive: true);
        surface ??= GetComponentInChildren<SauceSpreadableObject>(includeInactive: true);
        if (step is null || spoon is null || surface is null || step.IsCompleted() || Time.TimeScale == 0f) return;
        if (step.sauceManager?.shopItemDockManager is { firstPicked: true } dock)
        {
            if (SlotToPick(dock) is { } slot && AutoplayHand.ScreenPoint(slot.Transform.Position) is { } jar) hand.TapAt(jar);
            return;
        }
        if (!spoon.isControllable || !surface.isSpreadable) return;
        angle += degreesPerTurn;
        float radians = angle * MathF.PI / 180f;
        var round = SauceSpreadingTemplate.DoughCentre + new Vector3(MathF.Cos(radians), 0f, MathF.Sin(radians)) * 0.5f;
        if (AutoplayHand.ScreenPoint(round) is { } finger) hand.Hold(finger);
    }

    /// <summary>The wanted sauce's slot when it is owned or affordable, else the first owned sauce's.</summary>
    UnitHolder? SlotToPick(ShopItemDockManager dock)
    {
        if (dock.dock?.Holders is not { Count: > 0 } holders) return null;
        var wanted = step!.requireSauceItem;
        int money = dock.moneyStorage?.Get() ?? StoredMoney.Create().Get();
        UnitHolder? owned = null;
        foreach (var holder in holders)
        {
            var sauce = holder.GetComponentInChildren<ShopItemDockGenerator.ShopItemDockLink>(includeInactive: true)?.itemInfo as SauceItemInfo;
            if (sauce is null) continue;
            if (ReferenceEquals(sauce, wanted) && (sauce.hasPurchased || money >= sauce.itemPrice)) return holder;
            if (owned is null && sauce.hasPurchased) owned = holder;
        }
        return owned ?? holders[0];
    }
}
