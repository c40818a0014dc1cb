using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Customers.Competition.Battle;

/// <summary>The battle's step library: for each kind of meat, the step sets a battle with it may cook.</summary>
public class MeatLibraryDictionary : DataAsset
{
    public Dictionary<MeatKind, MeatLibrary> dictionary = new();
}
