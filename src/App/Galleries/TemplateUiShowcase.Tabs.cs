/*
 * Builds the tab card: a bar of three tabs above a masked area holding one page for each. Tabs,
 * faces and pages share one index, so the lists must be filled in the same order. The driver's
 * timer asks the bar for the next tab, and the callback given to the bar then switches the faces
 * and slides the pages, or refuses.
 */
using Cindervale;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;
using static Sizzle.Engine.UI.UiBuilder;

namespace Sizzle.App.Galleries;

internal static partial class TemplateUiShowcase
{
    const float TabFaceSeconds = 0.15f;

    /// <summary>Three tabs over three pages, each page a lattice of copies set out by its own box placer.</summary>
    static void Tabs(RectTransform body, TemplateUiShowcaseDriver driver)
    {
        (string Icon, string Title, Color Color, Vector3 Size, float Spacing)[] pages =
        [
            ("coin", "COINS", Color.White, new Vector3(6f, 4f, 1f), 64f),
            ("star", "STARS", ScreenPalette.Gold, new Vector3(5f, 3f, 1f), 80f),
            ("heart", "HEARTS", ScreenPalette.Red, new Vector3(4f, 4f, 1f), 86f),
        ];
        var barObject = Place(body, "Tab Bar", 0, 0, 440, 104).GameObject;
        // Kept inactive until the loop has filled tabButtons, so the bar does not wake with an
        // empty list.
        barObject.SetActive(false);
        var bar = barObject.AddComponent<TabbarController>();
        var units = new MainTabUnit[pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            // Tabs start at 8, 154 and 300; the last ends at 432, leaving the same margin of 8 on
            // the right of the 440 bar.
            var face = Place(barObject.Transform, "Tab " + pages[i].Title, 8 + i * 146, 4, 132, 96);
            // Invisible, but makes the whole face tappable, not just its pictures.
            Solid(face, Color.Clear, takesHits: true);
            var button = face.GameObject.AddComponent<Button>();
            var background = Picture(Fill(face.Transform, "Active"), "button", ScreenPalette.Amber, sliced: true);
            var unit = face.GameObject.AddComponent<MainTabUnit>();
            unit.imgContainer = Centred(face.Transform, "Icons", new Vector2(64f, 64f), new Vector2(0f, 4f));
            unit.activeIcon = Picture(Fill(unit.imgContainer, "On"), pages[i].Icon, pages[i].Color);
            unit.inActiveIcon = Picture(Fill(unit.imgContainer, "Off"), pages[i].Icon, new Color(0.55f, 0.36f, 0.22f, 0.45f));
            // The first face, the first background and the page at x 0 must agree on the starting
            // tab.
            unit.ChangeStateImmediately(i == 0);
            units[i] = unit;
            bar.tabButtons.Add(new TabbarController.TabButton { btn = button, bg = background });
        }
        barObject.SetActive(true);
        bar.UpdateActiveBtnBg(bar.tabButtons[0]);

        var pageArea = Place(body, "Pages", 0, 116, 440, body.SizeDelta.Y - 116);
        var well = Picture(pageArea, "panel", CoreGalleryGaugeUi.Track, sliced: true);
        well.PixelsPerUnitMultiplier = 2.4f;
        pageArea.GameObject.AddComponent<RectMask2D>();
        var view = pageArea.GameObject.AddComponent<Tabview>();
        var holder = new GameObject("Copy Templates");
        // Hides the templates that the placers copy from.
        holder.SetActive(false);
        for (int i = 0; i < pages.Length; i++)
        {
            var page = Fill(pageArea.Transform, "Page " + pages[i].Title);
            // Later pages wait one full width to the right, where the mask hides them.
            page.AnchoredPosition = new Vector2(i == 0 ? 0f : 440f, 0f);
            view.rectTransforms.Add(page);
            var placer = Centred(page.Transform, "Placer", Vector2.Zero, new Vector2(0f, 14f)).GameObject.AddComponent<BoxObjectPlacer>();
            float step = pages[i].Spacing;
            placer.spacing = new Vector3(step, step, 1f);
            // Size is in units, not copies: coins take 6 × 64 by 4 × 64, a box of 384 by 256.
            placer.size = new Vector3(pages[i].Size.X * step, pages[i].Size.Y * step, 1f);
            // Four fifths of the step, so coins are 51.2 wide with gaps of 12.8.
            var copy = Centred(holder.Transform, pages[i].Title, new Vector2(step * 0.8f, step * 0.8f));
            Picture(copy, pages[i].Icon, pages[i].Color);
            placer.objectTemplate = copy.GameObject;
            placer.UpdatePlacing();
            // Read after placing, so the caption gives the placer's own count.
            string caption = "BOX PLACER: " + placer.GetObjectCount() + " " + pages[i].Title;
            Label(Pin(Rect("Caption", page.Transform), new Vector2(0.5f, 0f), new Vector2(420f, 50f), new Vector2(0f, 14f)), caption, 28, ScreenPalette.DarkWood, bold: true);
        }

        bar.Init(index =>
        {
            // Refuses a change while pages are still sliding, before any face has been touched, so
            // faces and pages stay in step.
            if (view.AnimatonIsRunning) return false;
            // Relies on currentIndex still naming the old tab while the callback runs.
            units[bar.currentIndex].ChangeState(false, TabFaceSeconds);
            units[index].ChangeState(true, TabFaceSeconds);
            view.ChangeTab(index);
            return true;
        });
        driver.TabBar = bar;
    }
}
