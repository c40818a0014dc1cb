using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Steps.FatRemoval;

/// <summary>How the autoplayer trims: it holds a finger on the middle of the screen while the knife is ready, and lifts it while the meat turns.</summary>
public class FatRemovalPlayer : Component, IAutoplayPlayer
{
    JexFatRemoval? step;

    public void TakeTurn(AutoplayHand hand)
    {
        step ??= GetComponent<JexFatRemoval>();
        if (step?.knife is { Enabled: true } && !step.IsCompleted()) hand.Hold(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        else hand.Lift();
    }
}
