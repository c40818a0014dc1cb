namespace Sizzle.Game.Customers.Competition;

/// <summary>A generated contestant as the bracket stores it: indices into the name and icon lists of its gender.</summary>
[Serializable]
public class ContestantSave
{
    public int nameIndex;
    public int iconIndex;

    /// <summary>0 for male; any other value picks the female lists.</summary>
    public int genderIndex;

    public override string ToString() => $"{{name {nameIndex}, icon {iconIndex}, gender {genderIndex}}}";
}
