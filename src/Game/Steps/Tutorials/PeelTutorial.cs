namespace Sizzle.Game.Steps.Tutorials;

/// <summary>The fat-peeling step's first-time hint: a swipe along the strip until the player touches the screen.</summary>
public class PeelTutorial : FirstTimeStepHint
{
    public const string Key = "hasDraggedInPeelStep";

    /// <summary>Where the swipe starts and ends, in overlay coordinates.</summary>
    public Vector2 startPos = new(300f, -150f);
    public Vector2 endPos = new(-300f, -150f);

    protected override string PassedKey => Key;

    protected override void Start()
    {
        FollowStep();
        PlayIfNotPassed((overlay, passed) => overlay.PlayDragTutorial(startPos, endPos, 0f, passed, true));
    }
}
