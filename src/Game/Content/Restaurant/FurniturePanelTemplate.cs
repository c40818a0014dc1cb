/*
 * Builds the upgrade card as a tree of UI objects and hands the parts that change to a
 * RenovatedFurnitureUI, which is returned. RestaurantScene calls Build once for each piece of
 * furniture and keeps the result on the piece. Nothing here decides what is shown: the name and
 * price labels start empty, and both faces of the button are built side by side for the component
 * to choose between.
 */
using Sizzle.Game.Framework.Screens;
using MG_RestaurantRenovation;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Content.Restaurant;

/// <summary>
/// The upgrade panel over a piece of furniture, a small world-space card: the product's name over a pill that is
/// pressed to upgrade, green with a coin and the price when the money covers it, amber with an ad badge when not.
/// </summary>
public static class FurniturePanelTemplate
{
    public const string ButtonName = "Upgrade Button";
    static readonly Vector2 Size = new(420f, 250f);
    /// <summary>
    /// Scales the canvas units to the room: 420 by 250 units become about 1.43 by 0.85 metres.
    /// </summary>
    const float MetresPerPixel = 0.0034f;

    public static RenovatedFurnitureUI Build(Transform parent, Vector3 localPosition)
    {
        var canvas = new GameObject("Upgrade Panel") { Layer = Layers.UI }.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.AddComponent<GraphicRaycaster>();
        var rect = canvas.RectTransform;
        rect.SetParent(parent, false);
        rect.SizeDelta = Size;
        rect.LocalScale = Vector3.One * MetresPerPixel;
        rect.LocalPosition = localPosition;
        var panel = canvas.AddComponent<RenovatedFurnitureUI>();

        var container = ScreenKit.Fill(ScreenKit.Rect("Container", rect));
        panel.upgradeContainerUI = container;
        var card = ScreenKit.Panel("Card", container, ScreenKit.Center, new Vector2(400f, 230f), ScreenPalette.PaleCream);
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Face", card)), "button", ScreenPalette.PaleCream);
        panel.productNamesText.Add(ScreenKit.Label(ScreenKit.Child("Product", card, ScreenKit.Top, new Vector2(380f, 80f), new Vector2(0f, -14f)), "", 44f, ScreenPalette.Ink, bold: true));

        var buttonRect = ScreenKit.Child(ButtonName, card, ScreenKit.Bottom, new Vector2(330f, 110f), new Vector2(0f, 14f));
        var button = ScreenKit.Button(buttonRect, "button", Color.White);
        panel.upgradeButtons.Add(button);

        // Both faces fill the same button and neither is hidden here, so the panel component needs
        // both references to show one at a time.
        var affordable = ScreenKit.Fill(ScreenKit.Rect("Purchaseable", buttonRect));
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Green", affordable)), "button", ScreenPalette.Green);
        ScreenKit.Image(ScreenKit.Child("Coin", affordable, new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(62f, 4f)), "coin", Color.White);
        panel.purchaseableUI = affordable;
        // The price hangs on the button and not on the green face, so switching that face off does
        // not switch the label off. It is made between the two faces, which puts it after the
        // green one and before the amber one among the button's children.
        panel.priceText = ScreenKit.Label(ScreenKit.Child("Price", buttonRect, ScreenKit.Center, new Vector2(200f, 90f), new Vector2(34f, 4f)), "", 50f, Color.White, bold: true);

        var unaffordable = ScreenKit.Fill(ScreenKit.Rect("Non Purchaseable", buttonRect));
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Amber", unaffordable)), "button", ScreenPalette.Amber);
        ScreenKit.Image(ScreenKit.Child("Ad", unaffordable, new Vector2(0f, 0.5f), new Vector2(70f, 70f), new Vector2(62f, 4f)), "ad", Color.White);
        ScreenKit.Label(ScreenKit.Child("Watch", unaffordable, ScreenKit.Center, new Vector2(200f, 90f), new Vector2(34f, 4f)), "WATCH", 44f, Color.White, bold: true);
        panel.nonPurchaseableUI = unaffordable;
        return panel;
    }
}
