/*
 * Builds a paged tab menu in code on a headless host, fills it with items and checks its pages,
 * dots, tile names, colours and taps. Menu() assembles the object tree and the page template,
 * activates the root and runs one frame; after that a test calls InitPageLayout with its items.
 * The layout is ready when that call returns, so the tests read pages and tiles without further
 * frames. The host must exist before Menu() is called, since the objects are created in it.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Menus;

namespace Sizzle.Game.Tests.Core.Menus;

public class TabMenuTests
{
    sealed class Dish : ItemInfo
    {
    }

    static TabMenuUI Menu(HeadlessHost host)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = new GameObject("Menu").AddComponent<RectTransform>();
        // The root stays inactive while it is built, so that TabMenuUI wakes with its container,
        // dots, title and page template already set.
        root.GameObject.SetActive(false);
        root.SetParent(canvas.Transform, false);
        root.GameObject.AddComponent<CanvasGroup>();
        var container = new GameObject("Pages").AddComponent<RectTransform>();
        container.SetParent(root, false);
        var dots = new GameObject("Dots").AddComponent<PageDots>();
        dots.Transform.SetParent(root, false);
        var dot = new GameObject("Dot").AddComponent<Image>();
        dot.GameObject.SetActive(false);
        dots.DotTemplate = dot;
        var menu = root.GameObject.AddComponent<TabMenuUI>();
        menu.pageContainer = container;
        menu.nodeList = dots;
        menu.titleText = "DISHES";
        menu.title = new GameObject("Title").AddComponent<Text>();
        menu.pagePrefab = new Template("page", () =>
        {
            var page = new GameObject("page").AddComponent<RectTransform>();
            page.GameObject.AddComponent<TabPageUI>();
            // The number of tiles in the template sets the page size the tests count on: with four
            // tiles, a fifth item needs a second page.
            for (int i = 0; i < 4; i++)
            {
                var tile = new GameObject("tile").AddComponent<RectTransform>();
                tile.SetParent(page, false);
                tile.GameObject.AddComponent<Button>();
                tile.GameObject.AddComponent<TabItemUI>();
            }
            return page.GameObject;
        });
        root.GameObject.SetActive(true);
        host.Step();
        return menu;
    }

    /// <summary>
    /// Pages are the item count divided by four and rounded up, but at least one: 0 and 4 give 1, 5
    /// gives 2, 9 gives 3. A lone page shows no dots.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(4, 1, 0)]
    [InlineData(5, 2, 2)]
    [InlineData(9, 3, 3)]
    public void Items_fill_pages_of_four_with_a_dot_per_page_when_there_is_more_than_one(int items, int pages, int dots)
    {
        using var host = new HeadlessHost();
        var menu = Menu(host);
        bool finished = false;
        // Set before InitPageLayout, because the callback runs inside that call and would
        // otherwise be missed.
        menu.OnItemFinishInit = () => finished = true;
        var list = Enumerable.Range(0, items).Select(i => (ItemInfo)new Dish { itemName = "dish " + i, defaultHasPurchased = i % 2 == 0 }).ToList();
        menu.InitPageLayout(list);
        Assert.True(finished);
        Assert.Equal("DISHES", menu.title!.Value);
        Assert.Equal(pages, menu.TotalPages);
        Assert.Equal(Enumerable.Range(0, pages).Select(i => "page_" + i), menu.pages.Select(page => page.Name));
        Assert.Equal(dots, menu.nodeList!.Dots.Count(dot => dot.GameObject.ActiveSelf));
        // The list holds the tiles in use, not those on the pages: five items make two pages with
        // eight tiles, of which five are listed.
        Assert.Equal(items, menu.tabItemsUI.Count);
        // The names carry page index and slot index, both from zero, so the fifth item is slot 0
        // of page 1.
        if (items == 5) Assert.Equal(["Item_0_0", "Item_0_1", "Item_0_2", "Item_0_3", "Item_1_0"], menu.tabItemsUI.Select(tile => tile.Name));
    }

    [Fact]
    public void A_tap_on_a_tile_reports_its_item_and_its_colours_follow_only_the_purchased_flag()
    {
        using var host = new HeadlessHost();
        var menu = Menu(host);
        // Purchased and unlocked are set to opposite values in both dishes, so colours that
        // followed the unlocked flag would come out swapped.
        var owned = new Dish { itemName = "owned", defaultHasPurchased = true, defaultHasUnlocked = false };
        var forSale = new Dish { itemName = "for sale", defaultHasPurchased = false, defaultHasUnlocked = true };
        menu.InitPageLayout([owned, forSale]);
        var background = new GameObject("bg").AddComponent<Image>();
        foreach (var tile in menu.tabItemsUI)
        {
            // A separate background per tile is needed, as a shared image would show the colour of
            // the last tile updated on both.
            tile.Background = EngineObject.Instantiate(background);
            tile.secondaryActiveColor = Color.Green;
            tile.secondaryInactiveColor = Color.Red;
            // The colours were set after the layout was built, so the tile has to be redrawn
            // before its background can show them.
            tile.UpdateUI();
        }
        Assert.Equal([Color.Green, Color.Red], menu.tabItemsUI.Select(tile => tile.Background!.Color));
        ItemInfo? tapped = null;
        menu.tabItemsUI[1].onItemClick = item => tapped = item;
        menu.tabItemsUI[1].ForceClickItem();
        Assert.Same(forSale, tapped);
    }
}
