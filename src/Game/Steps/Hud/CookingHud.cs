using Sizzle.Engine.UI;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Steps.Hud;

/// <summary>The level screen's cooking widgets: the step banner in the top band and the step-progress strip under it.</summary>
public static class CookingHud
{
    // The banner and the strip share a band left of the money counter in the top-right corner, so neither covers it.
    const float BandLeft = 70f;
    const float BandWidth = 560f;
    static readonly SheetRect bannerAt = new(BandLeft, 70f, BandWidth, 120f);
    const float BannerTextSize = 64f;
    static readonly SheetRect stripAt = new(BandLeft, 196f, BandWidth, 90f);
    const float CellSize = 56f;
    // The completed mark sits this far inside its cell.
    const float CellMarkInset = 10f;

    /// <summary>A step's own screen canvas over the level screen, 1080 × 1920, taking taps on its buttons.</summary>
    public static Transform StepCanvas(Transform parent, string name)
    {
        var canvasObject = new GameObject(name);
        canvasObject.Transform.SetParent(parent, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 5;
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        return canvas.Transform;
    }

    /// <summary>Adds the banner to a screen canvas (1080 × 1920) and returns it, hidden until a step shows it.</summary>
    public static StepTitleUI BuildBanner(Transform canvas)
    {
        var inside = HudWidgets.Panel(canvas, "Step Banner", bannerAt, KitchenPalette.Wood);
        var banner = inside.Transform.Parent!.GameObject.AddComponent<StepTitleUI>();
        banner.stepTitleText = HudWidgets.Label(inside.Transform, string.Empty, bannerAt with { X = 0f, Y = 0f }, BannerTextSize, Color.White, shadowed: false);
        var pivot = inside.Transform.Parent!.GetComponent<RectTransform>()!;
        pivot.Pivot = new Vector2(0.5f, 0.5f);
        pivot.AnchoredPosition += new Vector2(pivot.SizeDelta.X * 0.5f, -pivot.SizeDelta.Y * 0.5f);
        return banner;
    }

    /// <summary>Adds the step-progress strip under the banner: a centred row of round cells, hidden until a level starts.</summary>
    public static StepProgressUI BuildStepProgress(Transform canvas)
    {
        var holder = UiBuilder.Place(canvas, "Step Progress", stripAt);
        var row = HudWidgets.PlaceCentred(holder.Transform, "Cells", stripAt.Width * 0.5f, stripAt.Height * 0.5f, 10f, stripAt.Height);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 18f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        row.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var strip = holder.GameObject.AddComponent<StepProgressUI>();
        strip.container = row;
        strip.progressCellPrefab = Cell;
        row.GameObject.SetActive(false);
        return strip;
    }

    static StepProgressCell Cell()
    {
        var rect = new GameObject("Step Cell").AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(CellSize, CellSize);
        var cell = rect.GameObject.AddComponent<StepProgressCell>();
        cell.Background = HudWidgets.Picture(rect, "circle", Color.White);
        var mark = HudWidgets.Fill(rect.Transform, "Completed");
        cell.completedImage = HudWidgets.Picture(mark, "check", Color.White);
        mark.OffsetMin = new Vector2(CellMarkInset, CellMarkInset);
        mark.OffsetMax = new Vector2(-CellMarkInset, -CellMarkInset);
        return cell;
    }
}
