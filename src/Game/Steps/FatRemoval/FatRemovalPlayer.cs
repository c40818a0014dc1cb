using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.Steps.FatRemoval;

/// <summary>
/// How the autoplayer trims: it takes the knife in use from the dock, then holds a finger on the middle of the
/// screen while the knife is ready, and lifts it while the meat turns.
/// </summary>
public class FatRemovalPlayer : Component, IAutoplayPlayer
{
    readonly KnifeDockPlayer dock = new();
    JexFatRemoval? step;

    public void TakeTurn(AutoplayHand hand)
    {
        step ??= GetComponent<JexFatRemoval>();
        if (dock.TakeKnife(GetComponentInChildren<KnifePicker>(includeInactive: true), hand)) return;
        if (step?.knife is { Enabled: true } && !step.IsCompleted()) hand.Hold(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        else hand.Lift();
    }
}
