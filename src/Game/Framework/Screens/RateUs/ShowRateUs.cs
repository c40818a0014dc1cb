using System.Collections;
using Sizzle.Engine.Publisher;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// Asks the player to rate the game at the end of chosen levels: first at level <see cref="InitAtLevelIndex"/>, then
/// every <see cref="showAtIndexIncrement"/> levels. The level it last asked at is remembered across runs, so no level
/// asks twice.
/// </summary>
public class ShowRateUs : Component
{
    public int InitAtLevelIndex = 2;

    /// <summary>Levels between later prompts; 0 asks only once.</summary>
    public int showAtIndexIncrement = 3;

    /// <summary>The level number the prompt was last shown at.</summary>
    public PPrefInt showAtLevel = new() { key = "RATE_US_SHOWN_AT_LEVEL", defaultValue = 0 };

    ILevelProgress? stateGameController;

    protected override void Awake()
    {
        stateGameController = FindObjectOfType<ILevelProgress>();
        StartRoutine(SubscribeWhenTheResultScreenExists());
    }

    IEnumerator SubscribeWhenTheResultScreenExists()
    {
        ILevelEndScreen? screen;
        while ((screen = FindObjectOfType<ILevelEndScreen>()) is null) yield return null;
        screen.OnEndLevel += CheckAndShowRateUs;
    }

    public void CheckAndShowRateUs()
    {
        var controller = stateGameController ?? throw new InvalidOperationException("the rate-us prompt found no game-state controller in the scene");
        int level = controller.PlayerAchievedLevel + 1;
        if (level == InitAtLevelIndex && level != showAtLevel.Get()) Prompt(level);
        if (level > InitAtLevelIndex && level != showAtLevel.Get() && showAtIndexIncrement != 0
            && (level - InitAtLevelIndex) % showAtIndexIncrement == 0)
            Prompt(level);
    }

    void Prompt(int level)
    {
        showAtLevel.Set(level);
        PublisherServices.Current.ShowRateUsPopup();
        Log.Info(FormattableString.Invariant($"[SHOW RATE US] Show rate us pop up at level {level}"), this);
    }
}
