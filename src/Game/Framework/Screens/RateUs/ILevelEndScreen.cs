namespace Sizzle.Game.Framework.Screens;

/// <summary>The level-end result screen, as far as the rate-us prompt hears it.</summary>
public interface ILevelEndScreen
{
    /// <summary>Raised when the last coin of the level's payment has landed.</summary>
    event Action? OnEndLevel;
}
