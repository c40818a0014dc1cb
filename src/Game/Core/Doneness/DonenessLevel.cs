namespace Sizzle.Game.Core.Doneness;

/// <summary>How well meat is cooked, in cooking order. The numbers are stored and compared, so they never change.</summary>
public enum DonenessLevel
{
    Raw = 0,
    Rare = 1,
    MediumRare = 2,
    Medium = 3,
    MediumWell = 4,
    Well = 5,
    Burnt = 6,
}
