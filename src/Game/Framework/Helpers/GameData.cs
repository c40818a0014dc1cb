using Sizzle.Game.Framework.Singletons;

namespace Orvantis.GameData;

/// <summary>The game's name and global tunables.</summary>
public class GameData : SingletonDataAsset<GameData>
{
    public string gameName = "GameName";
    public float gravityScaler = 1f;
}
