using Sizzle.Game.Core.Items;

namespace Cindervale;

/// <summary>A level as content: it knows how to load and release one instance of its level.</summary>
public abstract partial class LevelAsset : DataAsset
{
    /// <summary>The items that finishing this level unlocks.</summary>
    public List<ItemInfo> itemsUnlockedOnFinish = new();

    public abstract bool CanBeLoadedImmediately();

    public abstract bool CanBeUnloadedImmediately();

    public abstract LevelController LoadLevelImmediately();

    public abstract IAsyncLevelLoad LoadLevelAsync();

    public abstract void UnLoadLevelImmediately(LevelController level);

    public abstract IAsyncLevelUnload UnLoadLevelAsync(LevelController level);
}
