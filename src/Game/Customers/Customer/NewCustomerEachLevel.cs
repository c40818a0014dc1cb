namespace Sizzle.Game.Customers.Customer;

/// <summary>
/// Seats a new customer, with a newly chosen look, when its level is created. The dining room and its loader outlive
/// the levels, so without this the first customer would come back for every order of the run.
/// </summary>
public class NewCustomerEachLevel : Component
{
    protected override void Awake() => FindObjectOfType<LoadRandomCustomer>()?.LoadVipCustomerPrefab();
}
