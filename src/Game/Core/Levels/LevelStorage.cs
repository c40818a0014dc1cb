using Sizzle.Engine.Storage;

namespace Cindervale;

/// <summary>
/// The ordered list of levels. Past its end it gives the last level, loops, or picks a random one that it remembers
/// in the preferences store, so a level restarted from the same index is the same level.
/// </summary>
public class LevelStorage : DataAsset
{
    public const string PreviousLevelArchivedKey = "PreviousLevelArchived";
    public const string PreviousRandomLevelIndexKey = "PreviousRandomLevelIndex";

    public List<LevelAsset> levelAssets = new();

    public List<LevelAsset> LevelAssets
    {
        get => levelAssets;
        set => levelAssets = value;
    }

    /// <summary>The level for the index; null (with a warning) when the storage holds no level.</summary>
    public LevelAsset? GetLevel(int levelIndex, EndOfLevelBehaviour endOfLevelBehaviour = EndOfLevelBehaviour.Stay)
    {
        int count = levelAssets.Count;
        if (count == 0)
        {
            Log.Warning($"Level storage '{Name}' holds no level", this);
            return null;
        }
        int index = endOfLevelBehaviour switch
        {
            EndOfLevelBehaviour.LoopBack => (levelIndex % count + count) % count,
            EndOfLevelBehaviour.Random when levelIndex > count - 1 => RememberedRandomIndex(levelIndex, count),
            _ => Math.Clamp(levelIndex, 0, count - 1),
        };
        return levelAssets[index];
    }

    /// <summary>The position of the level in the list; -1 when it is not there.</summary>
    public int GetLevelIndex(LevelAsset levelAsset) => levelAssets.IndexOf(levelAsset);

    static int RememberedRandomIndex(int levelIndex, int count)
    {
        var store = Preferences.Current;
        int chosen = -1;
        if (store.GetInt(PreviousLevelArchivedKey, 0) == levelIndex && store.HasKey(PreviousRandomLevelIndexKey))
            chosen = store.GetInt(PreviousRandomLevelIndexKey);
        // A pick remembered from a longer list is drawn again rather than read outside this one.
        if (chosen < 0 || chosen >= count) chosen = Random.Range(0, count);
        store.SetInt(PreviousRandomLevelIndexKey, chosen);
        store.SetInt(PreviousLevelArchivedKey, levelIndex);
        return chosen;
    }
}
