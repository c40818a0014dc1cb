using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Meta.RoadMap;

/// <summary>How the autoplayer meets the road map: a sequence walks the cursor by itself, so it watches; a map opened by hand it closes.</summary>
public class RoadMapPlayer : Component, IAutoplayScreenPlayer
{
    public string ScreenName => RoadMapUI.Title;

    public bool ScreenOpen => GetComponent<RoadMapUI>() is { isShown: true };

    public void TakeTurn(AutoplayHand hand)
    {
        if (GetComponent<RoadMapUI>() is { manualOpenMenu: true, closeButton: { } close }) hand.TapAfterReading(close);
    }
}
