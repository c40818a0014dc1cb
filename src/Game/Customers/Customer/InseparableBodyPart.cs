namespace Sizzle.Game.Customers.Customer;

/// <summary>One variant of a body part: objects always switched on and off together.</summary>
[Serializable]
public class InseparableBodyPart
{
    public List<GameObject> bodyParts = new();
}
