namespace Sizzle.Game.Content.Customers;

/// <summary>Registers the customer's side of a level by address: the customer, the dining room and the two steps.</summary>
public static class CustomerContent
{
    public static void Register()
    {
        CustomerTemplate.Register();
        Dining.DiningRoomTemplate.Register();
        TakeOrderTemplate.Register();
        CustomerReactionTemplate.Register();
    }
}
