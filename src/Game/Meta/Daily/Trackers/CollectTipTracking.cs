using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Counts the end-of-day tips collected.</summary>
public class CollectTipTracking : ButtonTracking
{
    public Button? collectTipBtn;

    protected override Button? WatchedButton => collectTipBtn;
}
