using Jexmoor;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Core.Menus;

namespace Sizzle.Game.Customers.Competition.Battle;

/// <summary>
/// The battle's meat menu: the meats laid out on the paged tab menu, two unlocked ones first and two locked ones
/// right behind them, each locked one with its ad badge and a bonus. A tap reports the meat; what it costs is the
/// battle step's business.
/// </summary>
public class ChooseDishMenuTabController : Component
{
    /// <summary>What a locked meat's tile promises for the ad that unlocks it.</summary>
    public const int LockedMeatBonus = 20;

    public event Action<MeatInfo>? OnMeatChosen;
    public ItemInfoList meatInfoList = new();
    public TabMenuUI? tabMenuUI;
    public JexBattlePreparing? jeXBattlePreparing;
    public List<MeatInfo> randomMeatList = new();

    Action<ItemInfo?>? tapped;
    Action? filled;

    protected override void Awake()
    {
        tabMenuUI ??= GetComponentInChildren<TabMenuUI>(includeInactive: true);
        jeXBattlePreparing ??= GetComponentInParent<JexBattlePreparing>();
        tapped = OnItemClick;
        filled = OnItemsFilled;
        if (tabMenuUI is not null) tabMenuUI.OnItemFinishInit += filled;
    }

    protected override void Start()
    {
        randomMeatList = RandomMeats();
        tabMenuUI?.InitPageLayout(randomMeatList.ConvertAll(static meat => (ItemInfo)meat));
    }

    protected override void OnDestroy()
    {
        if (tabMenuUI is null) return;
        tabMenuUI.OnItemFinishInit -= filled;
        foreach (var tile in tabMenuUI.tabItemsUI) tile.onItemClick -= tapped;
    }

    /// <summary>
    /// The meats in menu order. With no unlocked meat at all the catalogue's first is unlocked for good, so that a
    /// battle never opens on a menu the player can only pay ads into (or, with no ads, cannot use).
    /// </summary>
    public List<MeatInfo> RandomMeats()
    {
        var meats = meatInfoList.list.OfType<MeatInfo>().ToList();
        var unlocked = meats.FindAll(static meat => meat.hasUnlocked);
        var locked = meats.FindAll(static meat => !meat.hasUnlocked);
        if (unlocked.Count == 0 && locked.Count > 0)
        {
            var free = locked[0];
            Log.Info($"No meat is unlocked for the battle; '{free.itemName}' is given to cook with", this);
            free.hasUnlocked = true;
            free.hasPurchased = true;
            locked.RemoveAt(0);
            unlocked.Add(free);
        }
        if (locked.Count > 0)
        {
            AdsManager.Instance?.CheckRewardedAdsCanShow(Locations.VsItemDock);
            if (jeXBattlePreparing is not null) jeXBattlePreparing.hasRVMeat = true;
        }
        Random.Shared.Shuffle(unlocked);
        Random.Shared.Shuffle(locked);
        return MenuOrder(unlocked, locked);
    }

    /// <summary>
    /// The menu of already shuffled lists: two unlocked meats (or one and a locked one), two locked ones (or one and an
    /// unlocked one), then the rest of the unlocked meats and the rest of the locked ones.
    /// </summary>
    public static List<T> MenuOrder<T>(IReadOnlyList<T> unlocked, IReadOnlyList<T> locked) where T : class
    {
        var menu = new List<T>();
        if (unlocked.Count > 0) menu.Add(unlocked[0]);
        if (unlocked.Count >= 2) menu.Add(unlocked[1]);
        else if (locked.Count >= 3) menu.Add(locked[2]);
        if (locked.Count >= 2) menu.Add(locked[1]);
        else if (unlocked.Count >= 3) menu.Add(unlocked[2]);
        if (locked.Count > 0) menu.Add(locked[0]);
        foreach (var meat in unlocked)
            if (!menu.Contains(meat)) menu.Add(meat);
        foreach (var meat in locked)
            if (!menu.Contains(meat)) menu.Add(meat);
        return menu;
    }

    public void OnItemClick(ItemInfo? item)
    {
        if (item is MeatInfo meat) OnMeatChosen?.Invoke(meat);
    }

    void OnItemsFilled()
    {
        if (tabMenuUI is null) return;
        foreach (var tile in tabMenuUI.tabItemsUI)
        {
            tile.onItemClick -= tapped;
            tile.onItemClick += tapped;
            if (tile is BladeItemUI badged && tile.item is { hasUnlocked: false })
            {
                badged.bonusAmount = LockedMeatBonus;
                badged.UpdateUI();
            }
        }
    }
}
