using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Content.Shop;

/// <summary>
/// A step's tool dock: a shelf of the shop's knives (or hammers) in a row the player scrolls, each with its name
/// plate, price tag or ad icon, and the picker over them that hands the picked tool to the step's holder. Tap a
/// tool (or drag it up) to pick it: an owned one is taken, one for sale is paid from the wallet, one sold for ads
/// asks for them.
/// </summary>
public static class ToolDockTemplate
{
    const float Spacing = 0.78f;
    const float ViewWidth = 2.3f;
    static readonly Color32 PlateText = new(0x5A, 0x3A, 0x24, 0xFF);
    static readonly Color32 Gold = new(0xF7, 0xC9, 0x48, 0xFF);

    /// <summary>
    /// Builds the dock under <paramref name="step"/>, its row at <paramref name="dockAt"/> (world), its labels turned
    /// to <paramref name="facing"/>. A hammer dock flies the pick to <paramref name="hammerAnchor"/>; a knife dock to
    /// the step's knife holder.
    /// </summary>
    public static KnifePicker Build(Transform step, IEnumerable<ShopDataInfo> tools, PPrefInt wallet, Transform? hammerAnchor, Vector3 dockAt, Quaternion facing)
    {
        var pickerObject = new GameObject("Picker");
        pickerObject.Transform.SetParent(step, false);
        var dockRoot = new GameObject("Dock Root");
        dockRoot.Transform.SetParent(pickerObject.Transform, false);
        var dockObject = new GameObject("Tool Dock") { Layer = Layers.NameToIndex("DockScrollBar") };
        dockObject.Transform.SetParent(dockRoot.Transform, false);
        dockObject.Transform.Position = dockAt;
        var row = new GameObject("Row").Transform;
        row.SetParent(dockObject.Transform, false);
        var overlay = new GameObject("Overlay");
        overlay.Transform.SetParent(dockObject.Transform, false);
        var tray = dockObject.AddComponent<BoxCollider>();
        tray.Size = new Vector3(ViewWidth * 2f, 0.05f, 0.7f);
        var shelf = KitchenBuilder.Material(ShaderNames.Standard, "Tool Shelf", KitchenPalette.DarkWood, 0.15f);
        KitchenBuilder.Solid(row, "Shelf", MeshBuilder.RoundedBox(new Vector3(ViewWidth * 2f + 0.4f, 0.04f, 0.7f), 0.015f, 2), shelf, Vector3.Zero);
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
        foreach (var tool in tools) generator.listItems.items.Add(tool);
        var manager = dockRoot.AddComponent<ShopItemDockManager>();
        manager.moneyStorage = wallet;
        manager.rewardedAdsLocation = Jexmoor.Locations.ShopItemDock;

        KnifePicker picker;
        if (hammerAnchor is not null)
        {
            var hammerPicker = pickerObject.AddComponent<HammerPicker>();
            hammerPicker.destinationHammerAnchored = hammerAnchor;
            picker = hammerPicker;
        }
        else picker = pickerObject.AddComponent<KnifePicker>();
        picker.cameraTransitionSettings = new(0.4f, CameraBlendStyle.EaseInOut, null!, null!);
        return picker;
    }

    /// <summary>The tool's name plate under it, with its price tag at the upper right.</summary>
    static GameObject Label(Quaternion facing)
    {
        var canvas = FacingCanvas("Item Label", facing, new Vector2(560f, 200f));
        var plate = UiBuilder.Picture(canvas.Transform, "Plate", "bar", new Color(1f, 0.97f, 0.9f, 0.94f), 60f, 110f, 440f, 80f, sliced: true);
        UiBuilder.Label(UiBuilder.Fill(plate.Transform, "Name"), string.Empty, 44f, PlateText, bold: true);
        var tag = UiBuilder.Picture(canvas.Transform, ShopItemDockGenerator.PriceTagName, "bar", Gold, 330f, 0f, 220f, 90f, sliced: true);
        UiBuilder.Picture(tag.Transform, "Coin", "coin", Color.White, 6f, 8f, 74f, 74f);
        UiBuilder.Label(UiBuilder.Place(tag.Transform, "Price", 80f, 0f, 130f, 90f), "0", 48f, PlateText, bold: true);
        return canvas.GameObject;
    }

    static GameObject AdIcon(Quaternion facing)
    {
        var canvas = FacingCanvas("Ad Icon", facing, new Vector2(160f, 160f));
        UiBuilder.Picture(canvas.Transform, "Ad", "ad", Color.White, 10f, 10f, 140f, 140f);
        return canvas.GameObject;
    }

    /// <summary>A world canvas a thousandth of a unit to its unit, turned to <paramref name="facing"/> (the camera's rotation).</summary>
    public static Canvas FacingCanvas(string name, Quaternion facing, Vector2 size)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var rect = canvas.RectTransform;
        rect.SizeDelta = size;
        rect.LocalScale = Vector3.One * 0.001f;
        rect.Rotation = facing;
        return canvas;
    }
}
