using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// Where the board steps get their chopping board: the shop's board in use, or one of the kitchen's own where there
/// is no shop (galleries, tests).
/// </summary>
public static class BoardInUse
{
    /// <summary>
    /// The space a board that food is worked on may fill on the worktop: width (x), thickness (y), depth (z). Every
    /// board stands in it as thick as the kitchen's, so the food, the camera and the drag area of a step fit every
    /// board alike.
    /// </summary>
    public static readonly Vector3 Size = new(2.4f, KitchenBoard.Size.Y, 2.5f);

    /// <summary>World height of the top of the board that <see cref="OnCounter"/> stands in the middle of the worktop.</summary>
    public static readonly float CounterTop = KitchenBuilder.WorktopTop + Size.Y;

    /// <summary>Where the camera of a step at that board stands and looks: down at the board, the food in the middle third.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 4.3f, -2.9f);
    public static readonly Vector3 CameraTarget = new(0f, CounterTop, 0.25f);
    public const float CameraFieldOfView = 34f;

    /// <summary>Where a tool dock lies at that board: across its front, in the camera's view.</summary>
    public static readonly Vector3 FrontDockAt = new(0f, CounterTop + 0.05f, -0.8f);

    /// <summary>
    /// A stand at a local position on the worktop whose board, an <see cref="Core.Steps.IBoardInUse"/>, fills
    /// <see cref="Size"/>: its top lies <see cref="Size"/>'s thickness above the position.
    /// </summary>
    public static Component Stand(Transform parent, Vector3 at) => ShopManager.Instance?.shopData is { choppingBoardList.Count: > 0 } data
        ? BoardInUseStand.Build(data, parent, at, Size)
        : KitchenBoard.Build(parent, at);

    /// <summary>
    /// The corner of the kitchen where food is worked on the board in use: the counter, the board's stand in the
    /// middle of the worktop (its top at <see cref="CounterTop"/>), and just under the board's top a wide unseen
    /// floor on the "Ground" layer, so a drag across the board follows the finger whatever board stands there.
    /// </summary>
    public static Component OnCounter(Transform parent)
    {
        var corner = new GameObject("Board Corner");
        corner.Transform.SetParent(parent, false);
        KitchenBuilder.BuildCounter(corner.Transform);
        var stand = Stand(corner.Transform, new Vector3(0f, KitchenBuilder.WorktopTop, 0f));
        var floor = new GameObject("Drag Ground") { Layer = Layers.NameToIndex("Ground") };
        floor.Transform.SetParent(corner.Transform, false);
        floor.Transform.LocalPosition = new Vector3(0f, CounterTop - 0.05f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(8f, 0.02f, 8f);
        return stand;
    }

    /// <summary>The board a knife step cuts on, the shop's models as they are, or a plain wooden one <paramref name="boardHeight"/> thick.</summary>
    public static void Build(Transform parent, Vector3 at, float boardHeight)
    {
        if (ShopManager.Instance?.shopData is { choppingBoardList.Count: > 0 } data)
        {
            BoardInUseStand.Build(data, parent, at);
            return;
        }
        var wood = KitchenBuilder.Material(ShaderNames.Standard, "Board", new Color32(0xC8, 0x92, 0x5A, 0xFF), 0.2f, KitchenBuilder.WoodGrain());
        KitchenBuilder.Solid(parent, "Board", MeshBuilder.RoundedBox(new Vector3(1.6f, boardHeight, 1.0f), 0.035f, 3), wood, at + new Vector3(0f, boardHeight / 2f, 0f));
    }
}
