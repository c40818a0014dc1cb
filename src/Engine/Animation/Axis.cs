namespace Sizzle.Engine.Animation;

/// <summary>Which axes a constraint drives.</summary>
[Flags]
public enum Axis
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
