/*
 * Holds the levels and the stock they draw on, and rejects data that cannot be played. A level
 * points at its meat by kind and at spices, decorations, powders, sauces and ingredients by name,
 * so a renamed item breaks the levels that name it. The Find methods follow those links by a
 * linear search and return null when nothing matches. Validate goes through the meats, then the
 * levels, then the dock lists; it tests the links with the same Find methods and throws at the
 * first problem it meets. CheckNames, CheckUnlocks and CheckItems carry out its repeated tests.
 */
using Sizzle.Game.MiniGames.Wellington;
using Sizzle.Game.Steps.LambRolling;
using Sizzle.Game.Core.Doneness;

namespace Sizzle.Game.Content.Levels;

/// <summary>The regular levels in playing order, grouped into days, the meats of the menu with their prices, and the spices and decorations of the docks.</summary>
public class LevelSchedule : DataAsset
{
    /// <summary>
    /// Validate refuses anything below 1.
    /// </summary>
    public int levelAmountPerDay = 3;
    public List<LevelEntry> levels = new();
    /// <summary>
    /// Levels refer to these by kind, not by itemName; when a kind is listed more than once,
    /// FindMeat returns the first.
    /// </summary>
    public List<MeatEntry> meats = new();
    /// <summary>
    /// Spice names share one namespace with decorations and ingredients, because Validate collects
    /// all three in a single set.
    /// </summary>
    public List<SpiceEntry> spices = new();
    public List<DecorationEntry> decorations = new();
    public List<PowderEntry> powders = new();
    public List<SauceEntry> sauces = new();
    public List<IngredientEntry> ingredients = new();

    /// <summary>The seasoning panel's circles: the wanted and unwanted spices of one order together.</summary>
    public const int MaxSpicesPerOrder = 4;

    /// <summary>The wishes panel's circles hold the wanted and unwanted decorations of one order together.</summary>
    public const int MaxDecorationsPerOrder = 4;

    /// <summary>Throws <see cref="ContentException"/> naming the file and the field when the schedule cannot be played.</summary>
    public void Validate(string fileName)
    {
        // The first failed check ends the run, so a file with several mistakes reports them one at
        // a time. Nothing in the schedule is changed.
        if (levelAmountPerDay < 1) throw new ContentException($"{fileName}: levelAmountPerDay must be at least 1, not {levelAmountPerDay}");
        // A list written as null in the file arrives as null, not empty.
        if (meats is null) throw new ContentException($"{fileName}: meats: must be a list, not null");
        for (int i = 0; i < meats.Count; i++)
        {
            // A null entry has no kind to show, so the message gives its index instead. The
            // pattern also binds the entry as non-null for the price check.
            if (meats[i] is not { } meat) throw new ContentException($"{fileName}: meats[{i}]: must be a meat, not null");
            // A price of 0 passes.
            if (meat.price < 0) throw new ContentException($"{fileName}: meats: '{meat.kind}' price must not be negative, not {meat.price}");
        }
        if (levels is null) throw new ContentException($"{fileName}: levels: must be a list, not null");
        if (levels.Count == 0) throw new ContentException($"{fileName}: levels: must hold at least one level");
        for (int i = 0; i < levels.Count; i++)
        {
            // From here on the messages identify a level by its name; a null entry can only be
            // given by index.
            if (levels[i] is not { } level) throw new ContentException($"{fileName}: levels[{i}]: must be a level, not null");
            if (level.steps is null) throw new ContentException($"{fileName}: levels: '{level.name}' steps must be a list, not null");
            if (level.steps.Exists(string.IsNullOrEmpty)) throw new ContentException($"{fileName}: levels: '{level.name}' steps must name a step template each, not null or empty");
            // Two is the least that holds both an order and a reaction. Only the count is tested
            // here, not which templates stand first and last. The order matters elsewhere:
            // MiniLevelLogger uses a step's index in the running level as its number, which starts
            // at 1 only with the order step at index 0.
            if (level.steps.Count < 2) throw new ContentException($"{fileName}: levels: '{level.name}' needs an order step first and a reaction step last");
            if (FindMeat(level.meat) is null) throw new ContentException($"{fileName}: levels: '{level.name}' orders meat {level.meat}, which is not in meats");
            // The two ends of the scale are results a steak can reach but not ones a customer may
            // order.
            if (level.doneness is DonenessLevel.Raw or DonenessLevel.Burnt) throw new ContentException($"{fileName}: levels: '{level.name}' orders a {level.doneness} steak");
            // CheckNames also rejects a null list, so it has to run before the Count sums below
            // read these lists.
            CheckNames(fileName, level, level.requiredSpices, "requiredSpices", "spices", name => FindSpice(name) is not null);
            CheckNames(fileName, level, level.unallowedSpices, "unallowedSpices", "spices", name => FindSpice(name) is not null);
            // The limit covers both lists together: 2 wanted and 2 unwanted make 4 and pass, 3 and
            // 2 make 5 and throw. A name put in both lists counts twice.
            if (level.requiredSpices.Count + level.unallowedSpices.Count > MaxSpicesPerOrder)
                throw new ContentException($"{fileName}: levels: '{level.name}' names more than {MaxSpicesPerOrder} spices in requiredSpices and unallowedSpices together");
            CheckNames(fileName, level, level.requiredDecorations, "requiredDecorations", "decorations", name => FindDecoration(name) is not null);
            CheckNames(fileName, level, level.unallowedDecorations, "unallowedDecorations", "decorations", name => FindDecoration(name) is not null);
            if (level.requiredDecorations.Count + level.unallowedDecorations.Count > MaxDecorationsPerOrder)
                throw new ContentException($"{fileName}: levels: '{level.name}' names more than {MaxDecorationsPerOrder} decorations in requiredDecorations and unallowedDecorations together");
            CheckNames(fileName, level, level.requiredPowders, "requiredPowders", "powders", name => FindPowder(name) is not null);
            CheckNames(fileName, level, level.requiredIngredients, "requiredIngredients", "ingredients", name => FindIngredient(name) is not null);
            CheckNames(fileName, level, level.unallowedIngredients, "unallowedIngredients", "ingredients", name => FindIngredient(name) is not null);
            // Ingredients have no limit of their own and use the spices' one, so changing
            // MaxSpicesPerOrder changes both.
            if (level.requiredIngredients.Count + level.unallowedIngredients.Count > MaxSpicesPerOrder)
                throw new ContentException($"{fileName}: levels: '{level.name}' names more than {MaxSpicesPerOrder} ingredients in requiredIngredients and unallowedIngredients together");
            // Tested whether or not the level is marked vip; 0 is accepted.
            if (level.vipBonus < 0) throw new ContentException($"{fileName}: levels: '{level.name}' vipBonus must not be negative, not {level.vipBonus}");
            CheckUnlocks(fileName, level);
            // The rolling step judges the coat against the order's powder, so an order for it must name one.
            if (level.steps.Contains(LambRollingTemplate.Address) && level.requiredPowders.Count == 0)
                throw new ContentException($"{fileName}: levels: '{level.name}' requiredPowders: a level with {LambRollingTemplate.Address} must name at least one powder");
            // An empty name means no particular sauce is ordered and skips the lookup. FindSauce
            // returns null for a null list, so a level naming a sauce without any list fails here
            // with a readable message.
            if (level.requiredSauce.Length > 0 && FindSauce(level.requiredSauce) is null)
                throw new ContentException($"{fileName}: levels: '{level.name}' requiredSauce: '{level.requiredSauce}' is not in sauces");
            // The sauce step's dock offers the sauces, so a level with it needs some to pick from.
            if (level.steps.Contains(SauceSpreadingTemplate.Address) && (sauces is not { Count: > 0 }))
                throw new ContentException($"{fileName}: sauces: a level with {SauceSpreadingTemplate.Address} ('{level.name}') needs at least one sauce");
        }
        // Ordinal comparison is case-sensitive, so "Salt" and "salt" count as two names, just as
        // they do for the == in the Find methods. The set lives on through the decorations and
        // ingredients below.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var spice in spices)
        {
            if (string.IsNullOrEmpty(spice.itemName)) throw new ContentException($"{fileName}: spices: a spice has no itemName");
            // Add returns false when the name is already in the set, which makes the test and the
            // recording one step.
            if (!names.Add(spice.itemName)) throw new ContentException($"{fileName}: spices: '{spice.itemName}' is listed twice");
            if (spice.price < 0) throw new ContentException($"{fileName}: spices: '{spice.itemName}' price must not be negative, not {spice.price}");
        }
        if (decorations is null) throw new ContentException($"{fileName}: decorations: must be a list, not null");
        // An item's unlocked and bought flags are stored under its name, so no two items of any kind may share one.
        foreach (var decoration in decorations)
        {
            // The null test comes first so that itemName is not read from a null entry.
            if (decoration is null || string.IsNullOrEmpty(decoration.itemName)) throw new ContentException($"{fileName}: decorations: a decoration has no itemName");
            if (!names.Add(decoration.itemName)) throw new ContentException($"{fileName}: decorations: '{decoration.itemName}' is listed twice or shares its name with a spice");
            if (decoration.price < 0) throw new ContentException($"{fileName}: decorations: '{decoration.itemName}' price must not be negative, not {decoration.price}");
        }
        // Powders and sauces derive from DockItemEntry, so one helper can check name, repetition
        // and price for both.
        CheckItems(fileName, powders, "powders", "powder");
        CheckItems(fileName, sauces, "sauces", "sauce");
        if (ingredients is null) throw new ContentException($"{fileName}: ingredients: must be a list, not null");
        // An ingredient has no price and does not derive from DockItemEntry, so it is checked here
        // rather than by CheckItems.
        foreach (var ingredient in ingredients)
        {
            if (ingredient is null || string.IsNullOrEmpty(ingredient.itemName)) throw new ContentException($"{fileName}: ingredients: an ingredient has no itemName");
            if (!names.Add(ingredient.itemName)) throw new ContentException($"{fileName}: ingredients: '{ingredient.itemName}' is listed twice or shares its name with a spice or a decoration");
        }
    }

    public SauceEntry? FindSauce(string name)
    {
        // Validate calls this in its level loop, before CheckItems has looked at the sauces, so
        // both a null list and null entries are tolerated.
        if (sauces is null) return null;
        foreach (var sauce in sauces)
            if (sauce?.itemName == name) return sauce;
        return null;
    }

    /// <summary>
    /// Returns the first entry whose name matches exactly, case included, or null. The list and its
    /// entries must not be null.
    /// </summary>
    public IngredientEntry? FindIngredient(string name)
    {
        foreach (var ingredient in ingredients)
            if (ingredient.itemName == name) return ingredient;
        return null;
    }

    /// <summary>
    /// Tests that each unlock has a name and that a spice, decoration or powder among them exists
    /// in its list. An empty list passes: a level need not unlock anything.
    /// </summary>
    void CheckUnlocks(string fileName, LevelEntry level)
    {
        if (level.unlocks is null) throw new ContentException($"{fileName}: levels: '{level.name}' unlocks must be a list, not null");
        foreach (var unlock in level.unlocks)
        {
            if (unlock is null || string.IsNullOrEmpty(unlock.name)) throw new ContentException($"{fileName}: levels: '{level.name}' unlocks: an entry has no name");
            // A new kind of unlock falls to the default case and passes unchecked until it gets a
            // line of its own here.
            bool listed = unlock.kind switch
            {
                UnlockKind.Spice => FindSpice(unlock.name) is not null,
                UnlockKind.Decoration => FindDecoration(unlock.name) is not null,
                UnlockKind.Powder => FindPowder(unlock.name) is not null,
                // Tools are the shop's and restaurants the restaurants' file's, checked once those are read.
                _ => true,
            };
            // The list's name is built from the kind: Spice becomes "spice" plus "s", giving
            // "spices". This holds while a kind's lower-case name plus "s" is the name of its
            // field.
            if (!listed) throw new ContentException($"{fileName}: levels: '{level.name}' unlocks: '{unlock.name}' is not in {unlock.kind.ToString().ToLowerInvariant()}s");
        }
    }

    /// <summary>
    /// The caller passes the lookup as a delegate, so one loop serves spices, decorations, powders
    /// and ingredients. An empty list passes, and the first unknown name throws; field and
    /// listField only word the message.
    /// </summary>
    static void CheckNames(string fileName, LevelEntry level, List<string>? named, string field, string listField, Func<string, bool> listed)
    {
        if (named is null) throw new ContentException($"{fileName}: levels: '{level.name}' {field} must be a list, not null");
        foreach (var name in named)
            if (!listed(name)) throw new ContentException($"{fileName}: levels: '{level.name}' {field}: '{name}' is not in {listField}");
    }

    public DecorationEntry? FindDecoration(string name)
    {
        foreach (var decoration in decorations)
            if (decoration.itemName == name) return decoration;
        return null;
    }

    /// <summary>A dock's items each need a name of their own and a price that is not negative.</summary>
    static void CheckItems(string fileName, IReadOnlyList<DockItemEntry?>? items, string field, string noun)
    {
        // IReadOnlyList is covariant, which lets a list of powders or of sauces be passed as a
        // list of DockItemEntry.
        if (items is null) throw new ContentException($"{fileName}: {field}: must be a list, not null");
        // The set is local to the call, so names are compared within the one list.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            if (item is null || string.IsNullOrEmpty(item.itemName)) throw new ContentException($"{fileName}: {field}: a {noun} has no itemName");
            if (!names.Add(item.itemName)) throw new ContentException($"{fileName}: {field}: '{item.itemName}' is listed twice");
            if (item.price < 0) throw new ContentException($"{fileName}: {field}: '{item.itemName}' price must not be negative, not {item.price}");
        }
    }

    /// <summary>
    /// Null means no powder has this exact name; Validate turns that into an error for orders and
    /// unlocks alike.
    /// </summary>
    public PowderEntry? FindPowder(string name)
    {
        foreach (var powder in powders)
            if (powder.itemName == name) return powder;
        return null;
    }

    /// <summary>
    /// Returns the first match or null, comparing case-sensitively.
    /// </summary>
    public SpiceEntry? FindSpice(string name)
    {
        foreach (var spice in spices)
            if (spice.itemName == name) return spice;
        return null;
    }

    /// <summary>
    /// Compares the enum value, so itemName and itemAlias play no part in the match. Validate calls
    /// this for each level after it has ruled out a null list and null entries.
    /// </summary>
    public MeatEntry? FindMeat(Core.Items.MeatKind kind)
    {
        foreach (var meat in meats)
            if (meat.kind == kind) return meat;
        return null;
    }
}
