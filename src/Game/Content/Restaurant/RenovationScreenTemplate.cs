/*
 * Builds the renovation screen's overlay canvas in code and returns the screen together with the
 * handler of the restaurant tiles. Build registers the page template first, then makes the title
 * and back button, the swiped pages and the locked card, and wires them to the components that run
 * them. The pages come from BuildPage, which fills each with blank tiles from Tile; the menu lays
 * them out for the given restaurants. Leaving is only raised as an event, and an upgrade's start
 * and end reach the buttons through Lock.
 */
using Cindervale;
using MG_RestaurantRenovation;
using Orvantis.Events;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Restaurant;

/// <summary>
/// The renovation screen over the restaurant: a title ribbon, the back button that leaves the restaurant, a locked
/// card that names the level a locked restaurant opens at, and along the bottom the restaurants' tiles on swiped
/// pages of four, each tile the restaurant's badge, its name and a padlock while it is locked.
/// </summary>
public static class RenovationScreenTemplate
{
    /// <summary>
    /// Also used by RestaurantScene for the canvas of its enter button, so a change here moves
    /// both.
    /// </summary>
    public const int SortingOrder = 15;
    public const string BackButtonName = "Renovation Back Button";
    public const string PageAddress = "Restaurant/Page";
    const float TileSize = 220f;

    public static (RestaurantRenovationUI Screen, RestaurantItemUIHandler List) Build(ItemInfoList restaurants)
    {
        // Must come before the Templates.Get call below, which looks the page up by this address.
        Templates.Register(PageAddress, BuildPage);
        var canvas = new GameObject("Renovation Canvas") { Layer = Layers.UI }.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        var (root, container, visibility) = ScreenKit.FadingScreen("Renovation Screen", canvas.Transform, 0.35f);
        var screen = root.GameObject.AddComponent<RestaurantRenovationUI>();
        screen.canvasGroupVisibility = visibility;

        var ribbon = ScreenKit.Child("Title", container, ScreenKit.Top, new Vector2(620f, 130f), new Vector2(40f, -190f));
        ScreenKit.Image(ribbon, "button", ScreenPalette.Wood);
        ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Caption", ribbon)), RestaurantRenovationUI.Title, 62f, Color.White, bold: true).RectTransform.AnchoredPosition = new Vector2(0f, 6f);
        var back = ScreenKit.RoundButton(ScreenKit.Child(BackButtonName, container, new Vector2(0f, 1f), new Vector2(130f, 130f), new Vector2(110f, -190f)),
            ScreenPalette.Red, new Color32(0xB0, 0x30, 0x36, 0xFF));
        ScreenKit.Image(ScreenKit.Child("Cross", back.RectTransform, ScreenKit.Center, new Vector2(70f, 70f)), "cross", Color.White);
        // Raises the exit event and does nothing else: the screen is not closed here, so leaving
        // depends on whoever listens for that event.
        back.OnClick.AddListener(static () => LevelEventHandler.Invoke(RestaurantRenovationEventCode.ExitRestaurant));
        screen.backButton = back;

        var panel = ScreenKit.Panel("Restaurants", container, ScreenKit.Bottom, new Vector2(1040f, 330f), ScreenPalette.PaleCream, new Vector2(0f, 40f));
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Face", panel)), "button", ScreenPalette.PaleCream);
        var grid = ScreenKit.Child("Grid", panel, ScreenKit.Center, new Vector2(1000f, 300f));
        // A fully transparent fill that takes hits, so a swipe can also begin in the gaps between
        // tiles, where there is nothing else to touch.
        ScreenKit.Solid(grid, new Color(1f, 1f, 1f, 0f), takesHits: true);
        // Clips the pages to the 1000 by 300 grid, so neighbouring pages stay out of sight until
        // they are swiped in.
        grid.GameObject.AddComponent<RectMask2D>();
        var pages = ScreenKit.Fill(ScreenKit.Rect("Pages", grid));
        var swipe = grid.GameObject.AddComponent<PageSwipe>();
        swipe.Content = pages;
        var menu = grid.GameObject.AddComponent<CentralSnapScrollViewUI>();
        menu.pageContainer = pages;
        menu.pagePrefab = Templates.Get(PageAddress);
        menu.swipe = swipe;
        menu.myCanvasGroup = grid.GameObject.AddComponent<CanvasGroup>();
        // Needs the container, prefab and swipe set above, and must run before the list below
        // takes over the menu's tiles.
        menu.InitPageLayout(restaurants.list);

        var list = panel.GameObject.AddComponent<RestaurantItemUIHandler>();
        list.list = restaurants;
        list.UIItems = menu.tabItemsUI;
        (list.unlockScreenVisibility, list.unlockAtLevelText) = LockedCard(container);

        // While an upgrade's show runs the player stays in this restaurant: no switch, no leaving.
        var upgrading = root.GameObject.AddComponent<RenovationUpgradingBasedReaction>();
        // The list is passed as the listener's target, so the static lambdas capture nothing. The
        // two listeners are a pair: without the second, the buttons would stay locked after the
        // first upgrade.
        upgrading.startUpgrading.AddPersistentListener(list, static handler => Lock(handler, true));
        upgrading.endUpgrading.AddPersistentListener(list, static handler => Lock(handler, false));

        root.GameObject.AddComponent<RenovationAutoplayer>().screen = screen;
        // Comes last, when the components above have had their fields assigned.
        root.GameObject.SetActive(true);
        return (screen, list);
    }

    /// <summary>
    /// Switches the tiles and the back button together, so neither way out of the restaurant is
    /// left open alone. The screen is looked up at the moment of the call, and with no screen or no
    /// back button only the tiles change.
    /// </summary>
    static void Lock(RestaurantItemUIHandler list, bool locked)
    {
        list.EnableAllButtons(!locked);
        if (RestaurantRenovationUI.Instance?.backButton is { } back) back.Interactable = !locked;
    }

    /// <summary>
    /// The label starts empty; Build gives it and the card's visibility to the tile handler, which
    /// needs both to name the unlock level and to show the card.
    /// </summary>
    static (CanvasGroupVisibility, Text) LockedCard(RectTransform container)
    {
        var (root, card, visibility) = ScreenKit.FadingScreen("Locked Restaurant", container, 0.2f);
        var panel = ScreenKit.Panel("Card", card, ScreenKit.Center, new Vector2(640f, 220f), ScreenPalette.PaleCream, new Vector2(0f, 420f));
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Face", panel)), "button", ScreenPalette.PaleCream);
        ScreenKit.Image(ScreenKit.Child("Padlock", panel, new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(90f, 0f)), "padlock", ScreenPalette.Ink);
        var text = ScreenKit.Label(ScreenKit.Child("Unlock Level", panel, ScreenKit.Center, new Vector2(460f, 160f), new Vector2(60f, 0f)), "", 46f, ScreenPalette.Ink, bold: true);
        root.GameObject.SetActive(true);
        return (visibility, text);
    }

    // A page of four tiles; the menu fills as many as it has restaurants for.
    static GameObject BuildPage()
    {
        // The page has no parent because it is a template: the menu puts its pages under its own
        // container.
        var page = ScreenKit.Fill(ScreenKit.Rect("Restaurant Page", null!));
        var pageUI = page.GameObject.AddComponent<CentralSnapPageUI>();
        var row = page.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Spacing = 24f;
        // The layout only places the tiles and leaves their size alone, so each keeps the size set
        // in Tile. Four tiles of 220 with three gaps of 24 take 952 units, which fits the grid's
        // 1000.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        // The count is the page component's own limit, so the tiles built and the tiles it expects
        // cannot drift apart.
        for (int i = 0; i < pageUI.itemLimit; i++) Tile(page, i);
        return page.GameObject;
    }

    /// <summary>
    /// Makes one blank tile: a star and an empty name stand in until the menu gives it a
    /// restaurant. The button's click is wired only to its sound here; what a choice does is left
    /// to the components that hold the tile.
    /// </summary>
    static void Tile(RectTransform page, int index)
    {
        var rect = ScreenKit.Rect("Tile " + index, page);
        // The tile is 220 wide and 260 high; the extra 40 gives the name room below the badge and
        // still fits the grid's height of 300.
        rect.SizeDelta = new Vector2(TileSize, TileSize + 40f);
        var button = ScreenKit.Button(rect, "button", ScreenPalette.Cream);
        var tile = rect.GameObject.AddComponent<CentralSnapItemUI>();
        button.OnClick.AddPersistentListener(GameSounds.AddSource(rect.GameObject, GameSounds.Pop), static sound => sound.Play());
        tile.button = button;
        tile.normalColor = ScreenPalette.Cream;
        tile.selectedColor = ScreenPalette.Gold;
        tile.itemIcon = ScreenKit.Image(ScreenKit.Child("Badge", rect, ScreenKit.Top, new Vector2(120f, 120f), new Vector2(0f, -22f)), "star", ScreenPalette.Wood);
        tile.itemDescription = ScreenKit.Label(ScreenKit.Child("Name", rect, ScreenKit.Bottom, new Vector2(TileSize - 16f, 90f), new Vector2(0f, 14f)), "", 28f, ScreenPalette.Ink, bold: true);
        // The shade is as large as the tile and is added after the badge and name, so it lies over
        // both. The padlock is its child, so deactivating the shade's object takes the padlock
        // with it.
        var padlock = ScreenKit.Child("Lock", rect, ScreenKit.Center, new Vector2(TileSize, TileSize + 40f));
        tile.lockImage = ScreenKit.Image(padlock, "button", new Color(0.36f, 0.16f, 0.05f, 0.55f));
        ScreenKit.Image(ScreenKit.Child("Padlock", padlock, ScreenKit.Center, new Vector2(100f, 100f), new Vector2(0f, 20f)), "padlock", Color.White);
    }
}
