using Sizzle.Engine.Storage;
using Sizzle.Game.Framework.Settings;

/// <summary>
/// A persisted integer setting. A stored value outside <see cref="minimum"/> to <see cref="maximum"/> cannot be used:
/// it reads as the default (logged once with the key) and stays stored until a value is written in its place.
/// </summary>
public class PPrefInt : PPref<int>
{
    public int minimum = int.MinValue;
    public int maximum = int.MaxValue;

    int? reportedValue;

    protected override int Read(IPreferences store)
    {
        int value = store.GetInt(key, defaultValue);
        if (value >= minimum && value <= maximum) return value;
        if (reportedValue != value)
        {
            reportedValue = value;
            Log.Warning($"The stored value {value} of \"{key}\" is outside {minimum} to {maximum}; the game plays with " +
                        $"{defaultValue} and leaves the stored value as it is until it stores a new one.");
        }
        return defaultValue;
    }

    protected override void Write(IPreferences store, int value) => store.SetInt(key, value);

    protected override bool Differ(int a, int b) => a != b;
}
