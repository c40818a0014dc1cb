namespace Hearthloop;

/// <summary>Where one object of an assembly goes: a world pose and scale.</summary>
public readonly record struct LayoutElementData(Vector3 position, Quaternion rotation, Vector3 scale);
