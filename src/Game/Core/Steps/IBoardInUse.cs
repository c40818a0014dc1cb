namespace Sizzle.Game.Core.Steps;

/// <summary>
/// The chopping board a board step puts its food on: whoever keeps the boards shows the one in use and gives its
/// object. Board steps reach their board only through this, so the board chosen in the shop can stand in.
/// </summary>
public interface IBoardInUse
{
    /// <summary>Shows the board in use and returns its object; null when there is none.</summary>
    GameObject? ShowBoardInUse();
}
