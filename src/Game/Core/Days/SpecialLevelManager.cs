using Cindervale;
using Sizzle.Game.Framework.OnDemand;

namespace Sizzle.Game.Core.Days;

/// <summary>
/// The day's special (VIP) level: it comes before the regular level standing at the special slot of its day, once,
/// with the next special template and VIP customer taken in turn. Without special templates no level is special.
/// </summary>
public class SpecialLevelManager : Component
{
    public LevelStorage? specialLevelStorage;
    public PPrefInt vipCustomerIndex = new() { key = "VIP_CUSTOMER_INDEX" };
    public PPrefInt levelLibraryIndex = new() { key = "SPECIAL_LEVEL_LIBRARY_INDEX" };
    public const string AchievedSpecialLevelKey = "ACHIEVED_SPECIAL_LEVEL_INDEX";

    public PPrefInt achievedSpecialLevelIndex = new() { key = AchievedSpecialLevelKey, defaultValue = -1 };

    /// <summary>The position within the day before which the special level comes; never written, so its default is the slot.</summary>
    public PPrefInt specialLevelIndexInDayProgress = new() { key = SpecialSlotKey, defaultValue = DefaultSpecialSlot };

    public const string SpecialSlotKey = "SPECIAL_LEVEL_INDEX_IN_DAY";

    /// <summary>The position within a day before which its special level comes, unless the save says otherwise.</summary>
    public const int DefaultSpecialSlot = 2;

    public OnDemandAssetResourcesList? vipCustomerAssetResourcesList;
    public DayModule? dayModule;

    int currentLevel;

    /// <summary>Whether the level at the index is preceded by a special level still to play; remembers the index when so.</summary>
    public bool IsSpecialLevel(int levelIndex)
    {
        if (dayModule is null || SpecialLevelCount == 0) return false;
        if (dayModule.GetValues(levelIndex).currentActiveIndex != specialLevelIndexInDayProgress.Get()) return false;
        if (achievedSpecialLevelIndex.Get() >= levelIndex) return false;
        currentLevel = levelIndex;
        return true;
    }

    /// <summary>The special template due next; null without templates.</summary>
    public LevelAsset? GetSpecialAsset() =>
        SpecialLevelCount == 0 ? null : specialLevelStorage!.levelAssets[Wrap(levelLibraryIndex.Get(), SpecialLevelCount)];

    /// <summary>The VIP customer due next; null without customers.</summary>
    public OnDemandAssetResources? GetVIPCustomerAssetResources() =>
        VipCustomerCount == 0 ? null : vipCustomerAssetResourcesList!.list[Wrap(vipCustomerIndex.Get(), VipCustomerCount)];

    /// <summary>The VIP customer's asset name; empty without customers.</summary>
    public string GetVIPCustomerName() => GetVIPCustomerAssetResources()?.Name ?? string.Empty;

    /// <summary>Records the special level found last as passed (played or declined) and moves on to the next template and customer.</summary>
    public void PassCurrentLevel(bool hasPlayed)
    {
        FindObjectOfType<ILevelEndUnlocks>()?.UnlockCurrentUnlockableItem();
        achievedSpecialLevelIndex.Set(currentLevel);
        if (VipCustomerCount > 0) vipCustomerIndex.Set((vipCustomerIndex.Get() + 1) % VipCustomerCount);
        if (SpecialLevelCount > 0) levelLibraryIndex.Set((levelLibraryIndex.Get() + 1) % SpecialLevelCount);
    }

    int SpecialLevelCount => specialLevelStorage?.levelAssets.Count ?? 0;

    int VipCustomerCount => vipCustomerAssetResourcesList?.list.Count ?? 0;

    // Indices persist across runs; one stored before a list was shortened still lands inside it.
    static int Wrap(int index, int count) => (index % count + count) % count;
}
