/*
 * Checks the paged menu of restaurants: how items are laid out on pages, how a swipe turns them
 * and how a tile shows its lock. The constructor builds the menu by hand under an inactive grid,
 * and Open then lays out the items, activates the grid and runs one frame. The swipe tests call
 * Drag and Release on PageSwipe directly with horizontal screen positions, then let the host run
 * until the page has settled.
 */
using MG_RestaurantRenovation;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Tests.Meta.Restaurant;

public sealed class CentralSnapMenuTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the host exists before the first
    /// GameObject is made.
    /// </summary>
    readonly HeadlessHost host = new(new HostOptions { Preferences = new MemoryPreferences() });
    readonly CentralSnapScrollViewUI menu;
    readonly PageSwipe swipe;

    public CentralSnapMenuTests()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        var grid = UiBuilder.Fill(canvas.Transform, "Grid");
        // Kept inactive until Open, so that the menu wakes with its container, swipe and page
        // prefab already set.
        grid.GameObject.SetActive(false);
        var pages = UiBuilder.Fill(grid, "Pages");
        swipe = grid.GameObject.AddComponent<PageSwipe>();
        swipe.Content = pages;
        menu = grid.GameObject.AddComponent<CentralSnapScrollViewUI>();
        menu.pageContainer = pages;
        menu.swipe = swipe;
        // Each page is built anew with four tiles, which is why seven items need two pages.
        menu.pagePrefab = new Template("Page", () =>
        {
            var page = UiBuilder.Fill(UiBuilder.Rect("Page", null!));
            page.GameObject.AddComponent<CentralSnapPageUI>();
            for (int i = 0; i < 4; i++)
            {
                var tile = UiBuilder.Rect("Tile", page);
                tile.GameObject.AddComponent<Button>();
                var ui = tile.GameObject.AddComponent<CentralSnapItemUI>();
                ui.lockImage = UiBuilder.Solid(UiBuilder.Rect("Lock", tile), Color.White);
                ui.itemDescription = UiBuilder.Label(UiBuilder.Rect("Name", tile), "", 20f, Color.White);
            }
            return page.GameObject;
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Even positions are unlocked and odd ones locked, so tile 0 shows no lock and tile 1 does.
    /// </summary>
    static List<ItemInfo> Items(int count)
    {
        var items = new List<ItemInfo>();
        for (int i = 0; i < count; i++) items.Add(new RestaurantInfo { itemName = "place" + i, itemAlias = "Place " + i, defaultHasUnlocked = i % 2 == 0 });
        return items;
    }

    CentralSnapScrollViewUI Open(int items)
    {
        menu.InitPageLayout(Items(items));
        menu.GameObject.SetActive(true);
        host.Step();
        return menu;
    }

    [Fact]
    public void Seven_items_make_two_pages_of_four_and_three_with_their_names_in_capitals_and_locks()
    {
        Open(7);

        Assert.Equal(2, menu.pages.Count);
        Assert.Equal(2, menu.TotalPages);
        Assert.Equal(7, menu.tabItemsUI.Count);
        Assert.Equal("page_1", menu.pages[1].GameObject.Name);
        Assert.Equal(Sizzle.Engine.Screen.LogicalWidth, menu.pages[1].Transform.LocalPosition.X - menu.pages[0].Transform.LocalPosition.X, 0.01f);
        // The fourth tile of the last page has no item and must be hidden: 7 - 4 = 3.
        Assert.Equal(3, menu.pages[1].PageItemUI.FindAll(tile => tile.GameObject.ActiveSelf).Count);
        // Names count page and tile from 0, so item 6 is tile 2 of page 1: 4 + 2 = 6.
        Assert.Equal("Item_1_2", menu.tabItemsUI[6].GameObject.Name);
        Assert.Equal("PLACE 6", menu.tabItemsUI[6].itemDescription!.Value);
        Assert.False(menu.tabItemsUI[0].lockImage!.GameObject.ActiveSelf);
        Assert.True(menu.tabItemsUI[1].lockImage!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Exactly a fifth is enough to turn. CurrentPage counts from 1, although the page objects are
    /// named from 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 2)]
    [InlineData(0.19f, 1)]
    public void A_swipe_of_a_fifth_of_the_screen_turns_the_page_and_less_springs_back(float share, int page)
    {
        Open(7);
        float width = Sizzle.Engine.Screen.LogicalWidth;

        swipe.Drag(800f, 800f - share * width);
        swipe.Release(800f, 800f - share * width);
        // Gives the page time to glide to its resting place, which is one screen width to the left
        // for page 2.
        host.Wait(0.6f);

        Assert.Equal(page, menu.CurrentPage);
        Assert.Equal(page == 2 ? -width : 0f, menu.pageContainer!.LocalPosition.X, 0.5f);
    }

    [Fact]
    public void One_page_does_not_move_and_the_first_page_does_not_turn_back()
    {
        Open(3);
        swipe.Drag(800f, 200f);
        // A drag of 600 to the left would move a longer menu, but a single page stays in place.
        Assert.Equal(0f, menu.pageContainer!.LocalPosition.X);

        // The first layout is taken out of both lists by hand before the menu is laid out a second
        // time.
        menu.pages.Clear();
        menu.tabItemsUI.Clear();
        Open(7);
        // A swipe to the right asks for the page before, and on page 1 there is none.
        swipe.Release(200f, 800f);
        host.Wait(0.6f);
        Assert.Equal(1, menu.CurrentPage);
    }

    [Fact]
    public void A_tile_shows_an_item_unlocked_since_the_next_time_it_is_shown()
    {
        Open(2);
        var tile = menu.tabItemsUI[1];
        Assert.True(tile.lockImage!.GameObject.ActiveSelf);

        // The flag alone is not what the test relies on: the tile is hidden and shown again, and
        // that is when the lock must follow the item.
        tile.Item!.hasUnlocked = true;
        tile.GameObject.SetActive(false);
        tile.GameObject.SetActive(true);

        Assert.False(tile.lockImage.GameObject.ActiveSelf);
    }
}
