namespace Sizzle.Engine.Storage;

/// <summary>
/// The player's saved settings and progress: a flat map from key to one typed value.
/// </summary>
/// <remarks>
/// A key holds a single value of one type. Setting a key with another type replaces the old value;
/// reading a key that holds another type returns the default, as if the key were missing (use
/// <see cref="HasKey"/> to tell the two apart). Keys are compared exactly (case matters).
/// Floats come back bit for bit, NaN, infinities and negative zero included.
/// Every set and delete is stored at once, so <see cref="Save"/> has nothing left to do.
/// Not thread-safe: use it from the game thread.
/// </remarks>
public interface IPreferences : IDisposable
{
    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if none is.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if none is.</summary>
    float GetFloat(string key, float defaultValue = 0);

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if none is.</summary>
    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    /// <summary>True when the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key; a missing key is not an error.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>A flush point for callers that expect one; every change is already stored when its call returns.</summary>
    void Save();

    /// <summary>
    /// Runs <paramref name="writes"/> (calls of this store) so that they are stored together: after a kill either all
    /// of them are in the store or none is.
    /// </summary>
    void WriteTogether(Action writes) => writes();

    /// <summary>True while changes could not be written and live only in memory (a full disk); they are retried.</summary>
    bool HasUnsavedChanges => false;
}
