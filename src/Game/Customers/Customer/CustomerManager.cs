namespace Sizzle.Game.Customers.Customer;

/// <summary>A seat at a table: where a customer copy sits, with the hand's reach target and elbow hint.</summary>
public class CustomerManager : Component
{
    public int customerIndex;
    public CustomerReactionController? currentCustomerController;
    public Transform? target;
    public Transform? hint;

    public Transform? Target => target;

    public Transform? Hint => hint;
}
