using System.Globalization;
using System.Text;
using Orvantis.Helpers;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Core.Orders;

/// <summary>
/// Composes the sentence the customer orders with, from the kinds of step the level holds and the order. Authored
/// texts are copied as they are (a written backslash-n becomes a line break), so the result is plain text: show it
/// literally, never as a format string.
/// </summary>
public static class OrderText
{
    public const string MoneyColorKey = "message_purple";
    public const string DrinkColorKey = "message_drink";
    public const string GoldColorKey = "message_gold";

    static readonly string[] DonenessPhrases = MakeDonenessPhrases();

    /// <summary>The order of a regular level.</summary>
    public static string Compose(IReadOnlyList<JexStep> steps, in JexCookRequirement requirement)
    {
        bool cooking = Find(steps, OrderStepKind.Frying) is not null || Find(steps, OrderStepKind.SpreadSauceDough) is not null;
        string text = cooking ? ComposeCooking(steps, requirement) : ComposeWithoutCooking(steps);
        return WithLineBreaks(text);
    }

    /// <summary>The order of a special level: coloured gold, drink and promised extra money.</summary>
    public static string ComposeSpecial(IReadOnlyList<JexStep> steps, in JexCookRequirement requirement, ColorDictionary? colors)
    {
        string money = "<color=#" + HexOf(colors, MoneyColorKey) + ">$"
            + requirement.specialLevelExtraBonus.ToString(CultureInfo.InvariantCulture) + " extra</color>";
        string spices = Find(steps, OrderStepKind.Seasoning) is null ? "\nand no spices" : string.Empty;
        string drink = string.Empty;
        foreach (var step in steps)
        {
            var candidate = step is JexRandomStep random ? random.SelectedStep : step;
            if (candidate is not IOrderTextStep { OrderStepKind: OrderStepKind.Drinking } drinking) continue;
            drink = " with <color=#" + HexOf(colors, DrinkColorKey) + ">" + drinking.OrderText + "</color>";
            break;
        }

        string text;
        if (Find(steps, OrderStepKind.FryingPotato) is { } fries)
        {
            text = fries.OrderText + drink + ", please!\nI'm happy to pay " + money;
        }
        else
        {
            string gold = Find(steps, OrderStepKind.Gilding) is null
                ? string.Empty
                : "<color=#" + HexOf(colors, GoldColorKey) + ">Gold</color>";
            text = gold + " " + (requirement.MeatInfo?.itemName ?? string.Empty) + drink + spices + ", please!\nI'm happy to pay " + money;
        }
        return WithLineBreaks(text);
    }

    /// <summary>The doneness as the customer says it ("Medium-rare", "Well-done").</summary>
    public static string DonenessPhrase(DonenessLevel level) => DonenessPhrases[(int)level];

    /// <summary>Six upper-case hexadecimal digits RRGGBB; each channel rounded half to even and clamped, alpha dropped.</summary>
    public static string ToHex(Color color) => Channel(color.R) + Channel(color.G) + Channel(color.B);

    static string ComposeWithoutCooking(IReadOnlyList<JexStep> steps)
    {
        var source = Find(steps, OrderStepKind.Smoothie)
            ?? Find(steps, OrderStepKind.FryingPotato)
            ?? Find(steps, OrderStepKind.BeefMap)
            ?? Find(steps, OrderStepKind.MeatBuying)
            ?? Find(steps, OrderStepKind.SizzlingSteaks);
        return source?.OrderText ?? string.Empty;
    }

    static string ComposeCooking(IReadOnlyList<JexStep> steps, in JexCookRequirement requirement)
    {
        var builder = new StringBuilder();
        if (requirement.donenessInfo is { } doneness)
        {
            builder.Append(DonenessPhrase(doneness.donenessLevel));
        }
        else
        {
            // A cooking order names a doneness; without one the sentence starts at the dish.
            Log.Warning("The order of a cooking level names no doneness");
        }
        if (Find(steps, OrderStepKind.Gilding) is not null) builder.Append(" gold");
        if (Find(steps, OrderStepKind.SpreadSauceDough) is not null) builder.Append(" Beef Wellington");
        else builder.Append(' ').Append(requirement.MeatInfo?.itemName ?? string.Empty);
        if (Find(steps, OrderStepKind.Drinking) is { } drink) builder.Append(" & ").Append(drink.OrderText);
        if (Find(steps, OrderStepKind.FryingPotato) is not null) builder.Append(" & french fries ");
        if (Find(steps, OrderStepKind.Seasoning) is null) builder.Append("\nwith no spices, please!");
        return requirement.donenessInfo is null ? builder.ToString().TrimStart(' ') : builder.ToString();
    }

    static IOrderTextStep? Find(IReadOnlyList<JexStep> steps, OrderStepKind kind)
    {
        foreach (var step in steps)
            if (step is IOrderTextStep { } candidate && candidate.OrderStepKind == kind) return candidate;
        return null;
    }

    static string HexOf(ColorDictionary? colors, string colorKey)
    {
        if (colors is not null && colors.TryGetColor(colorKey, out var color)) return ToHex(color);
        Log.Warning($"The order colours have no \"{colorKey}\"; it shows white");
        return ToHex(Color.White);
    }

    static string Channel(float value) =>
        ((int)Math.Clamp(MathF.Round(value * 255f, MidpointRounding.ToEven), 0f, 255f)).ToString("X2", CultureInfo.InvariantCulture);

    static string WithLineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);

    static string[] MakeDonenessPhrases()
    {
        var names = Enum.GetNames<DonenessLevel>();
        var phrases = new string[names.Length];
        for (int i = 0; i < names.Length; i++) phrases[i] = PhraseOf(names[i] == nameof(DonenessLevel.Well) ? "WellDone" : names[i]);
        return phrases;
    }

    // "MediumRare" reads "Medium-rare": the words joined by '-', only the first capitalised.
    static string PhraseOf(string memberName)
    {
        string words = NameWords.Split(memberName, '-').ToLowerInvariant();
        return char.ToUpperInvariant(words[0]) + words[1..];
    }
}
