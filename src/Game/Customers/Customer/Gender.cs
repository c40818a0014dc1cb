namespace Sizzle.Game.Customers.Customer;

/// <summary>The customer's voice.</summary>
public enum Gender
{
    Male = 0,
    Female = 1,
}
