namespace Sizzle.Game.Steps.Tutorials;

/// <summary>The dough rolling's hint, every time: a drag to the right across the dough until the player touches it.</summary>
public class WellingtonRollingTutorial : StepHint
{
    /// <summary>Where the drag starts and ends, in overlay coordinates.</summary>
    public Vector2 startPos = new(-280f, -120f);
    public Vector2 endPos = new(280f, -120f);

    protected override void Start() => Overlay?.PlayDragTutorial(startPos, endPos, 0f, null, true);
}
