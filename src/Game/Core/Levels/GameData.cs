using Cindervale;
using Sizzle.Game.Framework.Singletons;

namespace Orvantis.GameData;

/// <summary>The game's level list, name and global tunables.</summary>
public class GameData : SingletonDataAsset<GameData>
{
    public LevelStorage? m_LevelStorage;
    public string gameName = "GameName";
    public float gravityScaler = 1f;

    public LevelStorage? levelStorage => m_LevelStorage;
}
