using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Tests.Core.StandIns;

namespace Sizzle.Game.Tests.Framework.Ads;

/// <summary>A loading cover that writes each call to the journal with the real time it came at.</summary>
public sealed class StandInAdCover : Component, IAdPauseCover
{
    public Journal Journal { get; set; } = new();

    public bool Shown { get; private set; }

    public bool BarShown { get; private set; } = true;

    public void SetActiveLoadingBarContainer(bool active)
    {
        BarShown = active;
        Add(active ? "bar on" : "bar off");
    }

    public void ShowImmediately()
    {
        Shown = true;
        Add("cover shown");
    }

    public void HideImmediately()
    {
        Shown = false;
        Add("cover hidden");
    }

    void Add(string line) => Journal.Add(FormattableString.Invariant($"{line} @{Time.UnscaledTime:0.000}"));
}
