namespace Sizzle.Game.Content.Customers;

/// <summary>Registers the customer's side of the scene by address: the customer and the dining room.</summary>
public static class CustomerContent
{
    public static void Register()
    {
        CustomerTemplate.Register();
        Dining.DiningRoomTemplate.Register();
    }
}
