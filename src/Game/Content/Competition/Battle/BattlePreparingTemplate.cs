/*
 * Builds the object tree of the battle preparation step in code. Build is the entry, handed to the
 * step kit: it makes the root with its step component, hangs an overlay canvas under it, then
 * calls Side for each contestant and Menu for the meat pages, storing the parts it makes in the
 * step's fields. Menu names Page as the template for its pages, and Page fills itself through
 * Tile. The cached player portrait and the template registered under PageAddress are shared
 * between builds.
 */
using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Customers.Competition.Battle;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Core.Menus;

namespace Sizzle.Game.Content.Competition.Battle;

/// <summary>
/// The battle preparation step: the player's and the opponent's side panels that slide in from the edges with a
/// VS between them, and the meat menu below, four meats a page on swiped pages with their dots. The step's data
/// (the step library, the catalogues) is handed in by the competition level.
/// </summary>
public static class BattlePreparingTemplate
{
    public const string Address = "Competition/BattlePreparing";
    // The step is seen as its meat menu, so it goes by the menu's title: the name the autoplayer can be sent to.
    public const string StepName = BattlePreparingPlayer.Title;
    public const string PageAddress = "Competition/BattlePreparing/MenuPage";

    /// <summary>
    /// Sets the tab menu's page size, the page's item limit and the number of tiles built, which
    /// have to agree. Page's placement only knows two columns and two rows, so a fifth tile (index
    /// 4) would land exactly on tile 2.
    /// </summary>
    const int TilesPerPage = 4;
    static readonly Vector2 tileSize = new(400f, 400f);
    /// <summary>
    /// Side also derives the sliding distance from this width, so a wider panel still travels its
    /// full width.
    /// </summary>
    static readonly Vector2 sideSize = new(440f, 500f);

    /// <summary>
    /// Kept across builds; replaced only when the sprite it holds is no longer alive.
    /// </summary>
    static Sprite? playerPortrait;

    /// <summary>The player's portrait, the one the bracket shows, painted once.</summary>
    static Sprite PlayerPortrait
    {
        get
        {
            // The pattern fails for null as well as for a destroyed sprite, so either case paints
            // a new portrait instead of handing out a dead one.
            if (playerPortrait is { IsAlive: true }) return playerPortrait;
            var texture = ContestantPortraits.Paint(Gender.Male, -1);
            return playerPortrait = Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name: texture.Name);
        }
    }

    /// <summary>
    /// Each call makes a fresh tree; nothing is parented to a scene here, and the caller receives
    /// the root.
    /// </summary>
    public static GameObject Build()
    {
        var root = new GameObject("Battle Preparing");
        var step = root.AddComponent<JexBattlePreparing>();
        step.stepName = StepName;
        root.AddComponent<BattlePreparingPlayer>();

        var canvas = new GameObject("Battle Canvas").AddComponent<Canvas>();
        canvas.Transform.SetParent(root.Transform, false);
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = 10;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        var area = ScreenKit.Fill(ScreenKit.Rect("Area", canvas.Transform));

        // The two sides mirror each other: anchor x 0 against 1, offset 40 against -40, and a
        // slide direction of -1 against 1.
        step.playerSide = Side(area, "Player Side", new Vector2(0f, 1f), new Vector2(40f, -210f), -1f, new Color32(0x3D, 0x7E, 0xC9, 0xFF), out var player);
        player.Setup("You", PlayerPortrait);
        step.opponentSide = Side(area, "Opponent Side", new Vector2(1f, 1f), new Vector2(-40f, -210f), 1f, ScreenPalette.Red, out var opponent);
        // The opponent gets no name or portrait here, unlike the player; the step keeps the
        // controller through which they can be set.
        step.opponentSideController = opponent;
        ScreenKit.Label(ScreenKit.Child("Versus", area, ScreenKit.Top, new Vector2(200f, 160f), new Vector2(0f, -380f)), "VS", 110f, ScreenPalette.Gold, bold: true);
        step.audioSource = GameSounds.AddSource(root, GameSounds.Chime);

        // The content goes under the returned area, the step keeps the visibility component, and
        // the root is only needed for the activation at the end.
        var (menuRoot, menuArea, visibility) = ScreenKit.FadingScreen("Meat Menu", area, fadeSeconds: 0.3f);
        step.meatMenu = visibility;
        var panel = ScreenKit.Panel("Menu Panel", menuArea, ScreenKit.Bottom, new Vector2(1000f, 1040f), ScreenPalette.PaleCream, new Vector2(0f, 50f));
        ScreenKit.Label(ScreenKit.Child("Title", panel, ScreenKit.Top, new Vector2(900f, 100f), new Vector2(0f, -30f)), BattlePreparingPlayer.Title, 60f, ScreenPalette.Ink, bold: true);
        // The menu lays itself out when it first shows: its container is switched off until then.
        var menu = Menu(menuArea.GameObject, panel);
        var chooser = menuArea.GameObject.AddComponent<ChooseDishMenuTabController>();
        chooser.tabMenuUI = menu;
        step.chooseDishMenuTabController = chooser;
        // Comes last, when the tab menu and the chooser already hold their references, so code run
        // by the activation finds them set.
        menuRoot.GameObject.SetActive(true);
        return root;
    }

    /// <summary>A side panel in its slot, hidden past the screen's edge on <paramref name="side"/> (−1 left, 1 right).</summary>
    static RectTransformTween Side(RectTransform area, string name, Vector2 anchor, Vector2 offset, float side, Color color, out ContestantSideController controller)
    {
        var slot = ScreenKit.Child(name, area, anchor, sideSize, offset);
        // The slot stays where it was anchored and only this child moves, so the resting position
        // is zero whatever the slot's offset; all the visible parts hang below it.
        var slide = ScreenKit.Fill(ScreenKit.Rect("Slide", slot));
        var face = ScreenKit.Fill(ScreenKit.Rect("Face", slide));
        ScreenKit.Image(face, "panel", color);
        var portraitFrame = ScreenKit.Child("Portrait Frame", face, ScreenKit.Top, new Vector2(300f, 300f), new Vector2(0f, -40f));
        ScreenKit.Image(portraitFrame, "circle", ScreenPalette.PaleCream);
        var portrait = ScreenKit.Image(ScreenKit.Child("Portrait", portraitFrame, ScreenKit.Center, new Vector2(270f, 270f)), "circle", Color.White);
        portrait.PreserveAspect = true;
        var nameText = ScreenKit.Label(ScreenKit.Child("Name", face, ScreenKit.Bottom, new Vector2(420f, 110f), new Vector2(0f, 40f)), string.Empty, 52f, Color.White, bold: true);
        controller = slot.GameObject.AddComponent<ContestantSideController>();
        controller.nameText = nameText;
        controller.avatarImage = portrait;
        var tween = slot.GameObject.AddComponent<RectTransformTween>();
        tween.container = slide;
        tween.transitionDuration = 0.35f;
        // With a width of 440 this is 520 units, to -520 for the player and 520 for the opponent.
        // The extra 80 has to stay above the 40 units Build insets the slots by, or an edge could
        // remain in view.
        tween.hidePosition = new Vector2(side * (sideSize.X + 80f), 0f);
        return tween;
    }

    /// <summary>The paged tab menu: pages the width of the screen under a mask, swiped sideways, with a dot per page.</summary>
    static TabMenuUI Menu(GameObject holder, RectTransform panel)
    {
        var window = ScreenKit.Child("Pages Window", panel, ScreenKit.Center, new Vector2(Screen.LogicalWidth, 830f), new Vector2(0f, -5f));
        // Alpha 0 keeps the window unseen, while taking hits lets a swipe begin in the gaps
        // between tiles; the swipe component sits on this same object.
        ScreenKit.Solid(window, new Color(1f, 1f, 1f, 0f), takesHits: true);
        window.GameObject.AddComponent<RectMask2D>();
        var pages = ScreenKit.Fill(ScreenKit.Rect("Pages", window));
        var menu = holder.AddComponent<TabMenuUI>();
        menu.pageContainer = pages;
        menu.pageItemSize = TilesPerPage;
        // A second build finds the address already registered and reuses that template rather than
        // registering it again.
        menu.pagePrefab = Templates.Contains(PageAddress) ? Templates.Get(PageAddress) : Templates.Register(PageAddress, Page);
        menu.swipe = window.GameObject.AddComponent<PageSwipe>();
        menu.nodeList = ScreenKit.PageDots(panel);
        return menu;
    }

    static GameObject Page()
    {
        // The page is made without a parent, so its layer is set explicitly.
        var page = ScreenKit.Fill(new GameObject("Page") { Layer = Layers.UI }.AddComponent<RectTransform>());
        page.GameObject.AddComponent<TabPageUI>().itemLimit = TilesPerPage;
        for (int i = 0; i < TilesPerPage; i++)
        {
            // Even indices go left and odd ones right, at 200 + 15 = 215 from the centre, leaving
            // 30 between columns. The first two form the upper row at y 210, the others the lower
            // at -210, with 20 between rows.
            float x = (i % 2 == 0 ? -1f : 1f) * (tileSize.X / 2f + 15f);
            float y = (i < 2 ? 1f : -1f) * (tileSize.Y / 2f + 10f);
            Tile(page, i, new Vector2(x, y));
        }
        return page.GameObject;
    }

    /// <summary>
    /// Builds one blank tile: its texts start empty and its icon is a plain circle, to be filled
    /// through the BladeItemUI fields set here.
    /// </summary>
    static void Tile(RectTransform page, int index, Vector2 at)
    {
        var rect = ScreenKit.Child("Tile " + index, page, ScreenKit.Center, tileSize, at);
        var button = ScreenKit.Button(rect, "panel", Color.White);
        var tile = rect.GameObject.AddComponent<BladeItemUI>();
        tile.m_Button = button;
        // Gives null, without throwing, if the button's target graphic is not an Image.
        tile.Background = button.TargetGraphic as Image;
        tile.secondaryActiveColor = ScreenPalette.Cream;
        tile.secondaryInactiveColor = ScreenPalette.Shade;
        tile.itemIcon = ScreenKit.Image(ScreenKit.Child("Icon", rect, ScreenKit.Center, new Vector2(280f, 280f), new Vector2(0f, 30f)), "circle", Color.White);
        tile.itemIcon.PreserveAspect = true;
        tile.itemDescription = ScreenKit.Label(ScreenKit.Child("Name", rect, ScreenKit.Bottom, new Vector2(380f, 80f), new Vector2(0f, 20f)), string.Empty, 40f, ScreenPalette.Ink, bold: true);
        var ad = ScreenKit.Child("Ad Badge", rect, new Vector2(1f, 1f), new Vector2(110f, 110f), new Vector2(-60f, -60f));
        ScreenKit.Image(ad, "ad", Color.White);
        tile.adsBox = ad.GameObject;
        var bonus = ScreenKit.Panel("Bonus Badge", rect, new Vector2(0f, 1f), new Vector2(150f, 70f), ScreenPalette.Gold, new Vector2(85f, -45f));
        ScreenKit.Image(ScreenKit.Child("Coin", bonus, new Vector2(0f, 0.5f), new Vector2(54f, 54f), new Vector2(34f, 0f)), "coin", Color.White);
        tile.itemBonusMoney = ScreenKit.Label(ScreenKit.Child("Amount", bonus, new Vector2(1f, 0.5f), new Vector2(90f, 60f), new Vector2(-48f, 0f)), string.Empty, 40f, ScreenPalette.Ink, bold: true);
        // The badge's whole object is handed over, so switching it off takes the panel, coin and
        // amount together.
        tile.itemBonusBox = bonus.GameObject;
    }
}
