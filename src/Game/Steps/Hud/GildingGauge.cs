using Sizzle.Engine.UI;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Steps.Hud;

/// <summary>
/// The gilding and hammering progress bar under the top band: a rounded cream panel with an icon and a gold fill
/// that a slider stretches. Players read it, they do not drag it.
/// </summary>
public static class GildingGauge
{
    static readonly SheetRect panelAt = new(140f, 330f, 800f, 110f);
    static readonly SheetRect iconAt = new(20f, 15f, 80f, 80f);
    static readonly SheetRect trackAt = new(120f, 30f, 640f, 50f);
    static readonly Color paper = new(1f, 0.98f, 0.95f);
    static readonly Color track = new(0.9f, 0.84f, 0.74f);

    public static GildingUI Build(Transform screen, string icon)
    {
        var inside = HudWidgets.Panel(screen, "Gilding Gauge", panelAt, paper);
        var holder = inside.Transform.Parent!.GameObject;
        HudWidgets.Picture(UiBuilder.Place(inside.Transform, "Icon", iconAt), icon, KitchenPalette.Gold);
        var trackRect = UiBuilder.Place(inside.Transform, "Track", trackAt);
        HudWidgets.Picture(trackRect, "bar", track, sliced: true);
        var fillArea = HudWidgets.Fill(trackRect.Transform, "Fill Area");
        var fill = HudWidgets.Fill(fillArea.Transform, "Fill");
        HudWidgets.Picture(fill, "bar", KitchenPalette.Gold, sliced: true);
        var slider = holder.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0f;
        // Hammering swings the full bar at a blow that cannot fill it further.
        holder.AddComponent<UnincreasableEffect>();
        var ui = holder.AddComponent<GildingUI>();
        ui.progressionBar = slider;
        return ui;
    }
}
