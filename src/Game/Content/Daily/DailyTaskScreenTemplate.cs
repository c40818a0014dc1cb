/*
 * Builds the object tree of the daily task screen and hands its changing parts to the components
 * that run it. Build sizes the card from the row count, then calls Mark for each milestone, Row
 * for each task slot and Star once, storing every result on the DailyTaskUI it returns. Texts that
 * depend on play start empty, and the star bar and the marks start unfilled, so only layout,
 * colours and starting states are decided here. Later children are drawn over earlier ones, which
 * makes the order of creation the layering as well.
 */
using System.Globalization;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Daily;

/// <summary>
/// The daily task screen in code: a card with the star bar and its milestone marks, the time left, the redraw offer,
/// and one row per task with its text and picture, progress, stars and button; a close button in the corner. The milestone reward
/// dialog is built over it, and the flying star waits switched off above the rows.
/// </summary>
public static class DailyTaskScreenTemplate
{
    const float CardWidth = 920f;
    const float BarWidth = 660f;
    const float RowHeight = 170f;
    const float RowGap = 16f;
    /// <summary>
    /// Height kept free above the first row for the title, time left, star bar and marks. Build
    /// uses it both for the card's height and for the first row's offset, so the two move together.
    /// </summary>
    const float Head = 420f;

    /// <summary>The task's text runs from the stars to just short of the button.</summary>
    const float DescriptionWidth = 496f;

    /// <summary>
    /// The row count fixes the card's height and the number of row components, and DailyScene
    /// passes the size of the same row list it gives to DailyLoops. An empty milestone list simply
    /// leaves the bar without marks.
    /// </summary>
    public static DailyTaskUI Build(Transform canvas, int rowCount, IReadOnlyList<MilestoneReward> milestones)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Daily Tasks", canvas, 0.25f);
        ScreenKit.Backdrop(container);
        // Each row takes its height plus one gap, and 40 is left at the foot: three rows give 420
        // + 3 * 186 + 40 = 1018.
        float cardHeight = Head + rowCount * (RowHeight + RowGap) + 40f;
        var card = ScreenKit.Panel("Card", container, ScreenKit.Center, new Vector2(CardWidth, cardHeight), ScreenPalette.Cream);
        ScreenKit.Label(ScreenKit.Child("Title", card, ScreenKit.Top, new Vector2(800f, 90f), new Vector2(0f, -30f)), DailyTaskUI.Title, 56f, ScreenPalette.Ink, bold: true);

        var screen = root.GameObject.AddComponent<DailyTaskUI>();
        screen.visibility = visibility;
        screen.backButton = ScreenKit.CaptionButton("Back", card, ScreenKit.TopRight, new Vector2(90f, 90f), new Vector2(-20f, -20f), ScreenPalette.Red, "X", 48f);
        root.GameObject.AddComponent<DailyTaskScreenPlayer>().screen = screen;
        screen.remainTimeText = ScreenKit.Label(ScreenKit.Child("Time Left", card, ScreenKit.Top, new Vector2(800f, 50f), new Vector2(0f, -120f)), "", 30f, ScreenPalette.DarkWood);

        // Shifted 80 left of centre to make room for the redraw button: on the 920 card the bar
        // runs from 50 to 710, and the button from 780 to 890.
        var bar = ScreenKit.Panel("Star Bar", card, ScreenKit.Top, new Vector2(BarWidth, 40f), ScreenPalette.Shade, new Vector2(-80f, -215f));
        ScreenKit.Image(ScreenKit.Child("Star", bar, new Vector2(0f, 0.5f), new Vector2(86f, 86f), new Vector2(-30f, 0f)), "star", ScreenPalette.Gold);
        var fill = ScreenKit.Solid(ScreenKit.Fill(ScreenKit.Rect("Fill", bar), 4f), ScreenPalette.Gold);
        // A filled image shows only the share given by FillAmount, so progress is drawn by
        // changing that number and the rect keeps its size.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        screen.progresBarFill = fill;
        foreach (var milestone in milestones) screen.milestoneRewards.Add(Mark(bar, milestone));
        // The button's own caption stays empty because an ad picture covers its face and the words
        // hang below it. Both are children of the button, so switching it off hides the whole
        // offer at once.
        screen.refreshButton = ScreenKit.CaptionButton("Redraw Tasks", card, ScreenKit.TopRight, new Vector2(110f, 90f), new Vector2(-30f, -190f), ScreenPalette.Amber, "", 30f);
        ScreenKit.Image(ScreenKit.Child("Ad", screen.refreshButton.RectTransform, ScreenKit.Center, new Vector2(70f, 70f), new Vector2(0f, 4f)), "ad", Color.White);
        ScreenKit.Label(ScreenKit.Child("Caption", screen.refreshButton.RectTransform, ScreenKit.Bottom, new Vector2(200f, 40f), new Vector2(0f, -42f)), "NEW TASKS", 24f,
            ScreenPalette.DarkWood, bold: true);
        screen.refreshButton.GameObject.SetActive(false);

        // The rows share one parent with its own canvas group, so they can be faded or blocked
        // together without touching the title, the bar or the buttons.
        var list = ScreenKit.Fill(ScreenKit.Rect("Rows", card));
        screen.taskDisplayerCanvasGroup = list.GameObject.AddComponent<CanvasGroup>();
        for (int i = 0; i < rowCount; i++)
        {
            // Offsets run downwards from the card's top edge: the first row sits at -420, the
            // second at -606, the third at -792.
            float y = -Head - i * (RowHeight + RowGap);
            screen.rows.Add(Row(list, i, y));
        }
        // Created after the rows' parent, so the star passes in front of them.
        screen.starUI = Star(card);
        screen.milestoneDialog = DailyMilestoneDialogTemplate.Build(canvas);
        // Switched on last, once the fields, rows, star and dialog are all in place, so nothing
        // that reacts to activation meets a half-filled screen.
        root.GameObject.SetActive(true);
        return screen;
    }

    /// <summary>A round mark under the bar: a gold fill once reached, a glow while it waits, a coin that wobbles, its sum, a tick once taken.</summary>
    static MilestoneRewardUI Mark(RectTransform bar, MilestoneReward milestone)
    {
        // The saved key goes into the object's name to tell the marks apart. Each one is given the
        // same offset from the bar's middle; its place along the bar is not set here.
        var rect = ScreenKit.Child("Milestone " + milestone.savedKey, bar, ScreenKit.Center, new Vector2(96f, 96f), new Vector2(0f, -60f));
        var ui = rect.GameObject.AddComponent<MilestoneRewardUI>();
        ui.milestone = milestone;
        // A negative inset grows the rect: 50 beyond each side turns the 96 mark into a glow 196
        // across. It is made first so that the face covers its middle.
        var glow = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Sunburst", rect), -50f), "glow", ScreenPalette.Gold);
        ui.sunburst = glow.GameObject;
        ui.button = ScreenKit.Button(ScreenKit.Fill(ScreenKit.Rect("Face", rect)), "circle", ScreenPalette.PaleCream);
        // Inset by 6, leaving a pale rim of the face visible around the gold. It fills vertically,
        // unlike the star bar, and starts empty.
        var reached = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Reached", rect), 6f), "circle", ScreenPalette.Gold);
        reached.Type = ImageType.Filled;
        reached.FillMethod = FillMethod.Vertical;
        reached.FillAmount = 0f;
        ui.fillBackground = reached;
        // The picture and its wobble share a rect of their own, so the animation leaves the face,
        // the sum and the tick still.
        var coin = ScreenKit.Child("Reward", rect, ScreenKit.Center, new Vector2(60f, 60f));
        ui.rewardImage = ScreenKit.Image(coin, "coin", Color.White);
        ui.rewardImageAnimation = coin.GameObject.AddComponent<NotificationAnimation>();
        ScreenKit.Label(ScreenKit.Child("Amount", rect, ScreenKit.Bottom, new Vector2(130f, 36f), new Vector2(0f, -34f)),
            "+" + milestone.rewardValue.ToString(CultureInfo.InvariantCulture), 26f, ScreenPalette.DarkWood, bold: true);
        var tick = ScreenKit.Child("Claimed", rect, ScreenKit.TopRight, new Vector2(48f, 48f), new Vector2(8f, 8f));
        ScreenKit.Image(tick, "circle", ScreenPalette.Green);
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Check", tick), 8f), "check", Color.White);
        ui.checkMark = tick.GameObject;
        // A new mark shows neither waiting nor taken; the mark's component holds both objects and
        // can switch them on.
        glow.GameObject.SetActive(false);
        tick.GameObject.SetActive(false);
        return ui;
    }

    /// <summary>The flying star, drawn over the rows; claimed tasks copy it.</summary>
    static DailyTaskStarUI Star(RectTransform card)
    {
        var rect = ScreenKit.Child("Flying Star", card, ScreenKit.Center, new Vector2(64f, 64f));
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Glow", rect), -24f), "glow", ScreenPalette.Gold with { A = 0.8f });
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Star", rect)), "star", ScreenPalette.Gold);
        // Switched off before its component is added, so the star's script joins an object that is
        // already inactive.
        rect.GameObject.SetActive(false);
        return rect.GameObject.AddComponent<DailyTaskStarUI>();
    }

    /// <summary>
    /// Builds one empty task slot and returns its component; text, progress and button state are
    /// left for later. The top value is the negative offset of the slot's upper edge from the
    /// list's top.
    /// </summary>
    static TaskSetItemUI Row(RectTransform list, int index, float top)
    {
        var rect = ScreenKit.Panel("Row " + (index + 1), list, ScreenKit.Top, new Vector2(CardWidth - 60f, RowHeight), ScreenPalette.PaleCream, new Vector2(0f, top));
        var row = rect.GameObject.AddComponent<TaskSetItemUI>();
        row.canvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        var side = ScreenKit.Child("Stars", rect, new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(16f, 0f));
        row.leftSideBackground = ScreenKit.Image(side, "circle", ScreenPalette.Cream);
        row.incompleColor = ScreenPalette.Cream;
        row.completeColor = ScreenPalette.Green;
        // Faint on purpose: the points are written across the star in the same circle and must
        // stay readable.
        var star = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Star", side), 8f), "star", ScreenPalette.Gold with { A = 0.45f });
        row.leftSideStar = star.GameObject;
        var tick = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Check", side), 16f), "check", Color.White);
        row.leftSideCheckMark = tick.GameObject;
        row.rewardText = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Points", side)), "", 40f, ScreenPalette.DarkWood, bold: true);
        // One line from the stars to the button, its picture at the end: a long task shrinks a little rather than
        // breaking, which could leave the picture alone on a line of its own.
        var description = ScreenKit.Label(ScreenKit.Child("Description", rect, new Vector2(0f, 1f), new Vector2(DescriptionWidth, 80f), new Vector2(120f, -14f)), "",
            30f, ScreenPalette.Ink, alignment: TextAnchor.MiddleLeft);
        description.Wrapping = false;
        description.BestFit = true;
        description.MinSize = 20f;
        description.MaxSize = 30f;
        row.taskDescriptionText = description;
        var track = ScreenKit.Panel("Progress", rect, new Vector2(0f, 0f), new Vector2(400f, 34f), ScreenPalette.Shade, new Vector2(120f, 26f));
        var fill = ScreenKit.Solid(ScreenKit.Fill(ScreenKit.Rect("Fill", track), 3f), ScreenPalette.Green);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        row.progressFill = fill;
        row.progressCounter = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Counter", track)), "", 24f, ScreenPalette.Ink, bold: true);
        var buttonRect = ScreenKit.Child("Button", rect, new Vector2(1f, 0.5f), new Vector2(210f, 100f), new Vector2(-20f, 0f));
        row.button = ScreenKit.Button(buttonRect, "button", Color.White);
        // The tint has to reach the image on the button's own object, so it is fetched from there.
        // It starts white, which leaves the colour to whichever of the three state colours below
        // is applied.
        row.buttonBackground = row.button.GetComponent<Image>();
        row.getNewSecondaryColor = ScreenPalette.Amber;
        row.collectSecondaryColor = ScreenPalette.Green;
        row.claimedSecondaryColor = ScreenPalette.Shade;
        row.buttonText = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Caption", buttonRect)), "", 30f, Color.White, bold: true);
        row.adsBox = ScreenKit.Image(ScreenKit.Child("Ad", buttonRect, ScreenKit.TopRight, new Vector2(56f, 56f), new Vector2(14f, 18f)), "ad", Color.White).GameObject;
        // Made last and stretched over the whole row, so it veils the text, the progress and the
        // button alike.
        var mask = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Completed Mask", rect)), "panel", ScreenPalette.Cream with { A = 0.45f });
        row.completedMask = mask.GameObject;
        return row;
    }
}
