namespace Sizzle.Engine;

/// <summary>A whole-number 3D vector: cell indices and counts of a grid.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z)
{
    public static readonly Vector3Int Zero = new(0, 0, 0);
    public static readonly Vector3Int One = new(1, 1, 1);
}
