using System.Globalization;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.App.Galleries;

/// <summary>
/// The core gallery's dock of spice jars along the bottom of the screen: swipe it sideways (it coasts on), tap a jar
/// to buy it or make it hop, drag one up to lift it out and drop it back anywhere in the row. Arrows show which way
/// more jars lie; jars not yet bought carry a price tag, or an ad badge while the wallet is short of the price. The
/// wallet fills a little every few seconds, so tags change from ad to price while one watches.
/// </summary>
internal static class CoreGalleryDock
{
    static readonly (string Name, Color Powder, Color Lid, int Price)[] jars =
    [
        ("SALT", new Color32(0xF4, 0xF1, 0xEA, 0xFF), new Color32(0x9A, 0xA3, 0xAD, 0xFF), 0),
        ("PEPPER", new Color32(0x3B, 0x30, 0x2A, 0xFF), new Color32(0xE5, 0x48, 0x4D, 0xFF), 0),
        ("PAPRIKA", new Color32(0xC8, 0x40, 0x2C, 0xFF), new Color32(0xF7, 0xC9, 0x48, 0xFF), 40),
        ("GARLIC", new Color32(0xEB, 0xDD, 0xB5, 0xFF), new Color32(0x3D, 0xBA, 0x5B, 0xFF), 0),
        ("CURRY", new Color32(0xE0, 0xA0, 0x30, 0xFF), new Color32(0x8A, 0x5A, 0x34, 0xFF), 250),
        ("HERBS", new Color32(0x5E, 0x8C, 0x3A, 0xFF), new Color32(0xF6, 0xE7, 0xD2, 0xFF), 60),
        ("CHILI", new Color32(0xE5, 0x48, 0x4D, 0xFF), new Color32(0x3B, 0x30, 0x2A, 0xFF), 150),
        ("SESAME", new Color32(0xD9, 0xC0, 0x8A, 0xFF), new Color32(0x8A, 0x5A, 0x34, 0xFF), 0),
        ("SMOKY", new Color32(0x8A, 0x5A, 0x44, 0xFF), new Color32(0xF2, 0xA9, 0x3B, 0xFF), 90),
    ];

    public static void Build()
    {
        var wallet = new PPrefInt { key = "CoreGalleryWallet" };
        wallet.Set(120);
        var overlay = new GameObject("Dock Overlay").AddComponent<Canvas>();
        overlay.SortingOrder = 5;
        var amount = WalletPill(overlay.Transform, wallet);
        var (dock, _) = DockBuilder.Build(null, overlay.Transform, dockObject => dockObject.AddComponent<CoreGalleryDockPicker>().wallet = wallet);

        var camera = Camera.Main!;
        var slots = new List<UnitHolder>();
        foreach (var (name, powder, lid, price) in jars)
            slots.Add(Slot(name, powder, lid, price, wallet, camera.Transform.Rotation));
        dock.Init(slots, 0f);
        // Start a little way in, so both arrows have something to point at.
        dock.container.LocalPosition = new Vector3(-0.9f, 0f, 0f);
        dock.ReArrangeDockImmediately();
        wallet.ValueChanged += change => amount.Value = change.newValue.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A slot as the steps make one: the item far below the scene, a name label and, unbought, a price tag and an ad badge.</summary>
    static UnitHolder Slot(string name, Color powder, Color lid, int price, PPrefInt wallet, Quaternion facing)
    {
        var slot = UnitHolder.Create();
        slot.Transform.Position = new Vector3(0f, -1000f, 0f);
        var jar = SpiceJarModel.Build(name, powder, lid);
        jar.Name = "Item";
        jar.Transform.SetParent(slot.Transform, false);
        jar.Transform.LocalRotation = Quaternion.Euler(DockBuilder.JarTilt, 0f, 0f);
        SpiceJarModel.ContactShadow(slot.Transform);

        var label = DockBuilder.NamePlate(name, price);
        label.Transform.SetParent(slot.Transform, false);
        label.Transform.Rotation = facing;
        var tag = label.Transform.Find("PriceTag")!.GameObject;
        if (price <= 0)
        {
            tag.SetActive(false);
            return slot;
        }
        var badge = DockBuilder.AdBadge();
        badge.Transform.SetParent(slot.Transform, false);
        badge.Transform.Rotation = facing;
        jar.AddComponent<PurchasableItemUIController>().Setup(badge, tag, price, wallet);
        return slot;
    }

    static Text WalletPill(Transform overlay, PPrefInt wallet)
    {
        var pill = Picture(overlay, "Wallet", "bar", new Color(0.35f, 0.2f, 0.1f, 0.85f), 0f, 0f, 230f, 76f, sliced: true);
        var rect = pill.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(1f, 0f);
        rect.AnchoredPosition = new Vector2(-36f, 410f);
        Picture(rect, "Coin", "coin", Color.White, -8f, -6f, 88f, 88f);
        var amount = Words(rect, wallet.Get().ToString(CultureInfo.InvariantCulture), 80f, 0f, 130f, 76f, 44f, GalleryStage.Gold);
        amount.Alignment = TextAnchor.MiddleRight;
        return amount;
    }

    static Image Picture(Transform parent, string name, string sprite, Color color, float x, float y, float width, float height, bool sliced = false) =>
        UiBuilder.Picture(parent, name, sprite, color, x, y, width, height, sliced);

    static Text Words(Transform parent, string value, float x, float y, float width, float height, float size, Color color) =>
        UiBuilder.Label(UiBuilder.Place(parent, "Text " + value, x, y, width, height), value, size, color, bold: true);
}
