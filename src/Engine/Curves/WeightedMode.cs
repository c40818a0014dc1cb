namespace Sizzle.Engine;

/// <summary>Which tangents of a key use their weight; an unweighted tangent acts with the neutral weight 1/3.</summary>
[Flags]
public enum WeightedMode
{
    None = 0,
    In = 1,
    Out = 2,
    Both = In | Out,
}
