using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// The VIP order: the order card and Next (which plays the ad that pays the bonus), the bonus as a gold badge over
/// the card, and No thanks under Next, shown after a delay.
/// </summary>
public static class TakeOrderSpecialLevelTemplate
{
    public const string Address = "Steps/TakeOrderVIP";
    public const string StepName = "VIP ORDER";

    public static GameObject Build()
    {
        var root = TakeOrderTemplate.Build<JexTakeOrderSpecialLevel>("VIP Take Order", out var area);
        var step = root.GetComponent<JexTakeOrderSpecialLevel>()!;
        step.stepName = StepName;
        // A VIP's order says more (the bonus too), so its card is taller.
        if (area.Find("Order Card") is RectTransform card) card.SizeDelta = new Vector2(card.SizeDelta.X, 290f);
        var badge = ScreenKit.Panel("Bonus Badge", area, new Vector2(0f, 1f), new Vector2(360f, 120f), ScreenPalette.Gold, new Vector2(230f, -610f));
        ScreenKit.Label(ScreenKit.Child("VIP", badge, ScreenKit.Top, new Vector2(200f, 56f), new Vector2(0f, 30f)), "VIP", 48f, ScreenPalette.DarkWood, bold: true);
        ScreenKit.Image(ScreenKit.Child("Coin", badge, new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(60f, 0f)), "coin", Color.White);
        step.extraAmountText = ScreenKit.Label(ScreenKit.Child("Amount", badge, new Vector2(1f, 0.5f), new Vector2(240f, 110f), new Vector2(-16f, 0f)),
            "+0", 68f, Color.White, bold: true, TextAnchor.MiddleLeft);
        var next = step.nextButton!;
        ScreenKit.Image(ScreenKit.Child("Ad", next.RectTransform, new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(60f, 6f)), "ad", Color.White);
        var noThanks = ScreenKit.TextButton(JexTakeOrderSpecialLevel.NoThanksButtonName, area, new Vector2(420f, 80f), "No thanks", 44f, ScreenPalette.DarkWood);
        ScreenKit.Place(noThanks.RectTransform, ScreenKit.Bottom, new Vector2(420f, 80f), new Vector2(0f, 50f));
        step.noThanksButton = noThanks;
        root.AddComponent<VipOrderPlayer>();
        return root;
    }
}
