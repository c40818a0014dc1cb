namespace Sizzle.Game.MiniGames.Fries;

/// <summary>The tunables shared by the steps of one mini-game dish, labelled with the dish's name.</summary>
public abstract class MinigamesDataContext : DataAsset
{
    public string minigamesName = string.Empty;
}
