using Sizzle.Game.Core.Items;

namespace MG_RestaurantRenovation;

/// <summary>One page of the central-snap menu: up to <see cref="itemLimit"/> tiles, filled from its share of the items.</summary>
public class CentralSnapPageUI : Component
{
    public int pageIndex;
    public int itemLimit = 4;
    public List<CentralSnapItemUI> pageItemUI = new();

    public List<CentralSnapItemUI> PageItemUI => pageItemUI;

    public void FillItemList(IReadOnlyList<ItemInfo> items)
    {
        // A page is often filled before it is first shown, so the tiles are told apart by their own switch.
        pageItemUI = GetComponentsInChildren<CentralSnapItemUI>(true).FindAll(tile => tile.GameObject.ActiveSelf);
        foreach (var tile in pageItemUI) tile.GameObject.SetActive(false);
        for (int index = 0; index < itemLimit && index < pageItemUI.Count; index++)
        {
            int k = index + itemLimit * pageIndex;
            if (k >= items.Count) continue;
            var tile = pageItemUI[index];
            tile.GameObject.Name = $"Item_{pageIndex}_{index}";
            tile.GameObject.SetActive(true);
            tile.Item = items[k];
        }
    }
}
