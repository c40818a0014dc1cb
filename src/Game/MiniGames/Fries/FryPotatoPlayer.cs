using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// How the autoplayer fries: holds a finger on the middle of the screen and lifts it once the fries are judged a
/// little past the middle of the good band. Its turns come a few times a second, so it lifts a little late now and
/// then, as a player does. While the fries are still falling into the basket it keeps its finger off.
/// </summary>
public class FryPotatoPlayer : Component, IAutoplayPlayer
{
    /// <summary>Where in the good band it means to stop, 0 at its raw end and 1 at its burnt end.</summary>
    public float aimInBand = 0.45f;

    FrenchFriesPan? pan;
    JexFryingPotato? step;

    protected override void Awake()
    {
        step = GetComponent<JexFryingPotato>();
        pan = GetComponentInChildren<FrenchFriesPan>(includeInactive: true);
    }

    public void TakeTurn(AutoplayHand hand)
    {
        if (pan is null || step is null || pan.lockControl)
        {
            hand.Lift();
            return;
        }
        float raw = step.minigamesDataContext?.donenessLevelConfig.rawPercentage ?? 0.15f;
        float burnt = step.minigamesDataContext?.donenessLevelConfig.mediumWellPercentage ?? 0.85f;
        float aim = raw + (burnt - raw) * aimInBand;
        if (pan.enteredOil && pan.CookingValue >= aim) hand.Lift();
        else if (!hand.IsHolding) hand.Hold(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
    }
}
