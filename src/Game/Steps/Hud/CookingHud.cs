using Sizzle.Engine.UI;
using Sizzle.Game.Content.Kitchen;

namespace Sizzle.Game.Steps.Hud;

/// <summary>The level screen's cooking widgets: the step banner across the top band.</summary>
public static class CookingHud
{
    /// <summary>Adds the banner to a screen canvas (1080 × 1920) and returns it, hidden until a step shows it.</summary>
    public static StepTitleUI BuildBanner(Transform canvas)
    {
        var inside = HudWidgets.Panel(canvas, "Step Banner", 240f, 70f, 600f, 120f, KitchenPalette.Wood);
        var banner = inside.Transform.Parent!.GameObject.AddComponent<StepTitleUI>();
        banner.stepTitleText = HudWidgets.Label(inside.Transform, string.Empty, 0f, 0f, 600f, 120f, 64f, Color.White, shadowed: false);
        var pivot = inside.Transform.Parent!.GetComponent<RectTransform>()!;
        pivot.Pivot = new Vector2(0.5f, 0.5f);
        pivot.AnchoredPosition += new Vector2(pivot.SizeDelta.X * 0.5f, -pivot.SizeDelta.Y * 0.5f);
        return banner;
    }
}
