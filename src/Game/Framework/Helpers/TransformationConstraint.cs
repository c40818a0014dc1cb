namespace Orvantis.Helpers;

/// <summary>Which parts of a pose a copy takes.</summary>
[Flags]
public enum TransformationConstraint
{
    None = 0,
    Position = 2,
    Rotation = 4,
    Scale = 8,
    PositionRotation = Position | Rotation,
    PositionScale = Position | Scale,
    RotationScale = Rotation | Scale,
    All = Position | Rotation | Scale,
}
