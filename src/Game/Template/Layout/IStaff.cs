namespace Hearthloop;

/// <summary>Someone who carries items between stations: the player or a hired hand.</summary>
public interface IStaff
{
    bool isPlayer { get; }

    Transform staffTransform { get; }
}
