namespace Sizzle.Game.Steps.Tutorials;

/// <summary>The fat-trimming step's first-time hint: a hold in the middle of the screen until the player touches it.</summary>
public class CuttingFatTutorial : FirstTimeStepHint
{
    public const string Key = "hasPassedCuttingFat";

    protected override string PassedKey => Key;

    protected override void OnEnable()
    {
        FollowStep();
        PlayIfNotPassed(static (overlay, passed) => overlay.PlayHoldTutorial(new Vector2(0.5f, 0.5f), 0f, passed, true));
    }
}
