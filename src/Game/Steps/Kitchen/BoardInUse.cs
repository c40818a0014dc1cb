namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// Where every board step gets its chopping board: the kitchen's own board until the game points this at the
/// shop's board in use. Whatever board stands in fills the same place on the worktop and is as thick as the
/// kitchen's, so the food, the camera and the drag area of a step fit every board alike.
/// </summary>
public static class BoardInUse
{
    /// <summary>The space a board may fill on the worktop, beside the stove: width (x), thickness (y), depth (z).</summary>
    public static readonly Vector3 Size = new(2.4f, KitchenBoard.Size.Y, 2.5f);

    /// <summary>
    /// Builds a stand at a local position on the worktop whose board's top lies <see cref="Size"/>'s thickness
    /// above it; the stand is an <see cref="Core.Steps.IBoardInUse"/>.
    /// </summary>
    public static Func<Transform, Vector3, Component> Stand { get; set; } = KitchenBoard.Build;
}
