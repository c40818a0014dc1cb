using Sizzle.Engine.UI;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// The seasoning HUD's panels: at the top the customer's wishes (a circle per spice, green-ringed for wanted and
/// red-ringed "NO ..." for not wanted) over the bar of the whole seasoning, and under it the bar of the face that
/// is up, with its target band.
/// </summary>
public static class SeasoningPanelTemplate
{
    public const int CircleCount = 4;

    static readonly SheetRect panelAt = new(90f, 250f, 900f, 330f);
    static readonly SheetRect captionAt = new(0f, 8f, 900f, 44f);
    const float CaptionSize = 32f;
    const float CircleWidth = 215f;
    const float CircleLeft = 20f;
    static readonly SheetRect circleAt = new(0f, 52f, 200f, 200f);
    const float RingSize = 128f;
    const float IconSize = 98f;
    static readonly SheetRect circleLabelAt = new(0f, 136f, 200f, 64f);
    const float CircleLabelSize = 25f;
    static readonly SheetRect sliderAt = new(40f, 272f, 820f, 34f);

    static readonly SheetRect sidePanelAt = new(90f, 600f, 500f, 100f);
    static readonly SheetRect sideCaptionAt = new(20f, 6f, 460f, 36f);
    static readonly SheetRect sideBarAt = new(24f, 50f, 452f, 32f);

    // A face is well seasoned from this share of its bar on.
    const float FaceTarget = 0.6f;
    const float FaceTolerance = 0.4f;

    static readonly Color panelPaper = new(1f, 0.98f, 0.95f);
    static readonly Color track = new(0.89f, 0.83f, 0.74f);

    public static void Build(Transform screen, JexSeasoning step)
    {
        Wishes(screen, "Spice Wishes", "SEASON IT WITH");
        BuildSideBar(screen, step);
    }

    /// <summary>The panel of the customer's wishes under a caption: a circle per item and the progress bar; other item steps show it too.</summary>
    public static SeasoningUI Wishes(Transform screen, string name, string caption)
    {
        var inside = HudWidgets.Panel(screen, name, panelAt, panelPaper);
        var ui = inside.Transform.Parent!.GameObject.AddComponent<SeasoningUI>();
        ui.requiredTextColor = KitchenPalette.Green;
        ui.forbiddenTextColor = KitchenPalette.Red;
        HudWidgets.Label(inside.Transform, caption, captionAt, CaptionSize, KitchenPalette.DarkWood);
        for (int i = 0; i < CircleCount; i++) ui.requiredSpiceCircles.Add(Circle(inside.Transform, i));
        ui.progressionSlider = Slider(inside.Transform);
        return ui;
    }

    static RequiredSpiceCircle Circle(Transform panel, int index)
    {
        var place = UiBuilder.Place(panel, "Spice Circle " + index, circleAt.Moved(CircleLeft + index * CircleWidth, 0f));
        var circle = place.GameObject.AddComponent<RequiredSpiceCircle>();
        var centre = new Vector2(circleAt.Width / 2f, RingSize / 2f);
        circle.spiceImage = HudWidgets.Picture(HudWidgets.PlaceCentred(place.Transform, "Spice", centre.X, centre.Y, IconSize, IconSize), "circle", Color.White);
        var wanted = HudWidgets.PlaceCentred(place.Transform, "Wanted", centre.X, centre.Y, RingSize, RingSize);
        HudWidgets.Picture(wanted, "ring", KitchenPalette.Green);
        circle.requiredOutline = wanted.GameObject;
        var unwanted = HudWidgets.PlaceCentred(place.Transform, "Not Wanted", centre.X, centre.Y, RingSize, RingSize);
        HudWidgets.Picture(unwanted, "ring", KitchenPalette.Red);
        HudWidgets.Picture(HudWidgets.PlaceCentred(unwanted.Transform, "Cross", RingSize * 0.78f, RingSize * 0.22f, 46f, 46f), "cross", KitchenPalette.Red);
        circle.forbiddenOutline = unwanted.GameObject;
        circle.spiceText = HudWidgets.Label(place.Transform, "SPICE", circleLabelAt, CircleLabelSize, KitchenPalette.Ink, shadowed: false);
        place.GameObject.SetActive(false);
        return circle;
    }

    static Slider Slider(Transform panel)
    {
        var rect = UiBuilder.Place(panel, "Seasoning Progress", sliderAt);
        HudWidgets.Picture(rect, "bar", track, sliced: true);
        var fill = HudWidgets.Fill(rect.Transform, "Fill");
        HudWidgets.Picture(fill, "bar", KitchenPalette.Green, sliced: true);
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0f;
        return slider;
    }

    /// <summary>The face bar: it fills amber as the face up is seasoned; the green band is where a face is well seasoned.</summary>
    static void BuildSideBar(Transform screen, JexSeasoning step)
    {
        var inside = HudWidgets.Panel(screen, "Face Seasoning", sidePanelAt, panelPaper);
        HudWidgets.Label(inside.Transform, "THIS SIDE", sideCaptionAt, 28f, KitchenPalette.DarkWood, TextAnchor.MiddleLeft);
        var background = UiBuilder.Place(inside.Transform, "Bar", sideBarAt);
        HudWidgets.Picture(background, "bar", track, sliced: true);
        // The band spans its share of the bar by its anchors, so it holds whatever the bar's laid-out width.
        var band = UiBuilder.Rect("Target", background.Transform);
        band.AnchorMin = new Vector2(FaceTarget, 0f);
        band.AnchorMax = new Vector2(MathF.Min(1f, FaceTarget + FaceTolerance), 1f);
        band.OffsetMin = band.OffsetMax = Vector2.Zero;
        UiBuilder.Solid(band, KitchenPalette.Green with { A = 0.45f });
        var core = UiBuilder.Solid(UiBuilder.Fill(background.Transform, "Core", 4f), KitchenPalette.Amber);
        core.Type = ImageType.Filled;
        core.FillMethod = FillMethod.Horizontal;
        core.FillAmount = 0f;
        var bar = inside.Transform.Parent!.GameObject.AddComponent<JexSeasoningProgressBar>();
        bar.jeXSeasoning = step;
        bar.core = core;
        bar.Bg = background;
        bar.targetImage = band;
        bar.targetPercent = FaceTarget;
        bar.targetTolerance = FaceTolerance;
    }
}
