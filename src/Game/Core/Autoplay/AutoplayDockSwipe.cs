namespace Sizzle.Game.Core.Autoplay;

/// <summary>
/// How an autoplay player brings a dock slot beyond the screen's edge into view: the finger goes down beside the
/// dock's middle and moves sideways, away from that edge, over a few turns, then lifts.
/// </summary>
public sealed class AutoplayDockSwipe
{
    /// <summary>Pixels the finger moves sideways in each of the swipe's turns.</summary>
    const float Pixels = 60f;
    const int Turns = 4;

    float way;
    int turns;
    Vector2 finger;

    /// <summary>A swipe is under way: hand the turns to <see cref="Continue"/> until it lifts.</summary>
    public bool Swiping => way != 0f;

    /// <summary>Starts a swipe when <paramref name="slot"/> lies beyond an edge of the view; true when it did.</summary>
    public bool StartIfOffScreen(AutoplayHand hand, Vector3 slot, Vector3 dockMiddle)
    {
        if (AutoplayHand.OffScreenSide(slot) is not { } side || AutoplayHand.ScreenPoint(dockMiddle) is not { } middle) return false;
        way = -side;
        turns = 0;
        finger = middle - new Vector2(way * Pixels * 2f, 0f);
        hand.Hold(finger);
        return true;
    }

    /// <summary>One turn of the swipe under way; the last lifts the finger.</summary>
    public void Continue(AutoplayHand hand)
    {
        if (++turns > Turns)
        {
            way = 0f;
            hand.Lift();
            return;
        }
        finger += new Vector2(way * Pixels, 0f);
        hand.Hold(finger);
    }
}
