using Sizzle.Engine.UI;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Competition;

/// <summary>One cell of a bracket board: an outlined card with the portrait on top and the name below, the player's ring and star, and the red cross of a lost match.</summary>
public static class RankingCellTemplate
{
    public static readonly Vector2 Size = new(116f, 156f);
    const float Avatar = 88f;

    public static RankingCell Build(Transform row, string name, Vector2 centre, Transform movingLayer)
    {
        var rect = ScreenKit.Child(name, row, ScreenKit.Center, Size, centre);
        var cell = rect.GameObject.AddComponent<RankingCell>();
        cell.outlineImage = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Outline", rect)), "panel", cell.normalOutlineColor);
        cell.backgroundImage = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Background", rect), 5f), "panel", cell.normalBGColor);
        var avatarAt = new Vector2(0f, -10f);
        // Under the portraits: the name box's small type alone would leave an empty card.
        cell.unknownMark = ScreenKit.Label(ScreenKit.Child("Unknown Mark", rect, ScreenKit.Top, new Vector2(Avatar, Avatar), avatarAt), "?", 72f, cell.normalOutlineColor, bold: true).GameObject;
        cell.avatarImage = Portrait("Avatar", rect, avatarAt);
        cell.playerAvatarImage = Portrait("Player Avatar", rect, avatarAt);
        cell.placeholderAvatar = UiAtlas.Get("face_neutral");
        var ring = ScreenKit.Child("Player Ring", rect, ScreenKit.Top, new Vector2(Avatar + 14f, Avatar + 14f), new Vector2(0f, -3f));
        ScreenKit.Image(ring, "ring", ScreenPalette.Gold);
        cell.playerElementBox = ring.GameObject;
        var star = ScreenKit.Child("Player Star", rect, ScreenKit.TopRight, new Vector2(44f, 44f), new Vector2(12f, 12f));
        ScreenKit.Image(star, "star", ScreenPalette.Gold);
        cell.startImage = star.GameObject;
        var nameBox = ScreenKit.Child("Name Box", rect, ScreenKit.Bottom, new Vector2(Size.X - 10f, 40f), new Vector2(0f, 6f));
        cell.nameBoxImage = ScreenKit.Image(nameBox, "panel", cell.normalOutlineColor);
        cell.nameBox = nameBox.GameObject;
        cell.nameText = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Name", nameBox), 3f), RankingCell.PlaceholderName, 24f, Color.White, bold: true);
        // A long name shrinks to fit its box rather than breaking over two lines.
        cell.nameText.Wrapping = false;
        cell.nameText.BestFit = true;
        cell.nameText.MinSize = 14f;
        cell.nameText.MaxSize = 24f;
        var sign = ScreenKit.Child("Eliminated", rect, ScreenKit.Center, Size, Vector2.Zero);
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Dim", sign), 5f), "panel", new Color(0.2f, 0.1f, 0.05f, 0.45f));
        ScreenKit.Image(ScreenKit.Child("Cross", sign, ScreenKit.Center, new Vector2(84f, 84f), new Vector2(0f, 8f)), "cross", ScreenPalette.Red);
        cell.eliminatedSign = sign.GameObject.AddComponent<CanvasGroup>();
        // The flying copy lives on a layer over every row, so it passes over the cells on its way.
        cell.cloneAvatarImage = ScreenKit.Image(ScreenKit.Child(name + " Flying Avatar", movingLayer, ScreenKit.Center, new Vector2(Avatar, Avatar)), "circle", Color.White);
        cell.cloneAvatarImage.PreserveAspect = true;
        cell.cloneAvatarImage.GameObject.SetActive(false);
        cell.ResetUI();
        return cell;
    }

    static Image Portrait(string name, RectTransform cell, Vector2 offset)
    {
        var image = ScreenKit.Image(ScreenKit.Child(name, cell, ScreenKit.Top, new Vector2(Avatar, Avatar), offset), "circle", Color.White);
        image.PreserveAspect = true;
        return image;
    }
}
