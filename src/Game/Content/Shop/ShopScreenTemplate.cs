using JEX;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Framework.Relays;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Content.Shop;

/// <summary>
/// The shop screen on a canvas of its own over the order and under the shared dialogs: a title ribbon with a close
/// button, the 3D display showing through the upper half, and a cream panel below with the three tabs, the swiped
/// grid of tiles and the page dots. The money counter of the HUD stays in view at the top right.
/// </summary>
public static partial class ShopScreenTemplate
{
    public const int SortingOrder = 20;
    public const string BackButtonName = "Shop Back Button";
    public const string PageAddress = "Shop/Page";
    public static readonly string[] TabButtonNames = ["Knives Tab", "Hammers Tab", "Boards Tab"];
    static readonly string[] TabCaptions = ["KNIVES", "HAMMERS", "BOARDS"];

    const float PanelHeight = 1040f;
    const float GridWidth = 1000f;
    const float GridHeight = 740f;

    public static ShopUI Build(ShopData data, Button? openButton, VirtualCamera? shopCamera)
    {
        Templates.Register(PageAddress, BuildPage);
        var canvas = new GameObject("Shop Canvas") { Layer = Layers.UI }.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();

        var root = ScreenKit.Fill(ScreenKit.Rect("Shop Screen", canvas.Transform));
        root.GameObject.SetActive(false);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var content = ScreenKit.Fill(ScreenKit.Rect("Content", root));
        content.GameObject.SetActive(false);

        // The display shows through the top; a soft shade at the very bottom of it sets the panel off.
        var ribbon = ScreenKit.Child("Title", content, new Vector2(0.5f, 1f), new Vector2(460f, 130f), new Vector2(-120f, -170f));
        ScreenKit.Image(ribbon, "button", ScreenPalette.Wood);
        ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Caption", ribbon)), ShopUI.Title, 76f, Color.White, bold: true).RectTransform.AnchoredPosition = new Vector2(0f, 6f);
        var back = ScreenKit.RoundButton(ScreenKit.Child(BackButtonName, content, new Vector2(0f, 1f), new Vector2(130f, 130f), new Vector2(40f, -170f)),
            ScreenPalette.Red, new Color32(0xB0, 0x30, 0x36, 0xFF));
        ScreenKit.Image(ScreenKit.Child("Cross", back.RectTransform, ScreenKit.Center, new Vector2(70f, 70f)), "cross", Color.White);

        var panel = ScreenKit.Panel("Panel", content, ScreenKit.Bottom, new Vector2(1040f, PanelHeight), ScreenPalette.PaleCream, new Vector2(0f, 30f));
        var screen = root.GameObject.AddComponent<ShopUI>();
        screen.shopData = data;
        screen.canvasGroup = group;
        screen.screenContent = content.GameObject;
        screen.openBtn = openButton;
        screen.backBtn = back;
        screen.shopCamera = shopCamera;
        screen.pagePrefab = Templates.Get(PageAddress);
        screen.playItemAnimationOnOpenShop = true;
        screen.playItemAnimationOnSwitchTab = true;
        screen.AdsCheckDuration = 0.5f;
        screen.tabController = Tabs(panel);
        screen.tabPointer = screen.tabController.pointer;

        var grid = ScreenKit.Child("Grid", panel, ScreenKit.Top, new Vector2(GridWidth, GridHeight), new Vector2(0f, -170f));
        ScreenKit.Solid(grid, new Color(1f, 1f, 1f, 0f), takesHits: true);
        grid.GameObject.AddComponent<RectMask2D>();
        var pages = ScreenKit.Fill(ScreenKit.Rect("Pages", grid));
        var swipe = grid.GameObject.AddComponent<PageSwipe>();
        swipe.Content = pages;
        screen.knivesPageContainer = Container(pages, "Knives");
        screen.hammersPageContainer = Container(pages, "Hammers");
        screen.choppingBoardsPageContainer = Container(pages, "Boards");

        var swiper = panel.GameObject.AddComponent<PageSwiper>();
        swiper.swipe = swipe;
        swiper.pageMap = ScreenKit.PageDots(panel);
        screen.pageSwiper = swiper;

        root.GameObject.AddComponent<ShopAutoplayer>().shop = screen;
        root.GameObject.AddComponent<ShopButtonPlayer>().shop = screen;
        PopInOnEnter(panel);
        root.GameObject.SetActive(true);
        return screen;
    }

    static PageContainer Container(RectTransform content, string name)
    {
        var rect = ScreenKit.Fill(ScreenKit.Rect(name, content));
        var container = rect.GameObject.AddComponent<PageContainer>();
        container.canvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        container.pageListLayout = rect.GameObject.AddComponent<PageListLayout>();
        // A hidden tab is switched off, so its pages cost no layout.
        container.controlVisiblityViaScript = true;
        container.viewModelHolder = rect.GameObject;
        return container;
    }

    // Each time the shop opens its panel bounces up from a little smaller, with a pop.
    static void PopInOnEnter(RectTransform panel)
    {
        var reaction = panel.GameObject.AddComponent<ShopBasedReaction>();
        reaction.startEnter.AddPersistentListener(panel, static rect =>
        {
            Tweens.Kill(rect);
            rect.LocalScale = new Vector3(0.85f, 0.85f, 1f);
            rect.ScaleTo(Vector3.One, 0.35f).SetEase(Ease.OutBack);
        });
        reaction.startEnter.AddPersistentListener(GameSounds.AddSource(panel.GameObject, GameSounds.Pop), static sound => sound.Play());
    }
}
