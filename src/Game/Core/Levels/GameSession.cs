namespace Cindervale;

/// <summary>The level being played: its controller and the asset it came from.</summary>
public sealed class GameSession
{
    readonly LevelController levelController;
    readonly LevelAsset levelAsset;

    public GameSession(LevelController levelController, LevelAsset levelAsset)
    {
        this.levelController = levelController;
        this.levelAsset = levelAsset;
    }

    public LevelController LevelController => levelController;

    public LevelAsset LevelAsset => levelAsset;
}
