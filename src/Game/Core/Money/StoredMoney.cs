namespace Sizzle.Game.Core.Money;

/// <summary>The player's money as stored ("MONEY"), and the one way to add to it.</summary>
public static class StoredMoney
{
    public const string Key = "MONEY";

    /// <summary>A setting over the stored money; a negative stored amount cannot be used and reads as none.</summary>
    public static PPrefInt Create() => new() { key = Key, defaultValue = 0, minimum = 0 };

    /// <summary>The sum, held between none and the most an int can hold: a rich player must not wrap into debt.</summary>
    public static int Sum(int money, int amount) => (int)Math.Clamp((long)money + amount, 0L, int.MaxValue);

    /// <summary>Adds to the stored money, saturating.</summary>
    public static void Add(PPrefInt money, int amount) => money.Set(Sum(money.Get(), amount));
}
