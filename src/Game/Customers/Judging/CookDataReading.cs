using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Judging;

/// <summary>How judges and ratings read the cook data: an absent key reads as its type's empty value.</summary>
internal static class CookDataReading
{
    /// <summary>A step of the kind ran: its flag exists and holds true.</summary>
    public static bool Ran(JexStep.JexCookData cookData, RatingKind kind) =>
        cookData.GetData(JexStep.RatingFlagKey(kind), out bool flag) && flag;

    /// <summary>The kind's flag exists, whatever it holds.</summary>
    public static bool Present(JexStep.JexCookData cookData, RatingKind kind) =>
        cookData.GetData<bool>(JexStep.RatingFlagKey(kind), out _);

    public static T? Read<T>(JexStep.JexCookData cookData, string key)
    {
        cookData.GetData(key, out T value);
        return value;
    }

    /// <summary>The doneness under the key; Raw when absent or when an order named none.</summary>
    public static Core.Doneness.DonenessLevel ReadDoneness(JexStep.JexCookData cookData, string key)
    {
        cookData.GetData(key, out Core.Doneness.DonenessLevel? level);
        return level.GetValueOrDefault();
    }

    /// <summary>Whether the very item record is an element of the list (items compare by identity).</summary>
    public static bool Holds<T>(List<T>? list, T item) where T : class
    {
        if (list is null) return false;
        foreach (var entry in list)
            if (ReferenceEquals(entry, item)) return true;
        return false;
    }

    /// <summary>How many entries of <paramref name="used"/> are in <paramref name="required"/>.</summary>
    public static int CountHeld<T>(List<T>? used, List<T>? required) where T : class
    {
        int count = 0;
        if (used is null) return count;
        foreach (var item in used)
            if (Holds(required, item)) count++;
        return count;
    }
}
