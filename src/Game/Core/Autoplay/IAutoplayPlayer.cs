namespace Sizzle.Game.Core.Autoplay;

/// <summary>
/// How to play one step or screen: a small component on the step's or screen's object. The autoplayer hands it the
/// turn a few times a second while its step runs or its screen is open; it looks at the screen as a player would
/// and taps through the hand, at most once a turn.
/// </summary>
public interface IAutoplayPlayer
{
    void TakeTurn(AutoplayHand hand);
}
