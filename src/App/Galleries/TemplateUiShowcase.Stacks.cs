/*
 * Lays out the crate stack and the badge and ribbon pair, and makes the captioned button that the
 * pair and the overlay's opener use. Nothing here runs per frame: each card method builds its
 * objects once, sets up their animators and leaves the references on the driver. The driver's
 * Update then places and shows the crates, and toggles the pair by timer. Crates and grid stay
 * inactive until the driver wakes them.
 */
using Hearthloop;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Framework.Variables;
using static Sizzle.Engine.UI.UiBuilder;

namespace Sizzle.App.Galleries;

internal static partial class TemplateUiShowcase
{
    /// <summary>A floor for crates that a slot grid stacks five across and four high, each popping in by its scale animator.</summary>
    static void Crates(RectTransform body, TemplateUiShowcaseDriver driver)
    {
        var stage = Fill(body.Transform, "Stage");
        Picture(Pin(Rect("Floor", stage.Transform), new Vector2(0.5f, 0f), new Vector2(440f, 34f)), "bar", ScreenPalette.DarkWood, sliced: true);
        var gridObject = Pin(Rect("Grid", stage.Transform), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 30f)).GameObject;
        // Left inactive on return, because the driver's WakeGrid skips a grid that is already
        // active. Switching it on here would fix the slots before the canvas is laid out and the
        // panel is at rest.
        gridObject.SetActive(false);
        var grid = gridObject.AddComponent<GridAssemblyLayoutGroup>();
        // The stack's height runs along z, not y. Five cells of 76 with four gaps of 8 come to
        // 412, inside the 440 floor; four layers with gaps of 6 come to 322.
        grid.m_GridSize = new Vector3Int(5, 1, 4);
        grid.m_CellSize = new Vector3(76f, 76f, 76f);
        grid.m_CellSpacing = new Vector3(8f, 0f, 6f);

        var crates = new List<ScaleTweeningAnimator>();
        // One crate per slot: the driver indexes this list by its placed count up to Grid.Count,
        // so a shorter list would be overrun.
        for (int i = 0; i < grid.Count; i++)
        {
            // Parented to the stage, not the grid. The centred start is only provisional, as the
            // driver writes the slot's world position before each Show.
            var crate = Centred(stage.Transform, "Crate " + i, new Vector2(76f, 76f));
            Picture(crate, "button", i % 3 == 0 ? ScreenPalette.Wood : new Color32(0xD4, 0xA0, 0x68, 0xFF), sliced: true);
            Picture(Fill(crate.Transform, "Frame", 6f), "outline", ScreenPalette.DarkWood, sliced: true);
            Picture(Fill(crate.Transform, "Brace", 16f), "cross", new Color(0.54f, 0.35f, 0.2f, 0.5f));
            var animator = crate.GameObject.AddComponent<ScaleTweeningAnimator>();
            animator.m_ConfigPair = AbstractTweeningAnimator.AnimationConfigPair.SeparateConfig;
            // Longer than the driver's 0.12 s between crates, so about three are popping in at
            // once.
            animator.m_ShowAnimationConfig = new AnimationConfig { duration = 0.35f, ease = Ease.OutBack };
            // Must end before the stack restarts: the driver sets its clock to -0.4, so the next
            // crate comes about 0.52 s after the hide begins.
            animator.m_HideAnimationConfig = new AnimationConfig { duration = 0.2f, ease = Ease.InBack };
            crate.GameObject.SetActive(false);
            crates.Add(animator);
        }
        driver.Grid = grid;
        driver.Crates = crates;
    }

    /// <summary>A badge that pops and a ribbon that slides, shown and hidden by their animators and two buttons.</summary>
    static void ShowAndHide(RectTransform body, TemplateUiShowcaseDriver driver)
    {
        var stage = Place(body, "Stage", 0, 0, 440, 270);
        // Clips the ribbon while it waits to the right of the stage.
        stage.GameObject.AddComponent<RectMask2D>();
        var well = Picture(stage, "panel", CoreGalleryGaugeUi.Track, sliced: true);
        well.PixelsPerUnitMultiplier = 2.4f;

        var badge = Centred(stage.Transform, "Badge", new Vector2(150f, 150f), new Vector2(-110f, 30f));
        Picture(badge, "star", ScreenPalette.Gold);
        Label(Fill(badge.Transform, "Text"), "NEW", 34, ScreenPalette.Ink, bold: true);
        var pop = badge.GameObject.AddComponent<ScaleTweeningAnimator>();
        pop.m_ConfigPair = AbstractTweeningAnimator.AnimationConfigPair.SeparateConfig;
        pop.m_ShowAnimationConfig = new AnimationConfig { duration = 0.45f, ease = Ease.OutBack };
        pop.m_HideAnimationConfig = new AnimationConfig { duration = 0.25f, ease = Ease.InBack };

        // Slides are in local positions, which count from the parent's pivot: a track at the stage's centre keeps them there.
        var slideTrack = Centred(stage.Transform, "Slide Track", Vector2.Zero);
        var ribbonObject = Centred(slideTrack.Transform, "Ribbon", new Vector2(220f, 90f)).GameObject;
        // Inactive while it is assembled, so the animator wakes with its config and both positions
        // already set.
        ribbonObject.SetActive(false);
        var ribbon = ribbonObject.GetComponent<RectTransform>()!;
        Picture(ribbon, "button", ScreenPalette.Red, sliced: true);
        Label(Fill(ribbon.Transform, "Text", 8f), "SPECIAL", 32, Color.White, bold: true);
        var slide = ribbonObject.AddComponent<TranslateTweeningAnimator>();
        slide.m_ConfigPair = AbstractTweeningAnimator.AnimationConfigPair.GeneralConfig;
        slide.m_GeneralAnimationConfig = new AnimationConfig { duration = 0.5f, ease = Ease.OutCubic };
        // The stage reaches 220 from its centre and the ribbon is 110 to each side, so at x 360
        // its left edge is at 250, out of sight. At x 90 it spans -20 to 200, fully inside.
        slide.originLocalPosition = new Vector3(360f, -70f, 0f);
        slide.destinationLocalPosition = new Vector3(90f, -70f, 0f);
        ribbonObject.SetActive(true);

        var show = CaptionButton(body, "SHOW", ScreenPalette.Green, new SheetRect(0, 300, 210, 110));
        var hide = CaptionButton(body, "HIDE", ScreenPalette.Red, new SheetRect(230, 300, 210, 110));
        // Goes through the driver rather than the animators, so that its shown flag follows the
        // buttons and the timer's next toggle goes the right way.
        show.OnClick.AddListener(driver.ShowBoth);
        hide.OnClick.AddListener(driver.HideBoth);
        // Both start hidden; the driver brings them in.
        badge.GameObject.SetActive(false);
        ribbonObject.SetActive(false);
        // The driver's shown flag starts false, which matches the hidden pair, so its first toggle
        // is a ShowBoth.
        driver.Badge = pop;
        driver.Ribbon = slide;
    }

    /// <summary>A rounded button with a lip and a bold caption with a soft shadow, squashing when pressed.</summary>
    static Button CaptionButton(Transform parent, string caption, Color color, SheetRect at)
    {
        // Turns a top-left corner into a centre: SHOW at (0, 300), sized 210 by 110, is placed
        // around (105, 355).
        var rect = PlaceCentred(parent, caption, at.X + at.Width / 2f, at.Y + at.Height / 2f, at.Width, at.Height);
        var background = Picture(rect, "button", color, sliced: true);
        // The button gets the pointer through this graphic, so it has to take raycasts.
        background.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphics.Add(background);
        // Both labels stop 12 short of the bottom to centre the text above the lip. The shadow is
        // made first so that the caption draws over it.
        Label(Place(rect.Transform, "Shadow", 0, 3, at.Width, at.Height - 12), caption, 40, new Color(0f, 0f, 0f, 0.18f), bold: true);
        Label(Place(rect.Transform, "Caption", 0, 0, at.Width, at.Height - 12), caption, 40, Color.White, bold: true);
        return button;
    }
}
