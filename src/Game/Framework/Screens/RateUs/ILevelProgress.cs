namespace Sizzle.Game.Framework.Screens;

/// <summary>How far the player has got, as the rate-us prompt counts levels.</summary>
public interface ILevelProgress
{
    /// <summary>The index of the last level the player completed; -1 before the first.</summary>
    int PlayerAchievedLevel { get; }
}
