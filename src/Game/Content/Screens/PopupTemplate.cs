using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>The message pop-up: a cream card over a dimmed game with the message and a green OK button.</summary>
public static class PopupTemplate
{
    public static PopupUI Build(Transform canvas)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Popup", canvas, fadeSeconds: 0.25f);
        ScreenKit.Backdrop(container);
        var panel = ScreenKit.Panel("Panel", container, ScreenKit.Center, new Vector2(780f, 520f), ScreenPalette.PaleCream);

        var message = ScreenKit.Child("Message", panel, ScreenKit.Top, new Vector2(660f, 280f), new Vector2(0f, -50f));
        var text = ScreenKit.Label(message, string.Empty, 50f, ScreenPalette.Ink, bold: true);
        // A web address does not break between words: a long one shrinks to fit instead of running off the card.
        text.BestFit = true;
        text.MinSize = 26f;
        text.MaxSize = 50f;
        var ok = ScreenKit.CaptionButton(MessagePopupPlayer.OkButtonName, panel, ScreenKit.Bottom, new Vector2(340f, 130f), new Vector2(0f, 50f), ScreenPalette.Green, "OK", 58f);

        var popup = root.GameObject.AddComponent<PopupUI>();
        popup.contentText = text;
        popup.okBtn = ok;
        root.GameObject.AddComponent<MessagePopupPlayer>();
        var pop = root.GameObject.AddComponent<PopInOnShow>();
        pop.visibility = visibility;
        pop.panel = panel;
        root.GameObject.SetActive(true);
        return popup;
    }
}
