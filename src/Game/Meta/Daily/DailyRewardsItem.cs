using Sizzle.Engine.Storage;

namespace Sizzle.Game.Meta.Daily;

/// <summary>One day of the reward calendar. Its claimed flag is stored under its own name.</summary>
public abstract class DailyRewardsItem : DataAsset
{
    /// <summary>The player watched the ad for this claim.</summary>
    public bool watchedAds;

    public bool IsClaimed(IPreferences store) => store.GetInt(Name) == 1;

    /// <summary>The rewards it pays: itself, or a bundle's list.</summary>
    public virtual IEnumerable<DailyRewardsItem> GetEnumerable()
    {
        yield return this;
    }

    /// <summary>Stores it (and a bundle's rewards) claimed.</summary>
    public virtual void MarkClaimed(IPreferences store) => store.SetInt(Name, 1);
}
