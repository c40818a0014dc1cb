using Sizzle.Engine.Rendering;
using Sizzle.Game.Customers.Customer;

namespace Sizzle.Game.Customers.Competition;

/// <summary>A contestant ready to show: its name, its portrait (null until one could be had) and its gender.</summary>
public class ContestantData
{
    public string name = string.Empty;
    public Sprite? icon;
    public Gender gender;
}
