using Sizzle.Game.Core.Items;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>Marks a jar in the sauce dock with the sauce it stands for; the dock fills it in as it builds the jar.</summary>
public class Sauce : Component
{
    public SauceItemInfo? sauceItemInfo { get; set; }
}
