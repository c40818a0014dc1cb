using System.Globalization;
using Sizzle.Engine.Storage;

namespace Sizzle.Game.Meta.Daily;

/// <summary>A UTC instant in the save store, as the decimal count of its UTC ticks.</summary>
public static class StoredInstant
{
    /// <summary>False when nothing usable is stored: an edited or damaged value counts as absent, and says so.</summary>
    public static bool TryRead(IPreferences store, string key, out DateTime utc)
    {
        utc = default;
        if (!store.HasKey(key)) return false;
        string text = store.GetString(key);
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)
            && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
        {
            utc = new DateTime(ticks, DateTimeKind.Utc);
            return true;
        }
        Log.Warning($"[DAILY] the stored time \"{key}\" = \"{text}\" is no tick count; it counts as never set");
        return false;
    }

    public static void Write(IPreferences store, string key, DateTime utc) =>
        store.SetString(key, utc.ToUniversalTime().Ticks.ToString(CultureInfo.InvariantCulture));
}
