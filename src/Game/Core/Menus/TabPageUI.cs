using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Core.Menus;

/// <summary>One page of a paged tab menu: it fills its tiles from its own slice of the menu's items.</summary>
public class TabPageUI : Component
{
    public int pageIndex;
    public int itemLimit = 4;
    public List<TabItemUI> pageItemUI = new();

    public List<TabItemUI> PageItemUI => pageItemUI;

    /// <summary>Shows tile k with item k + itemLimit × pageIndex; tiles past the list's end stay hidden.</summary>
    public void FillItemList(List<ItemInfo> items)
    {
        pageItemUI.Clear();
        foreach (var tile in GetComponentsInChildren<TabItemUI>()) pageItemUI.Add(tile);
        foreach (var tile in pageItemUI) tile.GameObject.SetActive(false);
        for (int slot = 0; slot < itemLimit && slot < pageItemUI.Count; slot++)
        {
            int index = slot + itemLimit * pageIndex;
            if (index >= items.Count) continue;
            var tile = pageItemUI[slot];
            tile.Name = $"Item_{pageIndex}_{slot}";
            tile.GameObject.SetActive(true);
            tile.item = items[index];
            tile.UpdateUI();
        }
    }
}
