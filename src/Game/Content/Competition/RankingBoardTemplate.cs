/*
 * Lays out a bracket board by formula: row r holds 2 << r cells, so 2, 4 and 8 from the final
 * down. Build creates the layers in order, lines first, then rows, then the moving avatars. Centre
 * gives the positions for the cells and for the lines that Connect draws, so the two stay aligned
 * if Size changes.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// A bracket board of one size: the final on top, the first round at the bottom, each match's two cells joined by a
/// bar that leads up to the cell its winner moves to.
/// </summary>
public static class RankingBoardTemplate
{
    public static readonly Vector2 Size = new(1000f, 960f);
    const float LineWidth = 8f;
    static readonly Color line = ScreenPalette.DarkWood;

    public static RankingBoard Build(Transform parent, TournamentMode mode)
    {
        // Any mode other than TwoRounds gets three rows, so another bracket size needs its own
        // case here.
        int rows = mode == TournamentMode.TwoRounds ? 2 : 3;
        var rect = ScreenKit.Child(mode + " Board", parent, ScreenKit.Center, Size, new Vector2(0f, -20f));
        var board = rect.GameObject.AddComponent<RankingBoard>();
        var lines = ScreenKit.Fill(ScreenKit.Rect("Lines", rect));
        var rowObjects = new RectTransform[rows];
        for (int row = 0; row < rows; row++)
        {
            rowObjects[row] = ScreenKit.Fill(ScreenKit.Rect("Row " + row, rect));
            rowObjects[row].GameObject.AddComponent<RankingRow>();
        }
        var moving = ScreenKit.Fill(ScreenKit.Rect("Moving Avatars", rect));
        for (int row = 0; row < rows; row++)
        {
            int cells = 2 << row;
            for (int column = 0; column < cells; column++)
                RankingCellTemplate.Build(rowObjects[row], $"Cell {row}-{column}", Centre(rows, row, column), moving);
            if (row == 0) continue;
            for (int match = 0; match < cells / 2; match++) Connect(lines, Centre(rows, row, 2 * match), Centre(rows, row, 2 * match + 1), Centre(rows, row - 1, match));
        }
        return board;
    }

    /// <summary>A cell's centre from the board's centre: rows spread top to bottom, cells evenly across.</summary>
    static Vector2 Centre(int rows, int row, int column)
    {
        int cells = 2 << row;
        // With 3 rows, column 0 of row 2 lands at x = 0.5 * 1000 / 8 - 500 = -437.5 and y = 480 -
        // 2.5 * 320 = -320.
        float x = (column + 0.5f) * Size.X / cells - Size.X / 2f;
        float y = Size.Y / 2f - (row + 0.5f) * Size.Y / rows;
        return new Vector2(x, y);
    }

    /// <summary>
    /// The uprights have positive heights only while above is higher than left and right, as Centre
    /// places them.
    /// </summary>
    static void Connect(RectTransform lines, Vector2 left, Vector2 right, Vector2 above)
    {
        float barY = (left.Y + above.Y) / 2f;
        // LineWidth is added so that the bar reaches the outer edges of both uprights and leaves
        // no notch at the corners.
        Bar(lines, new Vector2((left.X + right.X) / 2f, barY), new Vector2(right.X - left.X + LineWidth, LineWidth));
        Bar(lines, new Vector2(left.X, (left.Y + barY) / 2f), new Vector2(LineWidth, barY - left.Y));
        Bar(lines, new Vector2(right.X, (right.Y + barY) / 2f), new Vector2(LineWidth, barY - right.Y));
        Bar(lines, new Vector2(above.X, (above.Y + barY) / 2f), new Vector2(LineWidth, above.Y - barY));
    }

    static void Bar(RectTransform lines, Vector2 centre, Vector2 size) =>
        ScreenKit.Solid(ScreenKit.Child("Line", lines, ScreenKit.Center, size, centre), line);
}
