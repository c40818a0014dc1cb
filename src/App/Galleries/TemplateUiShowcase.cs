using Cindervale;
using Hearthloop;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Framework.Variables;
using static Sizzle.Engine.UI.UiBuilder;

namespace Sizzle.App.Galleries;

/// <summary>
/// The template kit's UI pieces on one warm screen: a recycling list of a thousand orders, tabs sliding between
/// pages of copies set out by box placers, a wrap-around carousel of dishes, crates stacking into a slot grid, and
/// a badge and a ribbon shown and hidden by their animators from two buttons. A driver keeps them all moving. It
/// opens as a panel over the template gallery's yard.
/// </summary>
internal static partial class TemplateUiShowcase
{

    // Room under the order list for its count of live rows.
    const float FooterHeight = 50f;

    const float PanelSlideSeconds = 0.45f;

    /// <summary>
    /// The showcase as a panel over another gallery, on a canvas of its own: a button at the bottom right slides it
    /// up over the scene and a button in its header slides it away. It starts <paramref name="open"/> or folded.
    /// </summary>
    public static void Overlay(bool open)
    {
        if (EventSystem.Current is null) new GameObject("Event System").AddComponent<EventSystem>();
        var opener = OverlayCanvas("Template Kit Button Canvas", 25);
        var canvas = OverlayCanvas("Template Kit Canvas", 30);

        var panelObject = Fill(canvas.Transform, "Template Kit Panel").GameObject;
        panelObject.SetActive(false);
        var slide = panelObject.AddComponent<TranslateTweeningAnimator>();
        slide.m_ConfigPair = AbstractTweeningAnimator.AnimationConfigPair.SeparateConfig;
        slide.m_ShowAnimationConfig = new AnimationConfig { duration = PanelSlideSeconds, ease = Ease.OutCubic };
        slide.m_HideAnimationConfig = new AnimationConfig { duration = PanelSlideSeconds * 0.8f, ease = Ease.InCubic };
        slide.originLocalPosition = new Vector3(0f, -Screen.LogicalHeight, 0f);
        slide.destinationLocalPosition = Vector3.Zero;
        var panel = panelObject.GetComponent<RectTransform>()!;
        Solid(panel, ScreenPalette.Cream, takesHits: true);
        Backdrop(panel.Transform);
        var driver = Build(panel.Transform);
        driver.Panel = slide;

        var close = Picture(panel.Transform, "Close", "circle", ScreenPalette.Red, 900, 60, 100, 100);
        close.RaycastTarget = true;
        Picture(Fill(close.Transform, "Cross", 24f), "cross", Color.White);
        close.AddComponent<Button>().OnClick.AddListener(() => slide.Hide());
        var openButton = CaptionButton(opener.Transform, "UI KIT", ScreenPalette.Amber, new SheetRect(760, 1780, 280, 110));
        openButton.OnClick.AddListener(() => slide.Show());

        panelObject.SetActive(true);
        if (open) panel.LocalPosition = slide.destinationLocalPosition;
        else panelObject.SetActive(false);
    }

    static Canvas OverlayCanvas(string name, int sortingOrder)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>Puts the showcase on <paramref name="parent"/>, a rectangle of the whole 1080 × 1920 game area.</summary>
    static TemplateUiShowcaseDriver Build(Transform parent)
    {
        var driver = parent.GameObject.AddComponent<TemplateUiShowcaseDriver>();
        Header(parent);
        driver.List = Orders(Card(parent, "1,000 ORDERS", new SheetRect(40, 210, 480, 700)), driver);
        Tabs(Card(parent, "TABS", new SheetRect(560, 210, 480, 700)), driver);
        driver.Carousel = Dishes(Card(parent, "CAROUSEL", new SheetRect(40, 940, 1000, 400)), driver);
        Crates(Card(parent, "GRID LAYOUT", new SheetRect(40, 1370, 480, 510)), driver);
        ShowAndHide(Card(parent, "SHOW / HIDE", new SheetRect(560, 1370, 480, 510)), driver);
        return driver;
    }

    static void Backdrop(Transform root)
    {
        Solid(Fill(root, "Backdrop"), ScreenPalette.Cream);
        Picture(root, "Glow Left", "glow", new Color(1f, 0.86f, 0.62f, 0.6f), -300, -120, 1000, 1000);
        Picture(root, "Glow Right", "glow", new Color(1f, 0.9f, 0.75f, 0.55f), 480, 1100, 1000, 1000);
    }

    static void Header(Transform root)
    {
        var banner = Picture(root, "Banner", "button", ScreenPalette.Wood, 40, 40, 1000, 140, sliced: true);
        Label(Place(banner.Transform, "Title Shadow", 0, 4, 840, 124), "TEMPLATE KIT UI", 68, new Color(0f, 0f, 0f, 0.18f), bold: true);
        Label(Place(banner.Transform, "Title", 0, 0, 840, 124), "TEMPLATE KIT UI", 68, Color.White, bold: true);
    }

    /// <summary>A paper card with a title; returns the area under the title.</summary>
    static RectTransform Card(Transform parent, string title, SheetRect at)
    {
        var inside = ShadowedPanel(parent, "Card " + title, at, CoreGalleryGaugeUi.Paper);
        Picture(inside, "Title Mark", "circle", ScreenPalette.Amber, 30, 26, 22, 22);
        Label(Place(inside, "Title", 66, 8, at.Width - 90, 56), title, 38, ScreenPalette.DarkWood, bold: true, TextAnchor.MiddleLeft);
        return Place(inside, "Body", 20, 72, at.Width - 40, at.Height - 92);
    }

    static RecycleListView Orders(RectTransform body, TemplateUiShowcaseDriver driver)
    {
        var listFrame = Place(body, "List Frame", 0, 0, body.SizeDelta.X, body.SizeDelta.Y - FooterHeight);
        var well = Picture(listFrame, "panel", CoreGalleryGaugeUi.Track, sliced: true);
        well.PixelsPerUnitMultiplier = 2.4f;
        var area = Fill(listFrame.Transform, "List", 10f);
        Solid(area, Color.Clear, takesHits: true);
        area.GameObject.AddComponent<RectMask2D>();
        var list = area.GameObject.AddComponent<RecycleListView>();
        var rows = new TemplateUiShowcaseRows();
        list.Init(rows);
        var orders = new List<object?>(1000);
        for (int i = 0; i < 1000; i++) orders.Add(new TemplateUiShowcaseRows.Order(i + 1));
        list.AppendData(orders);
        driver.Orders = orders;
        driver.LiveRows = Label(Place(body, "Live Rows", 0, body.SizeDelta.Y - FooterHeight + 8, body.SizeDelta.X, FooterHeight - 8), "", 26, ScreenPalette.DarkWood, bold: true);
        return list;
    }

    static CentralSnapScrollView Dishes(RectTransform body, TemplateUiShowcaseDriver driver)
    {
        var area = Fill(body.Transform, "Strip");
        Solid(area, Color.Clear, takesHits: true);
        area.GameObject.AddComponent<RectMask2D>();
        var stripObject = Fill(area.Transform, "Items").GameObject;
        stripObject.SetActive(false);
        (string Icon, string Name, Color Color)[] dishes =
        [
            ("coin", "TIPS", ScreenPalette.Gold), ("star", "VIP", ScreenPalette.Amber), ("heart", "LOVED", ScreenPalette.Red), ("cash", "PAID", ScreenPalette.Green),
            ("clock", "QUICK", ScreenPalette.Wood), ("face_love", "HAPPY", ScreenPalette.Amber), ("check", "DONE", ScreenPalette.Green),
        ];
        foreach (var (icon, name, color) in dishes)
        {
            var item = Centred(stripObject.Transform, "Dish " + name, new Vector2(220f, 250f));
            var face = Fill(item.Transform, "Face", 12f);
            Picture(face, "button", color, sliced: true);
            Picture(Centred(face.Transform, "Icon", new Vector2(110f, 110f), new Vector2(0f, 22f)), icon, Color.White);
            Label(Pin(Rect("Name", face.Transform), new Vector2(0.5f, 0f), new Vector2(200f, 60f), new Vector2(0f, 22f)), name, 34, Color.White, bold: true);
        }
        var carousel = stripObject.AddComponent<CentralSnapScrollView>();
        carousel.spacing = 220f;
        carousel.zeroSpacing = 70f;
        carousel.OnIndexChanged.AddListener(driver.CentreChanged);
        stripObject.SetActive(true);
        driver.CentreName = Label(Place(body.Transform.Parent!, "Centre", 560, 8, 400, 56), "", 30, ScreenPalette.DarkWood, alignment: TextAnchor.MiddleRight);
        driver.DishNames = Array.ConvertAll(dishes, d => d.Name);
        return carousel;
    }
}
