namespace Cindervale;

public abstract partial class LevelAsset
{
    /// <summary>A level being loaded.</summary>
    public interface IAsyncLevelLoad
    {
        bool Finished();

        /// <summary>0 to 1.</summary>
        float GetProgress();

        /// <summary>The loaded level's controller; null before the load finished and when it failed.</summary>
        LevelController? GetLevelController();
    }
}
