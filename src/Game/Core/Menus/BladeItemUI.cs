using System.Globalization;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Core.Menus;

/// <summary>
/// A blade's tile in the paged blade panel (and a dish's in the competition's menu): the tile's icon, name and
/// colours, the ad badge unless the item is owned, and a bonus badge with its amount when it carries one.
/// </summary>
public class BladeItemUI : TabItemUI
{
    public int bonusAmount;
    public GameObject? itemBonusBox;
    public Text? itemBonusMoney;

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (item is null) return;
        adsBox?.SetActive(!(item.hasPurchased && item.hasUnlocked));
        itemBonusBox?.SetActive(bonusAmount > 0);
        if (itemBonusMoney is not null) itemBonusMoney.Value = bonusAmount > 0 ? bonusAmount.ToString(CultureInfo.InvariantCulture) : string.Empty;
    }
}
