using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Meta.Tools;

/// <summary>
/// A step's tool dock as the player meets it: a wooden shelf along the front of the work surface holding the tools
/// of a kind (or a dish's ingredients and blades: the sauces, the fries' blades), each with its name plate and, for one not yet bought, its
/// price tag or ad badge, with the dock's generator and pick handling. The step adds its own picker (<see cref="KnifePicker"/>, <see cref="HammerPicker"/>)
/// on the returned object.
/// </summary>
public static class ToolDockBuilder
{
    public const float Spacing = 0.78f;
    public const float ViewWidth = 2.3f;

    static readonly Color shelfWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    static readonly Color plateCream = new(1f, 0.97f, 0.9f, 0.94f);
    static readonly Color gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);
    static readonly Color32 ink = new(0x5A, 0x3A, 0x24, 0xFF);

    /// <summary>
    /// Builds the dock under a new object "Picker" of <paramref name="parent"/>, its shelf at world
    /// <paramref name="dockPosition"/>, its plates turned to <paramref name="facing"/> (the camera's rotation).
    /// </summary>
    public static GameObject Build(Transform parent, IEnumerable<PrefabBasedItemInfo> tools, PPrefInt? wallet, Vector3 dockPosition, Quaternion facing)
    {
        var pickerObject = new GameObject("Picker");
        pickerObject.Transform.SetParent(parent, false);
        var dockRoot = new GameObject("Dock Root");
        dockRoot.Transform.SetParent(pickerObject.Transform, false);
        var dockObject = new GameObject("Tool Dock") { Layer = Layers.NameToIndex("DockScrollBar") };
        dockObject.Transform.SetParent(dockRoot.Transform, false);
        dockObject.Transform.Position = dockPosition;
        var row = new GameObject("Row").Transform;
        row.SetParent(dockObject.Transform, false);
        var overlay = new GameObject("Overlay");
        overlay.Transform.SetParent(dockObject.Transform, false);
        dockObject.AddComponent<BoxCollider>().Size = new Vector3(ViewWidth * 2f, 0.05f, 0.7f);
        var shelf = new GameObject("Shelf");
        shelf.Transform.SetParent(row, false);
        shelf.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.RoundedBox(new Vector3(ViewWidth * 2f + 0.4f, 0.04f, 0.7f), 0.015f, 2);
        var wood = new Material(ShaderNames.Standard, "Shelf") { Color = shelfWood };
        wood.SetFloat("_Glossiness", 0.15f);
        shelf.AddComponent<MeshRenderer>().SharedMaterial = wood;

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
        return pickerObject;
    }

    /// <summary>The tool's name plate under it, with its price tag at the upper right.</summary>
    static GameObject Label(Quaternion facing)
    {
        var canvas = FacingCanvas("Item Label", facing, new Vector2(560f, 200f));
        var plate = UiBuilder.Picture(canvas.Transform, "Plate", "bar", plateCream, 60f, 110f, 440f, 80f, sliced: true);
        UiBuilder.Label(UiBuilder.Fill(plate.Transform, "Name"), string.Empty, 44f, ink, bold: true);
        var tag = UiBuilder.Picture(canvas.Transform, ShopItemDockGenerator.PriceTagName, "bar", gold, 330f, 0f, 220f, 90f, sliced: true);
        UiBuilder.Picture(tag.Transform, "Coin", "coin", Color.White, 6f, 8f, 74f, 74f);
        UiBuilder.Label(UiBuilder.Place(tag.Transform, "Price", 80f, 0f, 130f, 90f), "0", 48f, ink, bold: true);
        return canvas.GameObject;
    }

    static GameObject AdIcon(Quaternion facing)
    {
        var canvas = FacingCanvas("Ad Icon", facing, new Vector2(160f, 160f));
        UiBuilder.Picture(canvas.Transform, "Ad", "ad", Color.White, 10f, 10f, 140f, 140f);
        return canvas.GameObject;
    }

    /// <summary>A small world-space canvas, a millimetre a pixel, turned to face the camera.</summary>
    static Canvas FacingCanvas(string name, Quaternion facing, Vector2 size)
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
