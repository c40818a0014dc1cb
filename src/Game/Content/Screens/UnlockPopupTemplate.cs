/*
 * Builds the item-unlock pop-up and returns the UnlockItemUI that holds its images, texts, buttons
 * and particle bursts. Build creates the parts for every variant at once, the free button as well
 * as the price and ad tags, and several share the same place, so the code that shows the pop-up
 * has to choose between them. Burst makes the twinkle and both confetti sources. The player and
 * the pop-in are added after the fields are filled, and the root is activated last.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>
/// The item-unlock pop-up: the item's picture on a dark plate with a padlock while locked (rays behind it once
/// free), its name and kind, a green Get it for free items, a Buy button with a price badge or an ad badge for
/// spices and decorations, No thanks under it after a delay, and confetti from both sides.
/// </summary>
public static class UnlockPopupTemplate
{
    public static UnlockItemUI Build(Transform canvas)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Unlock Popup", canvas, fadeSeconds: 0.25f);
        ScreenKit.Backdrop(container);
        var panel = ScreenKit.Panel("Panel", container, ScreenKit.Center, new Vector2(860f, 1000f), ScreenPalette.PaleCream);
        var popup = root.GameObject.AddComponent<UnlockItemUI>();
        popup.canvasGroupVisibility = visibility;
        var ribbon = ScreenKit.Child("Ribbon", panel, ScreenKit.Top, new Vector2(600f, 130f), new Vector2(0f, 55f));
        ScreenKit.Image(ribbon, "button", ScreenPalette.Wood);
        popup.kindName = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Kind", ribbon)), "NEW ITEM", 60f, Color.White, bold: true);

        // The stage's children are drawn in the order they are made: rays, plate, item, padlock,
        // twinkle. Moving the rays below the plate's line would paint them over the plate.
        var stage = ScreenKit.Child("Stage", panel, ScreenKit.Center, new Vector2(360f, 360f), new Vector2(0f, 120f));
        var rays = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Rays", stage), -140f), "glow", ScreenPalette.Gold);
        popup.sunBurstImage = rays;
        popup.itemBackground = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Plate", stage), -20f), "circle", new Color(0.32f, 0.22f, 0.16f, 1f));
        popup.itemImage = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Item", stage), 30f), "star", Color.White);
        var padlock = ScreenKit.Child("Padlock", stage, ScreenKit.Center, new Vector2(150f, 150f), new Vector2(100f, -100f));
        popup.lockImage = ScreenKit.Image(padlock, "padlock", Color.White);
        // The image starts as the padlock. Both sprites are handed over so that UnlockItemUI has
        // the locked and the unlocked picture at hand.
        popup.lockSprite = UiAtlas.Get("padlock");
        popup.unlockSprite = UiAtlas.Get("check");
        popup.twinkleParticle = Burst(stage, "Twinkle", [ScreenPalette.Gold, Color.White], upward: 0f, speed: 380f);
        popup.itemName = ScreenKit.Label(ScreenKit.Child("Name", panel, ScreenKit.Center, new Vector2(780f, 100f), new Vector2(0f, -90f)), string.Empty, 66f, ScreenPalette.Ink, bold: true);

        // Get it and Buy have the same size, anchor and offset, so they cover the same area. With
        // both active, Buy would lie on top because it is created later.
        var getIt = ScreenKit.CaptionButton(UnlockPopupPlayer.GetItButtonName, panel, ScreenKit.Bottom, new Vector2(560f, 170f), new Vector2(0f, 190f), ScreenPalette.Green, string.Empty, 64f);
        popup.getItButton = getIt;
        // The pop-up is not active yet, and a search that skipped inactive objects would not find
        // the caption.
        popup.buttonText = getIt.GetComponentInChildren<Text>(includeInactive: true);
        var buy = ScreenKit.CaptionButton(UnlockPopupPlayer.BuyButtonName, panel, ScreenKit.Bottom, new Vector2(560f, 170f), new Vector2(0f, 190f), ScreenPalette.Amber, string.Empty, 60f);
        popup.watchAdsButton = buy;
        // The Buy caption is empty because one of two tags serves as its face. Price and ad tags
        // fill the same rectangle and are handed over as whole objects, so an icon and its text
        // are shown or hidden together. Showing both would print FREE over the price.
        var price = ScreenKit.Child("Price Tag", buy.RectTransform, ScreenKit.Center, new Vector2(400f, 120f), new Vector2(0f, 6f));
        ScreenKit.Image(ScreenKit.Child("Coin", price, new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(60f, 0f)), "coin", Color.White);
        popup.priceText = ScreenKit.Label(ScreenKit.Child("Price", price, new Vector2(1f, 0.5f), new Vector2(260f, 110f), new Vector2(-20f, 0f)), "0", 64f, Color.White, bold: true, TextAnchor.MiddleLeft);
        popup.priceTag = price.GameObject;
        var ad = ScreenKit.Child("Ad Tag", buy.RectTransform, ScreenKit.Center, new Vector2(400f, 120f), new Vector2(0f, 6f));
        ScreenKit.Image(ScreenKit.Child("Ad", ad, new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(60f, 0f)), "ad", Color.White);
        ScreenKit.Label(ScreenKit.Child("Free", ad, new Vector2(1f, 0.5f), new Vector2(260f, 110f), new Vector2(-20f, 0f)), "FREE", 64f, Color.White, bold: true, TextAnchor.MiddleLeft);
        popup.watchAdsTag = ad.GameObject;
        var noThanks = ScreenKit.TextButton(UnlockPopupPlayer.NoThanksButtonName, panel, new Vector2(420f, 90f), "No thanks", 46f, ScreenPalette.DarkWood);
        // TextButton sets no anchor, so the place is given here: 60 from the bottom, against 190
        // for the buttons above it.
        ScreenKit.Place(noThanks.RectTransform, ScreenKit.Bottom, new Vector2(420f, 90f), new Vector2(0f, 60f));
        popup.nothanksButton = noThanks;

        // The two sources hang on the container instead of the card, 60 in from the left and right
        // edges at 35 % of its height. They are made after the card, so the confetti is drawn in
        // front of it.
        popup.confettiLeft = Burst(ScreenKit.Child("Left", container, new Vector2(0f, 0.35f), new Vector2(10f, 10f), new Vector2(60f, 0f)), "Confetti",
            [ScreenPalette.Red, ScreenPalette.Gold, ScreenPalette.Green, new Color32(0x3D, 0x7E, 0xC9, 0xFF)], upward: 1.4f, speed: 1300f);
        popup.confettiRight = Burst(ScreenKit.Child("Right", container, new Vector2(1f, 0.35f), new Vector2(10f, 10f), new Vector2(-60f, 0f)), "Confetti",
            [ScreenPalette.Amber, ScreenPalette.PaleCream, ScreenPalette.Red, ScreenPalette.Green], upward: 1.4f, speed: 1300f);

        // The player comes after UnlockItemUI and its fields, and the root is switched on only
        // when the pop-in also has its visibility and panel.
        root.GameObject.AddComponent<UnlockPopupPlayer>();
        var pop = root.GameObject.AddComponent<PopInOnShow>();
        pop.visibility = visibility;
        pop.panel = panel;
        root.GameObject.SetActive(true);
        return popup;
    }

    /// <summary>
    /// The name does more than label the object: exactly "Confetti" gives 28 pieces of the "white"
    /// sprite, and any other name, such as "Twinkle", gives 14 of "star". Renaming a confetti burst
    /// therefore changes its look and its count.
    /// </summary>
    static UiConfetti Burst(RectTransform parent, string name, Color[] colours, float upward, float speed)
    {
        var confetti = ScreenKit.Child(name, parent, ScreenKit.Center, new Vector2(10f, 10f)).GameObject.AddComponent<UiConfetti>();
        confetti.sprite = name == "Confetti" ? "white" : "star";
        confetti.colours = colours;
        confetti.upward = upward;
        confetti.speed = speed;
        confetti.count = name == "Confetti" ? 28 : 14;
        return confetti;
    }
}
