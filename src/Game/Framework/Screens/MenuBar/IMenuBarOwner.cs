namespace Sizzle.Game.Framework.Screens;

/// <summary>What a menu bar is shown for (the take-order step); the bar only needs to know whether it has one.</summary>
public interface IMenuBarOwner
{
}
