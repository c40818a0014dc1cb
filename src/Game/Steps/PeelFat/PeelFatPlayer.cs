using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.Steps.PeelFat;

/// <summary>
/// How the autoplayer peels: takes the knife in use from the dock, then swipes from right to left across the middle
/// of the screen, again until the strip is off.
/// </summary>
public class PeelFatPlayer : Component, IAutoplayPlayer
{
    const float SwipeFrom = 0.78f;
    const float SwipeTo = 0.24f;
    const float StepPerTurn = 0.06f;

    readonly KnifeDockPlayer dock = new();
    float swipeAt;

    public void TakeTurn(AutoplayHand hand)
    {
        if (GetComponent<JexPeelFat>() is not { } step || step.IsCompleted())
        {
            hand.Lift();
            return;
        }
        if (dock.TakeKnife(GetComponentInChildren<KnifePicker>(includeInactive: true), hand)) return;
        float y = Screen.Height * 0.45f;
        if (!hand.IsHolding)
        {
            swipeAt = SwipeFrom;
            hand.Hold(new Vector2(Screen.Width * swipeAt, y));
            return;
        }
        swipeAt -= StepPerTurn;
        if (swipeAt < SwipeTo) hand.Lift();
        else hand.Hold(new Vector2(Screen.Width * swipeAt, y));
    }
}
