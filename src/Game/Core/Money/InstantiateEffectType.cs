namespace Sizzle.Game.Core.Money;

/// <summary>How paid coins appear before they fly to the counter.</summary>
public enum InstantiateEffectType
{
    Explosion = 0,
    RandomInCircle = 1,
}
