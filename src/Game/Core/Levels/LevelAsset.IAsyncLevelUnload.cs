namespace Cindervale;

public abstract partial class LevelAsset
{
    /// <summary>A level being released.</summary>
    public interface IAsyncLevelUnload
    {
        bool Finished();

        /// <summary>0 to 1.</summary>
        float GetProgress();
    }
}
