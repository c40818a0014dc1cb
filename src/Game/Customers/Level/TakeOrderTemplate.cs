using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Relays;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// The take-order step: the order in a speech card under the HUD's top band, a big Next button at the bottom, and
/// its autoplay player.
/// </summary>
public static class TakeOrderTemplate
{
    public const string Address = "Steps/TakeOrder";
    public const string StepName = "TAKE ORDER";
    public const string NextButtonName = "Next";

    /// <summary>Where a step's own screen stands among the canvases: over the HUD, under the shared screens.</summary>
    public const int StepCanvasOrder = 10;

    public static GameObject Build()
    {
        var root = Build<JexTakeOrder>("Take Order", out _);
        root.AddComponent<TakeOrderPlayer>();
        return root;
    }

    /// <summary>The order card and Next over a step of type <typeparamref name="T"/>; <paramref name="area"/> is the screen area for more controls.</summary>
    public static GameObject Build<T>(string name, out RectTransform area) where T : JexTakeOrder, new()
    {
        var root = new GameObject(name);
        var step = root.AddComponent<T>();
        step.stepName = StepName;

        var canvas = ScreenKit.OverlayCanvas("Order Canvas", root.Transform, StepCanvasOrder);
        area = ScreenKit.Fill(ScreenKit.Rect("Area", canvas.Transform));

        var card = ScreenKit.Panel("Order Card", area, ScreenKit.Top, new Vector2(860f, 210f), ScreenPalette.PaleCream, new Vector2(0f, -200f));
        // The tail's top is tucked under the card's lower edge, so card and tail read as one bubble.
        var tail = ScreenKit.Child("Tail", card, ScreenKit.Bottom, new Vector2(96f, 84f), new Vector2(0f, -66f));
        ScreenKit.Image(tail, "speech_tail", ScreenPalette.PaleCream);
        var text = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Order Text", card), 40f), string.Empty, 52f, ScreenPalette.Ink, bold: true);
        step.orderContentText = text;
        step.nextButton = ScreenKit.CaptionButton(NextButtonName, area, ScreenKit.Bottom, new Vector2(520f, 170f), new Vector2(0f, 150f), ScreenPalette.Green, "NEXT", 70f);
        var dishes = new GameObject("Dish Container");
        dishes.Transform.SetParent(root.Transform, false);
        step.diskContainer = dishes.Transform;
        // The shop opens over the order: the card and Next step aside while it is open.
        var reaction = canvas.AddComponent<ShopBasedReaction>();
        reaction.startEnter.AddPersistentListener(area.GameObject, static shown => shown.SetActive(false));
        reaction.startExit.AddPersistentListener(area.GameObject, static shown => shown.SetActive(true));
        // So does it while the ranking screen is opened from the order.
        var ranking = canvas.AddComponent<RankingUIBasedReaction>();
        ranking.enterFromTakeOrder.AddPersistentListener(area.GameObject, static shown => shown.SetActive(false));
        ranking.exitToTakeOrder.AddPersistentListener(area.GameObject, static shown => shown.SetActive(true));
        return root;
    }
}
