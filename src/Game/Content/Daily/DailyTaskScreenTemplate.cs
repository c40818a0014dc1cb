using System.Globalization;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Daily;

/// <summary>
/// The daily task screen in code: a card with the star bar and its milestone marks, the time left, and one row per
/// task with its text, progress, stars and button.
/// </summary>
public static class DailyTaskScreenTemplate
{
    const float CardWidth = 920f;
    const float BarWidth = 760f;
    const float RowHeight = 170f;
    const float RowGap = 16f;
    const float Head = 400f;

    public static DailyTaskUI Build(Transform canvas, int rowCount, IReadOnlyList<MilestoneReward> milestones)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Daily Tasks", canvas, 0.25f);
        ScreenKit.Backdrop(container);
        float cardHeight = Head + rowCount * (RowHeight + RowGap) + 40f;
        var card = ScreenKit.Panel("Card", container, ScreenKit.Center, new Vector2(CardWidth, cardHeight), ScreenPalette.Cream);
        ScreenKit.Label(ScreenKit.Child("Title", card, ScreenKit.Top, new Vector2(800f, 90f), new Vector2(0f, -30f)), "DAILY TASKS", 56f, ScreenPalette.Ink, bold: true);

        var screen = root.GameObject.AddComponent<DailyTaskUI>();
        screen.visibility = visibility;
        screen.remainTimeText = ScreenKit.Label(ScreenKit.Child("Time Left", card, ScreenKit.Top, new Vector2(800f, 50f), new Vector2(0f, -120f)), "", 30f, ScreenPalette.DarkWood);

        var bar = ScreenKit.Panel("Star Bar", card, ScreenKit.Top, new Vector2(BarWidth, 40f), ScreenPalette.Shade, new Vector2(0f, -230f));
        var fill = ScreenKit.Solid(ScreenKit.Fill(ScreenKit.Rect("Fill", bar), 4f), ScreenPalette.Gold);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        screen.progressBarFill = fill;
        foreach (var milestone in milestones)
        {
            float x = (Math.Clamp(milestone.milestoneValue, 0f, 1f) - 0.5f) * BarWidth;
            var mark = ScreenKit.CaptionButton("Milestone " + milestone.savedKey, bar, ScreenKit.Center, new Vector2(120f, 64f), new Vector2(Math.Min(x, BarWidth / 2f - 60f), -66f),
                ScreenPalette.Amber, "+" + milestone.rewardValue.ToString(CultureInfo.InvariantCulture), 28f);
            screen.milestoneMarks.Add(mark);
        }

        for (int i = 0; i < rowCount; i++)
        {
            float y = -Head - i * (RowHeight + RowGap);
            screen.rows.Add(Row(card, i, y));
        }
        root.GameObject.SetActive(true);
        return screen;
    }

    static TaskSetItemUI Row(RectTransform card, int index, float top)
    {
        var rect = ScreenKit.Panel("Row " + (index + 1), card, ScreenKit.Top, new Vector2(CardWidth - 60f, RowHeight), ScreenPalette.PaleCream, new Vector2(0f, top));
        var row = rect.GameObject.AddComponent<TaskSetItemUI>();
        row.rewardText = ScreenKit.Label(ScreenKit.Child("Stars", rect, new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(20f, 0f)), "", 40f, ScreenPalette.Amber, bold: true);
        row.taskDescriptionText = ScreenKit.Label(ScreenKit.Child("Description", rect, new Vector2(0f, 1f), new Vector2(520f, 80f), new Vector2(120f, -14f)), "", 30f,
            ScreenPalette.Ink, alignment: TextAnchor.MiddleLeft);
        var track = ScreenKit.Panel("Progress", rect, new Vector2(0f, 0f), new Vector2(400f, 34f), ScreenPalette.Shade, new Vector2(120f, 26f));
        var fill = ScreenKit.Solid(ScreenKit.Fill(ScreenKit.Rect("Fill", track), 3f), ScreenPalette.Green);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        row.progressFill = fill;
        row.progressCounter = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Counter", track)), "", 24f, ScreenPalette.Ink, bold: true);
        var buttonRect = ScreenKit.Child("Button", rect, new Vector2(1f, 0.5f), new Vector2(210f, 100f), new Vector2(-20f, 0f));
        row.button = ScreenKit.Button(buttonRect, "button", ScreenPalette.Green);
        row.buttonText = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Caption", buttonRect)), "", 30f, Color.White, bold: true);
        return row;
    }
}
