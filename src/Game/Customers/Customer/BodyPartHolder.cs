namespace Sizzle.Game.Customers.Customer;

/// <summary>The variants of one body part, of which at most one shows.</summary>
[Serializable]
public class BodyPartHolder
{
    public List<InseparableBodyPart> inseparableBodyParts = new();

    /// <summary>
    /// Switches every variant off and then, unless a draw in 0..100 falls at or below
    /// <paramref name="percentLoseThisPart"/>, one random variant on. With <paramref name="removeName"/> the chosen
    /// variant's objects are named <paramref name="selectedPartName"/> and the others "noName", so a lookup by name
    /// finds the chosen one only.
    /// </summary>
    public void RandomInseparableBodyPart(float percentLoseThisPart, bool removeName, string selectedPartName)
    {
        bool dropped = Random.Range(0f, 100f) <= percentLoseThisPart || inseparableBodyParts.Count == 0;
        ChooseInseparableBodyPart(dropped ? -1 : Random.Range(0, inseparableBodyParts.Count), removeName, selectedPartName);
    }

    /// <summary>Switches every variant off and variant <paramref name="index"/> on (none for an index outside the list), naming as above.</summary>
    public void ChooseInseparableBodyPart(int index, bool removeName, string selectedPartName)
    {
        foreach (var variant in inseparableBodyParts)
            foreach (var part in variant.bodyParts)
            {
                part.SetActive(false);
                if (removeName) part.Name = "noName";
            }
        if (index < 0 || index >= inseparableBodyParts.Count) return;
        foreach (var part in inseparableBodyParts[index].bodyParts)
        {
            part.SetActive(true);
            if (removeName) part.Name = selectedPartName;
        }
    }
}
