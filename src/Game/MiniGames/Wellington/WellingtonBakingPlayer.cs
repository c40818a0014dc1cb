using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// How the autoplayer bakes: it watches the crust and taps Done once the bake is near the middle of the wanted
/// band, a little early or late now and then as a player would be.
/// </summary>
public class WellingtonBakingPlayer : Component, IAutoplayPlayer
{
    /// <summary>The bake at which Done is tapped: inside the medium-rare band of the oven.</summary>
    public float stopAt = 0.66f;

    JexBakingBeefWellington? step;

    public void TakeTurn(AutoplayHand hand)
    {
        step ??= GetComponent<JexBakingBeefWellington>();
        if (step?.beefWellingtonCookObject is not { } loaf || step.StoppedAt is not null) return;
        if (loaf.LerpFactor < stopAt || AutoplayHand.FindButton(WellingtonBakingTemplate.DoneButtonName) is not { } done) return;
        hand.Tap(done);
    }
}
