namespace Sizzle.Game.Core.Autoplay;

/// <summary>The player of a screen shown over the level (the result screen): it takes the turn while its screen is open.</summary>
public interface IAutoplayScreenPlayer : IAutoplayPlayer
{
    /// <summary>The screen's name as the screen writes it.</summary>
    string ScreenName { get; }

    bool ScreenOpen { get; }
}
