namespace Cindervale;

/// <summary>The game loop's state.</summary>
public enum State
{
    Prepare = 0,
    Playing = 1,
    Pause = 2,
    GameEnded = 3,
}
