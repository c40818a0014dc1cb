namespace Sizzle.Game.Content.Restaurant;

/// <summary>
/// Where each kind of furniture stands in the room (a floor 10 m wide along x and 8 m deep along z from the open
/// front, the back wall at z = 8), and how high its upgrade panel floats over that place. Every restaurant shares
/// the plan, so its pieces stand where the last restaurant's did.
/// </summary>
public static class FurnitureLayout
{
    public const float Width = 10f;
    public const float Depth = 8f;
    public const float WallHeight = 3.6f;

    public static readonly Vector3 TableA = new(-1.5f, 0f, 3.1f);
    public static readonly Vector3 TableB = new(1.7f, 0f, 4.1f);

    public static Vector3 Position(FurnitureKind kind) => kind switch
    {
        FurnitureKind.Floor => new Vector3(3.3f, 0f, 1.3f),
        FurnitureKind.Counter => new Vector3(-2.6f, 0f, 6.6f),
        FurnitureKind.Tables => TableA,
        FurnitureKind.Chairs => TableB + new Vector3(0.8f, 0f, 0f),
        FurnitureKind.Lamps => TableB + new Vector3(0f, 2.55f, 0f),
        FurnitureKind.Plants => new Vector3(4.1f, 0f, 7.0f),
        _ => new Vector3(0.3f, 2.0f, Depth - 0.06f),
    };

    /// <summary>The panel's place over the piece, relative to it.</summary>
    public static Vector3 PanelOffset(FurnitureKind kind) => kind switch
    {
        FurnitureKind.Floor => new Vector3(0f, 0.55f, 0f),
        FurnitureKind.Counter => new Vector3(0f, 1.75f, -0.2f),
        FurnitureKind.Tables => new Vector3(0f, 1.45f, 0f),
        FurnitureKind.Chairs => new Vector3(0f, 1.55f, 0f),
        FurnitureKind.Lamps => new Vector3(0f, 0.75f, 0f),
        FurnitureKind.Plants => new Vector3(0f, 1.9f, -0.2f),
        _ => new Vector3(0f, 1.05f, -0.4f),
    };
}
