using Sizzle.Engine.UI;
using Sizzle.Game.Customers.Competition.Chat;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Competition.Chat;

/// <summary>
/// The opponent's chat over the HUD: the portrait in a gold ring at the left edge under a RIVAL tag, and to its right
/// a cream speech bubble that grows out of its tail and fits its line of text. It takes no touches, so it never
/// stands in the way of the step under it.
/// </summary>
public static class OpponentChatPopupTemplate
{
    public const string Name = "Opponent Chat";

    const float AvatarSize = 190f;
    const float AvatarLeft = 36f;
    const float RingWidth = 10f;
    const float MessageSize = 36f;
    // The steps keep their buttons and docks in the bottom band of the screen; the heights the steps ask for count
    // from above it, so the portrait and its bubble never sit under a button.
    const float BottomBand = 300f;

    public static CompetitionOpponentChatPopup Build(Transform canvas, OpponentChatCatalogue catalogue)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen(Name, canvas, fadeSeconds: 0.2f);
        var area = ScreenKit.Fill(ScreenKit.Rect("Chat Area", container));
        area.OffsetMin = new Vector2(0f, BottomBand);
        var holder = ScreenKit.Child("Avatar Holder", area, Vector2.Zero, new Vector2(AvatarSize, AvatarSize), new Vector2(AvatarLeft, 0f));
        var ring = ScreenKit.Image(holder, "circle", ScreenPalette.Gold);
        // Behind the portrait, so that a battle without one shows an empty frame rather than a hole.
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Avatar Back", holder), RingWidth), "circle", ScreenPalette.PaleCream);
        var avatar = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Avatar", holder), RingWidth), "circle", Color.White);
        avatar.PreserveAspect = true;
        // Until a battle hands over the opponent's portrait.
        avatar.Enabled = false;
        var versus = ScreenKit.Child("Versus", holder, ScreenKit.Top, new Vector2(120f, 54f), new Vector2(0f, 30f));
        ScreenKit.Image(versus, "bar", ScreenPalette.Red);
        ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Caption", versus)), "RIVAL", 30f, Color.White, bold: true);

        var bubble = ScreenKit.Rect("Bubble", holder);
        bubble.AnchorMin = bubble.AnchorMax = new Vector2(1f, 0.35f);
        // The bubble grows from its lower-left corner, where its tail points at the portrait.
        bubble.Pivot = Vector2.Zero;
        bubble.AnchoredPosition = new Vector2(34f, 0f);
        var shadow = ScreenKit.Fill(ScreenKit.Rect("Shadow", bubble), -UiAtlas.ShadowMargin);
        ScreenKit.Image(shadow, "panel_shadow", ScreenPalette.PaleCream);
        ScreenKit.OutOfLayout(shadow);
        var tail = ScreenKit.Child("Tail", bubble, Vector2.Zero, new Vector2(72f, 64f), new Vector2(14f, -44f));
        tail.LocalRotation = Quaternion.Euler(0f, 0f, 30f);
        ScreenKit.Image(tail, "speech_tail", ScreenPalette.PaleCream);
        ScreenKit.OutOfLayout(tail);
        var row = bubble.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(34, 34, 22, 24);
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var fitter = bubble.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        var message = ScreenKit.Label(ScreenKit.Rect("Message", bubble), string.Empty, MessageSize, ScreenPalette.Ink, bold: true);
        message.Wrapping = false;

        var popup = root.GameObject.AddComponent<CompetitionOpponentChatPopup>();
        popup.visibility = visibility;
        popup.avatarHolder = ring;
        popup.avatarImage = avatar;
        popup.bubbleObj = bubble.GameObject;
        popup.messageText = message;
        popup.contentSizeFitter = fitter;
        catalogue.Configure(popup);
        root.GameObject.SetActive(true);
        return popup;
    }
}
