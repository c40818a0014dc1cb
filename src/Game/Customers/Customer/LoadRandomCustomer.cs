namespace Sizzle.Game.Customers.Customer;

/// <summary>
/// Seats the level's customer: picks one customer template, chooses its look once, and puts a copy of it at every
/// seat under this object, each turned like its seat. The copies go with the loader, or with the next load, which
/// seats new ones in their place (a level's <see cref="NewCustomerEachLevel"/> asks for one).
/// </summary>
public class LoadRandomCustomer : Component
{
    /// <summary>The addresses of the customer templates of ordinary levels.</summary>
    public List<string> customerAddresses = new();

    public List<CustomerManager> customerManagers = new();
    public List<GameObject> customerPrefabs = new();

    protected override void Awake() => LoadVipCustomerPrefab();

    protected override void OnDestroy() => RemoveCopies();

    /// <summary>Takes the seated copies away (a VIP takes the seats for a level); the next load seats new ones.</summary>
    public void RemoveCopies()
    {
        foreach (var copy in customerPrefabs)
            if (copy.IsAlive) DestroyImmediate(copy);
        customerPrefabs.Clear();
    }

    /// <summary>Loads a random customer and seats its copies (it seats ordinary customers despite its name).</summary>
    public void LoadVipCustomerPrefab()
    {
        if (customerAddresses.Count == 0) return;
        // A second load replaces the customer: two copies on one seat would sit inside each other.
        RemoveCopies();
        var template = Templates.Get(customerAddresses[Random.Range(0, customerAddresses.Count)]);
        // The model waits under an inactive holder, so choosing its look wakes nothing up.
        var holder = new GameObject("Customer Model");
        holder.SetActive(false);
        var model = Instantiate(template, holder.Transform);
        model.GetComponent<CustomerBodyPartManager>()?.RandomBodyPart();
        customerManagers.Clear();
        GameObject.GetComponentsInChildren(true, customerManagers);
        foreach (var seat in customerManagers)
        {
            var copy = Instantiate(model, seat.Transform);
            copy.Name = model.Name;
            copy.Transform.LocalPosition = model.Transform.LocalPosition;
            copy.Transform.LocalRotation = Quaternion.Identity;
            seat.currentCustomerController = copy.GetComponent<CustomerReactionController>();
            customerPrefabs.Add(copy);
        }
        DestroyImmediate(holder);
    }
}
