/*
 * Checks how blades are ordered for the shop panel and what a tap on a blade tile leads to. The
 * ordering tests call BladeItemUIHandler.OrderWithAdPriority directly on hand-made catalogues,
 * over many random seeds where chance may matter. The tap tests build a Panel, which wires a real
 * handler and tab menu to a scripted publisher, so a test decides itself whether the ad was
 * watched. A tap goes in through Tile and ForceClickItem, and the result is read from Chosen, the
 * items' purchase flags and the panel's CanvasGroup.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Core.Menus;
using Sizzle.Game.Content.MiniGames.Fries;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Tests.MiniGames.Fries;

public class BladePanelTests
{
    /// <summary>
    /// Ownership needs both flags, so a blade is an ad blade when it is unlocked but not purchased,
    /// which is what owned: false gives by default. Only unlocked: false makes a locked one.
    /// </summary>
    static BladeItem Blade(string name, int index, bool owned, bool unlocked = true) =>
        new() { itemName = name, bladePrefabIndex = index, defaultHasUnlocked = unlocked, defaultHasPurchased = owned };

    static bool Owned(ItemInfo item) => item.hasUnlocked && item.hasPurchased;

    /// <summary>
    /// The last blade is the owned one, so any rule that moved owned blades forward would change
    /// the list. With three blades the owned one must stay at index 2.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void Three_blades_or_fewer_keep_the_catalogue_order(int count)
    {
        using var host = new HeadlessHost();
        var blades = new List<ItemInfo>();
        for (int i = 0; i < count; i++) blades.Add(Blade("blade " + i, i, owned: i == count - 1));
        Assert.Equal(blades, BladeItemUIHandler.OrderWithAdPriority(blades));
    }

    /// <summary>
    /// Five blades are above the size that is left alone anyway, so here it is the lack of an owned
    /// blade that keeps the order.
    /// </summary>
    [Fact]
    public void No_owned_blade_keeps_the_catalogue_order()
    {
        using var host = new HeadlessHost();
        var blades = new List<ItemInfo> { Blade("a", 0, false), Blade("b", 1, false), Blade("c", 2, false), Blade("d", 3, false), Blade("e", 4, false) };
        Assert.Equal(blades, BladeItemUIHandler.OrderWithAdPriority(blades));
    }

    [Fact]
    public void Owned_blades_come_first_and_ad_blades_right_behind_them()
    {
        using var host = new HeadlessHost();
        // The order may draw on Random, so the rule is checked for 40 seeds, and the seed goes
        // into the failure message to let a bad draw be replayed.
        for (int seed = 0; seed < 40; seed++)
        {
            Random.InitState(seed);
            // Two owned, three ad and one locked blade, mixed so that no group already stands in
            // its place.
            var blades = new List<ItemInfo>
            {
                Blade("ad 1", 0, false), Blade("owned 1", 1, true), Blade("ad 2", 2, false), Blade("locked", 3, false, unlocked: false),
                Blade("owned 2", 4, true), Blade("ad 3", 5, false),
            };
            var order = BladeItemUIHandler.OrderWithAdPriority(blades);
            Assert.Equal(blades.Count, order.Count);
            Assert.True(Owned(order[0]) && Owned(order[1]), $"seed {seed}: {order[0].itemName}, {order[1].itemName} first");
            // Slots 2 and 3 must hold ad blades, whichever of the three they are. The last two
            // slots are left unchecked beyond the total count, so the locked blade may stand in
            // either.
            Assert.True(order[2] is { hasUnlocked: true, hasPurchased: false } && order[3] is { hasUnlocked: true, hasPurchased: false }, $"seed {seed}: {order[2].itemName}, {order[3].itemName} next");
        }
    }

    [Fact]
    public void With_one_owned_blade_it_comes_first()
    {
        using var host = new HeadlessHost();
        for (int seed = 0; seed < 20; seed++)
        {
            Random.InitState(seed);
            var blades = new List<ItemInfo> { Blade("a", 0, false), Blade("b", 1, false), Blade("owned", 2, true), Blade("d", 3, false) };
            Assert.Equal("owned", BladeItemUIHandler.OrderWithAdPriority(blades)[0].itemName);
        }
    }

    /// <summary>
    /// Owns the host and the scene of one blade panel, already shown when the constructor returns.
    /// Dispose it through using, since that is what ends the host.
    /// </summary>
    sealed class Panel : IDisposable
    {
        public Panel(params BladeItem[] blades)
        {
            Host = new HeadlessHost();
            // Publisher and Chosen are set by initialisers, which run before this constructor
            // body, so the publisher can be installed here before the ads manager is created.
            PublisherServices.Current = Publisher;
            Ads = new GameObject("Ads").AddComponent<AdsManager>();
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var root = new GameObject("Blade Panel").AddComponent<RectTransform>();
            // The root stays inactive while its components, page template, blades and callback are
            // put in place, so that it is switched on only when the handler has everything it
            // needs.
            root.GameObject.SetActive(false);
            root.SetParent(canvas.Transform, false);
            root.GameObject.AddComponent<CanvasGroup>();
            var container = new GameObject("Pages").AddComponent<RectTransform>();
            container.SetParent(root, false);
            var menu = root.GameObject.AddComponent<TabMenuUI>();
            menu.pageContainer = container;
            // The menu gets a factory and not a finished page, so each page it makes has tiles and
            // ad badges of its own. Four tiles are enough for the two or three blades the tests
            // pass in.
            menu.pagePrefab = new Template("page", () =>
            {
                var page = new GameObject("page").AddComponent<RectTransform>();
                page.GameObject.AddComponent<TabPageUI>();
                for (int i = 0; i < 4; i++)
                {
                    var tile = new GameObject("tile").AddComponent<RectTransform>();
                    tile.SetParent(page, false);
                    tile.GameObject.AddComponent<Button>();
                    var ui = tile.GameObject.AddComponent<BladeItemUI>();
                    ui.adsBox = new GameObject("Ad Badge");
                    ui.adsBox.Transform.SetParent(tile, false);
                }
                return page.GameObject;
            });
            Handler = root.GameObject.AddComponent<BladeItemUIHandler>();
            Handler.list.list.AddRange(blades);
            Handler.onCompleteSelect += index => Chosen.Add(index);
            root.GameObject.SetActive(true);
            // One frame runs before a test looks at the tiles.
            Host.Step();
        }

        public ScriptedPublisher Publisher { get; } = new();

        public HeadlessHost Host { get; }

        public AdsManager Ads { get; }

        public BladeItemUIHandler Handler { get; }

        public List<int> Chosen { get; } = new();

        /// <summary>
        /// Looks a tile up by its blade's name, so tests do not depend on the displayed order.
        /// Tiles without an item are passed over, and an unknown name gives null, which fails at
        /// the caller's first use.
        /// </summary>
        public BladeItemUI Tile(string name) => (BladeItemUI)Handler.tabMenuUI!.tabItemsUI.Find(tile => tile.Item?.itemName == name)!;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_tap_on_an_owned_blade_chooses_it_and_hides_the_panel()
    {
        using var panel = new Panel(Blade("classic", 0, true), Blade("wedge", 1, false));
        panel.Tile("classic").ForceClickItem();
        Assert.Equal([0], panel.Chosen);
        // The panel hides by fading its CanvasGroup to alpha 0, so visibility is read there and
        // not from the active state.
        Assert.Equal(0f, panel.Handler.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(panel.Tile("classic").adsBox!.ActiveSelf);
        Assert.True(panel.Tile("wedge").adsBox!.ActiveSelf);
        Assert.All(panel.Handler.tabMenuUI!.tabItemsUI, tile => Assert.Equal(0, ((BladeItemUI)tile).bonusAmount));
    }

    [Fact]
    public void A_blade_won_by_an_ad_is_granted_and_chosen_and_the_next_showing_lets_a_second_be_won()
    {
        using var panel = new Panel(Blade("classic", 0, true), Blade("wedge", 1, false), Blade("shoestring", 2, false));
        panel.Tile("wedge").ForceClickItem();
        // The tap on a blade not owned only starts the ad. The grant and the choice are expected
        // once the publisher reports it as watched.
        panel.Publisher.FinishAd(true);
        Assert.Equal([1], panel.Chosen);
        var wedge = (BladeItem)panel.Tile("wedge").Item!;
        Assert.True(wedge.hasPurchased && wedge.hasUnlocked);

        // Choosing a blade closes the panel, so it is shown again before the second win. Chosen
        // keeps growing across showings, hence the expected 1 followed by 2.
        panel.Handler.Show();
        panel.Tile("shoestring").ForceClickItem();
        panel.Publisher.FinishAd(true);
        Assert.Equal([1, 2], panel.Chosen);
    }

    [Fact]
    public void An_ad_not_watched_grants_nothing_and_leaves_the_panel_open()
    {
        using var panel = new Panel(Blade("classic", 0, true), Blade("wedge", 1, false));
        panel.Tile("wedge").ForceClickItem();
        panel.Publisher.FinishAd(false);
        Assert.Empty(panel.Chosen);
        Assert.False(panel.Tile("wedge").Item!.hasPurchased);
        // Alpha still 1 means the player can go on to pick another blade after giving up the ad.
        Assert.Equal(1f, panel.Handler.GetComponent<CanvasGroup>()!.Alpha);
    }
}
