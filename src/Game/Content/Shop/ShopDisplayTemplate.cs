using JEX;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Content.Shop;

/// <summary>
/// The shop's 3D display, apart from the kitchen and the dining room: a wooden pedestal in a warm alcove whose top
/// slowly turns, carrying the chopping board in use with the knife and the hammer in use lying on it (or the tools
/// being previewed), and the camera that looks at it while the shop is open.
/// </summary>
public static class ShopDisplayTemplate
{
    public static readonly Vector3 Position = new(-40f, 0f, 0f);
    const float PedestalHeight = 0.5f;

    /// <summary>Builds the display and returns its camera, closed (below every other camera's priority).</summary>
    public static VirtualCamera Build(ShopData data)
    {
        var root = new GameObject("Shop Display");
        root.Transform.Position = Position;
        KitchenBuilder.Solid(root.Transform, "Floor", MeshBuilder.Cylinder(7f, 0.04f, 64), ToolSurfaces.Plain("Display Floor", ScreenPalette.Cream, 0.2f), new Vector3(0f, -0.02f, 0f));
        KitchenBuilder.Solid(root.Transform, "Back Wall", MeshBuilder.RoundedBox(new Vector3(14f, 8f, 0.4f), 0.1f, 2),
            ToolSurfaces.Plain("Display Wall", new Color32(0xF2, 0xD9, 0xB8, 0xFF), 0.1f), new Vector3(0f, 3f, 4f));
        KitchenBuilder.Solid(root.Transform, "Pedestal", MeshBuilder.Lathe(
        [
            new Vector2(0f, 0f), new Vector2(1.15f, 0f), new Vector2(1.2f, 0.05f), new Vector2(1.2f, PedestalHeight - 0.06f),
            new Vector2(1.14f, PedestalHeight), new Vector2(0f, PedestalHeight),
        ], 64), ToolSurfaces.Plain("Pedestal", ScreenPalette.DarkWood, 0.3f), Vector3.Zero);

        var turntable = new GameObject("Turntable");
        turntable.Transform.SetParent(root.Transform, false);
        turntable.Transform.LocalPosition = new Vector3(0f, PedestalHeight, 0f);
        turntable.AddComponent<AutoSpinAround>().rotateDirection = new Vector3(0f, 0.3f, 0f);
        Shelf(turntable.Transform, "Boards", data.choppingBoardList, ShopDataInfo.ShopItemType.ChoppingBoard, Vector3.Zero, 0f, 1f);
        Shelf(turntable.Transform, "Knives", data.knifeItemList, ShopDataInfo.ShopItemType.Knife, new Vector3(-0.05f, 0.1f, -0.28f), -12f, 1.15f);
        Shelf(turntable.Transform, "Hammers", data.hammerItemList, ShopDataInfo.ShopItemType.Hammer, new Vector3(0.05f, 0.1f, 0.25f), 18f, 1.1f);

        var holder = new GameObject("Shop Camera");
        holder.Transform.SetParent(root.Transform, false);
        // Looking down a little past the tools, so that they stand in the screen's upper half above the shop's panel.
        holder.Transform.LocalPosition = new Vector3(0f, 3.4f, -5.8f);
        holder.Transform.Rotation = Quaternion.Euler(33f, 0f, 0f);
        var camera = holder.AddComponent<VirtualCamera>();
        camera.Lens = camera.Lens with { FieldOfView = 38f };
        camera.Priority = ShopUI.ClosedCameraPriority;
        return camera;
    }

    /// <summary>Every tool of one kind in place on the turntable, each shown only while it is the one the shop shows.</summary>
    static void Shelf(Transform turntable, string name, List<ShopDataInfo> tools, ShopDataInfo.ShopItemType kind, Vector3 place, float turn, float scale)
    {
        var shelf = new GameObject(name);
        shelf.Transform.SetParent(turntable, false);
        shelf.Transform.LocalPosition = place;
        shelf.Transform.LocalRotation = Quaternion.Euler(0f, turn, 0f);
        shelf.Transform.LocalScale = Vector3.One * scale;
        // One sound for the shelf: the tool that comes up swishes into place.
        var swish = GameSounds.AddSource(shelf, GameSounds.Whoosh);
        foreach (var tool in tools)
        {
            if (tool.modelPrefab is null) continue;
            var copy = EngineObject.Instantiate(tool.modelPrefab, shelf.Transform);
            copy.SetActive(false);
            var model = copy.AddComponent<ShopItemModel>();
            model.shopDataInfo = tool;
            model.shopObject = copy;
            model.audioSource = swish;
        }
        // Added last: it hands the models on the shelf to the keeper's announcements when it wakes.
        shelf.AddComponent<ShopItemDispatcher>().itemDispatcherType = kind;
    }
}
