using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// The corner of the kitchen where food is worked on a chopping board: the counter and, on it, a thick rounded
/// board of pale wood with a solid top for the food to lie on.
/// </summary>
public static class BoardCorner
{
    public const float BoardThickness = 0.12f;

    /// <summary>World height of the board's top, where the food lies.</summary>
    public const float BoardTop = KitchenBuilder.WorktopTop + BoardThickness;

    public static readonly Vector3 BoardSize = new(2.7f, BoardThickness, 1.9f);

    /// <summary>Where a board step's camera stands and looks: down at the board, the food in the middle third.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 4.3f, -2.9f);
    public static readonly Vector3 CameraTarget = new(0f, BoardTop, 0.25f);
    public const float CameraFieldOfView = 34f;

    public static GameObject Build(Transform parent)
    {
        var root = new GameObject("Board Corner");
        root.Transform.SetParent(parent, false);
        KitchenBuilder.BuildCounter(root.Transform);
        var material = KitchenBuilder.Material(ShaderNames.Standard, "Board", new Color(1f, 0.96f, 0.9f), 0.3f, KitchenBuilder.WoodGrain());
        material.MainTextureScale = new Vector2(1.6f, 0.9f);
        var board = KitchenBuilder.Solid(root.Transform, "Chopping Board", MeshBuilder.RoundedBox(BoardSize, 0.05f, 3), material,
            new Vector3(0f, KitchenBuilder.WorktopTop + BoardThickness * 0.5f, 0f));
        board.AddComponent<BoxCollider>().Size = BoardSize;
        // Drags across the board follow the finger on it.
        board.Layer = Layers.NameToIndex("Ground");
        return root;
    }
}
