namespace Sizzle.Game.MiniGames.Fries;

/// <summary>A blade with the bonus another component may offer for it.</summary>
[Serializable]
public class RequiredBlade
{
    public BladeItem? item;
    public int bonusAmount;
}
