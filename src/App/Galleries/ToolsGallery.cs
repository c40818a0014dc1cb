using System.Globalization;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Shop;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.App.Galleries;

/// <summary>
/// The tool docks as a cutting or hammering step offers them, until those steps exist: a knife dock along the
/// front of a worktop, the board in use behind it. Tap a knife (or drag it up) to pick it: an owned one flies to the
/// holder over the board, one for sale is paid from the wallet, one sold for ads asks for them. The dock then slides
/// away; a moment later the hammer dock comes in its place, and so on in turn, each with the tool in use first.
/// </summary>
internal static class ToolsGallery
{
    static readonly Vector3 CameraPosition = new(0f, 3.3f, -3f);
    static readonly Vector3 CameraTarget = new(0f, 0f, 0.2f);
    const float Spacing = 0.78f;
    const float DockDepth = -1.05f;
    const float ViewWidth = 2.3f;

    public static void Build()
    {
        var camera = GalleryStage.MainCamera(40f, CameraPosition, CameraTarget);
        GalleryStage.Lights();
        GalleryStage.Solid("Worktop", MeshBuilder.RoundedBox(new Vector3(7f, 0.3f, 6f), 0.08f, 3), GalleryStage.Cream, 0.3f, new Vector3(0f, -0.15f, 0.5f));
        var data = ShopContent.Build(ShopContent.LoadCatalogue(), studio: null);
        var keeper = new GameObject("Shop Manager");
        keeper.SetActive(false);
        keeper.AddComponent<ShopManager>().shopData = data;
        keeper.SetActive(true);
        new GameObject("Ads").AddComponent<AdsManager>();
        // The board in use, as every board step stands on it.
        BoardInUseStand.Build(data, new GameObject("Worktop Top").Transform, new Vector3(0f, 0f, 0.6f));

        var wallet = new PPrefInt { key = "ToolsGalleryWallet" };
        wallet.Set(400);
        var driver = new GameObject("Tools Gallery").AddComponent<ToolsGalleryDriver>();
        driver.build = hammer => Station(data, wallet, hammer, camera.Transform.Rotation);
        driver.wallet = wallet;
        driver.amount = WalletLabel();
    }

    /// <summary>One step's worth of dock: the step, the tool's holder over the board, the picker, the dock and its labels.</summary>
    static KnifePicker Station(JEX.ShopData data, PPrefInt wallet, bool hammer, Quaternion facing)
    {
        var root = new GameObject(hammer ? "Hammer Station" : "Knife Station");
        root.SetActive(false);
        root.AddComponent<Sizzle.Game.Core.Steps.JexStep>().stepName = hammer ? "HAMMER" : "SLICE";
        var holder = new GameObject(hammer ? "Hammer Holder" : "Knife Holder");
        holder.Transform.SetParent(root.Transform, false);
        holder.Transform.Position = new Vector3(0f, 0.35f, 0.55f);
        holder.Transform.Rotation = Quaternion.Euler(0f, -25f, 0f);
        if (!hammer) holder.AddComponent<UnlockableManager>();

        var pickerObject = new GameObject("Picker");
        pickerObject.Transform.SetParent(root.Transform, false);
        var dockRoot = new GameObject("Dock Root");
        dockRoot.Transform.SetParent(pickerObject.Transform, false);
        var dockObject = new GameObject("Tool Dock") { Layer = Layers.NameToIndex("DockScrollBar") };
        dockObject.Transform.SetParent(dockRoot.Transform, false);
        dockObject.Transform.Position = new Vector3(0f, 0.02f, DockDepth);
        var row = new GameObject("Row").Transform;
        row.SetParent(dockObject.Transform, false);
        var overlay = new GameObject("Overlay");
        overlay.Transform.SetParent(dockObject.Transform, false);
        var tray = dockObject.AddComponent<BoxCollider>();
        tray.Size = new Vector3(ViewWidth * 2f, 0.05f, 0.7f);
        GalleryStage.Solid("Shelf", MeshBuilder.RoundedBox(new Vector3(ViewWidth * 2f + 0.4f, 0.04f, 0.7f), 0.015f, 2), GalleryStage.DarkWood, 0.15f, Vector3.Zero)
            .Transform.SetParent(row, false);
        var dock = dockObject.AddComponent<Dock>();
        dock.container = row;
        dock.spacing = Spacing;
        dock.viewL = ViewWidth * 2f;
        dock.shuffle = false;
        var input = dockObject.AddComponent<DockScrollViewInput>();
        input.detectingThreshold = 0.08f;
        input.androidMoveContainerSensitivity = 1f;
        input.moveContainerMaxDelta = 1f;
        input.coastFriction = 0.01f;

        var generator = dockRoot.AddComponent<ShopItemDockGenerator>();
        generator.dock = dock;
        generator.moneyStorage = wallet;
        generator.modelLocalScale = Vector3.One * 0.68f;
        generator.modelLocalPosition = new Vector3(0f, 0.03f, 0f);
        generator.itemInfoCanvasOffset = new Vector3(0f, 0.12f, -0.22f);
        generator.adIconOffset = new Vector3(0.2f, 0.15f, 0.05f);
        generator.itemInfoCanvasPrefab = new Template("Item Label", () => Label(facing));
        generator.adsIconContainerPrefab = new Template("Ad Icon", () => AdIcon(facing));
        foreach (var tool in hammer ? data.hammerItemList : data.knifeItemList) generator.listItems.items.Add(tool);
        var manager = dockRoot.AddComponent<ShopItemDockManager>();
        manager.moneyStorage = wallet;
        manager.rewardedAdsLocation = Jexmoor.Locations.ShopItemDock;

        KnifePicker picker;
        if (hammer)
        {
            var hammerPicker = pickerObject.AddComponent<HammerPicker>();
            hammerPicker.destinationHammerAnchored = holder.Transform;
            picker = hammerPicker;
        }
        else picker = pickerObject.AddComponent<KnifePicker>();
        picker.cameraTransitionSettings = new(0.4f, CameraBlendStyle.EaseInOut, null!, null!);
        root.SetActive(true);
        return picker;
    }

    /// <summary>The tool's name plate under it, with its price tag at the upper right.</summary>
    static GameObject Label(Quaternion facing)
    {
        var canvas = GalleryStage.FacingCanvas("Item Label", facing, new Vector2(560f, 200f));
        var plate = UiBuilder.Picture(canvas.Transform, "Plate", "bar", new Color(1f, 0.97f, 0.9f, 0.94f), 60f, 110f, 440f, 80f, sliced: true);
        UiBuilder.Label(UiBuilder.Fill(plate.Transform, "Name"), string.Empty, 44f, new Color32(0x5A, 0x3A, 0x24, 0xFF), bold: true);
        var tag = UiBuilder.Picture(canvas.Transform, ShopItemDockGenerator.PriceTagName, "bar", GalleryStage.Gold, 330f, 0f, 220f, 90f, sliced: true);
        UiBuilder.Picture(tag.Transform, "Coin", "coin", Color.White, 6f, 8f, 74f, 74f);
        UiBuilder.Label(UiBuilder.Place(tag.Transform, "Price", 80f, 0f, 130f, 90f), "0", 48f, new Color32(0x5A, 0x3A, 0x24, 0xFF), bold: true);
        return canvas.GameObject;
    }

    static GameObject AdIcon(Quaternion facing)
    {
        var canvas = GalleryStage.FacingCanvas("Ad Icon", facing, new Vector2(160f, 160f));
        UiBuilder.Picture(canvas.Transform, "Ad", "ad", Color.White, 10f, 10f, 140f, 140f);
        return canvas.GameObject;
    }

    static Text WalletLabel()
    {
        var overlay = new GameObject("Wallet Overlay").AddComponent<Canvas>();
        var pill = UiBuilder.Picture(overlay.Transform, "Wallet", "bar", new Color(0.35f, 0.2f, 0.1f, 0.85f), 0f, 0f, 300f, 96f, sliced: true);
        var rect = pill.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 1f);
        rect.AnchoredPosition = new Vector2(-36f, -60f);
        UiBuilder.Picture(rect, "Coin", "coin", Color.White, 6f, 4f, 88f, 88f);
        var amount = UiBuilder.Label(UiBuilder.Place(rect, "Amount", 96f, 0f, 180f, 96f), "0", 52f, GalleryStage.Gold, bold: true, TextAnchor.MiddleRight);
        amount.Value = 400.ToString(CultureInfo.InvariantCulture);
        return amount;
    }
}
