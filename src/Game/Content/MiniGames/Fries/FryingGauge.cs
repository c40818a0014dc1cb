/*
 * Builds the frying HUD under the given screen and returns the FryingFrenchFriesUI that drives it.
 * That component sits on the panel's outer object and holds the progress bar, the three markers
 * and the verdict controller, which reads the same bar. FryPotatoTemplate hands the result to the
 * pan, so heat reaches the screen through this one reference. Build runs once and reads the
 * doneness thresholds then, so later changes to them don't move the markers.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Gauges;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Content.MiniGames.Fries;

/// <summary>
/// The frying step's heat gauge across the top band: a rounded track with the good zone marked, a fill coloured by
/// the zone it reaches, the percentage, three markers with icons that pulse as the heat passes them, and the verdict
/// text that pops under it when the frying ends.
/// </summary>
public static class FryingGauge
{
    public const string GaugeName = "Fries Heat Gauge";
    public const float Width = 760f;
    public const float Height = 70f;
    static readonly SheetRect panelAt = new(140f, 300f, 800f, 210f);
    static readonly Color track = new(0.93f, 0.88f, 0.8f);

    public static FryingFrenchFriesUI Build(Transform screen, FrenchFriesDataContext context)
    {
        var inside = HudWidgets.Panel(screen, GaugeName, panelAt, new Color(1f, 0.98f, 0.95f));
        // Panel returns the inner area, so the component goes on its parent, the object that holds
        // the whole panel.
        var holder = inside.Transform.Parent!.GameObject;
        var ui = holder.AddComponent<FryingFrenchFriesUI>();
        ui.minigamesDataContext = context;
        HudWidgets.Label(inside.Transform, "FRY TO GOLDEN", new SheetRect(0f, 4f, 800f, 50f), 34f, KitchenPalette.DarkWood);

        var bar = UiBuilder.Place(inside.Transform, "Gauge", 20f, 70f, Width, Height);
        var gauge = bar.GameObject.AddComponent<BPX.ProgressBar>();
        gauge.rectTransform = bar;
        HudWidgets.Picture(UiBuilder.Fill(bar.Transform, "Track"), "bar", track, sliced: true);
        var zone = HudWidgets.Picture(UiBuilder.Fill(bar.Transform, "Good Zone"), "bar", new Color(0.24f, 0.73f, 0.36f, 0.25f), sliced: false);
        // A filled image shows only the share of its width set by FillAmount, which lets both the
        // zone and the fill change length without resizing their rectangles. The fill starts at 0,
        // matching the "0%" label.
        zone.Type = ImageType.Filled;
        zone.FillMethod = FillMethod.Horizontal;
        gauge.acceptableZoneImage = zone;
        var fill = HudWidgets.Picture(UiBuilder.Fill(bar.Transform, "Fill"), "bar", KitchenPalette.Amber, sliced: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        gauge.coreImage = fill;
        gauge.insideRT = bar;
        // The first three marks have no width and so no picture: they are bare anchors. The two
        // perfect lines are 6 wide and drawn. All five start at the bar's centre, and the gauge
        // receives them by reference.
        gauge.lowestThreshold = Mark(bar, "Lowest Mark", 0f);
        gauge.perfectThreshold = Mark(bar, "Perfect Mark", 0f);
        gauge.highestThreshold = Mark(bar, "Highest Mark", 0f);
        gauge.lowPerfectLine = Mark(bar, "Low Perfect Line", 6f);
        gauge.highPerfectLine = Mark(bar, "High Perfect Line", 6f);
        gauge.progressText = HudWidgets.Label(bar.Transform, "0%", new SheetRect(0f, 0f, Width, Height), 40f, KitchenPalette.Ink, shadowed: false);
        ui.frenchFriesStateProgressBar = gauge;

        string[] icons = ["star", "check", "cross"];
        // Fractions of the bar, so they belong in 0 to 1, in the same order as the icons. A
        // threshold of 0.5 puts its marker at 20 + 760 * 0.5 = 400, directly under the bar's
        // middle; the 20 is the bar's own left offset.
        float[] at = [0f, context.donenessLevelConfig.rawPercentage, context.donenessLevelConfig.mediumWellPercentage];
        for (int i = 0; i < 3; i++)
        {
            var marker = UiBuilder.PlaceCentred(inside.Transform, "Marker " + i, 20f + Width * at[i], 166f, 64f, 64f);
            HudWidgets.Picture(UiBuilder.Fill(marker.Transform, FryingFrenchFriesUI.IconName), icons[i], i == 2 ? KitchenPalette.Red : KitchenPalette.Gold);
            ui.progressTimestamps.Add(marker);
        }

        // Placed on the screen rather than in the panel, so it doesn't follow the panel if that
        // moves or hides. At 540 it starts 30 below the panel's lower edge, 300 + 210 = 510.
        var verdict = UiBuilder.Place(screen, "Fries Verdict", 140f, 540f, 800f, 120f);
        var group = verdict.GameObject.AddComponent<CanvasGroup>();
        var text = HudWidgets.Label(verdict.Transform, string.Empty, new SheetRect(0f, 0f, 800f, 120f), 80f, KitchenPalette.Green, shadowed: false);
        var feedback = verdict.GameObject.AddComponent<ProgressBarBasedTextController>();
        feedback.textContainer = group;
        feedback.text = text;
        feedback.progressBar = gauge;
        ui.progressBarBasedText = feedback;
        return ui;
    }

    static RectTransform Mark(RectTransform bar, string name, float width)
    {
        // The extra 12 of height makes a drawn mark stick out 6 above and below the bar.
        var mark = UiBuilder.PlaceCentred(bar.Transform, name, Width * 0.5f, Height * 0.5f, width, Height + 12f);
        if (width > 0f) HudWidgets.Picture(mark, "bar", KitchenPalette.DarkWood);
        return mark;
    }
}
