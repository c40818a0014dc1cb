using Orvantis.GUI;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Daily;

/// <summary>
/// The calendar screen in code: a card over a dimmed game with a grid of day cells, three to a row and every 7th day
/// a row of its own, and the claim and ad buttons under it.
/// </summary>
public static class DailyRewardsScreenTemplate
{
    const float CellWidth = 270f;
    const float CellHeight = 104f;
    const float Gap = 12f;
    const float GridTop = 150f;
    const float ButtonsHeight = 200f;
    const float PicturesHeight = 56f;

    public static DailyRewardsUI Build(Transform canvas, int days)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Daily Rewards", canvas, 0.25f);
        ScreenKit.Backdrop(container);
        var places = Places(days, out int rows);
        float gridHeight = rows * (CellHeight + Gap);
        float cardHeight = GridTop + gridHeight + ButtonsHeight;
        var card = ScreenKit.Panel("Card", container, ScreenKit.Center, new Vector2(900f, cardHeight), ScreenPalette.Cream);
        ScreenKit.Label(ScreenKit.Child("Title", card, ScreenKit.Top, new Vector2(800f, 90f), new Vector2(0f, -60f)), DailyRewardsUI.Title, 56f, ScreenPalette.Ink, bold: true);

        var pictures = Pictures();
        var plus = new Template("Reward Plus", Plus);
        var screen = root.GameObject.AddComponent<DailyRewardsUI>();
        screen.visibility = visibility;
        root.GameObject.AddComponent<DailyRewardsPlayer>().screen = screen;
        for (int day = 0; day < days; day++)
        {
            var (cellRow, column, wide) = places[day];
            float width = wide ? 3 * CellWidth + 2 * Gap : CellWidth;
            float x = wide ? 0f : (column - 1) * (CellWidth + Gap);
            float y = cardHeight / 2f - GridTop - cellRow * (CellHeight + Gap) - CellHeight / 2f;
            var cell = Cell(card, day, new Vector2(width, CellHeight), new Vector2(x, y));
            cell.pictures = pictures;
            cell.additionPrefab = plus;
            cell.isSpecialCell = wide;
            screen.cells.Add(cell);
        }
        screen.claimButton = ScreenKit.CaptionButton("Claim", card, ScreenKit.Bottom, new Vector2(360f, 110f), new Vector2(-200f, 85f), ScreenPalette.Green, "CLAIM", 44f);
        screen.watchAdButton = ScreenKit.CaptionButton("Claim With Ad", card, ScreenKit.Bottom, new Vector2(360f, 110f), new Vector2(200f, 85f), ScreenPalette.Amber, "CLAIM x2", 44f);
        root.GameObject.SetActive(true);
        return screen;
    }

    /// <summary>Each day's row and column: three days to a row, every 7th day a row to itself.</summary>
    static List<(int Row, int Column, bool Wide)> Places(int days, out int rows)
    {
        var places = new List<(int, int, bool)>(days);
        int row = 0, column = 0;
        for (int day = 0; day < days; day++)
        {
            bool wide = (day + 1) % 7 == 0;
            if (wide && column > 0)
            {
                row++;
                column = 0;
            }
            places.Add((row, column, wide));
            column = wide ? 3 : column + 1;
            if (column < 3) continue;
            row++;
            column = 0;
        }
        rows = column > 0 ? row + 1 : row;
        return places;
    }

    static DailyRewardsCell Cell(RectTransform card, int day, Vector2 size, Vector2 offset)
    {
        var rect = ScreenKit.Child("Day " + (day + 1), card, ScreenKit.Center, size, offset);
        var cell = rect.GameObject.AddComponent<DailyRewardsCell>();
        cell.background = ScreenKit.Image(rect, "button", ScreenPalette.Shade, takesHits: true);
        cell.button = rect.GameObject.AddComponent<Button>();
        cell.button.TargetGraphic = cell.background;
        // The other days keep their own colours: only today's takes a tap.
        cell.button.Colors = cell.button.Colors with { DisabledColor = Color.White };
        cell.activeColor = ScreenPalette.Gold;
        cell.inactiveColor = ScreenPalette.PaleCream;
        cell.claimedColor = ScreenPalette.Shade;
        // The rects hang from their anchors: the day along the top edge, the pictures along the bottom, the tick in the corner.
        cell.dayText = ScreenKit.Label(ScreenKit.Child("Day", rect, ScreenKit.Top, new Vector2(size.X - 70f, 40f), new Vector2(0f, -10f)), "DAY", 26f, ScreenPalette.Ink, bold: true);
        cell.textActiveColor = ScreenPalette.Ink;
        cell.textInactiveColor = ScreenPalette.DarkWood;
        cell.picturesRoot = ScreenKit.Child("Pictures", rect, ScreenKit.Bottom, new Vector2(size.X - 16f, PicturesHeight), new Vector2(0f, 8f));
        ScreenKit.CentredRow(cell.picturesRoot, 10f);
        var mark = ScreenKit.Label(ScreenKit.Child("Claimed", rect, ScreenKit.TopRight, new Vector2(44f, 44f), new Vector2(-8f, -6f)), "✓", 38f, ScreenPalette.Green, bold: true);
        cell.claimedMark = mark.GameObject;
        return cell;
    }

    /// <summary>The pictures' templates, each a square image and, beside it, its text (off until a reward gives it one).</summary>
    static DailyRewardsPictures Pictures() => new()
    {
        simpleCellPrefab = new Template("Reward Picture", () => Picture(PicturesHeight - 6f, 30f)),
        specialCellPrefab = new Template("Wide Reward Picture", () => Picture(PicturesHeight, 36f)),
        coin = UiAtlas.Get("coin"),
    };

    static GameObject Picture(float height, float fontSize)
    {
        var picture = ScreenKit.Rect("Picture", null!);
        picture.SizeDelta = new Vector2(height, height);
        picture.Pivot = ScreenKit.Center;
        picture.GameObject.AddComponent<SimpleCellUI>();
        var image = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Image", picture)), "coin", Color.White);
        image.PreserveAspect = true;
        var text = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Text", picture)), "", fontSize, ScreenPalette.Ink, bold: true, TextAnchor.MiddleLeft);
        text.BestFit = true;
        text.MaxSize = fontSize;
        text.MinSize = fontSize * 0.5f;
        text.GameObject.SetActive(false);
        return picture.GameObject;
    }

    /// <summary>The plus sign between the first two pictures of a wide cell.</summary>
    static GameObject Plus()
    {
        var plus = ScreenKit.Rect("Plus", null!);
        plus.SizeDelta = new Vector2(36f, PicturesHeight);
        plus.Pivot = ScreenKit.Center;
        ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Sign", plus)), "+", 44f, ScreenPalette.DarkWood, bold: true);
        return plus.GameObject;
    }
}
