namespace Sizzle.Game.Customers.Customer;

/// <summary>Marks a character whose arm is rigged for inverse kinematics; it does nothing itself.</summary>
public class IKSetup : Component
{
}
