/*
 * Builds the page of tiles that Build registers as a template and hands to ShopUI as its page
 * prefab. BuildPage sets up the grid and calls Tile once per slot; Tile creates the images,
 * buttons, label, sounds and tracking, and stores them in the ShopItemView's fields. No tool data
 * is read here, so a tile starts with a padlock, the locked text and the unavailable colours.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Content.Shop;

public static partial class ShopScreenTemplate
{
    static readonly Vector2 TileSize = new(300f, 350f);
    static readonly Color Mint = new Color32(0xDF, 0xF3, 0xE3, 0xFF);
    static readonly Color Sand = new Color32(0xEB, 0xDC, 0xC6, 0xFF);
    static readonly Color Ash = new Color32(0xB7, 0xAF, 0xA6, 0xFF);
    static readonly Color PaleAsh = new Color32(0xEE, 0xE7, 0xDD, 0xFF);
    static readonly Color DarkAsh = new Color32(0xE0, 0xD8, 0xCD, 0xFF);

    /// <summary>A page of six tiles in a grid of three by two that fills its tab's area.</summary>
    static GameObject BuildPage()
    {
        // The page has no parent because it is made as a template, not placed on the canvas.
        var rect = ScreenKit.Fill(ScreenKit.Rect("Shop Page", null!));
        var page = rect.GameObject.AddComponent<Page>();
        var grid = rect.GameObject.AddComponent<GridLayoutGroup>();
        // Three columns take 3 * 300 + 2 * 24 = 948 of the grid's 1000 width; two rows take 10 + 2
        // * 350 + 30 = 740, exactly GridHeight. Larger tiles, spacing or padding would be cut off
        // by the grid's mask.
        grid.CellSize = TileSize;
        grid.Spacing = new Vector2(24f, 30f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset { Top = 10 };
        page.gridLayout = grid;
        for (int slot = 0; slot < ShopUI.ITEM_PER_PAGE; slot++) page.shopItems.Add(Tile(rect, slot));
        return rect.GameObject;
    }

    static ShopItemView Tile(RectTransform page, int slot)
    {
        var rect = ScreenKit.Rect("Tile " + slot, page);
        rect.SizeDelta = TileSize;
        var tile = rect.GameObject.AddComponent<ShopItemView>();
        // The outline lies on the tile's own rect, behind its children, and the background is
        // inset by 8, so the outline shows as a rim. It takes the hits for the whole-tile button.
        tile.outLine = ScreenKit.Image(rect, "button", Sand, takesHits: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = tile.outLine;
        tile.itemButton = button;
        tile.background = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Background", rect), 8f), "button", ScreenPalette.Cream);
        var well = ScreenKit.Child("Well", rect, ScreenKit.Top, new Vector2(264f, 230f), new Vector2(0f, -18f));
        tile.secondaryBackground = ScreenKit.Image(well, "button", Sand);
        // The negative inset makes the glow reach 10 beyond the well on each side.
        var highlight = ScreenKit.Fill(ScreenKit.Rect("Selected", well), -10f);
        ScreenKit.Image(highlight, "glow", new Color(1f, 0.9f, 0.5f, 0.9f));
        tile.selectedBackground = highlight.GameObject;
        tile.itemImage = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Picture", well), 4f), "padlock", Color.White);
        tile.itemImage.PreserveAspect = true;
        tile.lockedSprite = UiAtlas.Get("padlock");
        var owned = ScreenKit.Child("Owned", rect, new Vector2(1f, 1f), new Vector2(64f, 64f), new Vector2(-6f, -6f));
        ScreenKit.Image(owned, "circle", ScreenPalette.Green);
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Check", owned), 12f), "check", Color.White);
        owned.GameObject.SetActive(false);
        // priceBox holds this green check badge, which starts hidden; the price line itself goes
        // into itemPriceText.
        tile.priceBox = owned.GameObject;

        var price = ScreenKit.Child("Purchase Button", rect, ScreenKit.Bottom, new Vector2(264f, 84f), new Vector2(0f, 16f));
        tile.buttonSecondaryBackground = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Lip", price)), "button", ScreenPalette.DarkWood);
        // Moving both offsets by -8 shifts the lip down without resizing it. The face is added
        // afterwards and covers the rest, leaving an 8-high edge visible below.
        tile.buttonSecondaryBackground.RectTransform.OffsetMin = new Vector2(0f, -8f);
        tile.buttonSecondaryBackground.RectTransform.OffsetMax = new Vector2(0f, -8f);
        tile.buttonBackground = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Face", price)), "button", ScreenPalette.Amber, takesHits: true);
        // A second button inside the tile's own: the face takes hits, so a tap on it reaches the
        // purchase button rather than the tile button beneath.
        var purchase = price.GameObject.AddComponent<Button>();
        purchase.TargetGraphic = tile.buttonBackground;
        tile.purchasingButton = purchase;
        var line = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Price", price), 6f), ShopItemView.LockedText, 40f, Color.White, bold: true);
        // Rich text lets the price line show the coin and ad sprites inline.
        line.RichText = true;
        line.RectTransform.AnchoredPosition = new Vector2(0f, 3f);
        tile.itemPriceText = line;

        // Four colour sets of outline, background and secondary background, for the normal,
        // selected, locked and unavailable states.
        tile.normalOutlineColor = ScreenPalette.Wood;
        tile.normalBackgroundColor = ScreenPalette.PaleCream;
        tile.normalSecondaryBackgroundColor = ScreenPalette.Cream;
        tile.selectedOutlineColor = ScreenPalette.Green;
        tile.selectedBackgroundColor = ScreenPalette.PaleCream;
        tile.selectedSecondaryBackgroundColor = Mint;
        tile.lockedOutlineColor = ScreenPalette.Amber;
        tile.lockedBackgroundColor = ScreenPalette.Cream;
        tile.lockedSecondaryBackgroundColor = Sand;
        tile.unavailableOutlineColor = Ash;
        tile.unavailableBackgroundColor = PaleAsh;
        tile.unavailableSecondaryBackgroundColor = DarkAsh;
        // Applied after the fields are set, so the tile begins in the same three colours as its
        // unavailable state.
        tile.SetUIColor(Ash, PaleAsh, DarkAsh);

        tile.audioSource = GameSounds.AddSource(rect.GameObject, GameSounds.Click);
        tile.onClickAudio = GameSounds.Get(GameSounds.Click);
        tile.onPurchasedAudio = GameSounds.Get(GameSounds.Unlock);
        tile.shopActionTracking = rect.GameObject.AddComponent<Meta.Tracking.BaseActionTracking>();
        // Tiles of all three kinds share this key, so the tracked action does not tell a knife
        // from a board.
        tile.shopActionTracking.actionKey = "SHOP_TOOL_BOUGHT";
        tile.shopActionTracking.actionPairs.Add(new Meta.Tracking.ActionPair { specifyKey = "ANY", value = 1 });
        return tile;
    }
}
